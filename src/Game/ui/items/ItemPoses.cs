using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>How an item's icon stands in its slot: tilt (degrees), scale, offset and the mask's cut.</summary>
public readonly record struct IconPose(float Rotation, float Scale, Vector2 Position, Vector4 MaskPadding, Vector2 MaskSoftness);

/// <summary>
/// The icon poses by item kind: weapons tilted, spears larger and cut by the mask. Every other item
/// stands at one size: our icons are all drawn to one tile, silver's included, so enlarging the
/// table's first item would only crop its tile.
/// </summary>
public static class ItemPoses
{
    public const float WeaponTilt = -30f;
    public const float SmallScale = 0.45f;

    public static readonly IconPose Normal = new(0, SmallScale, new Vector2(0, 10), Vector4.Zero, Vector2.Zero);

    public static readonly IconPose Spear = new(WeaponTilt, 0.7f, new Vector2(-27, -37), new Vector4(0, 35, 0, -50), new Vector2(0, 35));

    /// <summary>The slot pose of an item; an id the tables do not know stands in the normal pose (logged).</summary>
    public static IconPose ForSlot(int itemId)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!ItemKinds.TryType(itemId, out var type)) return Normal;
        if (type != EBagItemType.Equipment) return Normal;
        int equipId = items.GetReferEquipId(itemId);
        if (!ItemKinds.IsWeaponEquip(equipId)) return Normal;
        return DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(equipId) == EWeaponType.Qiang ? Spear : Normal with { Rotation = WeaponTilt };
    }
}
