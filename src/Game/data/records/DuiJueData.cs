namespace Game.Data;

/// <summary>The duel record: lifetime statistics, today's allowances and the losing streak.</summary>
public sealed class DuiJueData
{
    public int totalCnt;
    public int winCnt;
    public int releaseDuiJueCnt;
    public int releaseAdsDuiJueCnt;

    /// <summary>Extra duels earned by full clears; -1 until first computed.</summary>
    public int releaseCHAddCnt = -1;

    public int continueFailCnt;
}
