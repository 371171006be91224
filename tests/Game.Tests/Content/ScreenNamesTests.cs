/*
 * Tests the ScreenNames collector on a small made-up source tree, then uses it on the real sources
 * and tables to find screens opened by name without a registered template. The second test wires
 * up the game's static links first and resets them afterwards. Names in Parts and StillToCome are
 * exempt, so a finished screen should leave the latter list to be checked.
 */
using Engine.Assets;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.Content;

[Collection(StartupCollection.Name)]
public sealed class ScreenNamesTests : IDisposable
{
    // Names the code gives to parts inside a screen, never opened on their own.
    private static readonly string[] Parts =
    [
        "UIZhenWuDian_MiZangPanel", "UIZhenWuDian_FengYunPanel", "UIDuiJue_InfoPanel", "UIDuiJue_YanWuPanel",
        "UIZJShiLian_InfoPanel", "UIZJShiLian_CangJingGePanel",
    ];

    // Screens of the modes still being built; their entries stay hidden until they exist.
    private static readonly string[] StillToCome =
    [
        "UIWxRankPanel", "UIWuLinDaHuiRankPanel", "UIZJShiLianRankPanel", "UIZJShiLianRankRewardPanel",
    ];

    /// <summary>
    /// xUnit creates one instance per test, so each test gets its own folder, and Dispose removes
    /// it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wuxia-screens-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Collects_screen_literals_and_path_ends_from_code_and_guide_paths_from_tables_but_not_comments()
    {
        // The UIItem line yields nothing: its first literal does not end in Panel and its second
        // does not start with UI. UIShopPanel counts because a slash may stand on either side of a
        // name.
        Write("src/ui/A.cs", """
            public const string PanelName = "UIBagPanel";
            var path = Root + "/UIMissionPanel";
            var button = TopLayer + "/UIShopPanel/btnUpgrade";
            // "UICommentedPanel" is only talked about
            /// <summary>The screen "UIDocPanel".</summary>
            var other = "UIItem" + "NotAPanelName";
            """);
        // Sits under obj, which the collector skips, so its panel must not appear in the result.
        Write("src/obj/Gen.cs", "var x = \"UIBuildOutputPanel\";");
        Write("config/guid_cf.json", """{"root":[{"path":"Canvas/OpenPanelMgr/UIBossDetailPanel/Card"},{"path":"Canvas/RootPanel/MainPanel/TopLayer/UIWuXuePanel/btn"}]}""");

        var names = ScreenNames.Collect(Path.Combine(_folder, "src"), Path.Combine(_folder, "config"));

        // The set is sorted ordinally, so the expected names are in that order and not in the
        // order written above.
        Assert.Equal(["UIBagPanel", "UIBossDetailPanel", "UIMissionPanel", "UIShopPanel", "UIWuXuePanel"], names);
    }

    [Fact]
    public void Every_screen_the_game_opens_has_a_registered_template()
    {
        try
        {
            GameBoot.ConnectParts();
            var world = new Engine.Hosts.HeadlessHost().World;
            PanelCatalog.InstallInto(world);
            FrameworkTemplates.RegisterInto(world);
            var repository = Directory.GetParent(ContentRoot.Path)!.FullName;
            var names = ScreenNames.Collect(Path.Combine(repository, "src", "Game"), ContentRoot.Resolve("Config"));
            // Tabs with an empty Screen open nothing by name and are skipped.
            foreach (var tab in MainMenu.Tabs.Where(t => t.Screen.Length > 0)) names.Add(tab.Screen);
            names.Add(UIOpenPanelMgr.GrabPanelName);

            var missing = names.Except(Parts).Except(StillToCome).Where(n => !PanelCatalog.Has(world, n)).ToArray();

            Assert.True(missing.Length == 0, "screens opened by name without a template: " + string.Join(", ", missing));
        }
        finally
        {
            // These links are static and outlive the test, so they are cleared even on failure;
            // otherwise later tests would start with this game's parts connected.
            DataLinks.Reset();
            PlatformLinks.Reset();
            StartupHooks.Reset();
            UIOpenPanelMgr.DelayedPopupCheck = null;
        }
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_folder, relative);
        // Creates the folders in between, since WriteAllText fails when the parent folder does not
        // exist.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
