namespace Engine.Rendering;

/// <summary>
/// A picture known to the renderer. On the headless host it has a size but no pixels on a GPU;
/// the back end that created it keeps its own handle in <see cref="Handle"/>.
/// </summary>
public class Texture
{
    public Texture(int width, int height, object? handle = null)
    {
        Width = width;
        Height = height;
        Handle = handle;
    }

    public int Width { get; }
    public int Height { get; }
    public object? Handle { get; internal set; }

    /// <summary>The picture file, when it came from one: back ends upload it on first draw.</summary>
    public string? SourcePath { get; init; }
}
