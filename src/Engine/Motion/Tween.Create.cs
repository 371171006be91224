using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Motion;

public abstract partial class Tween
{
    /// <summary>Tweens any float through a getter and a setter, on the current world.</summary>
    public static Tweener<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        Run(new Tweener<float>(get, set, end, duration, ValueMaths.Float), null);

    public static Tweener<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Run(new Tweener<Vector2>(get, set, end, duration, ValueMaths.Vector2), null);

    public static Tweener<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Run(new Tweener<Vector3>(get, set, end, duration, ValueMaths.Vector3), null);

    public static Tweener<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Run(new Tweener<Color>(get, set, end, duration, ValueMaths.Color), null);

    /// <summary>An empty sequence on the current world, to place tweens and callbacks in.</summary>
    public static Sequence Sequence() => Run(new Sequence(), null);

    /// <summary>Hands a new tween to the manager of its target's world (else the current one); aimed at a destroyed object it is born ended.</summary>
    internal static T Run<T>(T tween, EngineObject? target, World? world = null) where T : Tween
    {
        if (target is not null)
        {
            tween.SetTargetCore(target);
            if (!tween.IsActive) return tween;
        }
        (world ?? World.Current).Tweens.Add(tween);
        return tween;
    }
}
