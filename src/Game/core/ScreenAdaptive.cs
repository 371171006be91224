using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// On a canvas: enlarges its reference resolution for screens wider than a phone held upright,
/// by a factor chosen from the screen's shape, so that the portrait layout fits. The loading
/// screen's canvas keeps its size on screens that are only a little wider than a phone.
/// </summary>
public sealed class ScreenAdaptive : Behaviour
{
    public bool isLoading;

    public Canvas? UICanva { get; private set; }

    /// <summary>The factor for a screen; a screen without a usable size keeps the design size.</summary>
    public static float GetFactor(float screenWidth, float screenHeight, bool isLoading)
    {
        float r = screenHeight / screenWidth;
        if (!(screenWidth > 0 && screenHeight > 0) || !float.IsFinite(r)) return 1f;
        // Some thresholds are compared in double precision, so a ratio that rounds to just above them misses them.
        if (r <= 0.9) return 2.55f;
        if (r <= 1.13f) return 1.95f;
        if (r <= 1.34) return 1.6f;
        if (r <= 1.5f) return 1.5f;
        if (r <= 1.65f) return isLoading ? 1f : 1.5f;
        if (r <= 1.8) return isLoading ? 1f : 1.16f;
        return 1f;
    }

    protected override void Awake()
    {
        UICanva = GetComponent<Canvas>();
        PlatformMgr.Instance().ScreenAdaptive();
        float factor = GetFactor(GameScreen.Width, GameScreen.Height, isLoading);
        PlatformMgr.Instance().UIScale = factor;
        if (UICanva is null)
        {
            Log.Error("ScreenAdaptive on \"" + GameObject.GetPath() + "\" has no canvas to fit");
            return;
        }
        UICanva.ReferenceResolution *= factor;
    }
}
