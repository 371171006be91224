using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The item slot most screens show: quality frame, posed icon, coloured name and optional count.
/// A tap opens the item's detail panel unless <see cref="isCanShowItemDetail"/> is cleared.
/// </summary>
public sealed class UIItem : Behaviour
{
    public Image? imgQuality;
    public RectMask? iconMask;
    public Image? imgIcon;
    public Label? txtName;
    public Label? txtCnt;
    public CheckRedAddin? combineRedPoint;
    public GameObject? effectRoot;

    public bool isCanShowItemDetail = true;
    public int itemId;
    public int index = -1;
    public long cnt;
    public CurrencyItem? data;
    public readonly float initQuater = ItemPoses.WeaponTilt;

    /// <summary>The quality frame's size in the template, given back when a slot shows an item again.</summary>
    public Vector2 frameSize;

    /// <summary>Icons are drawn at twice the pixels of their art on the 1080-wide canvas.</summary>
    public float iconArtScale = 2f;

    public int Id => itemId;
    public int Index => index;
    public long Cnt => cnt;

    public void Init(int configId)
    {
        data = null;
        itemId = configId;
        ShowItem();
    }

    public void Init(int configId, long count)
    {
        Init(configId);
        cnt = count;
        if (txtCnt is not null) txtCnt.Text = GlobalFunc.FormatNum(count);
    }

    public void Init(CurrencyItem? item)
    {
        if (item is null)
        {
            ResetUI();
            return;
        }
        data = item;
        itemId = item.configId;
        index = item.index;
        ShowItem();
    }

    public void ResetUI()
    {
        itemId = 0;
        if (txtName is not null) txtName.Text = "";
        if (imgQuality is not null) imgQuality.RectTransform!.SizeDelta = Vector2.Zero;
        if (imgIcon is not null) imgIcon.RectTransform!.SizeDelta = Vector2.Zero;
        ApplyPose(ItemPoses.Normal with { Scale = imgIcon?.Transform.LocalScale.X ?? 1 });
    }

    /// <summary>The bag's combine dot of this slot.</summary>
    public void SetRedState()
    {
        if (combineRedPoint is null) return;
        combineRedPoint.SetTypeStr(index.ToString(CultureInfo.InvariantCulture));
        combineRedPoint.ResetInit();
    }

    public void OnClick()
    {
        if (!isCanShowItemDetail || itemId == 0) return;
        UIItemDetailPanel.Open(itemId);
    }

    /// <summary>The pose the icon stands in now, as the slot's parts hold it.</summary>
    public IconPose CurrentPose()
    {
        var rect = imgIcon?.RectTransform;
        return new IconPose(rect?.LocalRotationZ ?? 0, rect?.LocalScale.X ?? 1, rect?.AnchoredPosition ?? Vector2.Zero,
            iconMask?.Padding ?? Vector4.Zero, iconMask?.Softness ?? Vector2.Zero);
    }

    private void ShowItem()
    {
        if (!ItemKinds.TryType(itemId, out _))
        {
            ResetUI();
            return;
        }
        var items = DataLinks.Table<CurrencyHelper>();
        var quality = items.GetItemQuality(itemId);
        if (imgQuality is not null)
        {
            imgQuality.Sprite = UiKit.QualityFrame(quality) ?? imgQuality.Sprite;
            imgQuality.RectTransform!.SizeDelta = frameSize;
        }
        if (imgIcon is not null)
        {
            ItemKinds.LoadIcon(imgIcon, itemId, iconArtScale);
        }
        if (txtName is not null) txtName.Text = items.GetColorName(itemId, false);
        ApplyPose(ItemPoses.ForSlot(itemId));
        if (effectRoot is not null && ItemKinds.IsRedEquipment(itemId)) ItemAura.ShowUnder(effectRoot, itemId);
    }

    private void ApplyPose(IconPose pose)
    {
        if (imgIcon?.RectTransform is { } rect)
        {
            rect.LocalRotationZ = pose.Rotation;
            rect.LocalScale = new Vector3(pose.Scale, pose.Scale, 1);
            rect.AnchoredPosition = pose.Position;
        }
        if (iconMask is not null)
        {
            iconMask.Padding = pose.MaskPadding;
            iconMask.Softness = pose.MaskSoftness;
        }
    }
}
