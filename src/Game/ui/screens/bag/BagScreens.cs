/*
 * Builds the bag tab and its sell and upgrade dialogs from code. The three panel builders create a
 * root, add the panel's behaviour to it, then fill that behaviour's public fields with the widgets
 * they make and wire the buttons to its methods. BuildPanel splits this over four section builders
 * that share the vertical offsets declared at the top. BuildRow and BuildMaterial are handed over
 * as factories, so list rows and material cells are made when the panels call them. The player's
 * items are not read here; the panels fill the labels that start out empty.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The bag tab and its two dialogs, built in code on the 1080-wide portrait canvas above the menu.</summary>
public static class BagScreens
{
    public const float TabHeight = 120;
    public const float RowHeight = 112;
    // The news band runs along the screen's top: the tabs start under it.
    private const float TabsTop = MainCanvasLayers.MarqueeHeight + 10;
    /// <summary>
    /// The offsets count down from the top of the screen and build on each other. The detail card
    /// starts 130 below the tabs' top, which is the 120 of the tab row and a gap of 10; the list
    /// starts 850 below the card's top, its 820 and a gap of 30. Changing TabHeight or DetailHeight
    /// alone closes or widens those gaps.
    /// </summary>
    private const float DetailTop = TabsTop + 130, DetailHeight = 820, ListTop = DetailTop + 850, FooterHeight = 120;
    private static readonly Vector2 SmallButton = new(240, 120);
    private static readonly Vector2 DialogCard = new(900, 620);

    /// <summary>
    /// TabKeys and TabReds are matched by index, and the loop in BuildTabs runs to the length of
    /// TabKeys. A new tab needs an entry at the same place in both, or the lookup in TabReds fails
    /// or pairs a tab with the wrong dot.
    /// </summary>
    private static readonly string[] TabKeys = ["bag_tab_all", "bag_tab_equip", "bag_tab_material", "bag_tab_book", "bag_tab_curio"];
    private static readonly string[] TabReds = ["allNew", "equip", "material", "dianJi", "qiWu"];

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIBagPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIBagPanel>();
        // Added before the sections, so the background lies behind them.
        UiFactory.Image(root, "Paper", color: UiKit.Paper).RectTransform!.Stretch();
        BuildTabs(root, panel);
        BuildDetail(root, panel);
        BuildList(root, panel);
        BuildFooter(root, panel);
        return root;
    }

    private static void BuildTabs(GameObject root, UIBagPanel panel)
    {
        var row = GameObject.CreateUI("Tabs", root);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -TabsTop), size: new Vector2(-40, TabHeight));
        UiKit.CentreChildren(row, 12);
        var group = row.AddComponent<TapGroup>();
        panel.tapGroup = group;
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var tab = GameObject.CreateUI("Tab" + i, row);
            // Five tabs of 196 take 980 of the 1040 units the row has on a 1080 canvas, which
            // leaves 60 for the gaps. A sixth tab of this width would not fit.
            tab.RectTransform!.SizeDelta = new Vector2(196, TabHeight);
            var item = tab.AddComponent<TapItem>();
            item.NormalState = UiFactory.Image(tab, "Normal", UiKit.CommonSprite("kuang"), UiKit.PaperShade, ImageType.Sliced).GameObject;
            item.NormalState.RectTransform!.Stretch();
            item.ClickState = UiFactory.Image(tab, "Click", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced).GameObject;
            item.ClickState.RectTransform!.Stretch();
            // Both states carry their own caption, so switching the state object changes the text
            // colour along with the frame.
            TabCaption(item.NormalState, TabKeys[i], UiKit.Ink);
            TabCaption(item.ClickState, TabKeys[i], UiKit.OnSeal);
            var button = tab.AddComponent<Button>();
            // The tap goes to the group, which was given panel.OnTapClick for this item, and not
            // straight to the panel. The item variable is declared inside the loop, so the lambda
            // of each tab keeps its own item.
            button.OnClick.Add(() => group.ClickItem(item));
            RedDot(tab, TabReds[i]);
            group.AddTap(item, panel.OnTapClick);
        }
    }

    private static void TabCaption(GameObject state, string key, Color colour)
    {
        var caption = UiKit.Text(state, "Text", LangLookup.Lang1(key), UiKit.BodySize);
        caption.Color = colour;
        caption.RectTransform!.Stretch();
        // The caption covers the whole tab; without this it could take the tap meant for the
        // button.
        caption.RaycastTarget = false;
    }

    /// <summary>
    /// Positions inside the card are offsets from its centre with y upwards, so its 820 height runs
    /// from 410 down to -410. Some blocks share space: TalentBlock covers 126 to 206 and equipXing
    /// 110 to 170, while gongjiliAtkBg covers 10 to 90 and combineTip 40 to 100. Such a pair would
    /// draw over each other if shown together, so check both before moving one.
    /// </summary>
    private static void BuildDetail(GameObject root, UIBagPanel panel)
    {
        var detail = UiKit.PaperCard(root, "Detail");
        detail.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -DetailTop), size: new Vector2(1020, DetailHeight));

        var quality = UiFactory.Image(detail, "imgQuality", UiKit.CommonSprite("kuang"), Color.White, ImageType.Sliced);
        quality.RectTransform!.Place(Anchor.Centre, position: new Vector2(-360, 300), size: new Vector2(200, 200));
        panel.imgQuality = quality;
        // The glow is created before the icon so that it lies behind it, and both are children of
        // the quality frame so that they move and hide with it.
        var glow = UiFactory.Image(quality.GameObject, "iconEffectRoot", color: Color.White);
        glow.RectTransform!.Stretch();
        glow.RaycastTarget = false;
        panel.iconEffectRoot = glow.GameObject;
        var icon = UiFactory.Image(quality.GameObject, "imgIcon");
        icon.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(150, 150));
        panel.imgIcon = icon.GameObject.AddComponent<ItemIcon>();
        panel.imgIcon.iconArtScale = 1f;
        panel.imgIcon.imgIcon = icon;

        var desc2Block = GameObject.CreateUI("Desc2", detail);
        // The box runs from -240 to 460 across the card, 20 clear of the quality frame, which ends
        // at -260.
        desc2Block.RectTransform!.Place(Anchor.Centre, position: new Vector2(110, 300), size: new Vector2(700, 200));
        panel.txtDesc2 = Text(desc2Block, "txtDesc2", UiKit.BodySize, Vector2.Zero, new Vector2(700, 200), TextAnchor.MiddleLeft);

        var talentBlock = GameObject.CreateUI("TalentBlock", detail);
        talentBlock.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 166), size: new Vector2(900, 80));
        panel.talentObj = Text(talentBlock, "talentObj", UiKit.TitleSize - 8, Vector2.Zero, new Vector2(900, 80));

        var atk = UiFactory.Image(detail, "gongjiliAtkBg", UiKit.CommonSprite("kuang"), UiKit.PaperShade, ImageType.Sliced);
        atk.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 50), size: new Vector2(700, 80));
        panel.gongjiliAtkBg = atk.GameObject;

        var xing = GameObject.CreateUI("equipXing", detail);
        xing.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 140), size: new Vector2(900, 60));
        panel.equipXing = xing;
        panel.equipXingStars = Text(xing, "Stars", UiKit.StarSize, Vector2.Zero, new Vector2(320, 60));
        var maxXing = Text(xing, "txtMaxXing", UiKit.SmallSize, new Vector2(300, 0), new Vector2(260, 60));
        maxXing.Text = LangLookup.Lang1("bag_max_xing");
        maxXing.Color = UiKit.Seal;
        panel.txtMaxXing = maxXing.GameObject;

        panel.txtDesc1 = Text(detail, "txtDesc1", UiKit.BodySize, new Vector2(0, -160), new Vector2(900, 80));
        panel.txtNeed = Text(detail, "txtNeed", UiKit.BodySize, new Vector2(0, -230), new Vector2(900, 60));
        panel.combineTip = Text(detail, "combineTip", UiKit.SmallSize, new Vector2(0, 70), new Vector2(900, 60));
        panel.combineTip.Color = UiKit.InkSoft;

        var empty = Text(detail, "emptyFlag", UiKit.TitleSize, Vector2.Zero, new Vector2(900, 120));
        empty.Text = LangLookup.Lang1("bag_empty");
        empty.Color = UiKit.InkSoft;
        panel.emptyFlag = empty.GameObject;

        var buttons = GameObject.CreateUI("Buttons", detail);
        // All the action buttons share this row of 1000. The five made by Small would alone need
        // 1200, so the row depends on the panel showing just those that suit the selected unit.
        buttons.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, -330), size: new Vector2(1000, 130));
        UiKit.CentreChildren(buttons, 24);
        panel.btnWear = Small(buttons, "btnWear", "bag_btn_wear", KitButtonStyle.Primary, panel.OnWearOrUnWearClick);
        panel.btnStudy = Small(buttons, "btnStudy", "bag_study", KitButtonStyle.Primary, panel.OnLearnClick).GameObject;
        panel.btnUse = Small(buttons, "btnUse", "bag_use", KitButtonStyle.Primary, panel.OnUseClick).GameObject;
        var combine = Small(buttons, "btnCombine", "bag_combine", KitButtonStyle.Primary, panel.OnCombineClick);
        panel.btnCombine = combine.GameObject;
        // The panel keeps this dot's component, while the dots on the tabs and on the upgrade
        // button are left to the key they are given.
        panel.combineRed = RedDot(combine.GameObject, "");
        panel.combineRed.GameObject.Name = "RedPoint";
        panel.btnStronger = Priced(buttons, "btnStronger", "bag_stronger", panel.OnStrongerClick);
        // As a child of the button, the chance text hides and moves with it. At 92 up, its box of
        // 50 begins 67 above the button's centre.
        panel.txtSuccess = Text(panel.btnStronger.GameObject, "txtSuccess", UiKit.SmallSize, new Vector2(0, 92), new Vector2(480, 50));
        panel.btnDuiHuan = Priced(buttons, "btnDuiHuan", "bag_exchange", panel.OnDuiHuanClick);
        panel.btnSell = Small(buttons, "btnSell", "bag_sell", KitButtonStyle.Secondary, panel.OnSellClick).GameObject;
    }

    private static void BuildList(GameObject root, UIBagPanel panel)
    {
        var line = UiFactory.Image(root, "lineObj", color: UiKit.InkSoft);
        // The line lies 14 above the list's top, within the gap of 30 under the detail card.
        line.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -ListTop + 14), size: new Vector2(980, 4));
        panel.lineObj = line.GameObject;
        // On the screen's root: the guide points into "UIBagPanel/ItemScroll".
        var list = UiKit.RowList(root, "ItemScroll", 12);
        // The two offsets pin the list's edges instead of giving it a size: 40 in from the sides,
        // its bottom 10 above the footer and its top at ListTop. A taller screen therefore gives
        // its extra height to the list.
        list.GameObject.RectTransform!.OffsetMin = new Vector2(40, FooterHeight + 10);
        list.GameObject.RectTransform!.OffsetMax = new Vector2(-40, -ListTop);
        panel.bagItemView = list;
        // The method itself is handed over, so a call from the panel builds a fresh row under the
        // content object it passes.
        panel.bagItemPref = BuildRow;
    }

    /// <summary>One list line: ink frame (vermilion when selected), name, kind, worn mark and new dot.</summary>
    public static UIBagItem BuildRow(GameObject content)
    {
        var row = GameObject.CreateUI("bagItem", content);
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var view = row.AddComponent<UIBagItem>();
        // The frame fills the row and the face covers it except for a rim of 4 on each side, so
        // recolouring bg changes just that rim.
        var bg = UiFactory.Image(row, "bg", UiKit.CommonSprite("kuang"), UIBagItem.Normal, ImageType.Sliced);
        bg.RectTransform!.Stretch();
        view.bg = bg;
        var face = UiFactory.Image(row, "Face", UiKit.CommonSprite("kuang"), UiKit.Paper, ImageType.Sliced);
        face.RectTransform!.Stretch();
        face.RectTransform.OffsetMin = new Vector2(4, 4);
        face.RectTransform.OffsetMax = new Vector2(-4, -4);
        // The face lies over bg, which is the button's target graphic, so it must let taps
        // through.
        face.RaycastTarget = false;
        view.txtName = UiFactory.Label(row, "txtName", "", UiKit.BodySize, UiKit.Ink, TextAnchor.MiddleLeft);
        view.txtName.RichText = true;
        view.txtName.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(36, 0), size: new Vector2(560, 80));
        view.txtLittleType = UiFactory.Label(row, "txtLittleType", "", UiKit.SmallSize, UiKit.InkSoft, TextAnchor.MiddleRight);
        view.txtLittleType.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-36, 0), size: new Vector2(220, 80));
        var worn = UiFactory.Label(row, "wearFlag", LangLookup.Lang1("bag_worn"), UiKit.SmallSize, UiKit.Seal);
        // The worn mark's box ends 280 from the right edge, 24 clear of the kind's text, which
        // reaches 36 + 220 = 256.
        worn.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-280, 0), size: new Vector2(140, 80));
        view.wearFlag = worn.GameObject;
        var dot = UiFactory.Image(row, "newRed", color: UiKit.Seal);
        // With the pivot in the middle, the position is the dot's centre: it spans 4 to 24 from
        // the top and left edges, just inside the rim.
        dot.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(14, -14), size: new Vector2(20, 20), pivot: new Vector2(0.5f, 0.5f));
        view.newRed = dot.GameObject;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.OnClick.Add(view.OnClick);
        return view;
    }

    private static void BuildFooter(GameObject root, UIBagPanel panel)
    {
        var footer = GameObject.CreateUI("Footer", root);
        footer.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, FooterHeight));
        var caption = UiFactory.Label(footer, "txtCapacityCaption", LangLookup.Lang1("capacity"), UiKit.BodySize, UiKit.InkSoft, TextAnchor.MiddleLeft);
        caption.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(60, 0), size: new Vector2(200, 80));
        panel.txtCapacity = UiFactory.Label(footer, "txtCapacity", "", UiKit.BodySize, UiKit.Ink, TextAnchor.MiddleLeft);
        panel.txtCapacity.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(260, 0), size: new Vector2(300, 80));
        var max = UiFactory.Label(footer, "bagMaxFlag", LangLookup.Lang1("bag_max_level"), UiKit.BodySize, UiKit.Seal);
        max.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-60, 0), size: new Vector2(300, 80));
        panel.bagMaxFlag = max.GameObject;
        // Sits on the screen's root: the guide points at "UIBagPanel/btnUpgrade".
        var upgrade = UiKit.PrimaryButton(root, "btnUpgrade", LangLookup.Lang1("bag_upgrade"), panel.OnUpgradeClick);
        // The pivot puts the button's middle at half the footer's height, so its 100 run from 10
        // to 110 of the 120. It covers nearly the same spot as bagMaxFlag, and the two would
        // overlap if both were shown.
        upgrade.GameObject.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-40, FooterHeight / 2), size: new Vector2(300, 100), pivot: new Vector2(1, 0.5f));
        RedDot(upgrade.GameObject, "upgrade");
        panel.btnUpgrade = upgrade.GameObject;
    }

    public static GameObject BuildSellPanel()
    {
        var root = GameObject.CreateUI(UIBagSellPanel.PanelName);
        root.RectTransform!.Stretch();
        var sell = root.AddComponent<UIBagSellPanel>();
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("bag_sell"), DialogCard);
        // Starts empty, because the unit on sale is not known while the dialog is being built.
        sell.txtPrice = Text(frame.Body, "txtPrice", UiKit.BodySize, new Vector2(0, 80), new Vector2(780, 200));
        var row = UiKit.ButtonRow(frame.Body, "Buttons", 20);
        UiKit.PrimaryButton(row, "btnConfirm", LangLookup.Lang1("bag_sell"), sell.OnConfirmClick);
        UiKit.SecondaryButton(row, "btnCancel", LangLookup.Lang1("cancel"), sell.OnCloseClick);
        return root;
    }

    public static GameObject BuildUpgradePanel()
    {
        var root = GameObject.CreateUI(UIBagUpgradePanel.PanelName);
        root.RectTransform!.Stretch();
        var upgrade = root.AddComponent<UIBagUpgradePanel>();
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("bag_upgrade"), new Vector2(900, 900));
        upgrade.txtCapacity = Text(frame.Body, "txtCapacity", UiKit.TitleSize - 8, new Vector2(0, 280), new Vector2(780, 80));
        upgrade.txtNeedResume = SilverCost(frame.Body, new Vector2(0, 180));
        var mats = GameObject.CreateUI("matParent", frame.Body);
        // The height comes from MaterialCell, so a taller cell makes the row taller too. In width,
        // three cells of 220 take 660 of the 780, and a fourth would run over.
        mats.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, -20), size: new Vector2(780, MaterialCell.Y));
        UiKit.CentreChildren(mats, 30);
        // The row is left empty here; the panel fills it by calling matPref with a parent.
        upgrade.matParent = mats;
        upgrade.matPref = BuildMaterial;
        var row = UiKit.ButtonRow(frame.Body, "Buttons", 20);
        UiKit.PrimaryButton(row, "btnUpgrade", LangLookup.Lang1("bag_upgrade"), upgrade.OnUpgradeClick);
        return root;
    }

    private static readonly Vector2 MaterialCell = new(220, 300);
    private const float MaterialCountHeight = 50;

    private static UIBagUpgradeItem BuildMaterial(GameObject parent)
    {
        var cell = GameObject.CreateUI("mat", parent);
        cell.RectTransform!.SizeDelta = MaterialCell;
        var line = cell.AddComponent<UIBagUpgradeItem>();
        // The slot's own count is turned off because txtNum below shows the number instead.
        line.item = ItemTemplates.Slot(cell, "UIItem", withCount: false);
        // The slot with its name under the frame, then the count under the name.
        var slot = ItemTemplates.SlotFrame + new Vector2(40, ItemTemplates.NameHeight);
        // The slot hangs from the cell's top and the count takes the lowest 50, so the frame and
        // name together must stay within 250 of the cell's 300 or they run into the count.
        line.item.GameObject.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: slot);
        line.txtNum = UiKit.FitLine(UiFactory.Label(cell, "txtNum", "", UiKit.SmallSize, UiKit.Ink));
        line.txtNum.RichText = true;
        line.txtNum.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: new Vector2(MaterialCell.X, MaterialCountHeight));
        return line;
    }

    /// <summary>
    /// Takes a language key, not finished text, and replaces whatever size the kit gave the button
    /// with SmallButton, so buttons made here match whichever style they use.
    /// </summary>
    private static Button Small(GameObject row, string name, string key, KitButtonStyle style, Action onClick)
    {
        var button = UiKit.StyledButton(row, name, LangLookup.Lang1(key), style, onClick);
        button.GameObject.RectTransform!.SizeDelta = SmallButton;
        return button;
    }

    private static UIResumeButton Priced(GameObject row, string name, string key, Action onClick)
    {
        var price = TradeTemplates.PriceButton(row, onClick);
        // The shared template builds the button, so its object is renamed here to the name the
        // caller asked for.
        price.GameObject.Name = name;
        price.SetBtnText(LangLookup.Lang1(key));
        return price;
    }

    private static CheckRedAddin RedDot(GameObject parent, string key)
    {
        var dot = UiFactory.Image(parent, "Red", color: UiKit.Seal);
        // The dot sits over the corner of a button and must not take its taps.
        dot.RaycastTarget = false;
        dot.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-14, -14), size: new Vector2(24, 24), pivot: new Vector2(0.5f, 0.5f));
        var red = dot.GameObject.AddComponent<CheckRedAddin>();
        // The checker lives on the dot and is given that same object to show, so the button
        // beneath is left alone.
        red.redShow = dot.GameObject;
        red.SetDataType(DataEnum.Bag, key);
        return red;
    }

    // The silver the upgrade costs, after the silver's own picture.
    private static Label SilverCost(GameObject body, Vector2 at)
    {
        var icon = UiFactory.Image(body, "costIcon");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.Centre, position: at + new Vector2(-140, 0), size: new Vector2(64, 64));
        GlobalFunc.LoadCurrencyToImage(CurrencyEnum.YinLiang, icon);
        // The zero position and box are placeholders for the Place call below, which needs a left
        // pivot that Text does not offer. The text then starts at -92 and grows to the right, 16
        // clear of the icon, whose right edge is at -140 + 32 = -108.
        var cost = Text(body, "txtNeedResume", UiKit.BodySize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        cost.RectTransform!.Place(Anchor.Centre, position: at + new Vector2(-92, 0), size: new Vector2(420, 70), pivot: new Vector2(0, 0.5f));
        return UiKit.FitLine(cost);
    }

    /// <summary>
    /// Places by the parent's centre, so callers give offsets from there. Rich text is on so that
    /// the panels can write coloured parts into these labels.
    /// </summary>
    private static Label Text(GameObject parent, string name, float size, Vector2 at, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, "", size, UiKit.Ink, alignment);
        label.RichText = true;
        label.RectTransform!.Place(Anchor.Centre, position: at, size: box);
        return label;
    }
}
