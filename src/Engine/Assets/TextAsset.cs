namespace Engine.Assets;

/// <summary>A text file loaded by address.</summary>
public sealed class TextAsset(string address, string text)
{
    public string Address { get; } = address;
    public string Text { get; } = text;
}
