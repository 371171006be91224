using Game.Core;

namespace Game.UI;

/// <summary>
/// Every scene path the step guide and the soft guide point at, grouped by the screen that holds
/// the object. The guide tables name only paths listed here; a screen built later takes the names
/// given here for its objects.
/// </summary>
public static class GuideTargets
{
    public const string MainPanel = GlobalFunc.CanvasPath + "/" + MainCanvasLayers.RootPanelName + "/" + MainScreenTemplate.Name;
    public const string TopLayer = MainPanel + "/TopLayer";

    /// <summary>Where the managed screens open, each under its own name.</summary>
    public const string Popups = GlobalFunc.OpenPanelMgrPath;

    /// <summary>The fight stage, a scene root beside the canvas.</summary>
    public static class Fight
    {
        public const string Root = "FightUI";
        public const string Area = Root + "/Fight/FightArea";
    }

    /// <summary>The main screen: menu tabs, side entries, the mission tracker and the boss button.</summary>
    public static class Main
    {
        public const string Root = MainPanel;
        public static readonly string WuXueTab = Tab("UIWuXuePanel");
        public static readonly string BagTab = Tab("UIBagPanel");
        public static readonly string MainTab = Tab("");
        public static readonly string ShopTab = Tab("UIShopPanel");
        public static readonly string FangshiTab = Tab("UIFangshiPanel");
        public const string YuQi = Root + "/L/YuQiBtn";
        public const string ZhenWuDian = Root + "/L/ZhenWuDianBtn";
        public const string Mission = Root + "/L/Mission";
        public const string BossButton = Root + "/BossSlot/BossEnterBtn/button";

        private static string Tab(string screen) => Root + "/Menu/" + MainMenu.Tabs.Single(t => t.Screen == screen).Name;
    }

    public static class MissionPanel
    {
        public const string Root = Popups + "/UIMissionPanel";
        public const string Claim = Root + "/Card/Body/Buttons/btnGet";
        public const string Close = Root + "/Card/CloseBtn";
    }

    /// <summary>The popup that announces a newly opened system.</summary>
    public static class SystemOpenPanel
    {
        public const string Root = Popups + "/" + Data.ISystemOpenPopup.PanelName;
        public const string Ok = Root + "/Card/Body/Buttons/OkBtn";
    }

    /// <summary>The boss fight's result and the next level's announcement.</summary>
    public static class BossWin
    {
        public const string Root = Popups + "/" + BossScreens.WinPanelName;
        public const string Close = Root + "/Card/Body/Buttons/btnClose";
    }

    /// <summary>The lost boss fight: its hint that leads to raising the arts.</summary>
    public static class BossFail
    {
        public const string Root = Popups + "/" + BossScreens.FailPanelName;
        public const string WuXueHint = Root + "/Card/Body/hints/WuXueItem";
    }

    /// <summary>The advertisement offered when the silver is short.</summary>
    public static class AdsOfferPanel
    {
        public const string Root = Popups + "/" + AdsOffers.PanelName;
        public const string Cancel = Root + "/Card/Body/Buttons/CancelBtn";
    }

    /// <summary>The auto attack's screen, opened from its side entry.</summary>
    public static class YuQiPanel
    {
        public const string Root = Popups + "/" + UIYuQiPanel.PanelName;
        public const string Close = Root + "/Card/CloseBtn";
    }

    public static class PassLevel
    {
        public const string Root = Popups + "/" + BossScreens.PassLevelPanelName;
        public const string Close = Root + "/Card/Body/Buttons/btnClose";
    }

    public static class BossDetail
    {
        public const string Root = Popups + "/" + BossScreens.DetailPanelName;
        public const string Fight = Root + "/Card/Body/Buttons/btnFight";
    }

    public static class WuXuePanel
    {
        public const string Root = TopLayer + "/UIWuXuePanel";
        public const string Upgrade = Root + "/btnUpgrade";
    }

    public static class BagPanel
    {
        public const string Root = TopLayer + "/UIBagPanel";
        public const string Upgrade = Root + "/btnUpgrade";

        /// <summary>The first road's manuals and pieces to wear; list lines are named by item id.</summary>
        public const string TuNaBook = Root + "/ItemScroll/Viewport/Content/bagItem34010";
        public const string IronSword = Root + "/ItemScroll/Viewport/Content/bagItem10010";
        public const string CaoShangFeiBook = Root + "/ItemScroll/Viewport/Content/bagItem33010";
        public const string ClothShirt = Root + "/ItemScroll/Viewport/Content/bagItem13011";

        /// <summary>The detail block's actions: learn a book, wear a piece.</summary>
        public const string Study = Root + "/Detail/Buttons/btnStudy";
        public const string Wear = Root + "/Detail/Buttons/btnWear";
    }

    public static class ShopPanel
    {
        public const string Root = TopLayer + "/UIShopPanel";
        public const string Upgrade = Root + "/btnUpgrade";
    }

    public static class FangshiPanel
    {
        public const string Root = TopLayer + "/UIFangshiPanel";
        public const string InnOpen = Root + "/KeZhanCard/SystemOpen/OpenBtn";
    }

    /// <summary>One screen's root and the paths under it.</summary>
    public sealed record Screen(string Root, IReadOnlyList<string> Paths);

    public static IReadOnlyList<Screen> Screens { get; } =
    [
        new(Fight.Root, [Fight.Area]),
        new(Main.Root, [Main.WuXueTab, Main.BagTab, Main.MainTab, Main.ShopTab, Main.FangshiTab, Main.YuQi, Main.ZhenWuDian, Main.Mission, Main.BossButton]),
        new(MissionPanel.Root, [MissionPanel.Claim, MissionPanel.Close]),
        new(SystemOpenPanel.Root, [SystemOpenPanel.Ok]),
        new(BossWin.Root, [BossWin.Close]),
        new(PassLevel.Root, [PassLevel.Close]),
        new(YuQiPanel.Root, [YuQiPanel.Close]),
        new(BossFail.Root, [BossFail.WuXueHint]),
        new(AdsOfferPanel.Root, [AdsOfferPanel.Cancel]),
        new(BossDetail.Root, [BossDetail.Fight]),
        new(WuXuePanel.Root, [WuXuePanel.Upgrade]),
        new(BagPanel.Root, [BagPanel.TuNaBook, BagPanel.IronSword, BagPanel.CaoShangFeiBook, BagPanel.ClothShirt, BagPanel.Upgrade, BagPanel.Study, BagPanel.Wear]),
        new(ShopPanel.Root, [ShopPanel.Upgrade]),
        new(FangshiPanel.Root, [FangshiPanel.InnOpen]),
    ];

    private static readonly HashSet<string> Known = Screens.SelectMany(s => s.Paths).ToHashSet(StringComparer.Ordinal);

    public static bool Contains(string path) => Known.Contains(path);
}
