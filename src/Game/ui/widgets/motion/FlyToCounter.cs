using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// A currency icon that waits its delay, then flies to its counter. The spawner sets the target
/// right after making it; without one the icon stays where it was made. A counter destroyed
/// while the icon is on its way is simply not popped.
/// </summary>
public abstract class FlyToCounter : Behaviour
{
    public GameObject? flyTarget;
    public CurrencyEnum _enum;
    public float delay;

    private bool flown;

    /// <summary>Drawn from for delays and scatter; tests seed it.</summary>
    public static RandomSource Random { get; set; } = RandomSource.Shared;

    protected override void Update()
    {
        if (flown) return;
        delay -= World.Time.DeltaTime;
        if (delay > 0) return;
        flown = true;
        FlyTo();
    }

    public abstract void FlyTo();

    /// <summary>The target's position, or null when it is gone.</summary>
    protected Vector3? TargetPosition() => flyTarget is { IsAlive: true } target ? target.Transform.Position : null;

    /// <summary>The counter swells and settles as the currency lands, then the icon goes.</summary>
    protected void Land(float settleSeconds)
    {
        if (flyTarget is { IsAlive: true } target)
            Tween.Sequence()
                .Append(target.Transform.TweenScale(1.2f, 0.1f).SetEase(Ease.InOutCubic))
                .Append(target.Transform.TweenScale(1f, settleSeconds).SetEase(Ease.InOutCubic))
                .SetTarget(target);
        GameObject.Destroy();
    }

    /// <summary>World units per stage unit here: the stage shows 7.5 units across the canvas width.</summary>
    protected float StageUnit() => Canvas.Of(GameObject) is { } canvas
        ? canvas.ReferenceResolution.X * canvas.ScaleFactor / 7.5f
        : Canvas.DefaultReferenceResolution.X / 7.5f;
}
