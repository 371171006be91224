namespace Game.Platform;

/// <summary>Fields of a form post, sent URL-encoded in the order they were added.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddField(string name, string value) => _fields.Add(new(name, value ?? ""));
}
