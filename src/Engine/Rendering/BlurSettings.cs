namespace Engine.Rendering;

/// <summary>
/// How a background is blurred: at a fraction of the screen's resolution, with a Gaussian of
/// <see cref="Taps"/> texels each side, horizontal then vertical, <see cref="Passes"/> times.
/// </summary>
public sealed record BlurSettings(float ResolutionScale = 0.3f, int Passes = 2, int Taps = 5)
{
    public const int MaxTaps = 16;

    public static readonly BlurSettings Default = new();

    internal float Scale => float.IsFinite(ResolutionScale) ? Math.Clamp(ResolutionScale, 0.05f, 1f) : 0.3f;

    internal int PassCount => Math.Clamp(Passes, 1, 8);

    internal int TapCount => Math.Clamp(Taps, 1, MaxTaps);
}
