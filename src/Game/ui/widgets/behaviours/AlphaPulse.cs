using System.Diagnostics.CodeAnalysis;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// An alpha that climbs from <see cref="Min"/> to <see cref="Max"/> at <see cref="Speed"/> per
/// second; looping it turns at each end for ever, otherwise it stops once it reaches the top.
/// </summary>
public struct AlphaPulse(float speed, float min, float max, bool loop)
{
    public float Speed = speed;
    public float Current = min;
    public bool Once;

    public readonly float Min = min;
    public readonly float Max = max;
    public readonly bool Loop = loop;

    public float Step(float seconds)
    {
        if (Once) return Current;
        Current += seconds * Speed;
        if (Current >= Max)
        {
            Current = Max;
            if (Loop) Speed = -Speed;
            else Once = true;
        }
        else if (Current <= Min)
        {
            Current = Min;
            if (Loop) Speed = -Speed;
        }
        return Current;
    }
}

/// <summary>A fade driven by an <see cref="AlphaPulse"/> on scaled time.</summary>
public abstract class AlphaFade : Behaviour
{
    public float speed = 2;
    public bool isLoop;

    private AlphaPulse pulse;

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public float curAlpha => pulse.Current;
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public bool isOnce => pulse.Once;

    protected abstract float Lowest { get; }
    protected abstract float Highest { get; }

    protected abstract void TakeTarget();

    protected abstract void Show(float alpha);

    protected override void Start()
    {
        TakeTarget();
        pulse = new AlphaPulse(speed, Lowest, Highest, isLoop);
        Show(curAlpha);
    }

    protected override void Update() => Show(pulse.Step(World.Time.DeltaTime));

    protected static byte Alpha(float alpha) => (byte)MathF.Round(255 * Math.Clamp(alpha, 0, 1));
}

/// <summary>Fades its image in (once, or back and forth when looping), keeping its hue.</summary>
public sealed class AlphaAnima : AlphaFade
{
    public Image? obj;

    protected override float Lowest => 0;
    protected override float Highest => 1;

    protected override void TakeTarget() => obj = GetComponent<Image>();

    protected override void Show(float alpha)
    {
        if (obj is not null) obj.Color = obj.Color with { A = Alpha(alpha) };
    }
}

/// <summary>The same fade for a text, between its lowest and highest alpha.</summary>
public sealed class AlphaTextAnima : AlphaFade
{
    public float maxA = 1;
    public float minA;
    public Label? obj;

    protected override float Lowest => minA;
    protected override float Highest => maxA;

    protected override void TakeTarget() => obj = GetComponent<Label>();

    protected override void Show(float alpha)
    {
        if (obj is not null) obj.Color = obj.Color with { A = Alpha(alpha) };
    }
}
