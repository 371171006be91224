/*
 * Builds an item slot as a tree of UI objects and wires its parts into the UIItem on the root. The
 * slot comes back without an item: the caller then calls one of UIItem's Init overloads, which
 * fills in picture, name and pose through the fields set here. SlotFrame and NameHeight also give
 * reward rows their height.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The item slot and the item description built in code, in the kit's look.</summary>
public static class ItemTemplates
{
    public static readonly Vector2 SlotFrame = new(180, 180);
    public const float NameHeight = 52;

    /// <summary>A slot under <paramref name="parent"/>: frame, clipped icon, count in the corner, name below, combine dot.</summary>
    public static UIItem Slot(GameObject parent, string name = "UIItem", bool withCount = true)
    {
        var root = GameObject.CreateUI(name, parent);
        // The root is 220 by 232: the 180 frame at the top leaves exactly 52 below for the name,
        // which may run 20 wider than the frame on either side.
        root.RectTransform!.SizeDelta = new Vector2(SlotFrame.X + 40, SlotFrame.Y + NameHeight);
        var slot = root.AddComponent<UIItem>();
        // UIItem writes frameSize back to the quality frame whenever it shows an item, so a slot
        // left without it would collapse its frame to zero.
        slot.frameSize = SlotFrame;
        var holder = GameObject.CreateUI("Frame", root);
        holder.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: SlotFrame);
        slot.imgQuality = UiFactory.Image(holder, "imgQuality", UiKit.QualityFrame(Data.EQuality.White), type: ImageType.Sliced);
        slot.imgQuality.RectTransform!.SizeDelta = SlotFrame;
        slot.effectRoot = UiFactory.Panel(holder, "effectRoot");
        slot.effectRoot.SetActive(false);
        var mask = UiFactory.Panel(holder, "iconMask");
        slot.iconMask = mask.AddComponent<RectMask>();
        slot.imgIcon = UiFactory.Image(mask, "imgIcon");
        slot.imgIcon.RaycastTarget = false;
        // Without a count txtCnt stays null; UIItem.Init checks for that and still stores the
        // amount.
        if (withCount)
        {
            slot.txtCnt = UiFactory.Label(holder, "txtCnt", "", UiKit.SmallSize, UiKit.OnSeal, TextAnchor.LowerRight);
            slot.txtCnt.Outline = new TextEffect(UiKit.Ink, new Vector2(2, 2));
            slot.txtCnt.RectTransform!.Stretch();
            slot.txtCnt.RectTransform.OffsetMin = new Vector2(8, 6);
            slot.txtCnt.RectTransform.OffsetMax = new Vector2(-12, -6);
        }
        slot.txtName = UiFactory.Label(root, "txtName", "", UiKit.SmallSize, UiKit.Ink);
        slot.txtName.RichText = true;
        UiKit.FitLine(slot.txtName);
        slot.txtName.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, NameHeight));
        var dot = UiFactory.Image(holder, "combineRedPoint", UiKit.CommonSprite("hongdian"), UiKit.Seal);
        dot.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-8, -8), size: new Vector2(32, 32));
        // The checker sits on the frame, not on the dot it shows, so switching the dot off leaves
        // the checker's own object active.
        slot.combineRedPoint = holder.AddComponent<CheckRedAddin>();
        slot.combineRedPoint.data_ = Data.DataEnum.Bag;
        slot.combineRedPoint.redShow = dot.GameObject;
        dot.GameObject.SetActive(false);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = slot.imgQuality;
        // UIItem.OnClick reads isCanShowItemDetail at tap time, so a caller can still clear it
        // after the slot is built, as AddReward does.
        button.OnClick.Add(slot.OnClick);
        return slot;
    }
}
