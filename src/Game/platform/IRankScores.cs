namespace Game.Platform;

/// <summary>What the rank pushes read from the player's records; the data layer answers at start-up.</summary>
public interface IRankScores
{
    /// <summary>Levels passed over all runs: the world score.</summary>
    int GetAllPassLevel();

    /// <summary>The tournament's reward window is open: nothing is pushed to its list.</summary>
    bool IsWuLinDaHuiRewardTime();

    /// <summary>Level advances of the tournament's current period.</summary>
    int GetWuLinDaHuiPassLv();

    /// <summary>The best damage on a trial boss; 0 without one.</summary>
    long GetBossHurt(int bossId);

    /// <summary>The chosen region; 0 while none is chosen.</summary>
    int GetMyDiQuId();

    int GetMyShiLiValue();
}

/// <summary>Before the data layer is attached every score is 0 and no region is chosen.</summary>
public sealed class NoRankScores : IRankScores
{
    public int GetAllPassLevel() => 0;

    public bool IsWuLinDaHuiRewardTime() => false;

    public int GetWuLinDaHuiPassLv() => 0;

    public long GetBossHurt(int bossId) => 0;

    public int GetMyDiQuId() => 0;

    public int GetMyShiLiValue() => 0;
}
