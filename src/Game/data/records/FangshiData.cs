namespace Game.Data;

/// <summary>The three market properties.</summary>
public sealed class FangshiData
{
    /// <summary>Property 1, 2, 3 at positions 0, 1, 2.</summary>
    public List<FangshiDataItem> data = [new(), new(), new()];

    /// <summary>Always written as 0; the time of the last payout lives only in memory.</summary>
    public long get_time;
}

/// <summary>One market property.</summary>
public sealed class FangshiDataItem
{
    /// <summary>0 while not opened, else the property id (its position + 1).</summary>
    public int id;

    /// <summary>From 1 once opened.</summary>
    public int lv;
}
