/*
 * Plays the game through GuidePlayer and checks where the step guide stands, what it shows, and
 * how it gives way to other screens, fights and progress already made. A test takes the step found
 * at start, or calls Resume to save another step and run the guide's Init again. Wait then plays
 * on until a condition holds or its seconds run out. The saved step and the player's progress are
 * reached through statics, so progress a test needs is recorded before Resume.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI;
using GuideRecord = Game.Data.Guid;

namespace Game.Tests.UI.Guide;

/// <summary>The step guide on the shipped game, from the saved step it finds at start.</summary>
[Collection(StartupCollection.Name)]
public sealed class GuideStepTests : IDisposable
{
    // Steps of the shipped table: the system popup's button (optional), five boars, the tracker, the book's line.
    private const int PopupStep = 2, FiveBoarsStep = 3, TrackerStep = 4, BookStep = 18;

    // The book's stage opens the bag, taps the book's line, studies it; the next stage claims the mission.
    private const int BookStageFirst = 17, AfterBookStage = 21;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own GuidePlayer,
    /// disposed when the test ends.
    /// </summary>
    private readonly GuidePlayer player = new();

    public void Dispose() => player.Dispose();

    private static GuideRecord Record => PlayerData.GetDataForId<GuideRecord>(DataEnum.Guid);

    private GameObject Finger => GuidePlayer.GuideOverlayIn(player.World)!.finger!.GameObject;

    private GameObject TipBox => player.Guide!.GuidChatBox!;

    private void Resume(int savedStep)
    {
        // The step goes into the record before Init, which starts from it and may move it: 18
        // comes back as 17.
        Record.SetId(savedStep);
        player.Guide!.Init();
    }

    private bool Wait(Func<bool> until, double seconds = 1) => player.PlayUntil(until, seconds);

    [Fact]
    public void A_new_player_is_told_to_tap_the_foe_and_the_pointer_sits_on_it()
    {
        Assert.True(Wait(() => Finger.ActiveSelf));

        Assert.Equal(1, GuidePlayer.SavedStep);
        Assert.Contains("野猪", player.Guide!.txtTip!.Text);
        Assert.True(TipBox.ActiveSelf);
        Assert.Equal("GuideMark", WeakGuidMgr.Instance()!.CurArrow!.Parent!.Name);
    }

    [Fact]
    public void A_screen_opened_over_the_target_takes_the_pointer_and_the_tip_away_until_it_closes()
    {
        Assert.True(Wait(() => Finger.ActiveSelf, 2));
        var tip = TipBox.GetComponent<Engine.UI.CanvasGroup>()!;
        player.World.Scenes.Find(GlobalFunc.CanvasPath + "/RootPanel/MainPanel/L/Mission")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

        Assert.True(Wait(() => player.World.Scenes.Find(Game.UI.GuideTargets.MissionPanel.Root) is not null, 2));
        // Here the tip goes by its CanvasGroup's alpha; the fight test reads ActiveSelf of the
        // same box, so the two ways of hiding are checked apart.
        Assert.True(Wait(() => !Finger.ActiveSelf && tip.Alpha == 0));
        player.World.Scenes.Find(Game.UI.GuideTargets.MissionPanel.Root)!.Destroy();
        Assert.True(Wait(() => Finger.ActiveSelf && tip.Alpha == 1, 2));
    }

    [Fact]
    public void A_step_whose_target_no_screen_shows_is_logged_and_skipped()
    {
        using var logged = Engine.Diagnostics.Log.Capture();
        Resume(PopupStep);

        // The extra second lets the guide's own wait for a missing target run out before the
        // test's does.
        Assert.True(Wait(() => GuidePlayer.SavedStep == FiveBoarsStep, GuidMgr.MissingTargetSeconds + 1));
        Assert.Contains(logged.Errors, e => e.Contains("guide step 2") && e.Contains("skipped"));
        Assert.True(Wait(() => Finger.ActiveSelf));
    }

    [Fact]
    public void A_step_already_done_by_play_is_passed_at_start_and_one_in_the_middle_of_its_stage_restarts_the_stage()
    {
        PlayerData.FinishiXianzhi(XianZhiEnum.DefeatYeZhu, 5);
        Resume(FiveBoarsStep);
        Assert.Equal(TrackerStep, Record.GetCurId());

        Resume(BookStep);
        Assert.Equal(BookStep - 1, Record.GetCurId());
    }

    [Fact]
    public void A_saved_step_asked_one_more_after_a_lost_fight_is_not_passed_at_start_on_the_table_s_count()
    {
        PlayerData.FinishiXianzhi(XianZhiEnum.DefeatYeZhu, 5);
        // Step 3 now asks for 6 boars and only 5 are recorded, so Init must not pass it.
        Record.SetRaiseAgain((FiveBoarsStep, 6));
        Resume(FiveBoarsStep);
        Assert.Equal(player.Guide!.CurId, Record.GetCurId());
        // At most 3, not exactly 3, since Init may go back to the start of the step's stage.
        Assert.True(Record.GetCurId() <= FiveBoarsStep, $"the step was passed at start: the guide stands at step {Record.GetCurId()}");

        // The one boar more.
        PlayerData.FinishiXianzhi(XianZhiEnum.DefeatYeZhu, 1);
        // 5 + 1 = 6 meets the raised count; Init has to run again for the guide to pass the step
        // at start.
        Resume(FiveBoarsStep);
        Assert.Equal(TrackerStep, Record.GetCurId());
    }

    [Fact]
    public void A_stage_whose_later_target_is_still_gone_after_the_stage_starts_again_is_passed_as_done_by_play()
    {
        using var logged = Engine.Diagnostics.Log.Capture();
        // The bag is open, but its book is not there: read already, as far as the guide can tell.
        PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).OpenSystem((int)ESystemType.Bag);
        Resume(BookStageFirst);

        // Two waits for the missing book have to fit in: the first miss starts the stage again,
        // the second passes it, from 17 to 21. Four times the limit leaves room for both.
        Assert.True(Wait(() => GuidePlayer.SavedStep == AfterBookStage, 4 * GuidMgr.MissingTargetSeconds), "stuck at step " + GuidePlayer.SavedStep);
        Assert.True(logged.Contains($"guide step {BookStep}: its target"), "the stage started again once");
        Assert.True(logged.Contains("the stage is passed"));
        // Passing a stage this way is logged, but not as an error, unlike the skipped step above.
        Assert.DoesNotContain(logged.Errors, e => e.Contains("guide step"));
    }

    [Fact]
    public void A_boss_fight_begun_mid_step_hides_pointer_and_tip_until_it_ends()
    {
        Assert.True(Wait(() => Finger.ActiveSelf));

        EventManager.Instance().EventTrigger(KW_EventType.StartFight, "", "", "");
        Assert.True(Wait(() => !Finger.ActiveSelf && !TipBox.ActiveSelf));
        // Hidden is not ended: the guide still counts as running during the fight.
        Assert.True(player.Guide!.IsGuid());

        EventManager.Instance().EventTrigger(KW_EventType.ExitFight, "", "", "");
        Assert.True(Wait(() => Finger.ActiveSelf && TipBox.ActiveSelf));
    }

    [Fact]
    public void While_the_step_guide_points_a_go_guide_is_refused_and_between_steps_it_is_taken()
    {
        Assert.True(Wait(() => player.Guide!.IsPointing()));

        // The main tab's guide, always on screen.
        DataLinks.SoftGuide.SetGuid([4], 1, () => { }, () => { }, () => { });
        // The refused call leaves the current id at 1, the step guide's own pointer.
        Assert.Equal(1, WeakGuidMgr.Instance()!.GetCurGuidId());

        player.Guide!.Clear();
        DataLinks.SoftGuide.SetGuid([4], 1, () => { }, () => { }, () => { });
        Assert.Equal(4, WeakGuidMgr.Instance()!.GetCurGuidId());
    }
}
