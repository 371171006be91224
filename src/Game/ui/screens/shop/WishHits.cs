using Game.Data;

namespace Game.UI;

/// <summary>The wished goods a refresh would throw away: unlocked slots selling a wished item.</summary>
public static class WishHits
{
    /// <summary>Pool ids, from the last slot to the first, each once; locked slots survive a refresh and never count.</summary>
    public static List<int> Collect(IReadOnlyList<ShopItemData> stock, Func<int, bool> isWished, Func<int, int> itemOfPoolId)
    {
        var hits = new List<int>();
        for (int i = stock.Count - 1; i >= 0; i--)
        {
            var slot = stock[i];
            if (slot.isLock || hits.Contains(slot.id)) continue;
            var itemId = itemOfPoolId(slot.id);
            if (itemId > 0 && isWished(itemId)) hits.Add(slot.id);
        }
        return hits;
    }
}
