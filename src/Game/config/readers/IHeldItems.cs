using Game.Data;

namespace Game.Config;

/// <summary>The currency module's held bag items, as the combining rules check and spend them.</summary>
public interface IHeldItems
{
    /// <summary>At least <paramref name="cnt"/> units of the item are held.</summary>
    bool CheckCnt(int itemId, int cnt);

    /// <summary>Takes units of the item away.</summary>
    bool SubValue(int itemId, int sub, bool isSave);

    /// <summary>
    /// The item id of every held unit of the type, one entry per unit, in bag order; null when the
    /// player never held an item of that type.
    /// </summary>
    IEnumerable<int>? GetItemIdsWithType(EBagItemType type);
}
