namespace Game.Modes;

public sealed class PlayerRankData
{
    /// <summary>This reward window's reward has been claimed.</summary>
    public bool isGetRankReward;

    /// <summary>The reward's red dot is lit.</summary>
    public bool rewardRedLookState;
}
