/*
 * Drives the sign-in screen in a started game and compares what it shows with the Qitiandenglu
 * record. Marks reduces the seven day entries to claimed and today flags, which the first test
 * reads before and after a claim. The second test holds back the server time that the claim waits
 * for and releases it later through the adapter.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.SignIn;

/// <summary>The sign-in screen's marks, its claim and a slow time answer, in the running game.</summary>
[Collection(StartupCollection.Name)]
public sealed class SignInScreenTests : RunningGame
{
    private static Qitiandenglu Record => PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu);

    private static (bool Claimed, bool Today)[] Marks(UIQiriqiandaoPanel panel) =>
        panel.itemList.Select(d => (d.lingqu!.ActiveSelf, d.CurDayObj!.ActiveSelf)).ToArray();

    [Fact]
    public void On_day_three_the_days_before_are_marked_claimed_and_a_claim_marks_today_too()
    {
        using var rig = Started();
        // Two day changes from the first day make it day three, so today is entry 2 of the
        // zero-based list.
        Record.NextDay();
        Record.NextDay();
        var panel = Open<UIQiriqiandaoPanel>(rig, UIQiriqiandaoPanel.PanelName);

        Assert.Equal([(true, false), (true, false), (false, true), (false, false), (false, false), (false, false), (false, false)], Marks(panel));
        Assert.Equal((true, false), (panel.normalBtn!.ActiveSelf, panel.yilingquBtn!.ActiveSelf));
        Assert.Equal(Record.GetName(3), panel.itemList[2].NameShow!.Text);

        Tap(panel.normalBtn);
        rig.Step();
        Assert.Equal((true, true), Marks(panel)[2]);
        Assert.Equal((false, true), (panel.normalBtn.ActiveSelf, panel.yilingquBtn.ActiveSelf));
    }

    [Fact]
    public void A_time_answer_after_two_seconds_still_completes_the_claim_after_the_busy_toast()
    {
        adapter.HoldServerTime = true;
        using var rig = Started();
        var panel = Open<UIQiriqiandaoPanel>(rig, UIQiriqiandaoPanel.PanelName);
        var toasts = rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + GlobalFunc.MorePiaoZiName)!.GetComponent<Game.UI.UIMorePiaoZiAddin>()!;
        var said = new List<string>();

        Tap(panel.normalBtn);
        for (int i = 0; i < 150; i++)
        {
            rig.Step();
            // Queued texts are gathered on each step, as one may have left the queue by the end;
            // repeats don't matter to the Contains check.
            said.AddRange(toasts.tipQue);
        }
        Assert.True(panel.loading!.ActiveSelf);
        // There is still 1 award to take: neither the wait nor the busy toast may count as a
        // claim.
        Assert.Equal(1, Record.GetAwardCnt());
        Assert.Contains(LangLookup.Lang1("web_buzy"), said.Concat(Shown(toasts.parent!)));

        adapter.AnswerServerTime();
        rig.Step();
        Assert.False(panel.loading.ActiveSelf);
        Assert.Equal(0, Record.GetAwardCnt());
        Assert.True(panel.yilingquBtn!.ActiveSelf);
    }

    /// <summary>
    /// Inactive labels are read too, and a line without a label gives an empty text.
    /// </summary>
    private static IEnumerable<string> Shown(GameObject lines) =>
        lines.Children.Select(l => l.GetComponentInChildren<Engine.UI.Label>(true)?.Text ?? "");
}
