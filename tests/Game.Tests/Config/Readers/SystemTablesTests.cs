/*
 * Checks the readers for system unlocking, counters, the step guide, missions, announcements and
 * help texts. Each test loads an inline table through Table.Load, and some readers need a second
 * source set afterwards: SystemHelper compares its conditions with Counters, and MissionTypeHelper
 * finds a mission's kind through Missions. Rows are mostly addressed by 1-based position, while
 * missions and help assignments go by a key cell, which is why a missing row gives
 * IndexOutOfRangeException in some tests and KeyNotFoundException in others. MarkedLookups wraps
 * looked-up texts in angle brackets to tell them from raw cells.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>
/// Several tests here replace the static text lookups, so the class shares the collection that does
/// not run in parallel.
/// </summary>
[Collection(TextLookupCollection.Name)]
public class SystemTablesTests
{
    /// <summary>
    /// A counter that was not given a value reads as 0, as GetValueOrDefault does for an int.
    /// </summary>
    private sealed class FakeCounters(Dictionary<int, int> values) : IUnlockCounterSource
    {
        public int GetXianzhiValue(int xianzhiId) => values.GetValueOrDefault(xianzhiId);
    }

    /// <summary>
    /// These two keys match the condition ids in the tables below: 7 is the shop level and 6 is the
    /// level id.
    /// </summary>
    private const int ShopLv = (int)XianZhiEnum.ShopLv;
    private const int LevelId = (int)XianZhiEnum.LevelId;

    // System 1 needs shop level 1; system 2 also needs level 10; system 3 is never shown closed.
    private const string Systems = """
        { "root": [
          { "id": 1, "name": "sys_shop", "xianzhi_id": 7, "xianzhi_value": 1, "xianzhi_id2": 0, "xianzhi_value2": 99,
            "noopen_xianzhi_id": 6, "noopen_xianzhi_value": 3, "noopen_show": "sys_shop_lock", "icon": "Texture/shop", "is_fly": 1, "is_show_windows": 1 },
          { "id": 2, "name": "sys_guibin", "xianzhi_id": 7, "xianzhi_value": 1, "xianzhi_id2": 6, "xianzhi_value2": 10,
            "noopen_xianzhi_id": 7, "noopen_xianzhi_value": 0, "is_fly": 0, "is_show_windows": 0 },
          { "id": 3, "name": "sys_wuxue", "xianzhi_id": 6, "xianzhi_value": 5, "noopen_xianzhi_id": 0, "noopen_xianzhi_value": 0 }
        ] }
        """;

    private static SystemHelper SystemsWith(int shopLv, int level)
    {
        var systems = Table.Load<SystemHelper>(Systems);
        // Counters are set after loading but must be in place before IsOpen or IsShowButNoOpen is
        // asked.
        systems.Counters = new FakeCounters(new() { [ShopLv] = shopLv, [LevelId] = level });
        return systems;
    }

    /// <summary>
    /// A condition holds when its counter is at least the required value, so level 10 opens system
    /// 2 and 9 does not. System 1's second condition has id 0, so its value of 99 is ignored.
    /// System 4 has no row and stays closed whatever the counters say.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 99, false)]
    [InlineData(1, 1, 0, true)]
    [InlineData(2, 1, 9, false)]
    [InlineData(2, 1, 10, true)]
    [InlineData(2, 0, 10, false)]
    [InlineData(3, 0, 5, true)]
    [InlineData(4, 9, 99, false)]
    public void SystemOpensWhenEveryConditionHolds(int id, int shopLv, int level, bool open)
        => Assert.Equal(open, SystemsWith(shopLv, level).IsOpen(id));

    /// <summary>
    /// The shop level is 0 throughout. System 1 shows once level 3 is reached, and system 2 shows
    /// at once because its shop level condition asks for 0. System 3 has condition id 0, which here
    /// means not shown, the opposite of what id 0 means for opening.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 99, false)]
    [InlineData(4, 99, false)]
    public void ClosedEntryShowsFromItsOwnCounter(int id, int level, bool shown)
    {
        var systems = SystemsWith(0, level);
        Assert.Equal(shown, systems.IsShowButNoOpen(id));
        // The enum overload must agree with the int one for the same id.
        Assert.Equal(shown, systems.IsShowButNoOpen((ESystemType)id));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    public void PopupFlags(int id, bool fly, bool windows)
    {
        var systems = SystemsWith(0, 0);
        Assert.Equal((fly, windows), (systems.IsFly(id), systems.IsShowWindows(id)));
    }

    /// <summary>
    /// The two flags treat id 4 differently: IsFly answers false past the three rows, while
    /// IsShowWindows throws.
    /// </summary>
    [Fact]
    public void SystemAboveTheTableNeverFliesButItsPopupFlagIsAnError()
    {
        var systems = SystemsWith(0, 0);
        Assert.False(systems.IsFly(4));
        Assert.Throws<IndexOutOfRangeException>(() => systems.IsShowWindows(4));
    }

    [Fact]
    public void SystemTextsGoThroughTheLookupButTheIconDoesNot()
    {
        using var _ = new MarkedLookups();
        var systems = SystemsWith(0, 0);
        Assert.Equal(("<sys_shop>", "<sys_shop_lock>", "Texture/shop"),
            (systems.GetName(1), systems.GetNoOpenShow(1), systems.GetIconPath(1)));
        Assert.Equal((3, 6), (systems.GetLen(), systems.GetXianZhiId(3)));
    }

    /// <summary>
    /// Without Counters each counter reads as 0, so a required value of 0 is met and a value of 1
    /// is not.
    /// </summary>
    [Fact]
    public void UnwiredCountersOpenOnlyUnconditionedSystems()
    {
        var systems = Table.Load<SystemHelper>("""
            { "root": [ { "xianzhi_id": 7, "xianzhi_value": 0 }, { "xianzhi_id": 7, "xianzhi_value": 1 } ] }
            """);
        Assert.Equal((true, false), (systems.IsOpen(1), systems.IsOpen(2)));
    }

    /// <summary>
    /// Only a cell of 1 means a daily reset: 2 and an absent cell both give false.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void CounterDailyReset(int id, bool reset)
    {
        var counters = Table.Load<XianzhiHelper>("""
            { "root": [ { "id": 1 }, { "id": 2 }, { "id": 3 }, { "id": 4, "daily_reset": 1 }, { "id": 5, "daily_reset": 2 } ] }
            """);
        Assert.Equal(5, counters.GetXianzhiLen());
        Assert.Equal(reset, counters.IsDailyReset(id));
    }

    // Steps 1..5 in stages 1, 1, 2, 2, 2.
    private const string Steps = """
        { "root": [
          { "index": 1, "stage": 1, "weak_guid_id": 4, "is_show_shouzhi": true, "xianzhi_id": 7, "xianzhi_value": 2, "refer_system": 1,
            "target_path": "Canvas/Shop/Btn", "tip": "tip_text", "tip_hide_xianzhi_id": 6, "tip_hide_xianzhi_value": 3 },
          { "index": 2, "stage": 1 },
          { "index": 3, "stage": 2 },
          { "index": 4, "stage": 2 },
          { "index": 5, "stage": 2 }
        ] }
        """;

    private static GuidHelper Guide => Table.Load<GuidHelper>(Steps);

    /// <summary>
    /// Step 4 is in stage 2, whose first step is 3. Ids outside the table, such as 0 and 6, fall
    /// back to stage 1 and step 1 instead of failing. Only ids above the last step count as the
    /// end, so step 5 itself does not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(4, 2, 3, false)]
    [InlineData(5, 2, 3, false)]
    [InlineData(0, 1, 1, false)]
    [InlineData(6, 1, 1, true)]
    [InlineData(9, 1, 1, true)]
    public void StepStageFirstStepAndEnd(int id, int stage, int first, bool max)
    {
        var guide = Guide;
        Assert.Equal((stage, first, max), (guide.GetStage(id), guide.GetStateFirst(id), guide.CheckMax(id)));
    }

    /// <summary>
    /// Step 0 falls back to stage 1, but the only row here belongs to stage 2, so stage 1 has no
    /// first step to return.
    /// </summary>
    [Fact]
    public void FirstStepOfAStageWithoutStepsIsAnError()
    {
        var guide = Table.Load<GuidHelper>("""{ "root": [ { "index": 1, "stage": 2 } ] }""");
        Assert.Throws<KeyNotFoundException>(() => guide.GetStateFirst(0));
    }

    [Fact]
    public void StepCellsAreRaw()
    {
        // The lookups are marked so that a tip sent through them would come back as "<tip_text>"
        // and fail the raw comparison.
        using var _ = new MarkedLookups();
        var guide = Guide;
        Assert.Equal((4, true, XianZhiEnum.ShopLv, 2, ESystemType.Shop),
            (guide.GetWeakGuidId(1), guide.IsShowShouZhi(1), guide.GetXianZhiId(1), guide.GetXianZhiValue(1), guide.GetReferSystem(1)));
        Assert.Equal(("Canvas/Shop/Btn", "tip_text", 6, 3),
            (guide.GetTargetPath(1), guide.GetTip(1), guide.GetHideTipXianZhiId(1), guide.GetHideTipXianZhiValue(1)));
        Assert.Throws<IndexOutOfRangeException>(() => guide.GetTip(6));
    }

    [Fact]
    public void SoftGuideRowsByPosition()
    {
        var soft = Table.Load<WeakGuidHelper>("""
            { "root": [
              { "index": 1, "arrow_dir": 3, "is_use_target_path": true, "target_path": "Canvas/A" },
              { "index": 2, "arrow_dir": 0 }
            ] }
            """);
        Assert.Equal((EGuidArrowDir.AppointUpLeft, true, "Canvas/A"), (soft.GetArrowDir(1), soft.IsUsePath(1), soft.GetTargetPath(1)));
        // The second row leaves out both path cells, which read as false and an empty string, not
        // null.
        Assert.Equal((EGuidArrowDir.None, false, ""), (soft.GetArrowDir(2), soft.IsUsePath(2), soft.GetTargetPath(2)));
    }

    // A chain of three missions whose ids are not in rising order.
    private const string Chain = """
        { "root": [
          { "id": 1, "mission_id": 101, "type": 1, "type_arg": 10010, "desc": "m_kill", "need_value": 5, "compute_type": 2,
            "reward_item": 1, "reward_item_cnt": 300, "unlock_fangshi": 1, "bind_lv": 4 },
          { "id": 2, "mission_id": 205, "type": 2 },
          { "id": 3, "mission_id": 150, "type": 8 }
        ] }
        """;

    private static MissionHelper Missions => Table.Load<MissionHelper>(Chain);

    /// <summary>
    /// The next mission is the one on the following row, not the next higher id, so 205 leads to
    /// 150. The last row gives -1 and is the only one of the three flagged as max.
    /// </summary>
    [Theory]
    [InlineData(101, 205, false, 1)]
    [InlineData(205, 150, false, 2)]
    [InlineData(150, -1, true, 3)]
    public void ChainRunsInFileOrder(int missionId, int next, bool max, int position)
    {
        var missions = Missions;
        Assert.Equal((next, max, position),
            (missions.GetNextMissionId(missionId), missions.CheckMax(missionId), missions.GetIdWithMissionId(missionId)));
    }

    /// <summary>
    /// CheckMax answers true both for the last mission and for an unknown id, so it cannot tell
    /// them apart. The other getters throw for an unknown id.
    /// </summary>
    [Fact]
    public void UnknownMissionEndsTheChainButItsCellsAreErrors()
    {
        var missions = Missions;
        Assert.True(missions.CheckMax(999));
        Assert.Throws<KeyNotFoundException>(() => missions.GetNextMissionId(999));
        Assert.Throws<KeyNotFoundException>(() => missions.GetNeedValue(999));
    }

    [Fact]
    public void MissionCells()
    {
        using var _ = new MarkedLookups();
        var m = Missions;
        Assert.Equal(101, m.GetFirstMissionId());
        Assert.Equal(("<m_kill>", EMissionType.DefeatEnemy, EMissionComputeType.FromMissionStart, 10010, 5),
            (m.GetDescById(101), m.GetMissionTypeById(101), m.GetComputeTypeById(101), m.GetTypeArg(101), m.GetNeedValue(101)));
        Assert.Equal((1, 300, 1, 4), (m.GetRewardItem(101), m.GetRewardItemCnt(101), m.GetUnlockSystemId(101), m.GetBindLv(101)));
    }

    /// <summary>
    /// The first mission is the first row, so an empty table has nothing to return and throws.
    /// </summary>
    [Fact]
    public void FirstMissionOfAnEmptyChainIsAnError()
        => Assert.Throws<IndexOutOfRangeException>(() => Table.Load<MissionHelper>(Table.Empty).GetFirstMissionId());

    private static MissionTypeHelper KindsOf(MissionHelper? missions)
    {
        var kinds = Table.Load<MissionTypeHelper>("""
            { "root": [
              { "id": 1, "guid1": 3, "guid2": 4, "guid3": 5 },
              { "id": 2, "guid1": 0, "guid2": 7, "guid3": 9 }
            ] }
            """);
        // Passing null leaves the Missions property as the reader set it up, which lets a test
        // cover the unwired case.
        if (missions != null) kinds.Missions = missions;
        return kinds;
    }

    /// <summary>
    /// The mission id gives its type, and the type picks the row. Mission 205 has type 2, whose
    /// guides are 0, 7 and 9, so the leading 0 is dropped.
    /// </summary>
    [Theory]
    [InlineData(101, new[] { 3, 4, 5 })]
    [InlineData(205, new[] { 7, 9 })]
    public void SoftGuidesOfAMissionsKindSkipZeros(int missionId, int[] expected)
        => Assert.Equal(expected, KindsOf(Missions).GetGuidIdList(missionId));

    /// <summary>
    /// The two failures come from different steps. Mission 150 is found, but its type 8 lies past
    /// the two rows. Without a wired chain, the search for mission 101 already fails.
    /// </summary>
    [Fact]
    public void SoftGuidesOfAKindWithoutARowOrOfAnUnwiredChainAreErrors()
    {
        Assert.Throws<IndexOutOfRangeException>(() => KindsOf(Missions).GetGuidIdList(150));
        Assert.Throws<KeyNotFoundException>(() => KindsOf(null).GetGuidIdList(101));
    }

    /// <summary>
    /// The latest announcement is the last row, so an empty table throws instead of giving an empty
    /// text.
    /// </summary>
    [Fact]
    public void AnnouncementsAndTheLatestOne()
    {
        using var _ = new MarkedLookups();
        var news = Table.Load<GonggaoHelper>("""{ "root": [ { "id": 1, "say": "gg_1" }, { "id": 2, "say": "gg_2" } ] }""");
        Assert.Equal((2, "<gg_1>", "<gg_2>"), (news.GetLen(), news.GetText(1), news.GetLastText()));
        Assert.Throws<IndexOutOfRangeException>(() => Table.Load<GonggaoHelper>(Table.Empty).GetLastText());
    }

    [Fact]
    public void HelpParagraphsAndTheirAssignment()
    {
        using var _ = new MarkedLookups();
        var help = Table.Load<SystemHelpAllHelper>("""{ "root": [ { "id": 1, "say": "help_a" }, { "id": 2, "say": "help_b" } ] }""");
        var appoint = Table.Load<SystemHelpAppointHelper>("""
            { "root": [ { "system": 1, "help_id": 2, "title": "trial_title" }, { "system": 2, "help_id": 1, "title": "attr_title" } ] }
            """);
        // Two tables are joined here: the row for system 1 names help id 2, and that id picks the
        // second paragraph.
        Assert.Equal("<help_b>", help.GetText(appoint.GetHelpID(ESystemHelpType.ZJShiLian)));
        // The title stays without brackets although the lookups are marked, so it is returned raw.
        Assert.Equal("attr_title", appoint.GetTitle(ESystemHelpType.Attribute));
        Assert.Throws<KeyNotFoundException>(() => appoint.GetHelpID(ESystemHelpType.None));
    }
}
