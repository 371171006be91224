/*
 * Opens the world rank panel against a rank service running in the same process and checks its
 * rows, their medals and the player's own rank. The setup runs in layers: tables, service,
 * platform adapter with saved data, player data and links, then a small scene holding the
 * transport and the panel layers. What the assertions need is collected while the window runs;
 * they come after it is closed.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;
using Services.Hosting;

namespace Window.Tests;

/// <summary>The world list over the game's own tables and the in-process rank service with its seeded rivals.</summary>
[Collection(WindowTestCollection.Name)]
public class RankListWindowTests
{
    [SkippableFact]
    public void The_world_list_draws_its_rows_with_medals_and_the_players_own_row()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wuxia-rank-window-" + System.Guid.NewGuid().ToString("N"));
        var tables = HelperMgr.Instance();
        tables.ConfigHelper(() => { });
        // A failed table load stops the test here, before the rank service is seeded from those
        // tables.
        Assert.Null(tables.LastLoadError);
        var services = ServiceSet.Open(folder, rankSeed: RankSeedTables.FromLoadedTables);
        var bridges = new PlatformBridges(new DataFolder(folder)) { Settings = PlatformBuildSettings.Desktop(ServiceConnection.InProcessAddress) };
        bridges.Preferences.SetString(Dazevideradu.AndroidIdKey, "window-test");
        var adapter = new Dazevideradu(bridges);
        PlatformMgr.Install(adapter);
        // The saves are written through the adapter before ResetAllInit sets up the player data,
        // so the player has progress to be ranked by.
        adapter.SaveData("Level", """{"curLevel":40}""", false);
        adapter.SaveData("ZhenWuDian", """{"passLvCnt":1}""", false);
        adapter.SaveData("ShiLi", """{"myDiquID":19}""", false);
        GameLinks.ConnectDataAndPlatform();
        PlayerData.ResetAllInit();
        UiLinks.Connect();
        RankScreenLinks.Connect();

        var world = new World();
        world.MakeCurrent();
        world.ClearColor = UiKit.Paper;
        world.Scenes.Register("RankWindow", scene =>
        {
            var addin = scene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
            // Calls go straight to the service host, with the world's MainThread handed over for
            // the transport's use.
            addin.Transport = new InProcessTransport(services.Host, scene.World.MainThread);
            var canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1080, 1920)).GameObject;
            UiFactory.Panel(canvas, MainCanvasLayers.RootPanelName);
            MainCanvasLayers.Build(canvas).Panels.useBlur = false;
            PanelCatalog.InstallInto(scene.World);
        });
        world.Scenes.LoadScene("RankWindow");
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
        WindowTestHost.DrawAndCapture(host, world, frames: 3);
        UIOpenPanelMgr.Instance()!.OpenPanel(UIWxRankPanel.PanelName);
        // The 150 frames leave time for the list to be requested, answered and drawn, where 3 were
        // enough for the bare scene.
        var frame = WindowTestHost.DrawAndCapture(host, world, frames: 150);
        frame.SavePng(Path.Combine(AppContext.BaseDirectory, "rank-world-list.png"));

        var panel = world.Scenes.FindObjectsOfType<UIWxRankPanel>().Single();
        // The rows are copied to an array before other panels are opened, so later checks use the
        // list as it was captured.
        var rows = panel.worldRank!.Content!.GameObject.Children.Select(c => c.GetComponent<UIWxRankItem>()!).ToArray();
        panel.OnRankRewardClick();
        var reward = WindowTestHost.DrawAndCapture(host, world, frames: 60);
        reward.SavePng(Path.Combine(AppContext.BaseDirectory, "rank-world-reward.png"));
        bool rewardShown = world.Scenes.FindObjectsOfType<UIWxRankRewardPanel>().Any();
        // These two panels are opened for their pictures; no assertion looks at them.
        foreach (var name in new[] { UIWuLinDaHuiRankPanel.PanelName, UIShiLiPanel.PanelName })
        {
            UIOpenPanelMgr.Instance()!.OpenPanel(name);
            WindowTestHost.DrawAndCapture(host, world, frames: 90).SavePng(Path.Combine(AppContext.BaseDirectory, "rank-" + name + ".png"));
        }
        host.Close(world);
        // The neutral platform is put back before the assertions, so a failing one does not leave
        // this adapter installed for later tests.
        PlatformMgr.Install(new SDKBass());

        Assert.True(rows.Length > 10, "rows built: " + rows.Length);
        Assert.True(rewardShown);
        Assert.All(rows.Take(3), r => Assert.True(r.imgRank!.GameObject.ActiveSelf));
        // Index 3 is the fourth row, the first after the three with medals, so it must carry its
        // place as text.
        Assert.Equal("4", rows[3].txtRank!.Text);
        Assert.NotEqual("9999+", panel.me!.txtRank!.Text);
        var medal = UiSpace.ScreenCenterOf(rows[0].imgRank!.RectTransform!);
        // Alpha is set to 255 so that the pixel has to differ from the paper in colour, not merely
        // in transparency.
        Assert.NotEqual(UiKit.Paper, frame.GetPixel((int)medal.X, (int)medal.Y) with { A = 255 });
    }
}
