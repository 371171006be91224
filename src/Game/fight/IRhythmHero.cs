namespace Game.Fight;

/// <summary>What the attack rhythm drives: the hero figure and the attack-rate HUD.</summary>
public interface IRhythmHero
{
    /// <summary>A hero figure is loaded; without one taps, swings and the idle switch do nothing.</summary>
    bool HasFigure { get; }

    /// <summary>Loops the idle clip.</summary>
    void PlayIdle();

    /// <summary>Plays the swing clip of this index once, with the weapon's swing sound.</summary>
    void PlaySwing(int index);

    /// <summary>The figure's speed; a swing clip lasts one attack interval at the speed the rhythm sets.</summary>
    void SetSpeed(float speed);

    /// <summary>The HUD shows the attack rate.</summary>
    void ShowRate(float rate);

    /// <summary>The HUD's rate text pulses once per swing.</summary>
    void PulseRate();

    /// <summary>A tap while the auto attack is locked: the HUD shows and hides a while after the last tap.</summary>
    void ShowForTap();
}
