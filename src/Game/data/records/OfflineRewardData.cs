namespace Game.Data;

/// <summary>The unclaimed offline time and the rewards last computed from it.</summary>
public sealed class OfflineRewardData
{
    /// <summary>Unclaimed offline seconds, capped at the limit.</summary>
    public long OfflineTime;

    /// <summary>Silver of the auto attack, as decimal text.</summary>
    public string yuqiReward = "0";

    /// <summary>Silver of the market properties, as decimal text.</summary>
    public string fangshiReward = "0";

    public int refreshCntReward;

    /// <summary>The unclaimed time has reached the limit.</summary>
    public bool isOverLimit;
}
