using System.Numerics;
using Game.Config;

namespace Game.Data;

/// <summary>The materials a bag level asks for, and how many of one the player can give.</summary>
internal static class BagRecipe
{
    /// <summary>Each material id once, with the counts of every cell naming it added up, in cell order.</summary>
    public static List<(int ItemId, int Count)> Materials(BagLevelConfig level)
    {
        var materials = new List<(int ItemId, int Count)>(3);
        Add(materials, level.resume_mat1, level.resume_mat1_cnt);
        Add(materials, level.resume_mat2, level.resume_mat2_cnt);
        Add(materials, level.resume_mat3, level.resume_mat3_cnt);
        return materials;
    }

    /// <summary>Units of a bag item that a spend may take (worn ones stay), or the amount of a currency.</summary>
    public static long Spendable(int itemId)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!items.ContainsItemId(itemId)) return 0;
        var held = PlayerData.GetCurrency();
        var type = items.GetItemType(itemId);
        if (type == EBagItemType.Currency) return (long)BigInteger.Min(held.GetValue((CurrencyEnum)itemId), long.MaxValue);
        var worn = PlayerData.Instance().Find<IWornUnits>(DataEnum.Equipment);
        return held.GetItemsWithType(type)?.Count(e => e.configId == itemId && worn?.IsWorn(e.index) != true) ?? 0;
    }

    private static void Add(List<(int ItemId, int Count)> materials, int itemId, int count)
    {
        if (itemId <= 0) return;
        var at = materials.FindIndex(m => m.ItemId == itemId);
        if (at < 0) materials.Add((itemId, Math.Max(count, 0)));
        else materials[at] = (itemId, materials[at].Count + Math.Max(count, 0));
    }
}
