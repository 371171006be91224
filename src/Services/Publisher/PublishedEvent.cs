namespace Services.Publisher;

/// <summary>One analytics event as the game posted it: the form's fields in their order, and when it came.</summary>
public sealed record PublishedEvent(DateTimeOffset ReceivedAt, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public static readonly string[] FieldNames =
    [
        "appkey", "uuid", "app_channel", "app_init_channel", "app_version", "os_type", "event_time",
        "install_time", "openid", "android_id", "oaid", "scene_id", "event_id", "event_param", "duration",
    ];

    public string this[string name] => Contract.FormText.Find(Fields, name);

    public string EventId => this["event_id"];
}

/// <summary>The outcome of one identity check; the name and the card number are not kept.</summary>
public sealed record IdentityAnswer(DateTimeOffset CheckedAt, int ErrorCode, bool IsOk);
