using Engine.Diagnostics;
using Game.Core;

namespace Game.Data;

public sealed partial class Shop
{
    // With this many locks or more, a refresh fills the stock up to this many slots.
    private const int LockedStockSize = 7;
    private const int ManyLocks = 3;

    /// <summary>
    /// Draws a new stock: the unlocked slots go back to the pool, goods are drawn with
    /// replacement by their luck weights, and the locked slots follow them, the latest lock first.
    /// </summary>
    private void RefreshItems()
    {
        ReleaseSlots();
        var candidates = Pool.GetUnlockItems(_Data.shopLv);
        Shuffle(candidates);
        var weights = Weights(candidates, out var total);
        var draws = DrawCount();
        for (int i = 0; i < draws && total >= 1; i++)
        {
            var picked = Pick(weights, DataLinks.Random.Range(1L, total + 1));
            var slot = PoolMgr<ShopItemData>.Instance.Get();
            slot.isLock = false;
            slot.id = candidates[picked];
            slot.index = _Data.curCreateIndex++;
            slot.weight = weights[picked];
            _Data.shopItems.Add(slot);
            shopIndexDic[slot.index] = slot;
        }
        KeepLockedSlots();
        Save();
    }

    private void ReleaseSlots()
    {
        for (int i = _Data.shopItems.Count - 1; i >= 0; i--)
        {
            var slot = _Data.shopItems[i];
            if (slot.isLock) continue;
            shopIndexDic.Remove(slot.index);
            PoolMgr<ShopItemData>.Instance.Push(slot);
        }
        _Data.shopItems.Clear();
    }

    // Each position from the last down to the second swaps with any position of the whole list.
    private static void Shuffle(List<int> ids)
    {
        for (int j = ids.Count - 1; j >= 1; j--)
        {
            var r = DataLinks.Random.Range(0, ids.Count);
            (ids[r], ids[j]) = (ids[j], ids[r]);
        }
    }

    /// <summary>Each candidate's weight, in single precision as players have always seen it; a good the item table lacks weighs 0.</summary>
    private int[] Weights(List<int> candidates, out long total)
    {
        float fuYuan = DataLinks.Attributes.GetAttributeValue(EAttribute.FuYuan);
        var luck = Table<Config.ShopItemFuYuanWeightHelper>();
        var weights = new int[candidates.Count];
        total = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var id = candidates[i];
            var itemId = Pool.GetItemId(id);
            if (!Items.ContainsItemId(itemId))
            {
                Log.Error($"Shop: pool entry {Text(id)} sells item {Text(itemId)}, which the item table lacks; it is not offered");
                continue;
            }
            int baseWeight = unchecked(Pool.GetInitWeight(id) + Pool.GetAddWeight(id) * (_Data.shopLv - Pool.GetUnlockLv(id)));
            float share = luck.GetQualityArg(Items.GetItemQuality(itemId)) * fuYuan;
            float weight = share + baseWeight;
            weights[i] = (int)weight;
            if (weights[i] >= 1) total += weights[i];
        }
        return weights;
    }

    private int DrawCount()
    {
        var perRefresh = Tuning.Int("refresh_get_shop_cnt");
        var extra = ArtefactSums.Int(EShenQiEffectType.ShopRefreshChuHuoAdd);
        var locks = _Data.lockShopIndex.Count;
        if (locks < ManyLocks) return extra >= 1 ? perRefresh + extra : perRefresh;
        return LockedStockSize - locks + (extra >= 1 ? 1 : 0);
    }

    // The first candidate whose running sum of weights reaches the roll; weights below 1 never win.
    private static int Pick(int[] weights, long roll)
    {
        long sum = 0;
        var last = -1;
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] < 1) continue;
            sum += weights[i];
            last = i;
            if (sum >= roll) return i;
        }
        return last;
    }

    private void KeepLockedSlots()
    {
        for (int i = _Data.lockShopIndex.Count - 1; i >= 0; i--)
        {
            var index = _Data.lockShopIndex[i];
            if (!shopIndexDic.TryGetValue(index, out var slot))
            {
                _Data.lockShopIndex.RemoveAt(i);
                continue;
            }
            if (slot.id == 0)
            {
                shopIndexDic.Remove(index);
                _Data.lockShopIndex.RemoveAt(i);
                continue;
            }
            _Data.shopItems.Add(slot);
        }
    }
}
