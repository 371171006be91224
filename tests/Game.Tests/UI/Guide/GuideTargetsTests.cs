using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Fight;
using Game.Tests.Config.Readers;
using Game.Tests.UI.Main;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>
/// Every guide target on a screen that is built resolves to an object once that screen is built;
/// the guides wait on a path that resolves to nothing for ever. Screens not built yet are listed
/// as such, so a new screen's targets join here.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class GuideTargetsTests : IDisposable
{
    private readonly MainScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>How each built screen is put where the game puts it.</summary>
    private static readonly Dictionary<string, Action<MainScreenRig>> Built = new(StringComparer.Ordinal)
    {
        [GuideTargets.Main.Root] = r => r.Show(),
        [GuideTargets.Fight.Root] = r => FightStage.Build(r.Host.World.Scenes.ActiveScene),
        [GuideTargets.BossDetail.Root] = r => Popup(r, BossScreens.BuildDetailPanel),
        [GuideTargets.MissionPanel.Root] = r => Popup(r, MissionScreens.BuildPanel),
        [GuideTargets.SystemOpenPanel.Root] = r => Popup(r, SystemOpenTemplates.BuildPopup),
        [GuideTargets.BossWin.Root] = r => Popup(r, BossScreens.BuildWinPanel),
        [GuideTargets.PassLevel.Root] = r => Popup(r, BossScreens.BuildPassLevelPanel),
        [GuideTargets.YuQiPanel.Root] = r => Popup(r, YuQiScreens.BuildPanel),
        [GuideTargets.BossFail.Root] = r => Popup(r, BossScreens.BuildFailPanel),
        [GuideTargets.AdsOfferPanel.Root] = r => Popup(r, AdsTemplates.BuildTip),
        [GuideTargets.WuXuePanel.Root] = r => TabScreen(r, UIWuXuePanel.PanelName, WuXueScreen.Build),
        [GuideTargets.ShopPanel.Root] = r => TabScreen(r, UIShopPanel.PanelName, ShopTemplates.BuildPanel),
        [GuideTargets.FangshiPanel.Root] = r => TabScreen(r, UIFangshiPanel.PanelName, FangshiTemplates.BuildPanel),
    };

    // The bag's lines exist only for items held; the guided play walks them with the real bag.
    private static readonly HashSet<string> NotBuilt = new(StringComparer.Ordinal)
    {
        GuideTargets.BagPanel.Root,
    };

    public static TheoryData<string> BuiltScreens => new(Built.Keys);

    [Theory]
    [MemberData(nameof(BuiltScreens))]
    public void Every_target_of_a_built_screen_resolves(string root)
    {
        Built[root](rig);

        var screen = GuideTargets.Screens.Single(s => s.Root == root);
        var missing = screen.Paths.Where(path => rig.Host.World.Scenes.Find(path) is null).ToArray();
        Assert.True(missing.Length == 0, "no object at " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_screen_of_the_targets_is_either_checked_here_or_known_not_built()
    {
        var unaccounted = GuideTargets.Screens.Select(s => s.Root).Where(r => !Built.ContainsKey(r) && !NotBuilt.Contains(r));
        Assert.Empty(unaccounted);
        Assert.All(GuideTargets.Screens, s => Assert.All(s.Paths, p => Assert.StartsWith(s.Root + "/", p, StringComparison.Ordinal)));
    }

    public static TheoryData<int, string> NamedSoftGuides => new()
    {
        { 2, GuideTargets.Main.WuXueTab },     // the go guide of art-upgrade missions
        { 19, GuideTargets.Main.ZhenWuDian },  // after the all-pass tip: where the rebirth is
    };

    [Theory]
    [MemberData(nameof(NamedSoftGuides))]
    public void The_soft_guides_the_code_names_point_where_their_callers_expect(int softGuide, string target)
    {
        var soft = Table.Load<WeakGuidHelper>(File.ReadAllText(ContentRoot.Resolve("Config/weak_guid_cf.json")));

        Assert.Equal((true, target), (soft.IsUsePath(softGuide), soft.GetTargetPath(softGuide)));
    }

    /// <summary>A tab screen on the main screen's top layer, as its menu tab opens it.</summary>
    private static void TabScreen(MainScreenRig r, string name, Func<GameObject> build)
    {
        r.Show();
        PanelCatalog.Register(r.Host.World, name, build).Instantiate(r.Find("TopLayer"));
        r.Host.Step();
    }

    private static void Popup(MainScreenRig r, Func<GameObject> build)
    {
        var canvas = r.RootPanel.Parent!;
        var popups = UiFactory.Panel(canvas, GuideTargets.Popups[(canvas.Name.Length + 1)..]);
        build().SetParent(popups, false);
    }
}
