/*
 * Checks the mission tracker on the main screen: its reward text, progress colour, finished state,
 * and the boss button and silver box beside it. Each test gives MissionRig a chain, moves it with
 * NextMission where needed, and shows the screen afterwards so that it starts from that state.
 * Changes after Show come from kills or currency, and the tests read the objects by their scene
 * paths.
 */
using Engine.UI;
using Game.Data;
using Game.Tests.Data.Progress;
using Game.Tests.Data.Unlocks;
using Game.UI;

namespace Game.Tests.UI.Missions;

[Collection(UiCollection.Name)]
public sealed class MissionTrackerTests
{
    private const string Info = MissionRig.Tracker + "/MissionInfo";

    private static MissionRow Boars(int id, int need, int item = MissionRig.Silver, int count = 300, ESystemType unlock = ESystemType.None)
        => new(id, EMissionType.DefeatEnemy, MissionRig.Boar, need, RewardItem: item, RewardCnt: count, Unlock: unlock);

    /// <summary>
    /// The glyph is the first letter of a named reward: "herb" gives "h" and "system_2" gives "s".
    /// A plain count such as 1200 has none, and its glyph object must be inactive.
    /// </summary>
    public static TheoryData<int, int, ESystemType, string, string> Rewards => new()
    {
        // A single item is named; any other count is the number.
        { ProgressTables.Herb, 1, ESystemType.None, "herb", "h" },
        { MissionRig.Silver, 1200, ESystemType.None, "1200", "" },
        // No item: the system the mission opens.
        { 0, 0, (ESystemType)2, "system_2", "s" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_tracker_names_the_reward_as_its_count_and_kind_say(int item, int count, ESystemType unlock, string shown, string glyph)
    {
        // Two system rows are needed so that system 2 exists for the last case.
        using var rig = new MissionRig([Boars(1, 2, item, count, unlock)], [new(XianZhiEnum.None, 0), new(XianZhiEnum.None, 0)]);
        rig.Show();

        Assert.Equal(shown, rig.Text(Info + "/awardCntOrName"));
        var stand = rig.Find(Info + "/awardImg/txtGlyph");
        Assert.Equal(glyph, stand.GetComponent<Label>()!.Text);
        Assert.Equal(glyph.Length > 0, stand.ActiveSelf);
    }

    [Fact]
    public void Progress_turns_green_and_the_reward_breathes_once_the_mission_is_complete()
    {
        using var rig = new MissionRig([Boars(1, 2)]);
        rig.Show();
        var progress = rig.Find(Info + "/txtFinishDesc").GetComponent<Label>()!;
        var pulse = rig.Find(Info + "/awardImg").GetComponent<AwardPulse>()!;

        Assert.Equal("mission_1", rig.Text(Info + "/txtDesc"));
        // Compared as one tuple, so a failure shows text, colour and pulse together.
        Assert.Equal(("(0/2)", UIMissionMgr.Open, false), (progress.Text, progress.Color, pulse.Enabled));

        MissionRig.KillBoars(2);
        // Several frames let the pulse move, because the check below needs a scale that has left
        // 1.
        rig.Host.StepFrames(10);
        Assert.Equal(("(2/2)", UIMissionMgr.Complete, true), (progress.Text, progress.Color, pulse.Enabled));
        Assert.NotEqual(1f, pulse.Transform.LocalScale.X);
    }

    [Fact]
    public void A_chain_done_at_start_shows_the_all_done_line_and_the_tracker_opens_nothing()
    {
        using var rig = new MissionRig([Boars(1, 1)]);
        // Steps past the only mission before the screen is built, so the tracker meets a finished
        // chain on its first refresh.
        MissionRig.Chain.NextMission();
        rig.Show();

        Assert.True(rig.Find(MissionRig.Tracker + "/allFinishFlag").ActiveSelf);
        Assert.False(rig.Find(Info).ActiveSelf);
        rig.TapTracker();
        Assert.Null(rig.Panel);
        Assert.False(MissionRig.Chain.CheckRed(""));
    }

    [Fact]
    public void The_boss_button_shows_once_the_tracker_finds_the_third_mission_complete()
    {
        using var rig = new MissionRig([Boars(1, 1), Boars(2, 1), Boars(3, 4)]);
        // Two moves without any kills make mission 3 current with 0 of 4 boars, so the button is
        // still hidden at first.
        MissionRig.Chain.NextMission();
        MissionRig.Chain.NextMission();
        rig.Show();
        var boss = rig.Find("Canvas/RootPanel/MainPanel/BossSlot/BossEnterBtn/button");
        Assert.False(boss.ActiveSelf);

        MissionRig.KillBoars(4);
        // The tracker notices the completed mission during a frame, so the button is checked after
        // one step.
        rig.Host.Step();

        Assert.True(boss.ActiveSelf);
        Assert.True(MissionRig.Chain.CheckRed(""));
    }

    [Fact]
    public void The_silver_box_follows_the_silver_held()
    {
        using var rig = new MissionRig([Boars(1, 1)]);
        rig.Show();
        const string box = "Canvas/RootPanel/MainPanel/Band/SilverBox/cntShow";
        Assert.Equal("0", rig.Text(box));

        PlayerData.GetCurrency().AddValue(MissionRig.Silver, 1500, true);

        // No frame is stepped after AddValue, so the box has to update within that call.
        Assert.Equal(Game.Core.GlobalFunc.FormatNumDou(1500), rig.Text(box));
    }
}
