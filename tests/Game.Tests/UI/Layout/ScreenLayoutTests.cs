using System.Numerics;
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// Every screen the game registers, opened in the running game at the portrait reference size
/// with the largest amounts a long run reaches: no text runs out of its box and no two sibling
/// texts or buttons lie over each other.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ScreenLayoutTests : RunningGame
{
    // Far beyond any run's income: every amount shows in its longest form.
    private static readonly BigInteger Hoard = BigInteger.Parse("987654321987654321987");

    [Fact]
    public void Every_screen_shows_its_texts_whole_and_apart_with_the_largest_amounts()
    {
        using var rig = Started();
        Fill();
        rig.Step(5);
        var faults = new List<string>();
        faults.AddRange(LayoutFaults.Find(MainScreen(rig)).Select(f => "main screen: " + f));
        foreach (var name in PanelCatalog.Names)
            faults.AddRange(Opened(rig, name).Select(f => name + ": " + f));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Screens that show nothing much until their caller fills them, filled with the most they can show.</summary>
    private static readonly string[] FilledScreens =
    [
        UIShopYuGouDetailPanel.PanelName, UIBagUpgradePanel.PanelName, UIShopYuGouSuccessPanel.PanelName, UIShopItemDetailPanel.PanelName,
        UIShenQiDetailPanel.PanelName, UICommonBuyItemPanel.PanelName, UICommonSellTipPanel.PanelName, UIBagSellPanel.PanelName,
        UIItemDetailPanel.PanelName, UIAttriShenQiDetailPanel.PanelName, UIAdsRewardFanBeiPanel.PanelName, UIZiChanUpgradePanel.PanelName,
        UIDuiJueFightResultPanel.PanelName,
    ];

    public static TheoryData<string> Filled => new(FilledScreens);

    internal static readonly HashSet<string> FilledNames = FilledScreens.ToHashSet();

    // Far above every price of the exchange tables (hundreds at most).
    private const long TablePriceBound = 9_999_999;

    // A spear, tilted in its frame.
    private const int LongSpear = 11020;

    internal static void FillIn(string name, GameObject screen)
    {
        var pool = HelperMgr.Get<ShopItemPoolHelper>().config.root;
        var artefacts = DataLinks.Table<ShenQiHelper>();
        int longestArtefact = Enumerable.Range(0, artefacts.GetLen()).Select(artefacts.GetIdByIndex).MaxBy(id => artefacts.GetNameById(id).Length + artefacts.GetDesc_ById(id).Length);
        if (screen.GetComponent<UIShopYuGouDetailPanel>() is { } wish)
            // Every good the shop sells: all the names, the longest among them.
            wish.InitWithSearchItem(pool.Select(row => row.item_id).Distinct().ToList());
        else if (screen.GetComponent<UIBagUpgradePanel>() is { } upgrade) upgrade.Init(() => { });
        else if (screen.GetComponent<UIShopYuGouSuccessPanel>() is { } hits) hits.Init(pool.Select(row => row.shop_id).ToList(), () => { });
        else if (screen.GetComponent<UIShopItemDetailPanel>() is { } good) good.Init(PlayerData.GetDataForId<Game.Data.Shop>(DataEnum.Shop).GetShopItems()[0]);
        else if (screen.GetComponent<UIShenQiDetailPanel>() is { } artefact) artefact.Init(longestArtefact, null);
        else if (screen.GetComponent<UICommonBuyItemPanel>() is { } buy) buy.Init(pool[0].item_id, CurrencyEnum.YinLiang, TablePriceBound, () => true);
        else if (screen.GetComponent<UICommonSellTipPanel>() is { } giveBack) giveBack.Init(CurrencyEnum.YinLiang, long.MaxValue, "", () => true);
        else if (screen.GetComponent<UIBagSellPanel>() is { } sell) sell.Init(int.MaxValue, () => { });
        else if (screen.GetComponent<UIItemDetailPanel>() is { } item) item.Init(LongSpear);
        else if (screen.GetComponent<UIAttriShenQiDetailPanel>() is { } owned) owned.Init(longestArtefact);
        else if (screen.GetComponent<UIAdsRewardFanBeiPanel>() is { } doubled) doubled.Init((int)CurrencyEnum.YinLiang, long.MaxValue, 2, 5);
        else if (screen.GetComponent<UIZiChanUpgradePanel>() is { } property) property.SetFangshiId(HelperMgr.Get<FangshiHelper>().config.root.Length);
        else if (screen.GetComponent<UIDuiJueFightResultPanel>() is { } duel) duel.Init(true, long.MaxValue, long.MaxValue / 2, 0.5f, null);
        else throw new ArgumentException("no way to fill " + name);
    }

    [Theory]
    [MemberData(nameof(Filled))]
    public void A_filled_screen_keeps_its_rows_texts_and_buttons_apart(string name)
    {
        using var rig = Started();
        Fill();
        GameObject? shown = null;
        UIOpenPanelMgr.Instance()!.NoBlurNohideOpenPanelCall(name, screen => FillIn(name, shown = screen));
        // Long lists come a row at a time.
        rig.StepSeconds(10);

        Assert.NotNull(shown);
        var faults = LayoutFaults.Find(shown);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The most a long run shows: every currency hoarded, attributes in the billions, every artefact owned, a refresh spent (its countdown shows), YuQi bursting.</summary>
    internal static void Fill()
    {
        var currency = PlayerData.GetCurrency();
        foreach (var kind in Enum.GetValues<CurrencyEnum>().Where(k => k is not CurrencyEnum.Null and not CurrencyEnum.Max))
            currency.AddValue(kind, Hoard - currency.GetValue(kind), false);
        var hall = PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);
        hall.PassLevel();
        var artefacts = DataLinks.Table<ShenQiHelper>();
        for (int i = 0; i < artefacts.GetLen(); i++) hall.AddShenQi(artefacts.GetIdByIndex(i));
        PlayerData.GetDataForId<Game.Data.Shop>(DataEnum.Shop).ExecuteRefresh();
        // Attributes of ten digits and a power of more.
        var bag = PlayerData.GetDataForId<Game.Data.Bag>(DataEnum.Bag);
        foreach (var raise in new Action<int>[] { bag.GM_AddGenJi, bag.GM_AddJianYi, bag.GM_AddQiangYi, bag.GM_AddDaoYi, bag.GM_AddShenFa, bag.GM_AddZhenQi, bag.GM_AddShouYi, bag.GM_AddFuYuan })
            raise(1_000_000_000);
        var yuQi = PlayerData.GetDataForId<YuQi>(DataEnum.YuQi);
        yuQi.Unlock();
        yuQi.StartBurst();
    }

    private static GameObject MainScreen(StartupRig rig) =>
        rig.World.Scenes.Find("Canvas/RootPanel/MainPanel") ?? throw new InvalidOperationException("no main screen");

    /// <summary>The faults of a screen on every page of its tabs, its lists scrolled to their ends.</summary>
    private static List<string> Opened(StartupRig rig, string name)
    {
        GameObject? shown = null;
        UIOpenPanelMgr.Instance()!.NoBlurNohideOpenPanelCall(name, screen =>
        {
            shown = screen;
            if (FilledNames.Contains(name)) FillIn(name, screen);
        });
        rig.Step(10);
        if (shown is not { IsAlive: true }) return [];
        var faults = new List<string>();
        if (LayoutFaults.Backdrop(shown, Canvas(rig)) is { } backdrop) faults.Add(backdrop);
        var tabs = shown.GetComponentInChildren<TapGroup>();
        for (int page = 0; page < Math.Max(1, tabs?.GetTapNum() ?? 0); page++)
        {
            tabs?.ChangeTapToIndex(page);
            // Long lists come a row at a time; a filled one is the longest.
            rig.StepSeconds(FilledNames.Contains(name) ? 10 : 2);
            faults.AddRange(LayoutFaults.Find(shown));
            faults.AddRange(LayoutFaults.ListEnds(shown, () => rig.Step(2)));
        }
        shown.DestroyImmediate();
        rig.Step(2);
        return faults.Distinct().ToList();
    }

    private static RectTransform Canvas(StartupRig rig) =>
        rig.World.Scenes.Find(GlobalFunc.CanvasPath)?.RectTransform ?? throw new InvalidOperationException("no canvas");
}
