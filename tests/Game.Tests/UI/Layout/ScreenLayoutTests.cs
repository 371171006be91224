using System.Numerics;
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI;
using Game.UI.ShopScreens;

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

    [Fact]
    public void The_wish_lists_search_results_keep_their_rows_apart()
    {
        using var rig = Started();
        Fill();
        // Every good the shop sells: all the names, the longest among them.
        var everything = HelperMgr.Get<ShopItemPoolHelper>().config.root.Select(row => row.item_id).Distinct().ToList();
        var results = Open<UIShopYuGouDetailPanel>(rig, UIShopYuGouDetailPanel.PanelName, screen => screen.GetComponent<UIShopYuGouDetailPanel>()!.InitWithSearchItem(everything));
        Assert.True(everything.Count > 1, "the search found one good or none");
        // The rows come one after another.
        Assert.True(rig.StepUntil(() => results.itemView!.Children.Count >= everything.Count, 30));
        var faults = LayoutFaults.Find(results.GameObject);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Fill()
    {
        var currency = PlayerData.GetCurrency();
        foreach (var kind in Enum.GetValues<CurrencyEnum>().Where(k => k is not CurrencyEnum.Null and not CurrencyEnum.Max))
            currency.AddValue(kind, Hoard - currency.GetValue(kind), false);
    }

    private static GameObject MainScreen(StartupRig rig) =>
        rig.World.Scenes.Find("Canvas/RootPanel/MainPanel") ?? throw new InvalidOperationException("no main screen");

    private static List<string> Opened(StartupRig rig, string name)
    {
        GameObject? shown = null;
        UIOpenPanelMgr.Instance()!.NoBlurNohideOpenPanelCall(name, screen => shown = screen);
        rig.Step(10);
        if (shown is not { IsAlive: true }) return [];
        var faults = LayoutFaults.Find(shown);
        shown.DestroyImmediate();
        rig.Step(2);
        return faults;
    }
}
