using Game.Tests.Content.Checks;
using static Game.Tests.Content.CheckFixture;

namespace Game.Tests.Content;

/// <summary>Each check reports the table, row and field of a small broken fixture.</summary>
public class ContentCheckTests
{
    private static readonly (string, string) OneItem = Rows("currency", """{"item_id":1}""");

    public static TheoryData<string, IContentCheck, (string, string)[], string> Cases => new()
    {
        {
            "a reward names an item the item table lacks", new ReferenceCheck(),
            new[] { OneItem, Rows("mission", """{"id":1,"mission_id":1,"type":4,"need_value":1,"reward_item":1,"reward_item_cnt":5}""",
                                           """{"id":2,"mission_id":2,"type":4,"need_value":2,"reward_item":99999,"reward_item_cnt":1}""") },
            "Config/mission_cf.json, root[1], reward_item: names item 99999, which Config/currency_cf.json does not hold"
        },
        {
            "a kill mission names an enemy the enemy table lacks", new ReferenceCheck(),
            new[] { Rows("level_enemy", """{"enemy_id":10010}"""), Rows("mission", """{"id":1,"mission_id":1,"type":1,"type_arg":10020,"need_value":5}""") },
            "Config/mission_cf.json, root[0], type_arg: names enemy 10020, which Config/level_enemy_cf.json does not hold"
        },
        {
            "a system opens on a counter beyond the counter table", new ReferenceCheck(),
            new[] { Rows("xianzhi", """{"id":1}""", """{"id":2}"""), Rows("system", """{"id":1,"xianzhi_id":6,"xianzhi_value":2}""") },
            "Config/system_cf.json, root[0], xianzhi_id: names unlock counter 6, which Config/xianzhi_cf.json (read by position, 2 rows) does not hold"
        },
        {
            "a parameter names a martial art the art table lacks", new ReferenceCheck(),
            new[] { Rows("canshu", """{"key":"default_wuxue_id","value":"30010"}"""), Rows("wu_xue", """{"wu_xue_id":30011}""") },
            "Config/canshu_cf.json, root[0], value: \"default_wuxue_id\" names martial art 30010, which Config/wu_xue_cf.json does not hold"
        },
        {
            "an unlock counter is missing from the middle", new PositionCheck(),
            new[] { Rows("xianzhi", """{"id":1}""", """{"id":2}""", """{"id":4}""") },
            "Config/xianzhi_cf.json, root[2], id: is 4 where its position needs 3: the game reads this table by position"
        },
        {
            "the system table is short of systems", new PositionCheck(),
            new[] { Rows("system", """{"id":1}""", """{"id":2}""") },
            "Config/system_cf.json, -, id: holds 2 rows; the game reads 12, one per system"
        },
        {
            "a sign-in week lacks a day", new PositionCheck(),
            new[] { Rows("qitianqiandao", """{"day":1,"loopid":0}""", """{"day":2,"loopid":0}""", """{"day":3,"loopid":0}""") },
            "Config/qitianqiandao_cf.json, root[0], day: loopid 0 holds 3 rows; the game reads 7"
        },
        {
            "a business skips a level", new PositionCheck(),
            new[] { Rows("fangshi_lv", """{"id":1,"lv":1}""", """{"id":2,"lv":1}""", """{"id":1,"lv":3}""") },
            "Config/fangshi_lv_cf.json, root[2], lv: is 3 where its position needs 2: the game reads this table by position"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReportsTheFault(string fault, IContentCheck check, (string, string)[] tables, string expected)
    {
        var problems = Run(check, tables);

        Assert.True(problems.Contains(expected), $"{fault}: expected\n  {expected}\ngot\n  {string.Join("\n  ", problems)}");
    }
}
