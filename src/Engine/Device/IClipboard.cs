namespace Engine.Device;

/// <summary>Plain-text clipboard. Never throws: a clipboard that cannot be reached reads as "".</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard inside this process only, for systems without a reachable one and for tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
