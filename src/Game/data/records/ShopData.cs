namespace Game.Data;

/// <summary>The shop: its stock, the locked slots, the levels, the refresh counts and the wish list.</summary>
public sealed class ShopData
{
    /// <summary>The stock in display order.</summary>
    public List<ShopItemData> shopItems = new();

    /// <summary>Serials of the locked slots, in locking order.</summary>
    public List<int> lockShopIndex = new();

    public int shopLv;
    public int guibinLv;
    public int releaseRefreshCnt;

    /// <summary>Unix seconds when the next recovered count falls due; while recovery is stopped, when it stopped.</summary>
    public long recoverTimeStamp;

    /// <summary>The next slot serial.</summary>
    public int curCreateIndex;

    /// <summary>Item ids (not pool ids) the player wishes for, each once.</summary>
    public List<int> yuGouItems = new();
}

/// <summary>One slot of the stock.</summary>
public sealed class ShopItemData
{
    /// <summary>Serial of the slot, unique within the record.</summary>
    public int index;

    /// <summary>Pool id; 0 is an empty slot.</summary>
    public int id;

    public bool isLock;

    /// <summary>The draw weight the pool entry had when the slot was drawn; 0 for a slot a sale added.</summary>
    public int weight;
}
