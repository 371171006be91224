using Engine.Randomness;
using Game.Data;

namespace Game.Modes;

/// <summary>A value of the player with its neighbours in its level table, for the shown rate or chance.</summary>
public readonly record struct LevelledValue(float Value, float AtLevel, float NextLevel, float FrontLevel);

/// <summary>What the opponent is generated from: the player as the fight and the records see them.</summary>
public sealed record DuelPlayer
{
    public long Power { get; init; }

    /// <summary>The artefacts' auto-attack damage bonus, a fraction.</summary>
    public float DamagePromote { get; init; }

    public int LosingStreak { get; init; }
    public float WinRatio { get; init; }
    public LevelledValue Critical { get; init; }

    /// <summary>The artefacts' critical bonus added to the shown chance.</summary>
    public float CriticalShowBonus { get; init; }

    public LevelledValue Speed { get; init; }

    /// <summary>The artefacts' rate bonus added to the shown rate.</summary>
    public int SpeedShowBonus { get; init; }

    public EQuality ArtQuality { get; init; }
    public EQuality WeaponQuality { get; init; }
}

/// <summary>A generated opponent: the real values the fight uses and the ones shown.</summary>
public sealed record DuelOpponent(long Power, float Critical, float ShowCritical, float Frame, float ShowFrame,
    float WinRatio, EQuality ArtQuality, EQuality WeaponQuality);

/// <summary>
/// The duel has no real opponent: one is made from the player's own numbers, each shifted by a
/// random offset within the tuning's inclusive ranges, and weakened after a losing streak.
/// </summary>
public static class DuelOpponentGenerator
{
    public const float MinFrame = 3.6f;
    public const float MaxFrame = 13.44f;

    public static DuelOpponent Generate(DuelPlayer player, DuelTuning tuning, RandomSource random)
    {
        bool relief = player.LosingStreak >= tuning.ReliefStreak;
        long power = Power(player, tuning, relief, random);
        bool weaker = power < player.Power;
        var art = Quality(player.ArtQuality, weaker, random);
        var weapon = Quality(player.WeaponQuality, weaker, random);
        float winRatio = Math.Clamp(player.WinRatio * 100f + random.Range(tuning.WinRatioDown, tuning.WinRatioUp), 0f, 100f);
        var (critical, showCritical) = Critical(player, tuning, relief, random);
        var (frame, showFrame) = Speed(player, tuning, relief, random);
        return new DuelOpponent(power, critical, showCritical, frame, showFrame, winRatio, art, weapon);
    }

    /// <summary>The opponent's damage per hit, in 64 bits so a late-game power never wraps.</summary>
    public static long Power(DuelPlayer player, DuelTuning tuning, bool relief, RandomSource random)
    {
        int harm = random.RangeInclusive(tuning.HarmDown, tuning.HarmUp);
        double factor = (1.0 + player.DamagePromote) * (1.0 + harm * 0.01);
        if (relief) factor *= 1.0 - tuning.ReliefHarm * 0.01;
        return Math.Max(0L, (long)(player.Power * factor));
    }

    /// <summary>The opponent's gear quality beside the player's: one lower or the same when weaker, the same or one higher when not, never Red.</summary>
    public static EQuality Quality(EQuality mine, bool weaker, RandomSource random)
    {
        int q = (int)mine;
        if (weaker)
        {
            if (q >= (int)EQuality.Red) return EQuality.Orange;
            if (q <= (int)EQuality.White) return EQuality.White;
            return (EQuality)(q - random.RangeInclusive(0, 1));
        }
        if (q >= (int)EQuality.Orange) return EQuality.Orange;
        return (EQuality)(Math.Max(q, (int)EQuality.White) + random.RangeInclusive(0, 1));
    }

    public static (float Real, float Shown) Critical(DuelPlayer player, DuelTuning tuning, bool relief, RandomSource random)
    {
        float c = player.Critical.Value;
        float shifted = tuning.CriticalUp != 0 ? c * (1f + random.Range(tuning.CriticalDown, tuning.CriticalUp) * 0.0001f) : c;
        if (relief) shifted *= 1f - tuning.ReliefCritical * 0.0001f;
        float real = Math.Clamp(shifted, 0f, 1f);
        return (real, Shown(player.Critical, real, 1e-10f, random) + player.CriticalShowBonus);
    }

    public static (float Real, float Shown) Speed(DuelPlayer player, DuelTuning tuning, bool relief, RandomSource random)
    {
        float s = player.Speed.Value;
        float shifted = s * (1f + random.RangeInclusive(tuning.SpeedDown, tuning.SpeedUp) * 0.01f);
        if (relief) shifted *= 1f - tuning.ReliefSpeed * 0.01f;
        float real = Math.Clamp(shifted, MinFrame, MaxFrame);
        return (real, Shown(player.Speed, real, 0.00001f, random) + player.SpeedShowBonus);
    }

    // A higher value shows the next level's, a lower one the previous level's, an equal one either of the two nearest.
    private static float Shown(LevelledValue mine, float real, float tolerance, RandomSource random)
    {
        if (real > mine.Value + tolerance) return mine.NextLevel;
        if (real < mine.Value - tolerance) return mine.FrontLevel;
        return random.RangeInclusive(0, 1) == 0 ? mine.AtLevel : mine.NextLevel;
    }
}
