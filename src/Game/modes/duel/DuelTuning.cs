using Game.Config;

namespace Game.Modes;

/// <summary>The duel's random offsets and losing-streak relief, as the parameters table gives them.</summary>
public sealed record DuelTuning
{
    public int HarmDown { get; init; }
    public int HarmUp { get; init; }
    public float CriticalDown { get; init; }
    public float CriticalUp { get; init; }
    public int SpeedDown { get; init; }
    public int SpeedUp { get; init; }
    public float WinRatioDown { get; init; }
    public float WinRatioUp { get; init; }
    public int WinCntDown { get; init; }
    public int WinCntUp { get; init; }

    /// <summary>Lost duels in a row from which the next opponent is softened.</summary>
    public int ReliefStreak { get; init; } = int.MaxValue;

    /// <summary>Percent taken off the opponent's power.</summary>
    public int ReliefHarm { get; init; }

    /// <summary>Ten-thousandths taken off the opponent's critical chance.</summary>
    public int ReliefCritical { get; init; }

    /// <summary>Percent taken off the opponent's attack rate.</summary>
    public int ReliefSpeed { get; init; }

    public static DuelTuning From(CanshuHelper p) => new()
    {
        HarmDown = p.GetDuiJueRandHarmDownLimit(),
        HarmUp = p.GetDuiJueRandHarmUpLimit(),
        CriticalDown = p.GetDuiJueRandCriticalDownLimit(),
        CriticalUp = p.GetDuiJueRandCriticalUpLimit(),
        SpeedDown = p.GetDuiJueRandAtkSpeedDownLimit(),
        SpeedUp = p.GetDuiJueRandAtkSpeedUpLimit(),
        WinRatioDown = p.GetDuiJueRandWinRatioDownLimit(),
        WinRatioUp = p.GetDuiJueRandWinRatioUpLimit(),
        WinCntDown = p.GetDuiJueRandWinCntDownLimit(),
        WinCntUp = p.GetDuiJueRandWinCntUpLimit(),
        ReliefStreak = p.GetDuiJueFailCntToBaoDi(),
        ReliefHarm = p.GetDuiJueBaoDiOffsetHarm(),
        ReliefCritical = p.GetDuiJueBaoDiOffsetCritical(),
        ReliefSpeed = p.GetDuiJueBaoDiOffsetAtkSpeed(),
    };
}
