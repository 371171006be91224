/*
 * Builds three shop dialogs as object trees and fills the fields of their behaviours, which then
 * run them. The detail dialog starts from DetailTemplate's frame; the other two start from Dialog,
 * which makes root, frame and behaviour together. The private helpers lay out lines, rows and
 * caption-value pairs by their distance from the top of the body, while GoodsGrid and Columns
 * arrange item slots. Parts that exclude each other are laid over one another, so a panel switches
 * between them by activity alone.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The shop's dialogs built in code: a slot's details, the shop level-up and the GuiBin level.</summary>
public static class ShopDialogTemplates
{
    public static readonly Vector2 DetailCard = new(920, 1320);
    public static readonly Vector2 UpgradeCard = new(940, 960);
    public static readonly Vector2 GuiBinCard = new(900, 940);
    public static readonly Vector2 GoodsCell = new(210, 240);
    public static readonly Vector2 ToggleSize = new(280, 130);

    public static GameObject BuildDetail()
    {
        var (root, frame, body) = DetailTemplate.Frame(UIShopItemDetailPanel.PanelName, DetailCard);
        // A good on sale, not just an item: the dialog says so over it.
        frame.Title.Text = UiText.GetLang1("shop_detail_title");
        // The title is switched on explicitly, so it shows whatever state Frame left it in.
        frame.Title.GameObject.SetActive(true);
        var panel = root.AddComponent<UIShopItemDetailPanel>();
        panel.content = DetailTemplate.Content(body);
        panel.resumeBtn = TradeTemplates.PriceButton(body, panel.OnBuyClick);
        panel.resumeBtn.SetBtnText(UiText.GetLang1("shop_buy_btn"));
        panel.resumeBtn.GameObject.RectTransform!.Place(Anchor.BottomRight, position: Vector2.Zero, size: TradeTemplates.PriceButtonSize);
        // Object names and captions cross over: Unlock carries the "lock" caption and Lock the
        // "unlock" one. The name stands for the state in which the button shows, the caption for
        // what a tap offers.
        panel.Unlock = Toggle(body, "Unlock", "shop_lock_btn", KitButtonStyle.Secondary, panel.OnUnlockClick);
        panel.Lock = Toggle(body, "Lock", "shop_unlock_btn", KitButtonStyle.Primary, panel.OnLockClick);
        // The two share a place: the goods' lock state shows one.
        panel.Lock.SetActive(false);
        return root;
    }

    public static GameObject BuildUpgrade()
    {
        var (root, frame, panel) = Dialog<UIShopUpgradePanel>(UIShopUpgradePanel.PanelName, UiText.GetLang1("shop_upgrade_title"), UpgradeCard);
        Lead(frame.Body, "shop_upgrade_goods", 60);
        // The top inset of 80 clears the 60-high lead line with 20 to spare; the bottom inset
        // keeps the price button's height plus 30 free.
        panel.itemView = GoodsGrid(frame.Body, 80, TradeTemplates.PriceButtonSize.Y + 30);
        // This is a factory, not a finished object: each call builds a new slot, without a count,
        // under the parent that the panel passes in.
        panel.pref = parent => ItemTemplates.Slot(parent, "UIItem", withCount: false);
        panel.resumeButton = TradeTemplates.PriceButton(frame.Body, panel.OnUpgadeClick);
        panel.resumeButton.SetBtnText(UiText.GetLang1("shop_upgrade_btn"));
        return root;
    }

    public static GameObject BuildGuiBin()
    {
        var (root, frame, panel) = Dialog<UIGuiBinPanel>(UIGuiBinPanel.PanelName, UiText.GetLang1("shop_guibin_name"), GuiBinCard);
        var body = frame.Body;
        panel.txtLv = Line(body, "txtLv", 0, UiKit.TitleSize, UiKit.Seal);

        // The discount row and noZheKouFlag both start 110 from the top, so only one of them
        // should be active at a time. Neither is hidden here; the choice is left to the panel.
        panel.zheKouShow = Row(body, "zheKouShow", 110);
        Caption(panel.zheKouShow, "guibin_zhekou_caption");
        panel.txtZheKou = Value(panel.zheKouShow, "txtZheKou");
        panel.noZheKouFlag = Line(body, "noZheKouFlag", 110, UiKit.BodySize, UiKit.InkSoft).GameObject;
        panel.noZheKouFlag.GetComponent<Label>()!.Text = UiText.GetLang1("guibin_no_zhekou");
        // The row above runs from 110 to 180 at the default height of 70, which leaves a gap of 10
        // before this one at 190.
        panel.adsRewardShow = Row(body, "adsRewardShow", 190);
        Caption(panel.adsRewardShow, "guibin_ads_caption");
        panel.txtAdsRewardCnt = Value(panel.adsRewardShow, "txtAdsRewardCnt");

        panel.swState = Row(body, "swState", 300, 130);
        var sw = UiKit.Text(panel.swState, "txtCaption", UiText.GetLang1("guibin_sw_caption"), UiKit.BodySize);
        sw.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 56));
        // The bar's size is given twice, here and in Place below; change both together.
        panel.rectSW = UiKit.ProgressBar(panel.swState, "rectSW", new Vector2(640, 52));
        panel.rectSW.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 30), size: new Vector2(640, 52));
        // The bar's own label doubles as the value text, so writing to either field changes the
        // same text.
        panel.txtShengWang = panel.rectSW.text;
        panel.tipObj = Line(body, "tipObj", 470, UiKit.SmallSize, UiKit.InkSoft).GameObject;
        panel.tipObj.GetComponent<Label>()!.Text = UiText.GetLang1("guibin_tip");
        panel.tipObj.GetComponent<Label>()!.Wrap = true;
        // Line makes its label 80 high; the wrapped tip needs more room, so its height is raised
        // to 120 after the fact. A size delta of 0 in x keeps the full width.
        panel.tipObj.RectTransform!.SizeDelta = new Vector2(0, 120);
        panel.maxFlag = Line(body, "maxFlag", 320, UiKit.BodySize, UiKit.Gold).GameObject;
        panel.maxFlag.GetComponent<Label>()!.Text = UiText.GetLang1("guibin_max");
        // The maximum text lies at 320, inside the progress row that spans 300 to 430, so it
        // starts hidden and the progress row is what shows first.
        panel.maxFlag.SetActive(false);
        return root;
    }

    /// <summary>A framed dialog named <paramref name="name"/> with its behaviour on the root.</summary>
    internal static (GameObject Root, KitPanel Frame, T Panel) Dialog<T>(string name, string title, Vector2 card) where T : Behaviour, new()
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, title, card);
        // The behaviour is added to the root, not to the frame, and its fields are still unset on
        // return: the caller must fill them.
        return (root, frame, root.AddComponent<T>());
    }

    /// <summary>A muted line of text across the top of a dialog's body.</summary>
    internal static Label Lead(GameObject body, string key, float height)
    {
        var label = UiKit.Text(body, "txtTip", UiText.GetLang1(key), UiKit.BodySize);
        label.Color = UiKit.InkSoft;
        label.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, height));
        return label;
    }

    /// <summary>A grid of item slots filling the body between the lead line and the buttons.</summary>
    internal static GameObject GoodsGrid(GameObject body, float top, float bottom)
    {
        var view = GameObject.CreateUI("itemView", body);
        view.RectTransform!.Stretch();
        // On a stretched rect the offsets are insets from the parent's edges, so the top one is
        // negative. They are set after Stretch, which sets up the rect they adjust.
        view.RectTransform.OffsetMin = new Vector2(0, bottom);
        view.RectTransform.OffsetMax = new Vector2(0, -top);
        // Four cells of 210 with no side gap take 840 in width. Nine goods make three rows, 760
        // high with the two gaps of 20.
        Columns(view, GoodsCell, new Vector2(0, 20), 4);
        return view;
    }

    internal static GridLayoutGroup Columns(GameObject view, Vector2 cell, Vector2 spacing, int count)
    {
        var grid = view.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        // The column count is fixed, so more items add rows downwards and never widen the grid.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = count;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return grid;
    }

    private static GameObject Toggle(GameObject body, string name, string key, KitButtonStyle style, Action onClick)
    {
        var button = UiKit.StyledButton(body, name, UiText.GetLang1(key), style, onClick);
        // Both toggles get this same corner, so the caller must keep one of them inactive.
        button.GameObject.RectTransform!.Place(Anchor.BottomLeft, position: Vector2.Zero, size: ToggleSize);
        return button.GameObject;
    }

    private static Label Line(GameObject body, string name, float top, float size, Engine.Rendering.Color color)
    {
        var label = UiKit.Text(body, name, "", size);
        label.Color = color;
        // The distance is given as a positive number downwards and negated here, since y grows
        // upwards.
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, 80));
        return label;
    }

    private static GameObject Row(GameObject body, string name, float top, float height = 70)
    {
        var row = GameObject.CreateUI(name, body);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, height));
        return row;
    }

    private static void Caption(GameObject row, string key)
    {
        var label = UiKit.Text(row, "txtCaption", UiText.GetLang1(key), UiKit.BodySize, TextAnchor.MiddleRight);
        label.Wrap = false;
        label.Color = UiKit.InkSoft;
        // The caption takes the left 55% of the row, aligned right, and Value starts at 57%,
        // aligned left. The two texts therefore meet around a gap of 2%, which is 14 on a row 700
        // wide. A size of zero makes each label exactly fill its anchored share.
        label.RectTransform!.Place(anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0.55f, 1), pivot: new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: Vector2.Zero);
    }

    private static Label Value(GameObject row, string name)
    {
        var label = UiKit.Text(row, name, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        // Without wrapping, a long value stays on its one line and does not break inside the low
        // row.
        label.Wrap = false;
        label.Color = UiKit.Seal;
        label.RectTransform!.Place(anchorMin: new Vector2(0.57f, 0), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: Vector2.Zero);
        return label;
    }
}
