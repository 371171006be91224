/*
 * Follows the mission panel from opening to claim, over mission chains that each test writes for
 * itself. MissionRig supplies the screen: Show builds it, KillBoars makes progress, TapTracker
 * opens the panel and TapPanel presses a button in it. The tests then compare the panel's labels
 * and buttons with the silver held and the state of the chain.
 */
using Engine.UI;
using Game.Data;
using Game.Tests.Data.Progress;
using Game.Tests.Data.Unlocks;
using Game.UI;

namespace Game.Tests.UI.Missions;

[Collection(UiCollection.Name)]
public sealed class MissionPanelTests
{
    private static MissionRow Boars(int id, int need, int count, ESystemType unlock = ESystemType.None)
        => new(id, EMissionType.DefeatEnemy, MissionRig.Boar, need, RewardItem: MissionRig.Silver, RewardCnt: count, Unlock: unlock);

    [Fact]
    public void The_panel_shows_the_mission_line_its_rewards_and_go_until_complete()
    {
        // The system row is needed because the mission unlocks system 1, whose name and icon the
        // panel shows beside the item.
        using var rig = new MissionRig([Boars(1, 3, 300, (ESystemType)1)], [new(XianZhiEnum.None, 0)]);
        rig.Show();
        MissionRig.KillBoars(1);
        rig.TapTracker();

        Assert.Equal("1. mission_1(1/3)", rig.PanelPart("txtName").GetComponent<Label>()!.Text);
        Assert.Equal(MissionRig.Silver, rig.PanelPart("item").GetComponent<Game.UI.UIItem>()!.Id);
        Assert.Equal("system_1", rig.PanelPart("system").Find("txtName")!.GetComponent<Label>()!.Text);
        Assert.True(rig.PanelPart("system").Find("imgIcon") is not null);
        Assert.True(rig.PanelPart("btnGoMission").ActiveSelf);
        Assert.False(rig.PanelPart("btnGet").ActiveSelf);
    }

    [Fact]
    public void A_claim_pays_once_moves_the_chain_on_and_shows_the_next_mission()
    {
        using var rig = new MissionRig([Boars(1, 1, 300), Boars(2, 5, 400)]);
        rig.Show();
        MissionRig.KillBoars(1);
        rig.TapTracker();
        var panel = rig.Panel!;

        rig.TapPanel("btnGet");
        // Calls the handler directly, as a second press would. Mission 2 stands at 1 of 5 by now,
        // so this must neither pay its 400 nor move the chain.
        panel.OnGetRewardClick();

        Assert.Equal(300, MissionRig.SilverHeld);
        Assert.Equal(2, MissionRig.Chain.GetCurMissionId());
        // The boar killed for mission 1 counts here too, hence 1/5 and not 0/5.
        Assert.Equal("2. mission_2(1/5)", rig.PanelPart("txtName").GetComponent<Label>()!.Text);
        Assert.False(rig.PanelPart("btnGet").ActiveSelf);
        Assert.Equal("mission_2", rig.Text(MissionRig.Tracker + "/MissionInfo/txtDesc"));
    }

    [Fact]
    public void Claiming_the_last_mission_closes_the_panel_pays_once_and_leaves_the_tracker_all_done()
    {
        // Both missions need one boar, so a single kill completes them in turn and the two claims
        // pay 300 + 400 = 700.
        using var rig = new MissionRig([Boars(1, 1, 300), Boars(2, 1, 400)]);
        rig.Show();
        MissionRig.KillBoars(1);
        rig.TapTracker();
        rig.TapPanel("btnGet");
        // Held before the claim, because rig.Panel is null once the panel has closed and the extra
        // press below still needs the object.
        var panel = rig.Panel!;

        rig.TapPanel("btnGet");
        panel.OnGetRewardClick();
        rig.Host.StepFrames(40);

        Assert.Null(rig.Panel);
        Assert.Equal(700, MissionRig.SilverHeld);
        Assert.True(MissionRig.Chain.CheckMissionDone());
        Assert.True(rig.Find(MissionRig.Tracker + "/allFinishFlag").ActiveSelf);
        Assert.False(rig.TrackerView.button!.Interactable);
    }

    [Theory]
    [InlineData(EMissionType.DefeatEnemy, "10,11 after 1s")]
    [InlineData(EMissionType.UpgradeWuXue, "2 after 1s")]
    public void Go_starts_the_kinds_guides_unless_the_mission_guides_itself(EMissionType kind, string guide)
    {
        // The same target id serves both kinds. For DefeatEnemy it is merely an enemy that nobody
        // kills, so the mission stays open.
        using var rig = new MissionRig([new(1, kind, ProgressTables.LiuYun, 5, RewardItem: MissionRig.Silver, RewardCnt: 10)]);
        rig.Show();
        rig.TapTracker();

        rig.TapPanel("btnGoMission");

        // Comparing with a one-element list also proves that a single guide request was made.
        Assert.Equal([guide], rig.Guides.Guides);
    }
}
