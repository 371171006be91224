/*
 * Starts the game repeatedly on one RigAdapter, whose stored data and settable clock carry over
 * from rig to rig, and plays through the screens a returning player meets. Started connects the
 * parts and steps to the main scene; Offered then closes the screens as they come and returns
 * their names in order. One rig must be disposed before the next is built, because both drive the
 * same process-wide state. The tests cover taps reaching the fight, eight days of sign-in claims,
 * and offers held back by a pending consent.
 */
using System.Numerics;
using Engine.UI;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>
/// The whole game started twice on one store, the second time later on: the offline reward is
/// offered, whatever else the start-up offers is closed, and the fight then takes taps.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class ReturningStartTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 3, 9, 20, 0, 0);
    /// <summary>
    /// xUnit builds a new instance for each test case, so the store is shared by the starts within
    /// a case but not between cases.
    /// </summary>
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
            // The offline reward is closed through its own button, which has to be active in the
            // hierarchy before it is pressed. Until then the other screens are cleared away.
            if (Find(rig, UIOfflineRewardPanel.PanelName + "/Card/Body/Buttons/btnZanZhe") is { ActiveInHierarchy: true } later)
            {
                offered = true;
                later.GetComponent<Button>()!.OnClick.Invoke();
            }
            else if (Find(rig, "") is { } screens) CloseOpenScreens(screens);
            // A moment without screens is not enough, since another may still be coming. The
            // condition also waits past frame 600, which is 10 s of the rig's clock.
            return !ScreenShown() && rig.World.Time.FrameCount > 600;
        }, 30), "the start-up screens never all closed");
        Assert.True(offered, "the offline reward was not offered");

        var fight = rig.World.Scenes.Find("FightUI/Fight")!.GetComponent<FightMgr>()!;
        float before = fight.CurFingerFrame;
        // The middle of the 1080 x 1920 screen, where a screen left open would be likely to catch
        // the tap.
        for (int i = 0; i < 5; i++) rig.Host.Tap(new Vector2(540, 960));
        Assert.True(fight.CurFingerFrame > before, "the fight did not take the taps");
    }

    [Fact]
    public void Over_eight_days_each_start_offers_the_offline_reward_then_one_sign_in_claim_and_the_day_moves_on()
    {
        using (var first = Started())
        {
            first.StepSeconds(70);
            // A first start has no absence to reward and is expected to offer nothing, not even
            // the sign-in.
            Assert.Empty(Offered(first, _ => { }));
        }
        for (int days = 1; days <= 8; days++)
        {
            adapter.Now = FirstStart.AddDays(days);
            using var rig = Started();
            var signIn = PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu);
            // The first start counts as day 1, so one day later is day 2. When days reaches
            // DaysPerCycle the remainder is 0 and the count is back at day 1.
            Assert.Equal(days % Qitiandenglu.DaysPerCycle + 1, signIn.GetCurDay());

            var offered = Offered(rig, panel => ClaimTwice(rig, panel));

            Assert.Equal([UIOfflineRewardPanel.PanelName, UIQiriqiandaoPanel.PanelName], offered);
            Assert.False(signIn.CheckRed(""));
        }
    }

    [Fact]
    public void The_start_up_offers_wait_until_the_consent_is_answered()
    {
        using (var first = Started())
        {
            first.StepSeconds(70);
        }
        adapter.Now = FirstStart.AddDays(1);
        // Set before the start, so the consent is already pending while the start-up sequence
        // runs. The main scene must still appear, as Started asserts.
        adapter.ConsentPending = true;
        using var rig = Started();
        rig.StepSeconds(3);
        Assert.False(ScreenShown(), "a start-up offer opened before the consent was answered");

        adapter.ConsentPending = false;
        Assert.Equal(UIOfflineRewardPanel.PanelName, Offered(rig, panel => panel.DeleteMy()).First());
    }

    // The claim grants the day's rewards once (the stored purse changes); a second tap on the same day changes nothing.
    private void ClaimTwice(StartupRig rig, UIQiriqiandaoPanel panel)
    {
        int day = PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu).GetCurDay();
        rig.Step(10);
        // The purse is compared as its stored text, so the claim has to be saved as well as
        // granted within the ten frames after the tap.
        string before = adapter.Stored[nameof(DataEnum.Currency)];
        Assert.True(panel.normalBtn!.ActiveSelf);
        panel.normalBtn.GetComponent<Button>()!.OnClick.Invoke();
        rig.Step(10);
        string claimed = adapter.Stored[nameof(DataEnum.Currency)];
        Assert.NotEqual(before, claimed);
        Assert.True(panel.yilingquBtn!.ActiveSelf);
        // Days count from 1 and the list from 0.
        Assert.True(panel.itemList[day - 1].lingqu!.ActiveSelf);

        // Called directly, because the claim button has given way to the claimed one.
        panel.GetAward();
        rig.Step(10);
        Assert.Equal(claimed, adapter.Stored[nameof(DataEnum.Currency)]);
        panel.DeleteMy();
    }

    /// <summary>The screens the start opens, in order, each closed as a player would once seen.</summary>
    private static List<string> Offered(StartupRig rig, Action<UIQiriqiandaoPanel> onSignIn)
    {
        var seen = new List<string>();
        int quiet = 0;
        UIQiriqiandaoPanel? started = null;
        Assert.True(rig.StepUntil(() =>
        {
            // The sign-in is played a frame after it appears, once it has started.
            if (started is { IsAlive: true } shown) onSignIn(shown);
            // Cleared so that a panel is handed to onSignIn once. The callback may step the rig
            // itself; those frames do not count towards the 30 s limit.
            started = null;
            // Copied first, since closing a screen can change the children during the loop.
            foreach (var screen in Find(rig, "")!.Children.ToArray())
            {
                if (screen.Name == UIOpenPanelMgr.GrabPanelName || seen.Contains(screen.Name) || !screen.IsAlive) continue;
                seen.Add(screen.Name);
                if (screen.GetComponent<UIOfflineRewardPanel>() is { } offline) offline.OnZanZheClick();
                else if (screen.GetComponent<UIQiriqiandaoPanel>() is { } panel) started = panel;
                else screen.Destroy();
            }
            // The sequence counts as over after 121 frames in a row without a screen, about 2 s; a
            // screen that shows sets the count back to 0.
            quiet = ScreenShown() ? 0 : quiet + 1;
            return quiet > 120;
        }, 30), "the start-up screens never all closed");
        return seen;
    }

    private StartupRig Started()
    {
        // Each rig's end clears the start-up hooks.
        GameBoot.ConnectParts();
        var rig = new StartupRig(adapter: adapter);
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 5));
        return rig;
    }

    /// <summary>
    /// Without a manager the answer is true, so a wait for closed screens cannot end before the
    /// manager exists.
    /// </summary>
    private static bool ScreenShown() => UIOpenPanelMgr.Instance()?.IsWindowShow() ?? true;

    private static Engine.Objects.GameObject? Find(StartupRig rig, string below) =>
        rig.World.Scenes.Find(Game.Core.GlobalFunc.OpenPanelMgrPath + (below.Length > 0 ? "/" + below : ""));

    // Any other screen the start offers (sign-in, popups) is closed as a player would.
    private static void CloseOpenScreens(Engine.Objects.GameObject screens)
    {
        // The offline reward stays open for the caller, which has to press its button.
        foreach (var screen in screens.Children)
            if (screen.Name is not UIOpenPanelMgr.GrabPanelName and not UIOfflineRewardPanel.PanelName) screen.Destroy();
    }
}
