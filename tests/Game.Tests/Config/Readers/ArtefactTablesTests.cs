/*
 * Tests the readers for artefacts, businesses and their levels, sign-in days and invitation stages
 * against small JSON tables written in the class. Each test loads a fresh reader through
 * Table.Load, so no rows are shared between tests. Tests that compare looked-up text first create
 * a MarkedLookups, and the looked-up names then come back in angle brackets. The class belongs to
 * the TextLookupCollection test collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

[Collection(TextLookupCollection.Name)]
public class ArtefactTablesTests
{
    /// <summary>
    /// The row ids 1 and 2 differ from the shenqi_id values 900 and 700, so a lookup by the wrong
    /// column is caught. The higher shenqi_id stands first so that row order can be told from
    /// ascending order.
    /// </summary>
    private const string Artefacts = """
        { "root": [
          { "id": 1, "shenqi_id": 900, "name": "sq_a", "icon_path": "Texture/sq_a", "price": 30, "effect_desc": "sq_a_eff", "desc": "sq_a_desc",
            "effect_type1": 1, "add_attr1": 2, "effect_value_type1": 1, "effect_value1": 50,
            "effect_type2": 19, "add_attr2": 0, "effect_value_type2": 2, "effect_value2": 15 },
          { "id": 2, "shenqi_id": 700, "price": 80 }
        ] }
        """;

    [Fact]
    public void ArtefactCellsById()
    {
        // Stays in force until the test method ends. Name and descriptions are expected as
        // "<sq_a>" and the like, while the icon path is expected bare, which separates cells
        // passed through text lookup from cells returned as they stand.
        using var _ = new MarkedLookups();
        var a = Table.Load<ShenQiHelper>(Artefacts);
        Assert.Equal((30, "<sq_a>", "<sq_a_desc>", "<sq_a_eff>", "Texture/sq_a"),
            (a.GetPriceById(900), a.GetNameById(900), a.GetDesc_ById(900), a.GetEffectDesc_ById(900), a.GetIcon(900)));
        Assert.Equal((EShenQiEffectType.AttributeAdd, EAttribute.Atk, EValueType.FixedValue, 50),
            (a.GetEffectType1ById(900), a.GetAddAttr1ById(900), a.GetEffectValueType1ById(900), a.GetEffectValue1ById(900)));
        Assert.Equal((EShenQiEffectType.ZJShiLianHurtAddRatio, EAttribute.None, EValueType.Ratio, 15),
            (a.GetEffectType2ById(900), a.GetAddAttr2ById(900), a.GetEffectValueType2ById(900), a.GetEffectValue2ById(900)));
        // 1 is the first row's id but no row's shenqi_id, so the lookup has to fail instead of
        // returning price 30.
        Assert.Throws<KeyNotFoundException>(() => a.GetPriceById(1));
    }

    [Fact]
    public void ArtefactsInDisplayOrder()
    {
        var a = Table.Load<ShenQiHelper>(Artefacts);
        // Indexes start at 0 and follow the rows: 900 comes before 700, which an ascending sort by
        // shenqi_id would reverse.
        Assert.Equal((2, 900, 700), (a.GetLen(), a.GetIdByIndex(0), a.GetIdByIndex(1)));
    }

    [Fact]
    public void BusinessMaterialsAlwaysFiveCells()
    {
        using var _ = new MarkedLookups();
        var shops = Table.Load<FangshiHelper>("""
            { "root": [
              { "index": 1, "id": 1, "name": "客栈", "jinbi": 0, "prop_1_id": 2001, "prop_2_id": 2002 },
              { "index": 2, "id": 2, "name": "当铺", "jinbi": 5000, "prop_1_id": 3001, "prop_2_id": 3002, "prop_3_id": 3003, "prop_4_id": 3004, "prop_5_id": 3005 }
            ] }
            """);
        // Business 1 has cells for two materials only. The missing three read as 0 and the array
        // keeps its length of five, so a caller can index it by cell.
        Assert.Equal([2001, 2002, 0, 0, 0], shops.GetCaiLiao(1));
        Assert.Equal([3001, 3002, 3003, 3004, 3005], shops.GetCaiLiao(2));
        Assert.Equal(("当铺", 5000), (shops.GetName(2), shops.UnlockJiage(2)));
        // Two rows are loaded, so number 3 is one past the end. The expected exception is the
        // array one, not the ArgumentOutOfRangeException that the sign-in reader gives for a day
        // past its end.
        Assert.Throws<IndexOutOfRangeException>(() => shops.GetName(3));
    }

    // Business 1 has three levels and business 2 one, their rows interleaved in the file.
    private const string BusinessLevels = """
        { "root": [
          { "id": 1, "prop_1_cnt": 0, "addjinbi": 10 },
          { "id": 2, "prop_1_cnt": 0, "addjinbi": 99 },
          { "id": 1, "prop_1_cnt": 2, "prop_2_cnt": 1, "addjinbi": 20 },
          { "id": 1, "prop_1_cnt": 4, "prop_2_cnt": 3, "prop_5_cnt": 1, "addjinbi": 40 }
        ] }
        """;

    /// <summary>
    /// Parses the table anew on each access, so a test reads it once into a local and asks that
    /// reader everything.
    /// </summary>
    private static FangshiLvHelper Levels => Table.Load<FangshiLvHelper>(BusinessLevels);

    /// <summary>
    /// A level is a row's position among the rows of its own business. Business 1 at level 2 is the
    /// third row of the table, with income 20, and its upgrade cost comes from the following
    /// level's row: 4, 3, 0, 0, 1. At the last level there is no following row, so the cost is
    /// null, not five zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 10, new[] { 2, 1, 0, 0, 0 })]
    [InlineData(1, 2, false, 20, new[] { 4, 3, 0, 0, 1 })]
    [InlineData(1, 3, true, 40, null)]
    [InlineData(2, 1, true, 99, null)]
    public void BusinessLevelsInFileOrderWithinTheBusiness(int id, int lv, bool max, int income, int[]? nextCost)
    {
        var levels = Levels;
        Assert.Equal((max, income), (levels.IsMax(id, lv), levels.GetAddJinbi(id, lv)));
        Assert.Equal(nextCost, levels.GetLvUpCnt(id, lv));
    }

    [Fact]
    public void BusinessWithoutLevelRowsIsAnError()
    {
        var levels = Levels;
        // Business 3 has no rows at all. That must not be mistaken for a business at its last
        // level, which would answer true here and null below.
        Assert.Throws<KeyNotFoundException>(() => levels.IsMax(3, 1));
        Assert.Throws<KeyNotFoundException>(() => levels.GetLvUpCnt(3, 1));
    }

    // Loops 0 and 1, the days of loop 0 split around loop 1's rows.
    private const string SignIn = """
        { "root": [
          { "day": 1, "name": "qd_0_1", "loopid": 0, "award_id_1": 1, "award_cnt_1": 100, "award_id_2": 4, "award_cnt_2": 2 },
          { "day": 1, "name": "qd_1_1", "loopid": 1, "award_id_1": 5, "award_cnt_1": 7 },
          { "day": 2, "name": "qd_0_2", "loopid": 0, "award_id_1": 2, "award_cnt_1": 50 }
        ] }
        """;

    /// <summary>
    /// Day 2 of loop 0 is the third row of the table, because days are counted inside their loop.
    /// Rows without a second award give 0 for both its id and its count.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "<qd_0_1>", 1, 100, 4, 2)]
    [InlineData(2, 0, "<qd_0_2>", 2, 50, 0, 0)]
    [InlineData(1, 1, "<qd_1_1>", 5, 7, 0, 0)]
    public void SignInDaysByPositionInTheirLoop(int day, int loop, string name, int id1, int cnt1, int id2, int cnt2)
    {
        using var _ = new MarkedLookups();
        var s = Table.Load<QitianqiandaoHelper>(SignIn);
        Assert.Equal((name, id1, cnt1, id2, cnt2),
            (s.GetName(day, loop), s.GetAwardId1(day, loop), s.GetAwardCnt1(day, loop), s.GetAwardId2(day, loop), s.GetAwardCnt2(day, loop)));
    }

    /// <summary>
    /// Loop 0 is followed by loop 1. No loop 2 exists, so loop 1 leads back to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void LastSignInLoopRepeats(int loop, int next) => Assert.Equal(next, Table.Load<QitianqiandaoHelper>(SignIn).GetNextLoopId(loop));

    [Fact]
    public void SignInLoopWithoutRowsOrDayPastItsEndIsAnError()
    {
        var s = Table.Load<QitianqiandaoHelper>(SignIn);
        // The two errors differ by what is missing: loop 2 has no rows and fails as an unknown
        // key, while loop 0 exists but has two days, so day 3 fails as a position out of range.
        Assert.Throws<KeyNotFoundException>(() => s.GetAwardId1(1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => s.GetAwardId1(3, 0));
    }

    private const string Invitations = """
        { "root": [
          { "id": 1, "stage": 1, "need_num": 1, "item_id1": 4, "item_count1": 10, "item_id2": 1, "item_count2": 500 },
          { "id": 2, "stage": 2, "need_num": 3, "item_id1": 4, "item_count1": 30 }
        ] }
        """;

    /// <summary>
    /// Stages outside 1 to 2 yield a record of zeros, not an exception, so a caller can recognise
    /// "no such stage" by stage being 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 1, 10)]
    [InlineData(2, 2, 3, 30)]
    [InlineData(3, 0, 0, 0)]
    public void InvitationStageIsItsRowOrZeros(int stage, int expectedStage, int need, int count1)
    {
        var config = Table.Load<YaoQingRewardHelper>(Invitations).GetConfig(stage);
        Assert.Equal((expectedStage, need, count1), (config.stage, config.need_num, config.item_count1));
    }

    [Fact]
    public void InvitationStageIsACopy()
    {
        var invitations = Table.Load<YaoQingRewardHelper>(Invitations);
        // Writes to the record handed out, then reads the same stage again through the reader. If
        // GetConfig returned the stored row, the need of 3 would now be 0.
        invitations.GetConfig(2).need_num = 0;
        Assert.Equal(3, invitations.GetNeedProcess(2));
    }

    /// <summary>
    /// Two stages exist, so finishing one is not the end, finishing two is, and a larger number
    /// such as 5 still counts as done.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void InvitationsDoneAfterTheLastStage(int finished, bool max)
        => Assert.Equal(max, Table.Load<YaoQingRewardHelper>(Invitations).isMax(finished));
}
