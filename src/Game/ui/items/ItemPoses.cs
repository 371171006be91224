using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>How an item's icon stands in its slot: tilt (degrees), scale, offset and the mask's cut.</summary>
public readonly record struct IconPose(float Rotation, float Scale, Vector2 Position, Vector4 MaskPadding, Vector2 MaskSoftness);

/// <summary>The icon poses by item kind: weapons tilted, spears larger and cut by the mask, the first item of the table larger.</summary>
public static class ItemPoses
{
    public const float WeaponTilt = -30f;
    public const float SmallScale = 0.45f;
    public const float FirstItemScale = 1.2f;

    public static readonly IconPose Normal = new(0, SmallScale, new Vector2(0, 10), Vector4.Zero, Vector2.Zero);

    public static readonly IconPose Spear = new(WeaponTilt, 0.7f, new Vector2(-27, -37), new Vector4(0, 35, 0, -50), new Vector2(0, 35));

    /// <summary>The slot pose of an item; an id the tables do not know stands in the normal pose (logged).</summary>
    public static IconPose ForSlot(int itemId)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!ItemKinds.TryType(itemId, out var type)) return Normal;
        if (type != EBagItemType.Equipment) return Normal with { Scale = IsFirstItem(items, itemId) ? FirstItemScale : SmallScale };
        int equipId = items.GetReferEquipId(itemId);
        if (!ItemKinds.IsWeaponEquip(equipId)) return Normal;
        return DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(equipId) == EWeaponType.Qiang ? Spear : Normal with { Rotation = WeaponTilt };
    }

    private static bool IsFirstItem(CurrencyHelper items, int itemId)
    {
        try { return items.GetItemId(1) == itemId; }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error("item table has no first row: " + e.Message);
            return false;
        }
    }
}
