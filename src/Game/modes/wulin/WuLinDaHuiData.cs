namespace Game.Modes;

public sealed class WuLinDaHuiData
{
    /// <summary>This period's reward has been claimed.</summary>
    public bool isGetRankReward;

    /// <summary>The tournament's red dot may be lit.</summary>
    public bool isCanRedLook = true;

    /// <summary>Level advances counted in the current period: the tournament score.</summary>
    public int benQiPassLv;

    /// <summary>Unix seconds of midnight of the next reward day; -1 before it is first set.</summary>
    public long nextRewardTime = -1;
}
