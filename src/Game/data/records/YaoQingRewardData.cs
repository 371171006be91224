namespace Game.Data;

/// <summary>The invitation stages claimed and the invited players' ids, pending or spent.</summary>
public sealed class YaoQingRewardData
{
    public int alreadyFinishStage;
    public List<int> noRewardIDList = new();
    public List<int> alreadyRewardIDList = new();
    public int releaseOpenDay;
}
