/*
 * Builds the shop tab and its stock tiles as object trees in code. BuildPanel makes the root and
 * its UIShopPanel, then passes both to the header, stock and bottom builders, which place the
 * children and store in the panel's fields those it updates later. Texts that depend on the shop's
 * state start empty and are filled by the panel's Refresh or the tile's Init. Tile does not run
 * while the panel is built: it is handed over as pref, and the panel calls it when the pool has no
 * entry to reuse.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The shop tab built in code: the header with level, wish list and GuiBin, the stock grid, and the refresh bar.</summary>
public static class ShopTemplates
{
    public const string UpgradeName = "btnUpgrade";
    /// <summary>
    /// Room kept for the header under the band. The card starts 16 below the band and is 230 - 24 =
    /// 206 tall, so it ends at 222 and leaves 8 before the stock area begins.
    /// </summary>
    public const float HeaderHeight = 230;
    /// <summary>
    /// Room kept for the refresh bar. The bar is 300 - 24 = 276 tall and raised by 12, so its top
    /// lies at 288, and the list, whose lower edge is at 300, stays 12 clear of it.
    /// </summary>
    public const float BottomHeight = 300;
    /// <summary>
    /// The height must hold the rows that Tile places by fixed offsets: the last visible one, the
    /// discounted price, starts at 366 and is 50 tall, so it ends at 416 of 420. Moving a row or
    /// adding one means checking this figure.
    /// </summary>
    public static readonly Vector2 TileSize = new(246, 420);
    private const float Margin = 36;
    private const string SilverCoin = "Currency/currency.spriteatlas[1]";

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIShopPanel.PanelName);
        root.RectTransform!.Stretch();
        // Added before the build steps, because they write to its fields and bind its click
        // handlers.
        var panel = root.AddComponent<UIShopPanel>();
        MainScreenTemplate.TabPaperUnderBand(root);
        // Vertical positions are negative downwards from the top edge, so the content starts one
        // band height below it, and the stock a further HeaderHeight down.
        float top = -MainScreenTemplate.BandHeight;
        BuildHeader(root, panel, top);
        BuildStock(root, panel, top - HeaderHeight);
        BuildBottom(root, panel);
        // CreateItem falls back to this when the pool returns nothing; without it a first visit,
        // with an empty pool, would show no tiles.
        panel.pref = parent => Tile(parent);
        return root;
    }

    private static void BuildHeader(GameObject root, UIShopPanel panel, float top)
    {
        var header = UiKit.PaperCard(root, "Header");
        header.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top - 16), size: new Vector2(-2 * Margin + 16, HeaderHeight - 24));

        panel.txtLvDesc = UiKit.Text(root, "txtLvDesc", "", UiKit.TitleSize, TextAnchor.MiddleLeft);
        panel.txtLvDesc.Wrap = false;
        panel.txtLvDesc.Color = UiKit.Seal;
        panel.txtLvDesc.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(Margin + 30, top - 36), size: new Vector2(330, 70));

        // Opened through OpenNoBlur, unlike the two other dialogs of this header, for the reason
        // given at that method.
        var upgrade = UiKit.PrimaryButton(root, UpgradeName, UiText.GetLang1("shop_upgrade_btn"), () => OpenNoBlur(UIShopUpgradePanel.PanelName));
        upgrade.GameObject.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(Margin + 30, top - 112), size: new Vector2(260, 100));
        panel.upgradeBtn = upgrade.GameObject;
        var red = UiFactory.Image(upgrade.GameObject, "RedPoint", UiKit.CommonSprite("hongdian"), UiKit.Seal);
        red.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-6, -6), size: new Vector2(32, 32));
        // The red dot is driven by this component, which gets the data module, the type string and
        // the object to show. The dot starts hidden, so it does not appear before a check has
        // asked for it.
        var dot = upgrade.GameObject.AddComponent<CheckRedAddin>();
        dot.data_ = DataEnum.Shop;
        dot.SetTypeStr("upgrade");
        dot.redShow = red.GameObject;
        red.GameObject.SetActive(false);
        // Takes exactly the place and size of the upgrade button. The panel's Refresh shows one of
        // the two, depending on whether the shop level is the highest, so they must be moved
        // together.
        var max = UiKit.Text(root, "maxShopFlag", UiText.GetLang1("shop_max_lv"), UiKit.BodySize, TextAnchor.MiddleLeft);
        max.Color = UiKit.Gold;
        max.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(Margin + 30, top - 112), size: new Vector2(260, 100));
        panel.maxShopFlag = max.GameObject;
        max.GameObject.SetActive(false);

        var wish = UiKit.SecondaryButton(root, "YuGouBtn", UiText.GetLang1("shop_yugou_btn"), () => Open(UIShopYuGouPanel.PanelName));
        wish.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(20, top - 64), size: new Vector2(230, 120));

        var enter = UiKit.SecondaryButton(root, "GuiBinEnter", "", () => Open(UIGuiBinPanel.PanelName));
        enter.GameObject.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-Margin - 24, top - 34), size: new Vector2(340, 170));
        var name = UiKit.Text(enter.GameObject, "txtName", UiText.GetLang1("shop_guibin_name"), UiKit.BodySize);
        name.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -12), size: new Vector2(0, 54));
        panel.txtGuiBinLv = UiKit.Text(enter.GameObject, "txtGuiBinLv", "", UiKit.BodySize);
        panel.txtGuiBinLv.Color = UiKit.Seal;
        panel.txtGuiBinLv.RectTransform!.Place(Anchor.MiddleStretch, position: new Vector2(0, -8), size: new Vector2(0, 50));
        panel.txtTalentAdd = UiKit.Text(enter.GameObject, "txtTalentAdd", "", UiKit.SmallSize - 6);
        panel.txtTalentAdd.Color = UiKit.InkSoft;
        panel.txtTalentAdd.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 10), size: new Vector2(0, 44));
        // The gate ties the entrance to the GuiBinLing system. It is kept on the panel because
        // Refresh asks it for the open state again and passes the answer back to it.
        var gate = enter.GameObject.AddComponent<SystemCheckAddin>();
        gate._type = ESystemType.GuiBinLing;
        panel.GuiBinEnter = gate;
    }

    private static void BuildStock(GameObject root, UIShopPanel panel, float top)
    {
        // Stretch makes the list fill the root; the offsets set after it then cut away the side
        // margins, the refresh bar below and, since top is negative, the band and header above.
        var list = UiFactory.ScrollView(root, "ItemScroll", vertical: true);
        list.MovementType = MovementType.Clamped;
        list.GameObject.RectTransform!.Stretch();
        list.GameObject.RectTransform.OffsetMin = new Vector2(Margin, BottomHeight);
        list.GameObject.RectTransform.OffsetMax = new Vector2(-Margin, top - 10);
        var grid = GameObject.CreateUI("itemView", list.Content!.GameObject);
        // Four tiles of 246 with three gaps of 6 need 4 * 246 + 3 * 6 = 1002 units of width. A
        // wider tile or a fifth column has to fit between the two side margins.
        ShopDialogTemplates.Columns(grid, TileSize, new Vector2(6, 24), 4).Padding = new RectPadding(0, 0, 20, 20);
        // As tall as its rows of tiles, so the list scrolls down to the last one.
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.itemView = grid;
    }

    private static void BuildBottom(GameObject root, UIShopPanel panel)
    {
        var bar = UiKit.PaperCard(root, "Bottom");
        bar.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 12), size: new Vector2(-2 * Margin + 16, BottomHeight - 24));

        // The bar has two columns, centred at 0.27 and 0.73 of its width: refreshing on the left,
        // the advertisement on the right. The handler is a method of the panel, which therefore
        // has to exist already.
        var refresh = UiKit.PrimaryButton(bar, "RefreshBtn", UiText.GetLang1("shop_refresh_btn"), panel.OnRefreshClick);
        refresh.GameObject.RectTransform!.Place(Anchor.At(new Vector2(0.27f, 1)), position: new Vector2(0, -26), size: UiKit.ButtonSize);
        panel.txtRefreshCnt = BarLine(bar, "txtRefreshCnt", 0.27f, 152);
        panel.txtRefreshTime = BarLine(bar, "txtRefreshTime", 0.27f, 200);
        panel.txtRefreshTime.Color = UiKit.InkSoft;

        // Created without a click handler, since the handler belongs to the UIAdsButton that is
        // added to this very button. The arguments and the finish callback are set before the
        // click is bound, so a click finds them ready.
        var ads = UiKit.SecondaryButton(bar, "AdsButton", UiText.GetLang1("shop_ads_btn"));
        ads.GameObject.RectTransform!.Place(Anchor.At(new Vector2(0.73f, 1)), position: new Vector2(0, -26), size: UiKit.ButtonSize);
        var play = ads.GameObject.AddComponent<UIAdsButton>();
        play.SetAdsArgs("ads_shop_refresh_btn", "");
        play.adsFinish = panel.OnAdsFinish;
        ads.OnClick.Add(play.OnAdsClick);
        panel.AdsButton = ads.GameObject;
        // A child of the button, so it disappears with it during the cooldown. The pivot at the
        // top edge and the offset of -18 hang the text below the button instead of inside it.
        panel.txtAds = UiKit.Text(ads.GameObject, "txtAds", "", UiKit.SmallSize);
        panel.txtAds.Wrap = false;
        panel.txtAds.Color = ColorText.Additive;
        panel.txtAds.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, -18), size: new Vector2(60, 48), pivot: new Vector2(0.5f, 1));
        // A child of the bar and not of the button, because it is shown just while the button is
        // hidden; under the button it would vanish too.
        panel.txtCdTime = BarLine(bar, "txtCdTime", 0.73f, 90);
        panel.txtCdTime.Color = UiKit.InkSoft;
        panel.txtCdTime.GameObject.SetActive(false);
    }

    /// <summary>
    /// The x is a fraction of the bar's width and top the distance down from its upper edge. Lines
    /// are 46 tall, so the two at 152 and 200 sit 2 apart, the second ending at 246 within the
    /// bar's 276.
    /// </summary>
    private static Label BarLine(GameObject bar, string name, float x, float top)
    {
        var label = UiKit.Text(bar, name, "", UiKit.SmallSize);
        label.Wrap = false;
        label.RectTransform!.Place(Anchor.At(new Vector2(x, 1)), position: new Vector2(0, -top), size: new Vector2(420, 46));
        return label;
    }

    /// <summary>One stock tile: the item slot on top, then kind, price, discounted price and the lock mark.</summary>
    public static UIShopItem Tile(GameObject parent)
    {
        // The item slot itself becomes the tile: its root is resized and the other parts are hung
        // on it. The slot must bring a child named Frame and a Button, as both are used below
        // without a null check.
        var slot = ItemTemplates.Slot(parent, UIShopItem.PoolKey, withCount: false);
        var root = slot.GameObject;
        root.RectTransform!.SizeDelta = TileSize;
        slot.isCanShowItemDetail = false;
        var back = UiKit.PaperCard(root, "Back");
        back.RectTransform!.Stretch();
        // Siblings draw in order, so the paper has to come first or it would cover the slot's own
        // parts, which already exist.
        back.SetAsFirstSibling();
        root.Find("Frame")!.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -20), size: ItemTemplates.SlotFrame);
        slot.txtName!.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -206), size: new Vector2(-12, ItemTemplates.NameHeight));
        var entry = root.AddComponent<UIShopItem>();
        entry.item = slot;
        entry.txtLittleType = TileLine(root, "txtLittleType", -260, UiKit.InkSoft);
        entry.txtLittleType.FontSize = UiKit.SmallSize - 4;

        var price = GameObject.CreateUI("Price", root);
        price.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -310), size: new Vector2(0, 50));
        SilverIcon(price);
        entry.txtPrice = PriceText(price, "txtPrice", UiKit.Ink);
        // The strike through the list price. It hangs under the price row, is centred 15 right of
        // the middle and reaches from -40 to 70; RefreshZheKou switches it together with the
        // discounted row.
        var line = UiFactory.Image(price, "zheKouLine", color: UiKit.Seal);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.Centre, position: new Vector2(15, 0), size: new Vector2(110, 4));
        entry.zheKouLine = line.GameObject;

        var discounted = GameObject.CreateUI("zheKouObj", root);
        discounted.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -366), size: new Vector2(0, 50));
        SilverIcon(discounted);
        entry.txtZheKouPrice = PriceText(discounted, "txtZheKouPrice", UiKit.Seal);
        entry.zheKouObj = discounted;

        var mark = UiFactory.Image(root, "Lock", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        // Pictures laid over the tile do not take the pointer, so a tap on them still reaches the
        // tile's button.
        mark.RaycastTarget = false;
        mark.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(56, -46), size: new Vector2(64, 64));
        UiKit.Text(mark.GameObject, "txtLock", UiText.GetLang1("shop_locked_mark"), UiKit.SmallSize).Color = UiKit.OnSeal;
        mark.GameObject.Find("txtLock")!.RectTransform!.Stretch();
        entry.Lock = mark.GameObject;
        // An empty object that gives the tile's Unlock field a target; RefreshLockState keeps it
        // hidden, so an unlocked tile bears no mark.
        var unlock = GameObject.CreateUI("Unlock", root);
        entry.Unlock = unlock;
        unlock.SetActive(false);
        entry.txtWeight = TileLine(root, "txtWeight", -410, UiKit.Grey);
        // The draw weight is a tuning figure, not for players.
        entry.txtWeight.GameObject.SetActive(false);
        root.GetComponent<Button>()!.OnClick.Add(entry.OnClick);
        return entry;
    }

    private static Label TileLine(GameObject root, string name, float top, Color color)
    {
        var label = UiKit.Text(root, name, "", UiKit.SmallSize);
        label.Wrap = false;
        label.Color = color;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top), size: new Vector2(-12, 46));
        return label;
    }

    /// <summary>
    /// The icon spans -90 to -34 from the row's centre, and PriceText begins at -30, which leaves a
    /// gap of 4. Change the two together.
    /// </summary>
    private static void SilverIcon(GameObject row)
    {
        var icon = UiFactory.Image(row, "icon");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.Centre, position: new Vector2(-62, 0), size: new Vector2(56, 56));
        // The coin of the currency atlas, held to the line's height.
        GlobalFunc.LoadSpriteToImage(SilverCoin, icon, null, isNoNative: true);
    }

    private static Label PriceText(GameObject row, string name, Color color)
    {
        var label = UiKit.Text(row, name, "", UiKit.SmallSize, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.Color = color;
        label.RectTransform!.Stretch();
        // Moves the left edge to the row's middle and then 30 to the left, so prices start at the
        // same x beside the coin whatever their length.
        label.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        label.RectTransform.OffsetMin = new Vector2(-30, 0);
        return label;
    }

    /// <summary>
    /// Without a panel manager the call does nothing, so a click has no effect rather than failing.
    /// </summary>
    internal static void Open(string name) => UIOpenPanelMgr.Instance()?.OpenPanel(name);

    // The level-up panel waits on its advertisement's answer, so the offer must not replace it.
    internal static void OpenNoBlur(string name) => UIOpenPanelMgr.Instance()?.NoBlurOpenPanelCall(name);
}
