using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI.Guide;
using GuideRecord = Game.Data.Guid;

namespace Game.Tests.UI.Guide;

/// <summary>The step guide on the shipped game, from the saved step it finds at start.</summary>
[Collection(StartupCollection.Name)]
public sealed class GuideStepTests : IDisposable
{
    // Steps of the shipped table: the system popup's button (optional), five boars, the tracker, the book's line.
    private const int PopupStep = 2, FiveBoarsStep = 3, TrackerStep = 4, BookStep = 18;

    private readonly GuidePlayer player = new();

    public void Dispose() => player.Dispose();

    private static GuideRecord Record => PlayerData.GetDataForId<GuideRecord>(DataEnum.Guid);

    private GameObject Finger => GuidePlayer.GuideOverlayIn(player.World)!.finger!.GameObject;

    private GameObject TipBox => player.Guide!.GuidChatBox!;

    private void Resume(int savedStep)
    {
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
    public void A_step_whose_target_no_screen_shows_is_logged_and_skipped()
    {
        using var logged = Engine.Diagnostics.Log.Capture();
        Resume(PopupStep);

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
    public void A_boss_fight_begun_mid_step_hides_pointer_and_tip_until_it_ends()
    {
        Assert.True(Wait(() => Finger.ActiveSelf));

        EventManager.Instance().EventTrigger(KW_EventType.StartFight, "", "", "");
        Assert.True(Wait(() => !Finger.ActiveSelf && !TipBox.ActiveSelf));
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
        Assert.Equal(1, WeakGuidMgr.Instance()!.GetCurGuidId());

        player.Guide!.Clear();
        DataLinks.SoftGuide.SetGuid([4], 1, () => { }, () => { }, () => { });
        Assert.Equal(4, WeakGuidMgr.Instance()!.GetCurGuidId());
    }
}

/// <summary>The mission tracker's go guides on the shipped game, with the systems they lead to open.</summary>
[Collection(StartupCollection.Name)]
public sealed class GoGuideTests : IDisposable
{
    private readonly GuidePlayer player = new();

    public void Dispose() => player.Dispose();

    public static TheoryData<int> MissionKinds => new(Enumerable.Range(1, 8));

    [Theory]
    [MemberData(nameof(MissionKinds))]
    public void Each_mission_kinds_go_guide_first_points_at_a_shown_object_of_the_main_screen(int kind)
    {
        player.Guide!.Clear();
        var systems = LiveValuesOpen();
        foreach (var system in new[] { 1, 3, 4, 8 }) systems.OpenSystem(system);
        var chain = PlayerData.GetDataForId<Mission>(DataEnum.Mission);
        while (chain.GetCurMissionId() < 6) chain.NextMission();
        EventManager.Instance().EventTrigger(KW_EventType.FlushLevel, "", "", "");
        player.PlayUntil(() => false, 0.5);

        var row = Game.UI.Guide.GuideRows.TryTable<Game.Config.MissionTypeHelper>()!.config.root.Single(r => (int)r.type == kind);
        int[] ids = [.. new[] { row.guid1, row.guid2, row.guid3 }.Where(id => id > 0)];
        DataLinks.SoftGuide.SetGuid(ids, 1, () => { }, () => { }, () => { });

        Assert.True(player.PlayUntil(() => WeakGuidMgr.Instance()!.CurArrow is not null, 0.5), $"kind {kind}: guide {ids[0]} found no target");
        var target = WeakGuidMgr.Instance()!.CurArrow!.Parent!;
        Assert.True(target.ActiveInHierarchy && target.GetPath().StartsWith(GlobalFunc.CanvasPath + "/RootPanel/MainPanel/", StringComparison.Ordinal), target.GetPath());
    }

    [Fact]
    public void The_go_button_of_the_first_mission_makes_way_and_points_at_the_foe_while_the_boss_is_not_due()
    {
        player.Guide!.Clear();
        player.PlayUntil(() => false, 0.5);
        Tap(GlobalFunc.CanvasPath + "/RootPanel/MainPanel/L/Mission");
        Assert.True(player.PlayUntil(() => Find(Game.UI.GuideTargets.MissionPanel.Root + "/Card/Body/Buttons/btnGoMission") is { ActiveInHierarchy: true }, 2));

        Tap(Game.UI.GuideTargets.MissionPanel.Root + "/Card/Body/Buttons/btnGoMission");
        Assert.True(player.PlayUntil(() => GuidePlayer.GuideOverlayIn(player.World)!.finger!.GameObject.ActiveSelf, 1), player.OpenScreens());

        Assert.Null(Find(Game.UI.GuideTargets.MissionPanel.Root));
        Assert.Equal("GuideMark", WeakGuidMgr.Instance()!.CurArrow!.Parent!.Name);
    }

    private GameObject? Find(string path) => player.World.Scenes.Find(path);

    private void Tap(string path) => Find(path)!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

    private static SystemOpen LiveValuesOpen() => PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen);
}
