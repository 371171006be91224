/*
 * Plays the shipped game through a GuidePlayer and checks that mission go guides lead the pointer
 * to a usable target. One test feeds each mission kind's guide ids straight to the soft guide, the
 * other taps through the mission panel as a player would. Both clear the running guide first and
 * then read the arrow from WeakGuidMgr, whose parent is the object pointed at. Nothing moves
 * without frames, so every action is followed by PlayUntil.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI;
using GuideRecord = Game.Data.Guid;

namespace Game.Tests.UI.Guide;

/// <summary>The mission tracker's go guides on the shipped game, with the systems they lead to open.</summary>
[Collection(StartupCollection.Name)]
public sealed class GoGuideTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each mission kind starts from a freshly booted
    /// game without saves.
    /// </summary>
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
        // The condition never holds, so this just plays half a second to let the screen settle,
        // and the false result is ignored.
        player.PlayUntil(() => false, 0.5);

        // Single makes the test fail if a kind has no row or more than one.
        var row = Game.UI.GuideRows.TryTable<Game.Config.MissionTypeHelper>()!.config.root.Single(r => (int)r.type == kind);
        // Unused guide columns hold no positive id and are dropped, keeping the order: 5, 0, 7
        // would give 5, 7.
        int[] ids = [.. new[] { row.guid1, row.guid2, row.guid3 }.Where(id => id > 0)];
        DataLinks.SoftGuide.SetGuid(ids, 1, () => { }, () => { }, () => { });

        Assert.True(player.PlayUntil(() => WeakGuidMgr.Instance()!.CurArrow is not null, 0.5), $"kind {kind}: guide {ids[0]} found no target");
        var target = WeakGuidMgr.Instance()!.CurArrow!.Parent!;
        // Being found is not enough: the target must be visible through all its parents and lie
        // under the main panel, not on another screen.
        Assert.True(target.ActiveInHierarchy && target.GetPath().StartsWith(GlobalFunc.CanvasPath + "/RootPanel/MainPanel/", StringComparison.Ordinal), target.GetPath());
    }

    [Fact]
    public void The_go_button_of_the_first_mission_makes_way_and_points_at_the_foe_while_the_boss_is_not_due()
    {
        player.Guide!.Clear();
        player.PlayUntil(() => false, 0.5);
        Tap(GlobalFunc.CanvasPath + "/RootPanel/MainPanel/L/Mission");
        // The button may exist before it can be seen, so the wait asks for it to be active in the
        // hierarchy.
        Assert.True(player.PlayUntil(() => Find(Game.UI.GuideTargets.MissionPanel.Root + "/Card/Body/Buttons/btnGoMission") is { ActiveInHierarchy: true }, 2));

        Tap(Game.UI.GuideTargets.MissionPanel.Root + "/Card/Body/Buttons/btnGoMission");
        Assert.True(player.PlayUntil(() => GuidePlayer.GuideOverlayIn(player.World)!.finger!.GameObject.ActiveSelf, 1), player.OpenScreens());

        // The mission panel must be gone, or it would cover the foe that the pointer now marks.
        Assert.Null(Find(Game.UI.GuideTargets.MissionPanel.Root));
        Assert.Equal("GuideMark", WeakGuidMgr.Instance()!.CurArrow!.Parent!.Name);
    }

    private GameObject? Find(string path) => player.World.Scenes.Find(path);

    /// <summary>
    /// Invokes the click handler directly, so no pointer position or covering object plays a part;
    /// a wrong path throws.
    /// </summary>
    private void Tap(string path) => Find(path)!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

    private static SystemOpen LiveValuesOpen() => PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen);
}
