namespace Engine.Network;

/// <summary>
/// The game's HTTP calls. Every call returns at once; its callback runs later on the main thread,
/// never inside the call, in the order the requests finish. A failure gives the text callback
/// "{}" and the bytes callback null, so callers have one failure branch to handle.
/// </summary>
public interface IHttpTransport
{
    const string FailureText = "{}";
    const int DefaultMaxBytes = 1024 * 1024;

    void GetText(string url, Action<string> callback);

    /// <summary>For pictures: a body longer than maxBytes is a failure.</summary>
    void GetBytes(string url, Action<byte[]?> callback, int maxBytes = DefaultMaxBytes);

    /// <summary>Sends the UTF-8 bytes of json as "application/json".</summary>
    void PostJson(string url, string json, Action<string>? callback);

    /// <summary>Sends the fields URL-encoded in the given order.</summary>
    void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback);
}
