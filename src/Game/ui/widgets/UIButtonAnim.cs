/*
 * Tweens the object between its resting scale, measured in Start, and a smaller one on pointer
 * down and up.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>Press feedback: the object shrinks a little while pressed and springs back on release.</summary>
public sealed class UIButtonAnim : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float Seconds = 0.1f;

    public Vector3 normalScale = Vector3.One;
    public Vector3 startScale = Vector3.One;

    private Tween? running;

    protected override void Start()
    {
        normalScale = Transform.LocalScale;
        // The step is a fixed amount, not a ratio: 1 becomes 0.9, 0.5 becomes 0.4.
        startScale = new Vector3(normalScale.X - 0.1f, normalScale.Y - 0.1f, 1);
    }

    public void OnPointerDown(PointerEventData data) => Play(normalScale, startScale);

    public void OnPointerUp(PointerEventData data) => Play(startScale, normalScale);

    private void Play(Vector3 from, Vector3 to)
    {
        // A release may come before the press tween ends; killing it leaves one tween on the
        // scale.
        running?.Kill();
        Transform.LocalScale = from;
        running = Transform.TweenScale(to, Seconds);
    }
}
