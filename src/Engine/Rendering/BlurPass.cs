using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Blurred screen backgrounds: what has been drawn of the current frame so far, captured,
/// shrunk, blurred with a Gaussian and returned as a texture of the screen's size, to be shown
/// behind a panel. Call it while drawing (an object's draw sees everything drawn before it).
/// On a renderer without a GPU (the headless host) the result is a plain texture of the same
/// size without pixels. The caller releases the texture with the renderer when done with it.
/// </summary>
public static class BlurPass
{
    private static readonly ConditionalWeakTable<RaylibRenderer, BlurPassRaylib> Passes = new();

    public static Texture Capture(IRenderer renderer, BlurSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        settings ??= BlurSettings.Default;
        if (renderer is not RaylibRenderer raylib) return new Texture(Math.Max(1, renderer.Width), Math.Max(1, renderer.Height));
        try
        {
            return Passes.GetValue(raylib, r => new BlurPassRaylib(r)).Capture(settings);
        }
        catch (Exception e)
        {
            Log.Error("the blurred background failed; a plain texture stands in: " + e);
            return new Texture(Math.Max(1, renderer.Width), Math.Max(1, renderer.Height));
        }
    }
}
