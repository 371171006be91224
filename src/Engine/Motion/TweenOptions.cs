using Engine.Objects;

namespace Engine.Motion;

/// <summary>
/// The options of a tween, set in a chain right after it was made and before it starts
/// (later changes are refused with a log line). Each returns the tween itself.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: forever), each from the start or, for yoyo, back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, type);
        return tween;
    }

    /// <summary>True: runs on unscaled time, so the global time scale does not slow or stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.SetUnscaledCore(unscaled);
        return tween;
    }

    /// <summary>Ties the tween to an object: when the object is destroyed the tween ends without completing.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Called once when the last pass ends, or when the tween is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(action);
        tween.AddCompleteCore(action);
        return tween;
    }
}
