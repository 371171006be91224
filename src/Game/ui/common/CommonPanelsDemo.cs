/*
 * Stands up a small world of its own to show the shared panels without the rest of the game.
 * CreateWorld installs the platform, loads the tables, seeds the player's currency and then loads
 * one scene, whose content Build creates. Build lays out the page from top to bottom and leaves
 * the first dialog to a component that opens it on Start. The opener buttons go through the same
 * panel manager and Init calls as the game's panels, with callbacks made for the demo. Player data
 * and tables are shared singletons, so they have to be ready before the scene is built.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// A debug screen of the shared panels: item slots of every kind, the kit's pieces and widgets,
/// and buttons opening the dialog, the detail, buy and give-back panels. It opens with the
/// dialog shown. It plays a fresh player whose progress is not saved.
/// </summary>
public static class CommonPanelsDemo
{
    public const string SceneName = "CommonPanelsDemo";
    public const string CanvasName = "Canvas";
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Silver, reputation, a sword, a spear, a sabre, armour, a red sword, cloth, a manual, a curio.</summary>
    public static readonly int[] SlotItems = [1, 2, 10000, 11010, 12010, 13010, 10100, 20201, 30010, 14010];

    public const int ShopItem = 10100;
    public const long ShopPrice = 1500;

    /// <summary>A world showing the screen; null when the tables cannot be read.</summary>
    public static World? CreateWorld()
    {
        // Installed before the tables and the player data are touched, so that whatever asks
        // PlatformMgr for the current platform from here on finds one.
        PlatformMgr.Install(new SDKBass());
        var tables = HelperMgr.Instance();
        // The completion callback is empty because the result is read from LastLoadError straight
        // after the call, which takes the load to have ended by then.
        tables.ConfigHelper(() => { });
        // A failed load is read from this property, so it must be checked before anything uses a
        // table. Returning here also means that no world is created or made current.
        if (tables.LastLoadError is { } error)
        {
            Log.Error("The panels view needs the configuration tables: " + error);
            return null;
        }
        // TableText gets its colour names through this assignable hook, so it is set before the
        // scene creates the first item slot.
        TableText.ColorName = GlobalFunc.GetColorName;
        UiLinks.Connect();
        PlayerData.Instance().CtorLastCheck();
        // Gives the currency box in Widgets an amount to show. ShengWang, which the price button
        // and the buy panel compare with their price, gets nothing here.
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, 12000, false);
        var world = new World();
        world.MakeCurrent();
        world.ClearColor = UiKit.Paper;
        // The builder is registered under the name first, because LoadScene on the next line finds
        // the scene by that name.
        world.Scenes.Register(SceneName, Build);
        world.Scenes.LoadScene(SceneName);
        return world;
    }

    /// <summary>
    /// Runs as the scene's builder when LoadScene is called. The shared templates go into this
    /// scene's world before anything can open a panel from them.
    /// </summary>
    private static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, CanvasName, Reference).GameObject;
        CommonLinks.RegisterInto(scene.World);
        var page = UiFactory.Panel(canvas, MainCanvasLayers.RootPanelName);
        // The background is made before the title, slots and widgets that share its parent, and it
        // stretches over the whole page.
        var back = UiFactory.Image(page, "Paper", color: UiKit.Paper);
        back.RectTransform!.Stretch();
        MainCanvasLayers.Build(canvas);
        var title = UiKit.Text(page, "Title", "通用面板", UiKit.TitleSize);
        title.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -120), size: new Vector2(900, 100));
        Slots(page);
        Widgets(page);
        Openers(page);
        MotionWidgetsDemo.AddOpener(page);
        // The dialog opens from a component's Start and not from here, so the request comes once
        // the scene is in place and not while it is still being built.
        scene.CreateRoot("OpenDialog").AddComponent<OpenDialogOnStart>();
    }

    /// <summary>
    /// Ten slots fill two rows of five: 5 × 200 plus 4 gaps of 8 is 1032 of the 1040 width, and 2 ×
    /// 240 plus one gap of 20 is 500 of the 520 height. More items, or larger cells, need a larger
    /// grid.
    /// </summary>
    private static void Slots(GameObject page)
    {
        var grid = GameObject.CreateUI("Slots", page);
        grid.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -240), size: new Vector2(1040, 520));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 240);
        layout.Spacing = new Vector2(8, 20);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The counts grow with the slot, from 1234 in Slot1 to 12340 in Slot10, so both four-digit
        // and five-digit numbers can be checked.
        for (int i = 0; i < SlotItems.Length; i++) ItemTemplates.Slot(grid, "Slot" + (i + 1)).Init(SlotItems[i], (i + 1) * 1234L);
    }

    private static void Widgets(GameObject page)
    {
        var card = UiKit.PaperCard(page, "Widgets");
        card.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -820), size: new Vector2(1000, 540));
        var buttons = UiKit.ButtonRow(card, "Styles", 380);
        buttons.GetComponent<HorizontalLayoutGroup>()!.Spacing = 20;
        // Walks the enum itself, so a newly added style shows up without a change here; it takes
        // the default caption until the switch names it.
        foreach (var style in Enum.GetValues<KitButtonStyle>())
            UiKit.StyledButton(buttons, style.ToString(), style switch { KitButtonStyle.Primary => "出招", KitButtonStyle.Grey => "未开启", _ => "收招" }, style)
                .GameObject.RectTransform!.SizeDelta = new Vector2(290, 120);
        UiKit.StarStrip(card, "Stars", 5, 3).GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(-220, -230), size: new Vector2(280, 56));
        UiKit.ProgressBar(card, "Bar").SetValue(7, 10);
        // The bar is looked up by the name given on the line above, so the two strings must stay
        // the same; a mismatch makes Find return nothing to place.
        card.Find("Bar")!.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(180, -230), size: new Vector2(460, 48));
        var price = TradeTemplates.PriceButton(card, () => { });
        // Overrides the bottom-centre place that PriceButton gives itself for the buy panel.
        price.GameObject.RectTransform!.Place(Anchor.BottomLeft, position: new Vector2(40, 60), size: TradeTemplates.PriceButtonSize);
        price.InitResume(ShopPrice, PlayerData.GetCurrency().GetValue(CurrencyEnum.ShengWang));
        // No buy panel runs its Init here to set the icon, so the currency is written straight to
        // the component, found by the same path the buy panel uses.
        price.GameObject.Find(UICommonBuyItemPanel.ResumeIconPath)!.GetComponent<CurrencyIconShow>()!.itemType = CurrencyEnum.ShengWang;
        HelpTemplates.HelpButton(card, ESystemHelpType.ZJShiLian).GameObject.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-30, 85), size: new Vector2(HelpTemplates.ButtonSize, HelpTemplates.ButtonSize));
        var box = GameObject.CreateUI("CurrencyBox", card);
        box.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-140, 85), size: new Vector2(300, 80));
        var currency = box.AddComponent<CurrencyBox>();
        currency.Icon = UiFactory.Image(box, "Icon");
        currency.Icon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(36, 0), size: new Vector2(64, 64));
        currency.cntShow = UiKit.Text(box, "cnt", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        currency.cntShow.RectTransform!.Stretch();
        // The amount starts 110 units in, which keeps it clear of the 64 wide icon placed at 36.
        currency.cntShow.RectTransform.OffsetMin = new Vector2(110, 0);
        currency._enum = CurrencyEnum.YinLiang;
        currency.isInitMyData = true;
        GlobalFunc.LoadCurrencyToImage(CurrencyEnum.YinLiang, currency.Icon);
    }

    /// <summary>
    /// Four buttons of 240 with three gaps of 20 take 1020 of the 1080 reference width, so a fifth
    /// button of this size would not fit in the row.
    /// </summary>
    private static void Openers(GameObject page)
    {
        var row = UiKit.ButtonRow(page, "Openers", 160);
        row.GetComponent<HorizontalLayoutGroup>()!.Spacing = 20;
        foreach (var (name, caption, open) in new (string, string, Action)[]
                 {
                     ("Dialog", "对话框", ShowDialog), ("Detail", "详情", () => UIItemDetailPanel.Open(ShopItem)),
                     ("Buy", "兑换", OpenBuy), ("Sell", "归还", OpenSell),
                 })
            UiKit.SecondaryButton(row, name, caption, open).GameObject.RectTransform!.SizeDelta = new Vector2(240, 120);
    }

    /// <summary>
    /// The one action passed only shows a toast, so answering the dialog changes no player data and
    /// it can be opened again at will.
    /// </summary>
    public static void ShowDialog() =>
        GlobalFunc.ShowDialogPanel("", "少侠确定要挑战此关首领吗？\n败北将损失本次挑战机会。", () => GlobalFunc.MorePiaoZi("出招！"), "", "", null, true, false);

    /// <summary>
    /// The callback returns false every time, so the panel never counts as paid: it stays open,
    /// charges nothing and lets the button be pressed again. Without a panel manager the call does
    /// nothing.
    /// </summary>
    public static void OpenBuy() => UIOpenPanelMgr.Instance()?.OpenPanel(UICommonBuyItemPanel.PanelName, panel =>
        panel.GetComponent<UICommonBuyItemPanel>()?.Init(ShopItem, CurrencyEnum.ShengWang, ShopPrice, () =>
        {
            GlobalFunc.MorePiaoZi("声望不足");
            return false;
        }));

    /// <summary>
    /// Refund(1500, 60) gives 900. The callback reports success, so each confirmed panel really
    /// adds 900 YinLiang to the demo's player.
    /// </summary>
    public static void OpenSell() => UIOpenPanelMgr.Instance()?.OpenPanel(UICommonSellTipPanel.PanelName, panel =>
        panel.GetComponent<UICommonSellTipPanel>()?.Init(CurrencyEnum.YinLiang, UICommonSellTipPanel.Refund(ShopPrice, 60),
            "归还此物可得回六成银两，确定归还？", () => true));

    private sealed class OpenDialogOnStart : Behaviour
    {
        protected override void Start() => ShowDialog();
    }
}
