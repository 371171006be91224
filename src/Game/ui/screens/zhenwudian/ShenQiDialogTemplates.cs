/*
 * Builds the artefact dialogs, the list of owned artefacts and the small artefact icon that other
 * screens embed. DetailFrame makes the layout common to both detail dialogs and returns its parts,
 * which each builder copies into its own panel component; only BuildDetail goes on to add a
 * purchase button and a delayed close. BuildOwnedList creates an empty list and gives the panel
 * OwnedRow as the function that makes rows. Names, icons and effect texts are left blank for the
 * components to fill.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The artefact detail and the owned-artefact list, built in code.</summary>
public static class ShenQiDialogTemplates
{
    public static readonly Vector2 DetailCard = new(900, 1100);
    public static readonly Vector2 ListCard = new(940, 1300);
    public const float IconSize = 220;
    public const float OwnedRowHeight = 170;

    /// <summary>The shared look of both detail dialogs: name as the title, icon, effect, description and the owned mark.</summary>
    private sealed record DetailParts(GameObject Root, GameObject Body, Label Name, Image Icon, Label Effect, Label Desc, GameObject HaveFlag);

    /// <summary>
    /// Creates only the visuals and adds no panel component, so the caller must attach its own to
    /// Root. The name is used for the root object, and both callers pass their panel's PanelName.
    /// </summary>
    private static DetailParts DetailFrame(string name)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        // The frame's title doubles as the artefact's name, so it starts empty and is renamed and
        // set to rich text below.
        var frame = UiKit.PanelFrame(root, "", DetailCard);
        var body = frame.Body;
        frame.Title.RichText = true;
        frame.Title.GameObject.Name = "txtName";

        var icon = UiFactory.Image(body, "imgIcon");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -10), size: new Vector2(IconSize, IconSize));
        // Tops are derived from IconSize. At 220 the icon ends at -230, the effect runs from -260
        // to -400 and the description from -420 to -640, so a larger icon pushes both texts down
        // with it.
        var effect = Block(body, "txtEffectDesc", UiKit.BodySize, UiKit.Seal, -IconSize - 40, 140);
        var desc = Block(body, "txtDesc", UiKit.SmallSize, UiKit.InkSoft, -IconSize - 200, 220);

        var have = UiKit.Text(body, "haveFlag", UiText.GetLang1("zhenwu_owned_flag"), UiKit.TitleSize);
        have.Color = UiKit.Gold;
        have.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: new Vector2(480, 130));
        // It takes the buy button's place once the artefact is owned.
        have.GameObject.SetActive(false);
        return new DetailParts(root, body, frame.Title, icon, effect, desc, have.GameObject);
    }

    public static GameObject BuildDetail()
    {
        var parts = DetailFrame(UIShenQiDetailPanel.PanelName);
        var panel = parts.Root.AddComponent<UIShenQiDetailPanel>();
        (panel.txtName, panel.imgIcon, panel.txtEffectDesc, panel.txtDesc, panel.haveFlag) = (parts.Name, parts.Icon, parts.Effect, parts.Desc, parts.HaveFlag);

        // The button sits in the shared body, where the owned mark is already built but hidden,
        // and a tap goes to the panel's OnBuyClick.
        panel.resumeButton = TradeTemplates.PriceButton(parts.Body, panel.OnBuyClick);
        panel.resumeButton.GameObject.GetComponentInChildren<CurrencyIconShow>()?.SetIcon(Data.CurrencyEnum.ZhenWuFu);
        // The line is a child of the price object, so it moves and hides with the price. The
        // lookup by name must succeed, because its result is used without a null check.
        var strike = UiFactory.Image(panel.resumeButton.GameObject.Find("Resume")!, "redLine", color: UiKit.Seal);
        strike.RaycastTarget = false;
        // Being 80 narrower than the price object and shifted 40 to the right, the line loses all
        // of that length at its left end and still reaches the right edge.
        strike.RectTransform!.Place(Anchor.MiddleStretch, position: new Vector2(40, 0), size: new Vector2(-80, 6));
        panel.redLine = strike.GameObject;

        var delay = parts.Root.AddComponent<DelayDelete>();
        delay.delayTime = TradeTemplates.CloseDelay;
        // Left disabled so that the delay doesn't begin when the dialog is built; the panel holds
        // the component and can enable it when the dialog should close.
        delay.Enabled = false;
        panel.delayDelete = delay;
        return parts.Root;
    }

    /// <summary>
    /// Has the same look as BuildDetail but no price button or delayed close, so this dialog only
    /// displays an artefact.
    /// </summary>
    public static GameObject BuildFixedDetail()
    {
        var parts = DetailFrame(UIAttriShenQiDetailPanel.PanelName);
        var panel = parts.Root.AddComponent<UIAttriShenQiDetailPanel>();
        (panel.txtName, panel.imgIcon, panel.txtEffectDesc, panel.txtDesc, panel.haveFlag) = (parts.Name, parts.Icon, parts.Effect, parts.Desc, parts.HaveFlag);
        return parts.Root;
    }

    /// <summary>A fixed artefact icon for a screen template: glow, icon and name under it; a tap opens its details.</summary>
    public static UIAttriSQItem FixedIcon(GameObject parent, int shenqiId, float size = 150)
    {
        var root = GameObject.CreateUI("UIAttriSQItem", parent);
        // At the default size of 150 the root is 190 by 210. The glow is a 170 square from the
        // top, the icon sits 10 inside it and ends at -160, and the 50-high name fills the rest.
        root.RectTransform!.SizeDelta = new Vector2(size + 40, size + 60);
        var item = root.AddComponent<UIAttriSQItem>();
        item.shenqiId = shenqiId;
        var glow = UiFactory.Image(root, "haveGuang", UiKit.CommonSprite("kuang"), UiKit.Gold, ImageType.Sliced);
        glow.RaycastTarget = false;
        glow.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: new Vector2(size + 20, size + 20));
        item.haveGuang = glow.GameObject;
        item.iconImg = UiFactory.Image(root, "iconImg");
        item.iconImg.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -10), size: new Vector2(size, size));
        // The button is on the icon itself, so a tap on the name below it doesn't open the
        // details.
        item.iconImg.GameObject.AddComponent<Button>().OnClick.Add(item.ClickIcon);
        item.nameTxt = UiKit.Text(root, "nameTxt", "", UiKit.SmallSize);
        item.nameTxt.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, 50));
        return item;
    }

    public static GameObject BuildOwnedList()
    {
        var root = GameObject.CreateUI(UIAttributeShenqiPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("zhenwu_owned_title"), ListCard);
        var panel = root.AddComponent<UIAttributeShenqiPanel>();
        panel.hasItemParent = UiKit.RowList(frame.Body, "hasItemParent", 14);
        // The panel calls this once for each row it needs, passing the list as parent, so no
        // template row has to be kept hidden in the list.
        panel.hasItemClone = OwnedRow;
        return root;
    }

    /// <summary>
    /// The name hangs from the top and the effect stands on the bottom, each with a margin of 14.
    /// Their heights of 60 and 80 bring the total to 168 of the row's 170, so enlarging either one
    /// means raising OwnedRowHeight.
    /// </summary>
    public static UIAttributeShenqiHasItem OwnedRow(GameObject parent)
    {
        var item = ZhenWuDianTemplates.ListRow<UIAttributeShenqiHasItem>(parent, OwnedRowHeight);
        var row = item.GameObject;
        item.nameTxt = UiKit.Text(row, "nameTxt", "", UiKit.BodySize + 4, TextAnchor.MiddleLeft);
        item.nameTxt.Color = UiKit.Ink;
        item.nameTxt.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -14), size: new Vector2(-60, 60));
        item.txtEffectDesc = UiKit.Text(row, "txtEffectDesc", "", UiKit.SmallSize, TextAnchor.UpperLeft);
        item.txtEffectDesc.Color = UiKit.Seal;
        item.txtEffectDesc.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 14), size: new Vector2(-60, 80));
        return item;
    }

    /// <summary>
    /// The top is an offset from the body's upper edge and so is negative going down. The caller
    /// chooses the height, and longer text wraps but doesn't move the block below.
    /// </summary>
    private static Label Block(GameObject body, string name, float size, Color colour, float top, float height)
    {
        var label = UiKit.Text(body, name, "", size);
        label.Color = colour;
        label.Wrap = true;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top), size: new Vector2(-20, height));
        return label;
    }
}
