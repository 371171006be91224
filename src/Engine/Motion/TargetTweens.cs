/*
 * Wraps a target's alpha or colour in a getter and setter pair and hands the tween to Tween.Run,
 * with the owner and world worked out from the target's runtime type.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Motion;

/// <summary>Fades and colour changes. A target that is part of an object ends its tween when the object is destroyed.</summary>
public static class TargetTweens
{
    public static Tweener<float> TweenFade(this IAlphaTarget target, float to, float duration) =>
        Tween.Run(new Tweener<float>(() => target.Alpha, a => target.Alpha = a, to, duration, ValueMaths.Float), Owner(target), WorldOf(target));

    public static Tweener<Color> TweenColor(this IColorTarget target, Color to, float duration) =>
        Tween.Run(new Tweener<Color>(() => target.Color, c => target.Color = c, to, duration, ValueMaths.Color), Owner(target), WorldOf(target));

    /// <summary>
    /// A destroyed component is returned itself, so Tween.Run finds it dead and ends the tween at
    /// once. A target outside the object system gives null, and no destruction ends its tween.
    /// </summary>
    private static EngineObject? Owner(object target) => target switch
    {
        Component component => component.IsAlive ? component.GameObject : component,
        EngineObject engineObject => engineObject,
        _ => null,
    };

    private static World? WorldOf(object target) => target is Component { IsAlive: true } component ? component.World : null;
}
