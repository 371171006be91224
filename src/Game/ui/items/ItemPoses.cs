using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>How an item's icon stands in its slot: tilt (degrees), scale, offset and the mask's cut.</summary>
public readonly record struct IconPose(float Rotation, float Scale, Vector2 Position, Vector4 MaskPadding, Vector2 MaskSoftness);

/// <summary>
/// The icon poses by item kind: weapons tilted, every other item upright. Our icons are all drawn
/// to one square tile, silver's and the spears' included, so every item stands at one size:
/// enlarging the table's first item would only crop its tile, and a spear enlarged, moved down and
/// cut by the mask (a pose for a long diagonal spear picture) showed a clipped corner of its tile.
/// The tilted tile at this size still lies whole inside the slot's frame.
/// </summary>
public static class ItemPoses
{
    public const float WeaponTilt = -30f;
    public const float SmallScale = 0.45f;

    public static readonly IconPose Normal = new(0, SmallScale, new Vector2(0, 10), Vector4.Zero, Vector2.Zero);

    public static readonly IconPose Weapon = Normal with { Rotation = WeaponTilt };

    /// <summary>The scale at which a square tilted by <paramref name="degrees"/> is no wider nor taller than upright.</summary>
    public static float TiltFit(float degrees)
    {
        float radians = MathF.Abs(degrees) * MathF.PI / 180;
        return 1 / (MathF.Abs(MathF.Cos(radians)) + MathF.Abs(MathF.Sin(radians)));
    }

    /// <summary>The slot pose of an item; an id the tables do not know stands in the normal pose (logged).</summary>
    public static IconPose ForSlot(int itemId)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!ItemKinds.TryType(itemId, out var type)) return Normal;
        if (type != EBagItemType.Equipment) return Normal;
        return ItemKinds.IsWeaponEquip(items.GetReferEquipId(itemId)) ? Weapon : Normal;
    }
}
