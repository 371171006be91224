using System.Numerics;
using Engine.UI;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Startup;
using Game.UI;
using Game.UI.Offline;

namespace Game.Tests.Startup;

/// <summary>
/// The whole game started twice on one store, the second time later on: the offline reward is
/// offered, whatever else the start-up offers is closed, and the fight then takes taps.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class ReturningStartTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 3, 9, 20, 0, 0);
    private readonly RigAdapter adapter = new() { Now = FirstStart };

    public void Dispose()
    {
        DataLinks.Reset();
        PlatformLinks.Reset();
        FightLinks.Reset();
        UIOpenPanelMgr.DelayedPopupCheck = null;
    }

    public static TheoryData<double> LaterStarts => new()
    {
        14, // the next morning: a new sign-in day
        0.5, // the same evening
    };

    [Theory]
    [MemberData(nameof(LaterStarts))]
    public void A_later_start_ends_on_a_main_screen_that_takes_taps(double hoursLater)
    {
        using (var first = Started())
        {
            first.StepSeconds(70); // past the first heartbeat
        }
        adapter.Now = FirstStart.AddHours(hoursLater);
        using var rig = Started();

        bool offered = false;
        Assert.True(rig.StepUntil(() =>
        {
            if (Find(rig, UIOfflineRewardPanel.PanelName + "/Card/Body/Buttons/btnZanZhe") is { ActiveInHierarchy: true } later)
            {
                offered = true;
                later.GetComponent<Button>()!.OnClick.Invoke();
            }
            else if (Find(rig, "") is { } screens) CloseOpenScreens(screens);
            return !ScreenShown() && rig.World.Time.FrameCount > 600;
        }, 30), "the start-up screens never all closed");
        Assert.True(offered, "the offline reward was not offered");

        var fight = rig.World.Scenes.Find("FightUI/Fight")!.GetComponent<FightMgr>()!;
        float before = fight.CurFingerFrame;
        for (int i = 0; i < 5; i++) rig.Host.Tap(new Vector2(540, 960));
        Assert.True(fight.CurFingerFrame > before, "the fight did not take the taps");
    }

    private StartupRig Started()
    {
        // Each rig's end clears the start-up hooks.
        GameBoot.ConnectParts();
        var rig = new StartupRig(adapter: adapter);
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 5));
        return rig;
    }

    private static bool ScreenShown() => UIOpenPanelMgr.Instance()?.IsWindowShow() ?? true;

    private static Engine.Objects.GameObject? Find(StartupRig rig, string below) =>
        rig.World.Scenes.Find(Game.Core.GlobalFunc.OpenPanelMgrPath + (below.Length > 0 ? "/" + below : ""));

    // Any other screen the start offers (sign-in, popups) is closed as a player would.
    private static void CloseOpenScreens(Engine.Objects.GameObject screens)
    {
        foreach (var screen in screens.Children)
            if (screen.Name != UIOpenPanelMgr.GrabPanelName && screen.Name != UIOfflineRewardPanel.PanelName) screen.Destroy();
    }
}
