/*
 * Runs the content checks over tiny tables written inline and compares the problems they report,
 * as text. Each entry of Cases holds a fault's name, a check, the tables to load and one expected
 * line, and ReportsTheFault runs the check and looks for that line among the results. The second
 * test needs real files, so it builds a content folder of its own and demands the exact list of
 * problems. Rows, Run and RunIn come from CheckFixture through the static using. The expected
 * lines repeat the checks' wording, so rewording a message in a check means changing it here as
 * well.
 */
using Game.Tests.Content.Checks;
using static Game.Tests.Content.CheckFixture;

namespace Game.Tests.Content;

/// <summary>Each check reports the table, row and field of a small broken fixture.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// An item table that holds item 1 alone. In the case that uses it, the first mission rewards
    /// item 1 and so has a valid reference, while the second rewards 99999 and is the one reported,
    /// at root[1]. Adding an item 99999 here would remove the fault and make that case fail.
    /// </summary>
    private static readonly (string, string) OneItem = Rows("currency", """{"item_id":1}""");
    /// <summary>
    /// Shared by the two cases of DuelOpeningCheck. The 8 is where their expected lines get "before
    /// level 8" and "8 or more", so a change to it must be carried into both texts. The values are
    /// written as JSON strings, "8" and not 8, because the value column of this table holds text,
    /// as the default_wuxue_id case below shows too.
    /// </summary>
    private static readonly (string, string) YuQiAtLevel8 = Rows("canshu",
        """{"key":"yu_qi_unlock_lv","value":"8"}""", """{"key":"pass_lv_id","value":"60"}""");

    /// <summary>A system table whose rows before the last are plain, ending with the given row.</summary>
    private static (string, string) Systems(string last)
        => Rows("system", Enumerable.Range(1, 9).Select(id => $$"""{"id":{{id}},"xianzhi_id":1,"xianzhi_value":1}""").Append(last).ToArray());

    /// <summary>
    /// An expected line reads path, row, field and text. The row is the zero-based place in "root",
    /// or "-" where a check reports no row, as for a missing trial boss. With Systems, ids 1 to 9
    /// fill root[0] to root[8], so the given row is root[9]. Columns left out of a row load as 0 or
    /// empty text, and some faults rest on that: the rank_reward row sets reward_item_cnt2 to 50
    /// without a reward_item2, so the item reads 0 and the report lands on reward_item2. Keep a
    /// row's other cells valid when adding a case.
    /// </summary>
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
        {
            "a reward item without a count", new RewardCountCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1,"reward_item":15001,"reward_item_cnt":0}""") },
            "Config/mission_cf.json, root[0], reward_item_cnt: is 0 for item 15001 in reward_item: it must be above 0"
        },
        {
            "a reward count without an item", new RewardCountCheck(),
            new[] { Rows("rank_reward", """{"id":1,"rank_down":1,"rank_up":1,"reward_item1":4,"reward_item_cnt1":3,"reward_item_cnt2":50}""") },
            "Config/rank_reward_cf.json, root[0], reward_item2: names no item for the count 50 in reward_item_cnt2"
        },
        {
            "a mission text is a key with no language row", new DisplayTextCheck(),
            new[] { Rows("lang1", """{"key":"mission_2","value":"击败野狗"}"""),
                    Rows("mission", """{"id":1,"mission_id":1,"desc":"mission_1"}""", """{"id":2,"mission_id":2,"desc":"mission_2"}""") },
            "Config/mission_cf.json, root[0], desc: \"mission_1\" reads as a language key, but Config/lang1_cf.json has no text for it: the player would see the key"
        },
        {
            "a system has no name", new DisplayTextCheck(),
            new[] { Rows("system", """{"id":1,"name":"商铺"}""", """{"id":2,"name":""}""") },
            "Config/system_cf.json, root[1], name: empty: the player would see no text"
        },
        {
            "a business name shown as it stands holds a key", new DisplayTextCheck(),
            new[] { Rows("lang1", """{"key":"kezhan","value":"客栈"}"""), Rows("fangshi", """{"id":1,"name":"kezhan"}""") },
            "Config/fangshi_cf.json, root[0], name: \"kezhan\" looks like a language key, but this cell is shown as it stands: write the text itself"
        },
        {
            "a mission id that is not its chain position", new MissionCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1,"type":4,"compute_type":1,"need_value":1}""",
                                    """{"id":2,"mission_id":5,"type":4,"compute_type":1,"need_value":1}""") },
            "Config/mission_cf.json, root[1], mission_id: is 5, not its chain position 2: the unlock counter of finished missions and the first boss's gate count by id"
        },
        {
            "a wear mission that asks for two", new MissionCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1,"type":8,"type_arg":10010,"compute_type":1,"need_value":2}""") },
            "Config/mission_cf.json, root[0], need_value: must be 1: the worn flag never exceeds 1"
        },
        {
            "a shop mission that counts from its own start", new MissionCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1,"type":4,"compute_type":2,"need_value":1}""") },
            "Config/mission_cf.json, root[0], compute_type: must be 1 (from the game's start): a UpgradeShop mission counting from its own start never advances"
        },
        {
            "a shop mission beyond the top shop level", new MissionCheck(),
            new[] { Rows("shop_lv", """{"lv":0}""", """{"lv":1}""", """{"lv":2}"""),
                    Rows("mission", """{"id":1,"mission_id":1,"type":4,"compute_type":1,"need_value":5}""") },
            "Config/mission_cf.json, root[0], need_value: ShopLv reaches at most 2 (the top shop level), so 5 is never met"
        },
        {
            "minion kills the chain could wait for forever", new MissionCheck(),
            new[] { Rows("level", """{"id":1,"xiao_guai":10010,"boss":40010}""", """{"id":2,"xiao_guai":10020,"boss":40020}"""),
                    Rows("mission", """{"id":1,"mission_id":1,"type":1,"type_arg":10020,"compute_type":1,"need_value":30}""") },
            "Config/mission_cf.json, root[0], bind_lv: is 0, but enemy 10020 is met only up to level 2: it must be 1 to 2, or the chain can wait for kills that no longer come"
        },
        {
            "a reading mission the level can finish unread", new MissionCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1,"type":2,"type_arg":34010,"compute_type":1,"need_value":1,"bind_lv":1}""") },
            "Config/mission_cf.json, root[0], bind_lv: is 1: a reading mission would count as done once level 1 is left, with the book unread; 0 keeps it to the reading"
        },
        {
            "a boss among the missions the boss button waits for", new MissionCheck(),
            new[] { Rows("level", """{"id":1,"xiao_guai":10010,"boss":40010}"""),
                    Rows("mission", """{"id":1,"mission_id":1,"type":1,"type_arg":10010,"compute_type":1,"need_value":5,"bind_lv":1}""",
                                    """{"id":2,"mission_id":2,"type":1,"type_arg":40010,"compute_type":1,"need_value":1,"bind_lv":1}""") },
            "Config/mission_cf.json, root[1], type_arg: asks for the boss 40010, but the boss button stays hidden until mission 3 is done"
        },
        {
            "a system waits for more missions than the chain has", new UnlockConditionCheck(),
            new[] { Rows("mission", """{"id":1,"mission_id":1}""", """{"id":2,"mission_id":2}""", """{"id":3,"mission_id":3}"""),
                    Rows("system", """{"id":1,"xianzhi_id":10,"xianzhi_value":9}""") },
            "Config/system_cf.json, root[0], xianzhi_value: MissionFinishId reaches at most 2 (the chain stays on its last mission), so 9 is never met"
        },
        {
            "a greyed entry waits for shares", new UnlockConditionCheck(),
            new[] { Rows("system", """{"id":1,"xianzhi_id":6,"xianzhi_value":1,"noopen_xianzhi_id":2,"noopen_xianzhi_value":1}""") },
            "Config/system_cf.json, root[0], noopen_xianzhi_value: ShareCnt reaches at most 0 (sharing is not part of this game), so 1 is never met"
        },
        {
            "the duel opens before the auto attack", new DuelOpeningCheck(),
            new[] { YuQiAtLevel8, Systems("""{"id":10,"xianzhi_id":6,"xianzhi_value":5,"is_show_windows":1}""") },
            "Config/system_cf.json, root[9], xianzhi_id: lets the duel open before level 8, where the auto attack unlocks: without it the hero's duel unit never hits; add a LevelId condition of 8 or more"
        },
        {
            "an early mission opens the duel", new DuelOpeningCheck(),
            new[] { YuQiAtLevel8, Systems("""{"id":10,"xianzhi_id":6,"xianzhi_value":15}"""),
                    Rows("level", """{"id":1,"xiao_guai":10010,"boss":40010}"""),
                    Rows("mission", """{"id":1,"mission_id":1,"type":1,"type_arg":40010,"need_value":1,"bind_lv":1}""",
                                    """{"id":2,"mission_id":2,"type":4,"need_value":1,"unlock_fangshi":10}""") },
            "Config/mission_cf.json, root[1], unlock_fangshi: opens the duel when claimed, and the chain up to here can be done before level 8, where the auto attack unlocks"
        },
        {
            "the wild boar has defences the trial boss would share", new ValueRangeCheck(),
            new[] { Rows("level_enemy", """{"enemy_id":10010,"type":1,"hp":200,"jian_defend":200}""") },
            "Config/level_enemy_cf.json, root[0], jian_defend: is 200: must be 0: the trial boss 10010 shares this id and takes these defences"
        },
        {
            "a foe without hit points", new ValueRangeCheck(),
            new[] { Rows("level_enemy", """{"enemy_id":10020,"type":1,"hp":0}""") },
            "Config/level_enemy_cf.json, root[0], hp: is 0: must be above 0: a foe without hit points dies unhit and breaks the offline reward"
        },
        {
            "a guest-token level that raises prices", new ValueRangeCheck(),
            new[] { Rows("guibin", """{"lv":0,"item_zhekou":100}""", """{"lv":1,"item_zhekou":120}""") },
            "Config/guibin_cf.json, root[1], item_zhekou: is 120: must be 1 to 100, the percent of the price paid"
        },
        {
            "a region name that the language table changes", new RegionCheck(),
            new[] { Rows("lang1", """{"key":"guangdong","value":"广东"}"""), Rows("diqu", """{"id":1,"name":"guangdong","nick":"粤"}""") },
            "Config/diqu_cf.json, root[0], name: \"guangdong\" is a language key, so the service is sent its text and answers with a name that matches no row: write the region's name itself"
        },
        {
            "two regions of one name", new UniqueKeyCheck(),
            new[] { Rows("diqu", """{"id":1,"name":"广东","nick":"粤"}""", """{"id":2,"name":"广西","nick":"桂"}""", """{"id":3,"name":"广东","nick":"粤"}""") },
            "Config/diqu_cf.json, root[0], name: \"广东\" repeats in root[2]: lookups find only that later row, so this one is never read"
        },
        {
            "two goods of the duel shop under one id", new UniqueKeyCheck(),
            new[] { Rows("yan_wu_shop", """{"id":1,"shop_id":101,"item_id":15001,"price":20}""", """{"id":2,"shop_id":101,"item_id":15013,"price":30}""") },
            "Config/yan_wu_shop_cf.json, root[0], shop_id: \"101\" repeats in root[1]: lookups find only that later row, so this one is never read"
        },
        {
            "a gap between rank bands", new BandCheck(),
            new[] { Rows("rank_reward", """{"id":1,"rank_down":1,"rank_up":1}""", """{"id":2,"rank_down":3,"rank_up":10}""") },
            "Config/rank_reward_cf.json, root[1], rank_down: is 3: it must start at 2, right after the band before it"
        },
        {
            "a trial rank list that does not start at the first rank", new BandCheck(),
            new[] { Rows("hurt_rank_reward", """{"id":1,"bang_id":1,"rank_down":1,"rank_up":3}""", """{"id":2,"bang_id":2,"rank_down":2,"rank_up":3}""") },
            "Config/hurt_rank_reward_cf.json, root[1], rank_down: is 2: the first band must start at 1"
        },
        {
            "an art-level band after the open one", new BandCheck(),
            new[] { Rows("wu_xue_first_attribute_growth", """{"id":1,"downlimit":1,"uplimit":10}""", """{"id":2,"downlimit":11,"uplimit":0}""",
                                                         """{"id":3,"downlimit":201,"uplimit":300}""") },
            "Config/wu_xue_first_attribute_growth_cf.json, root[2], downlimit: follows an open band, so it is never read"
        },
        {
            "two trial bosses on one weekday", new TrialCheck(),
            new[] { Rows("shi_lian_boss", """{"id":1,"boss_id":10010,"open_week":1}""", """{"id":2,"boss_id":20010,"open_week":3}""",
                                          """{"id":3,"boss_id":30010,"open_week":1}""") },
            "Config/shi_lian_boss_cf.json, root[2], open_week: is 1, the day of root[0]: only the first boss of a day is ever offered"
        },
        {
            "a trial boss the game names is missing", new TrialCheck(),
            new[] { Rows("shi_lian_boss", """{"id":1,"boss_id":10010,"open_week":1}""", """{"id":2,"boss_id":20010,"open_week":3}""") },
            "Config/shi_lian_boss_cf.json, -, boss_id: has no row for the trial boss 30010, which the game names"
        },
        {
            "a system's emblem is not among the pictures", new PictureCheck(),
            new[] { Rows("system", """{"id":1,"icon":"Icon/Item/1.png"}""", """{"id":2,"icon":"Icon/System/99.png"}""") },
            "Config/system_cf.json, root[1], icon: names picture Icon/System/99.png, which is not in Assets/AddressResources/Texture/Icon/System"
        },
        {
            "a portrait's path climbs out of the texture folder", new PictureCheck(),
            new[] { Rows("shi_lian_boss", """{"id":1,"boss_id":10010,"head_icon":"../../Config/a.png"}""") },
            "Config/shi_lian_boss_cf.json, root[0], head_icon: \"AddressResources/Texture/../../Config/a.png\" is not a plain path inside the content folder"
        },
    };

    /// <summary>
    /// Runs once for each entry of both sources, the list above and the one in GuideCheckCases. An
    /// entry from either must supply the four arguments in this order: fault, check, tables,
    /// expected line. The fault's name plays no part in the run and serves just to label a failure,
    /// so a new case needs no new method, only an entry in one of the lists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    [MemberData(nameof(GuideCheckCases.Cases), MemberType = typeof(GuideCheckCases))]
    public void ReportsTheFault(string fault, IContentCheck check, (string, string)[] tables, string expected)
    {
        // Hands over just the tables of this case, so the result depends on the rows written in it
        // and not on the game's own content. A fault that needs two tables, such as a mission
        // naming a missing item, must therefore list both in its entry.
        var problems = Run(check, tables);

        // Looks for the expected line among the problems and accepts others beside it, because a
        // fixture this small can break further rules of the same check. The match is on the whole
        // line: a right message at the wrong row or field still fails. It follows that a case here
        // does not show that a check stays quiet on good rows. On failure the message lists what
        // was reported, which makes a changed wording or row number easy to spot.
        Assert.True(problems.Contains(expected), $"{fault}: expected\n  {expected}\ngot\n  {string.Join("\n  ", problems)}");
    }

    /// <summary>
    /// Covers the one fault that lies in a picture's bytes and not in a table cell, so inline JSON
    /// is not enough and files have to be on disk. Two pictures are set up, a text file named 1.png
    /// and a genuine PNG named 2.png. The pair matters: with the first alone, a check that rejected
    /// every picture would pass as well.
    /// </summary>
    [Fact]
    public void A_picture_that_is_not_a_png_is_reported_and_a_real_one_is_not()
    {
        // Creates a new folder with a unique name that begins with "pictures", so test runs at the
        // same time do not share files. It stands in for the content root in the call to RunIn
        // below. It is made before the try block: if creation fails there is no folder for the
        // finally block to delete.
        var content = Directory.CreateTempSubdirectory("pictures").FullName;
        try
        {
            // Repeats the layout the picture paths are resolved against: the icon cell
            // "Icon/System/1.png" is taken below AddressResources/Texture in the content folder.
            // The names written here must match the cells in the rows further down. The real
            // picture is copied from the game's own content, so Icon/Item/1.png has to exist
            // there, or File.Copy throws and the test fails before the check has run.
            var folder = Path.Combine(content, "AddressResources", "Texture", "Icon", "System");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "1.png"), "a text file saved under a picture name");
            File.Copy(Engine.Assets.ContentRoot.Resolve("AddressResources/Texture/Icon/Item/1.png"), Path.Combine(folder, "2.png"));

            // Row 0 points to the text file and row 1 to the copied PNG. Both files exist and both
            // names end in .png, so their content is all that sets them apart. If a file were
            // absent, the check would report it as not being in the folder, a different message
            // from the one expected here.
            var problems = RunIn(content, new PictureCheck(),
                Rows("system", """{"id":1,"icon":"Icon/System/1.png"}""", """{"id":2,"icon":"Icon/System/2.png"}"""));

            // Compares the whole list, unlike the theory above: exactly one problem, at root[0]. A
            // report for the real picture at root[1], or any second problem for the first, makes
            // this fail. That is what proves the second half of the test's name.
            Assert.Equal(["Config/system_cf.json, root[0], icon: names picture Icon/System/1.png, which is not a PNG"], problems);
        }
        finally
        {
            // Runs whether the assertion passes or throws, so no folder is left behind in the
            // temporary directory. The recursive flag is required because the folder holds
            // subfolders and two files by now, and Directory.Delete refuses a folder that is not
            // empty without it.
            Directory.Delete(content, recursive: true);
        }
    }
}
