/*
 * Builds the whole martial-art screen as nodes and connects it to UIWuXuePanel; it holds layout
 * and wiring, but no game state. Build makes the root and the panel component, then has Tabs,
 * ArtList, Detail and Upgrade create their parts and puts the results in the panel's fields. Entry
 * is different: Build hands it over as itemPref, and the panel calls it for each art whenever a
 * tab is filled. The vertical constants form a chain in which each top is derived from the one
 * above, so changing one moves what lies below it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The martial-art tab's template, built in code: five kind tabs along the top with the kind's
/// tip, the list of arts on the left, the chosen art on the right, the level-up button below it.
/// </summary>
public static class WuXueScreen
{
    public const float TabsHeight = 130;

    /// <summary>The news band runs along the screen's top: the tabs start under it.</summary>
    public const float TabsTop = MainCanvasLayers.MarqueeHeight + 10;
    /// <summary>
    /// TipTop is 140 below the news band and BodyTop 220 below it; the list area starts at BodyTop,
    /// and the tops of the detail rows count from there.
    /// </summary>
    public const float TipTop = TabsTop + TabsHeight;
    public const float BodyTop = TipTop + 80;
    public const float ListWidth = 360;
    public const float Margin = 30;
    public const float EntryHeight = 110;
    public const float PictureSize = 280;

    // Toasts sit right of the list's chosen-art tags, inside the screen on the narrowest canvas.
    private const float ToastShift = 180;

    private const float PictureTop = 10;
    /// <summary>
    /// Has to stay above PictureFoot: static fields are initialised in the order they are written,
    /// so placed below it this would still be zero and the foot would come to 10 instead of 490.
    /// </summary>
    private static readonly Vector2 PictureFrame = new(500, 480);

    /// <summary>The foot of the picture's frame, from the top of the list area.</summary>
    public static readonly float PictureFoot = PictureTop + PictureFrame.Y;
    /// <summary>
    /// 30 + 360 + 40 = 430, which leaves 1080 - 430 - 30 = 620 for the detail column.
    /// </summary>
    public const float DetailLeft = Margin + ListWidth + 40;
    public const float DetailWidth = 1080 - DetailLeft - Margin;
    public const float SelectEdge = 6;
    public const float UpgradeCaptionWidth = 170;
    public static readonly Vector2 UpgradeButtonSize = new(560, 130);

    // Tops of the chosen art's rows, from the top of the list area.
    private const float NameTop = 530, LevelTop = 610, StripTop = 690;
    /// <summary>
    /// 690 + 180 + 40 = 910 for the first attribute row, with the strip's height taken from its own
    /// template so the two stay in step.
    /// </summary>
    private const float AttributesTop = StripTop + 3 * TalentStripTemplate.RowHeight + 40, AttributePitch = 76;
    /// <summary>
    /// Works out to 1150 for the GenJi need, 1240 for the button and 1430 for the auto-use tip. The
    /// button is 130 high and ends at 1370, 60 above the tip.
    /// </summary>
    private const float NeedTop = AttributesTop + 3 * AttributePitch + 12, ButtonTop = NeedTop + 90, AutoTipTop = ButtonTop + 190;

    /// <summary>Tab keys: "wuxue_tab_" + key names the tab; the same key asks the module for the tab's red dot.</summary>
    public static readonly string[] TabKeys = ["jian", "qiang", "dao", "qinggong", "neigong"];

    public static GameObject Build()
    {
        var root = GameObject.CreateUI(UIWuXuePanel.PanelName);
        root.RectTransform!.Stretch();
        var back = UiFactory.Image(root, "Back", color: UiKit.Paper);
        back.RectTransform!.Stretch();
        var panel = root.AddComponent<UIWuXuePanel>();

        // The panel component must exist before this call, because each tab registers the panel's
        // OnTapClick.
        panel.tapGroup = Tabs(root, panel);
        panel.TipsShow = TopText(root, "TipsShow", TipTop, 64, UiKit.BodySize, UiKit.InkSoft);

        var normal = UiFactory.Panel(root, "Normal");
        // Lowers only the top edge, so everything inside counts its position from BodyTop.
        normal.RectTransform!.OffsetMax = new Vector2(0, -BodyTop);
        panel.Normal = normal;
        panel.itemList = ArtList(normal);
        // Passed as a function, not called: the panel makes entries itself once it knows the arts.
        panel.itemPref = Entry;

        // A child of the root and not of Normal, so the panel has to switch it separately on an
        // empty tab. X is 410, midway between the list's right edge at 390 and the column at 430.
        // The shifted centre and reduced height make it run from 30 below BodyTop to 30 above the
        // screen's foot.
        var line = UiFactory.Image(root, "lineObj", color: UiKit.Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.LeftStretch, position: new Vector2(DetailLeft - 20, -BodyTop / 2), size: new Vector2(4, -BodyTop - 2 * Margin), pivot: new Vector2(0.5f, 0.5f));
        panel.lineObj = line.GameObject;

        Detail(DetailColumn(normal), panel);
        Upgrade(root, panel);
        // An upgrade's toasts rise over the art's picture, clear of the level, the attributes they
        // report on and the next cost.
        ToastSpot.Add(normal, Anchor.TopCentre, new Vector2(ToastShift, -PictureFoot + 12), pivot: new Vector2(0.5f, 0));

        // Hung on the root because the panel hides Normal just when this text is needed. The
        // offset of half BodyTop centres it in the area below the header.
        var empty = UiKit.Text(root, "EmptyFlag", UiText.GetLang1("wuxue_empty"), UiKit.TitleSize);
        empty.Color = UiKit.InkSoft;
        empty.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, -BodyTop / 2), size: new Vector2(900, 200));
        empty.GameObject.SetActive(false);
        panel.EmptyFlag = empty.GameObject;
        return root;
    }

    private static TapGroup Tabs(GameObject root, UIWuXuePanel panel)
    {
        var row = GameObject.CreateUI("Taps", root);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -TabsTop), size: new Vector2(-2 * Margin, TabsHeight - 10));
        var group = row.AddComponent<TapGroup>();
        // The screen picks the remembered tab before the group selects one.
        group.Enabled = false;
        // (1080 - 60) / 5 = 204 per tab; each is 192 wide and starts 6 in, which leaves 12 between
        // neighbours.
        float width = (1080 - 2 * Margin) / TabKeys.Length;
        // The tab's place in TabKeys is its meaning: the panel turns index + 1 into the kind and
        // reads Kinds at the same index. Reordering the keys alone would put a caption over
        // another kind's arts.
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var tab = GameObject.CreateUI("Tap_" + TabKeys[i], row);
            tab.RectTransform!.Place(Anchor.LeftStretch, position: new Vector2(i * width + 6, 0), size: new Vector2(width - 12, 0));
            // Both looks fill the same rectangle and differ only in colours; the tab item holds
            // them as its normal and clicked states.
            var normalLook = TabLook(tab, "NormalState", UiKit.PaperShade, UiKit.Ink, TabKeys[i]);
            var chosenLook = TabLook(tab, "ClickState", UiKit.Seal, UiKit.OnSeal, TabKeys[i]);
            var item = tab.AddComponent<WuXueTap>();
            item.NormalState = normalLook;
            item.ClickState = chosenLook;
            RedDot(tab, new Vector2(-14, -14), TabKeys[i]);
            var button = tab.AddComponent<Button>();
            button.TargetGraphic = normalLook.GetComponent<Image>();
            // A click goes to the group, not to the panel; the panel hears of it through the
            // callback given to AddTap and reads the chosen index from the group. The item is
            // declared inside the loop, so each button keeps its own.
            button.OnClick.Add(() => group.ClickItem(item));
            group.AddTap(item, panel.OnTapClick);
        }
        return group;
    }

    private static GameObject TabLook(GameObject tab, string name, Color fill, Color ink, string key)
    {
        var look = UiFactory.Image(tab, name, UiKit.CommonSprite("kuang"), fill, ImageType.Sliced);
        look.RectTransform!.Stretch();
        var caption = UiKit.Text(look.GameObject, "Text", UiText.GetLang1("wuxue_tab_" + key), UiKit.CaptionSize);
        caption.Color = ink;
        caption.RectTransform!.Stretch();
        return look.GameObject;
    }

    /// <summary>A dot at the top right of <paramref name="holder"/>, redrawn whenever the red dots may have changed.</summary>
    private static CheckRedAddin RedDot(GameObject holder, Vector2 offset, string key)
    {
        var dot = UiFactory.Image(holder, "RedPoint", UiKit.CommonSprite("hongdian"), UiKit.Seal);
        dot.RaycastTarget = false;
        dot.RectTransform!.Place(Anchor.TopRight, position: offset, size: new Vector2(32, 32));
        // Hidden until the red check decides. The check and its event calls sit on the holder,
        // since the dot is the node being switched.
        dot.GameObject.SetActive(false);
        var red = holder.AddComponent<CheckRedAddin>();
        red.data_ = DataEnum.WuXue;
        red.type_ = key;
        red.redShow = dot.GameObject;
        // Each EventCall listens for one event type, so two are added, both leading to the same
        // recheck.
        foreach (var kind in new[] { KW_EventType.FlushRed, KW_EventType.WuXueRedTimeToRefresh })
        {
            var call = holder.AddComponent<EventCall>();
            call.eventType = kind;
            call.eventCall.Add(red.ResetInit);
        }
        return red;
    }

    private static GameObject ArtList(GameObject normal)
    {
        var card = UiKit.PaperCard(normal, "ListCard");
        card.RectTransform!.Place(Anchor.LeftStretch, position: new Vector2(Margin, 0), size: new Vector2(ListWidth, -2 * Margin));
        var holder = UiFactory.Panel(card, "ListArea");
        // Insets the list by 16 on each side, so the rows stay clear of the card's edge.
        holder.RectTransform!.OffsetMin = new Vector2(16, 16);
        holder.RectTransform.OffsetMax = new Vector2(-16, -16);
        // Returns the list's content node, not the scroll area: the panel parents its entries to
        // it.
        return UiKit.RowList(holder, "itemList", 12).Content!.GameObject;
    }

    /// <summary>One list entry: paper normally, vermilion when chosen, a seal tag on the active art.</summary>
    public static UIWuXueNameItem Entry(GameObject list)
    {
        var root = GameObject.CreateUI("wuXue", list);
        // Asleep until the panel has told it which art it shows.
        root.SetActive(false);
        // The entry states its own height, 110, for the layout of the list it is added to.
        root.AddComponent<LayoutElement>().PreferredHeight = EntryHeight;
        var entry = root.AddComponent<UIWuXueNameItem>();
        var normal = UiFactory.Image(root, "normalFlag", UiKit.CommonSprite("kuang"), UiKit.Paper, ImageType.Sliced);
        normal.RectTransform!.Stretch();
        // Chosen: a vermilion edge round the paper, so every quality colour stays readable.
        var chosen = UiFactory.Image(root, "selectFlag", color: UiKit.Seal);
        chosen.RectTransform!.Stretch();
        // A child of the chosen look, so it appears and disappears with it. Inset by 6, it leaves
        // just that width of vermilion visible.
        var inner = UiFactory.Image(chosen.GameObject, "Paper", color: UiKit.Paper);
        inner.RaycastTarget = false;
        inner.RectTransform!.Stretch();
        inner.RectTransform.OffsetMin = new Vector2(SelectEdge, SelectEdge);
        inner.RectTransform.OffsetMax = new Vector2(-SelectEdge, -SelectEdge);
        entry.normalFlag = normal.GameObject;
        entry.selectFlag = chosen.GameObject;

        var name = UiKit.Text(root, "txtName", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        name.Wrap = false;
        // The panel's entry writes the name through GetColorName, whose colour markup needs rich
        // text.
        name.RichText = true;
        name.RectTransform!.Stretch();
        name.RectTransform.OffsetMin = new Vector2(24, 0);
        // The name ends 90 short of the right edge, which keeps a long one off the active tag.
        name.RectTransform.OffsetMax = new Vector2(-90, 0);
        entry.txtName = name;

        var tag = UiFactory.Image(root, "qiyongFlag", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        tag.RaycastTarget = false;
        tag.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-50, 0), size: new Vector2(72, 72));
        var tagText = UiKit.Text(tag.GameObject, "Text", UiText.GetLang1("wuxue_qiyong"), UiKit.SmallSize);
        tagText.Color = UiKit.OnSeal;
        tagText.RectTransform!.Stretch();
        tag.GameObject.SetActive(false);
        entry.qiyongFlag = tag.GameObject;

        // The dot isn't tied to an art yet; UIWuXueNameItem.Init supplies the art's id as its key.
        entry.redPoint = RedDot(root, new Vector2(-8, -8), "");
        var button = root.AddComponent<Button>();
        button.TargetGraphic = normal;
        // Can be connected before the entry has an owner, because OnClick reads the owner only at
        // the time of the click.
        button.OnClick.Add(entry.OnClick);
        return entry;
    }

    private static GameObject DetailColumn(GameObject normal)
    {
        var column = GameObject.CreateUI("Detail", normal);
        // The pivot at the top left makes DetailLeft the column's left edge and lets the rows
        // count downwards from its top.
        column.RectTransform!.Place(Anchor.LeftStretch, position: new Vector2(DetailLeft, 0), size: new Vector2(DetailWidth, 0), pivot: new Vector2(0, 1));
        return column;
    }

    private static void Detail(GameObject column, UIWuXuePanel panel)
    {
        var frame = UiFactory.Image(column, "PictureFrame", UiKit.CommonSprite("kuang"), UiKit.PaperShade, ImageType.Sliced);
        frame.RaycastTarget = false;
        frame.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -PictureTop), size: PictureFrame);
        var mask = UiFactory.Panel(frame.GameObject, "Mask");
        // Clips the picture while it slides. At scale 1.6 it is 448 wide in a frame of 500 and
        // fits at rest, but starting 108 to the right it reaches 82 past the frame's edge.
        mask.AddComponent<RectMask>();
        var picture = UiFactory.Image(mask, "imgJianYing");
        picture.RaycastTarget = false;
        picture.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(PictureSize, PictureSize));
        // The same scale the panel sets before each slide, so a picture shown without one has the
        // same size.
        picture.Transform.LocalScale = new Vector3(UIWuXuePanel.PictureScale, UIWuXuePanel.PictureScale, 1);
        panel.imgJianYing = picture;

        panel.txtName = TopText(column, "txtName", NameTop, 76, UiKit.TitleSize, UiKit.Ink);
        panel.txtName.RichText = true;
        panel.txtLevel = TopText(column, "txtLevel", LevelTop, 56, UiKit.BodySize, UiKit.Seal);

        var strip = TalentStripTemplate.Build(column, "TalentObj");
        // Build leaves placing to its caller; the strip's 498 fits within the column's 620.
        strip.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -StripTop), size: TalentStripTemplate.Size);
        panel.TalentObj = strip;

        (panel.txtAttr1Name, panel.txtAttr1Value) = AttributeRow(column, 1, AttributesTop);
        (panel.txtAttr2Name, panel.txtAttr2Value) = AttributeRow(column, 2, AttributesTop + AttributePitch);
        (panel.txtAttr3Name, panel.txtAttr3Value) = AttributeRow(column, 3, AttributesTop + 2 * AttributePitch);

        panel.txtNeedAttribute = TopText(column, "txtNeedAttribute", NeedTop, 56, UiKit.SmallSize, UiKit.Ink);
        // The panel may colour the needed figure with markup when GenJi is short.
        panel.txtNeedAttribute.RichText = true;
        panel.txtNeedAttribute.GameObject.SetActive(false);
        panel.txtAutoUseTip = TopText(column, "txtAutoUseTip", AutoTipTop, 100, UiKit.SmallSize, UiKit.InkSoft);
    }

    private static (Label Name, Label Value) AttributeRow(GameObject column, int n, float top)
    {
        var suffix = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = UiKit.Text(column, "txtAttr" + suffix + "Name", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        name.Color = UiKit.InkSoft;
        // The name takes the left half and the value the right, each 60 in from its outer edge. In
        // a column of 620 that gives 250 apiece, meeting at the middle without overlap.
        name.RectTransform!.Place(anchorMin: new Vector2(0, 1), anchorMax: new Vector2(0.5f, 1), pivot: new Vector2(0, 1), position: new Vector2(60, -top), size: new Vector2(-60, 60));
        var value = UiKit.Text(column, "txtAttr" + suffix + "Value", "", UiKit.BodySize, TextAnchor.MiddleRight);
        value.RectTransform!.Place(anchorMin: new Vector2(0.5f, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(1, 1), position: new Vector2(-60, -top), size: new Vector2(-60, 60));
        return (name, value);
    }

    /// <summary>The cost button sits on the screen's root, where the guides point; the cap mark takes its place at the top level.</summary>
    private static void Upgrade(GameObject root, UIWuXuePanel panel)
    {
        // Distance from the middle of a 1080 canvas to the middle of the detail column: 430 + 310
        // - 540 = 200. The button hangs from the top centre while the column is measured from the
        // left, so the two line up at that width.
        var centreX = DetailLeft + DetailWidth / 2 - 540;
        // ButtonTop counts from the list area, but the button's parent is the root, so BodyTop is
        // added.
        var y = -(BodyTop + ButtonTop);
        var price = TradeTemplates.PriceButton(root, panel.OnUpgradeClick);
        price.GameObject.Name = "btnUpgrade";
        price.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(centreX, y), size: UpgradeButtonSize);
        // Costs run to many digits: the cost takes most of the button, the short caption the rest.
        price.GameObject.Find("Resume")!.RectTransform!.OffsetMax = new Vector2(-UpgradeCaptionWidth, 0);
        // 560 - 170 = 390: the caption begins where the cost ends, so both lines must use the same
        // caption width.
        price.GameObject.Find("Text")!.RectTransform!.OffsetMin = new Vector2(UpgradeButtonSize.X - UpgradeCaptionWidth, 0);
        price.txtResume!.GetComponent<Label>()!.Wrap = false;
        price.SetBtnText(UiText.GetLang1("wuxue_upgrade_btn"));
        panel.resumeBtn = price;

        var cap = UiKit.Text(root, "maxFlag", UiText.GetLang1("wuxue_max_flag"), UiKit.TitleSize);
        cap.Color = UiKit.Gold;
        cap.Outline = new TextEffect(UiKit.Ink, new Vector2(2, 2));
        // Same place and size as the button, because RefreshUpgradeBtn shows one or the other.
        cap.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(centreX, y), size: UpgradeButtonSize);
        cap.GameObject.SetActive(false);
        panel.maxFlag = cap.GameObject;
    }

    private static Label TopText(GameObject parent, string name, float top, float height, float size, Color color)
    {
        var label = UiKit.Text(parent, name, "", size);
        label.Color = color;
        // The top counts down from the parent, so the same number lands lower in the detail column
        // than on the root.
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(-20, height));
        return label;
    }
}
