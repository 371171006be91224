namespace Game.Platform;

// How every rank list reaches the game; the field names are those of the rank service's replies.

/// <summary>One rank list: the requested ranks in answer order and the player's own row.</summary>
public sealed class RankData
{
    public List<RankItemData> list = new();

    /// <summary>Null when the service has no row for the player.</summary>
    public RankItemData? me;
}

public sealed class RankItemData
{
    /// <summary>Place, 1 = first.</summary>
    public int rank;
    public long score;
    public RankItemInfo info = new();
}

public sealed class RankItemInfo
{
    public string name = "";
    /// <summary>Address of the avatar picture.</summary>
    public string avatar = "";
    public string userId = "";
}

/// <summary>A region's summed strength.</summary>
public sealed class ShiLiRankItemData
{
    public long score;
    /// <summary>The region's name as the rank service knows it.</summary>
    public string province = "";
}
