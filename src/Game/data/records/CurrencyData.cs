namespace Game.Data;

/// <summary>Everything the player holds: one entry per currency and one per bag item unit.</summary>
public sealed class CurrencyData
{
    public List<CurrencyItem> data = new();

    /// <summary>The next running index to hand out.</summary>
    public int index;

    /// <summary>Entries carried over a rebirth while it is being applied; empty at all other times.</summary>
    public List<CurrencyItem> restartRewards = new();
}

/// <summary>
/// A currency (its amount as decimal text in <see cref="bigCnt"/>) or one bag item unit. The
/// running <see cref="index"/> is the handle other modules keep to one particular unit.
/// </summary>
public sealed class CurrencyItem
{
    public int configId;
    public int index;

    /// <summary>1 for a bag item unit, 0 for a currency; in a carried-over entry the count to grant.</summary>
    public int cnt;

    public string bigCnt = "0";
    public bool unlock = true;

    /// <summary>Not looked at in the bag yet.</summary>
    public bool isNew;
}
