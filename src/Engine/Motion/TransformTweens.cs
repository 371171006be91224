/*
 * Builds tweens that read and write a transform's properties through closures, then passes them to
 * Tween.Run with the transform's game object as target and its world as the place to run. Whole
 * Vector3 properties go through Vector and single numbers through Float; Axis turns one component
 * of a vector into such a number and then uses Float. The Vector2 properties and the shake call
 * Tween.Run themselves. Options such as ease, delay or loops have to be set on the returned tween
 * before it starts, since later changes are logged and ignored.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Randomness;

namespace Engine.Motion;

/// <summary>Tweens of an object's placement. Each is tied to the object and ends silently when it is destroyed.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.Position, v => transform.Position = v, to, duration);

    public static Tweener<float> TweenMoveX(this Transform transform, float to, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, 0, to, duration);

    public static Tweener<float> TweenMoveY(this Transform transform, float to, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, 1, to, duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    public static Tweener<float> TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, 0, to, duration);

    public static Tweener<float> TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, 1, to, duration);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    /// <summary>Scales all three axes to <paramref name="to"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float to, float duration) =>
        TweenScale(transform, new Vector3(to), duration);

    /// <summary>The rotation about Z in the world, degrees; it turns through every degree between.</summary>
    public static Tweener<float> TweenRotation(this Transform transform, float to, float duration) =>
        Float(transform, () => transform.RotationZ, z => transform.RotationZ = z, to, duration);

    public static Tweener<float> TweenLocalRotation(this Transform transform, float to, float duration) =>
        Float(transform, () => transform.LocalRotationZ, z => transform.LocalRotationZ = z, to, duration);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        Tween.Run(new Tweener<Vector2>(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, ValueMaths.Vector2), rect.GameObject, rect.World);

    /// <summary>
    /// The anchored position has two components, so it is widened to a Vector3 with Z at 0 to fit
    /// Axis, and Z is dropped again on writing.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        Axis(rect, () => new Vector3(rect.AnchoredPosition, 0), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), 0, to, duration);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        Axis(rect, () => new Vector3(rect.AnchoredPosition, 0), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), 1, to, duration);

    /// <summary>The size delta of a UI rectangle.</summary>
    public static Tweener<Vector2> TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        Tween.Run(new Tweener<Vector2>(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration, ValueMaths.Vector2), rect.GameObject, rect.World);

    /// <summary>
    /// Shakes the local position (see <see cref="ShakeTween"/>): <paramref name="strength"/> units,
    /// <paramref name="vibrato"/> points a second, <paramref name="randomness"/> degrees of stray.
    /// It runs linearly unless given an ease.
    /// </summary>
    public static ShakeTween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, RandomSource? random = null)
    {
        // The one strength serves both X and Y. With no source given, the shake draws from the
        // shared one, so pass your own for a repeatable path. A duration of 0.5 with vibrato 10
        // gives 5 segments: zero offsets at both ends and 4 random points between, faded to 0.8,
        // 0.6, 0.4 and 0.2 of the strength.
        var shake = new ShakeTween(transform, duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut, random ?? RandomSource.Shared);
        // Replaces the default ease, which would bend the pace of the shake. This comes before Run
        // because Run may end the tween at once on a destroyed object, and setting an ease then
        // logs an error. A caller can still choose another ease until the tween starts.
        shake.SetEaseCore(Ease.Linear);
        return Tween.Run(shake, transform.GameObject, transform.World);
    }

    /// <summary>One axis (0 x, 1 y) of a vector property, the others left as they are at each step.</summary>
    private static Tweener<float> Axis(Transform transform, Func<Vector3> get, Action<Vector3> set, int axis, float to, float duration) =>
        Float(transform, () => get()[axis], value =>
        {
            // Reads the whole vector afresh at each step, so an X tween and a Y tween on the same
            // property can run together without undoing each other. With axis 0, a value of 3 and
            // a current (2, 5, 0), it writes (3, 5, 0). The vector is a local copy, so nothing
            // changes until it is set back.
            var v = get();
            v[axis] = value;
            set(v);
        }, to, duration);

    /// <summary>
    /// The transform's game object is the target, so destroying that object ends the tween without
    /// calling its completion.
    /// </summary>
    private static Tweener<float> Float(Transform transform, Func<float> get, Action<float> set, float to, float duration) =>
        Tween.Run(new Tweener<float>(get, set, to, duration, ValueMaths.Float), transform.GameObject, transform.World);

    private static Tweener<Vector3> Vector(Transform transform, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Tween.Run(new Tweener<Vector3>(get, set, to, duration, ValueMaths.Vector3), transform.GameObject, transform.World);
}
