using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The bare item icon of the detail views, tilted for weapons; a tilted icon is drawn smaller so
/// its corners stay inside the frame the upright icon fills.
/// </summary>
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
        bool tilted = ItemKinds.IsWeaponItem(itemId);
        float scale = tilted ? ItemPoses.TiltFit(ItemPoses.WeaponTilt) : 1;
        Transform.LocalRotationZ = tilted ? ItemPoses.WeaponTilt : 0;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void ZeroSize()
    {
        if (Icon?.RectTransform is { } rect) rect.SizeDelta = Vector2.Zero;
    }
}
