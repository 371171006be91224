using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The bare item icon of the detail views, tilted for weapons.</summary>
public sealed class ItemIcon : Behaviour
{
    public Image? imgIcon;

    public float iconArtScale = 2f;

    private Image? Icon => imgIcon ??= GetComponent<Image>();

    public void Refresh(int itemId)
    {
        if (Icon is not { } icon) return;
        if (!ItemKinds.IsKnown(itemId))
        {
            ZeroSize();
            return;
        }
        ItemKinds.LoadIcon(icon, itemId, iconArtScale);
        Transform.LocalRotationZ = ItemKinds.IsWeaponItem(itemId) ? ItemPoses.WeaponTilt : 0;
    }

    public void ZeroSize()
    {
        if (Icon?.RectTransform is { } rect) rect.SizeDelta = Vector2.Zero;
    }
}
