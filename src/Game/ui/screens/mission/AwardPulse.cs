using System.Numerics;
using Engine.Objects;

namespace Game.UI;

/// <summary>The reward icon breathes while the mission waits to be claimed.</summary>
public sealed class AwardPulse : Behaviour
{
    public const float Period = 0.8f;
    public const float Swell = 0.12f;

    private float phase;

    protected override void Update()
    {
        phase = (phase + World.Time.UnscaledDeltaTime / Period) % 1f;
        float scale = 1f + Swell * 0.5f * (1f - MathF.Cos(phase * 2f * MathF.PI));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>On while complete; off puts the icon back at its own size.</summary>
    public void Play(bool on)
    {
        if (Enabled == on) return;
        Enabled = on;
        phase = 0;
        if (!on) Transform.LocalScale = Vector3.One;
    }
}
