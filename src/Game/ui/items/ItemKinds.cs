using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>Table questions the item views ask, answered safely for ids the tables do not know.</summary>
public static class ItemKinds
{
    public static bool TryType(int itemId, out EBagItemType type)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!items.ContainsItemId(itemId))
        {
            Log.Error("item " + itemId.ToString(CultureInfo.InvariantCulture) + " is not in the item table; shown empty");
            type = EBagItemType.Currency;
            return false;
        }
        type = items.GetItemType(itemId);
        return true;
    }

    public static bool IsKnown(int itemId) => DataLinks.Table<CurrencyHelper>().ContainsItemId(itemId);

    /// <summary>Equipment whose referred equipment row is a weapon.</summary>
    public static bool IsWeaponItem(int itemId) =>
        TryType(itemId, out var type) && type == EBagItemType.Equipment && IsWeaponEquip(DataLinks.Table<CurrencyHelper>().GetReferEquipId(itemId));

    public static bool IsWeaponEquip(int equipId)
    {
        try { return DataLinks.Table<EquipmentHelper>().GetEquipType(equipId) == EEquipType.Weapon; }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error("equipment " + equipId.ToString(CultureInfo.InvariantCulture) + " is not in the equipment table: " + e.Message);
            return false;
        }
    }

    public static bool IsRedEquipment(int itemId) =>
        TryType(itemId, out var type) && type == EBagItemType.Equipment && DataLinks.Table<CurrencyHelper>().GetItemQuality(itemId) == EQuality.Red;

    /// <summary>The item's icon at its native size times <paramref name="artScale"/>.</summary>
    public static void LoadIcon(Engine.UI.Image icon, int itemId, float artScale) =>
        Core.GlobalFunc.LoadTextureToImage(DataLinks.Table<CurrencyHelper>().GetIconPath(itemId), icon, () => icon.RectTransform!.SizeDelta *= artScale, true);

    /// <summary>The player's amount: the whole amount for a currency, the unit count for a bag item.</summary>
    public static System.Numerics.BigInteger Held(int itemId)
    {
        var currency = PlayerData.GetCurrency();
        return TryType(itemId, out var type) && type == EBagItemType.Currency ? currency.GetValue((CurrencyEnum)itemId) : currency.GetValue(itemId);
    }
}
