namespace Engine.Assets;

/// <summary>A sound file known to exist; the audio back end streams or loads it when played.</summary>
public sealed class AudioClip(string address, string filePath)
{
    public string Address { get; } = address;
    public string FilePath { get; } = filePath;
    public string Name => Path.GetFileNameWithoutExtension(FilePath);
}
