/*
 * Feeds the content validator one broken table at a time and checks that the fault comes back with
 * its table, row and field. Fixture lays the case's table over two valid language tables and
 * merges them; Validate then loads the merged text through the registry and runs the checks. A
 * text that stops the load gives just the load problem, while one that loads goes on through
 * AllChecks, so other problems may stand beside the expected one.
 */
using ContentPacker;
using Engine.Assets;

namespace Game.Tests.Content;

public class ContentValidatorTests
{
    private const string Lang1 = "Config/lang1_cf.json";
    private const string Lang2 = "Config/lang2_cf.json";
    private const string Canshu = "Config/canshu_cf.json";

    // A small valid base; each case replaces one table and expects one line among the problems.
    private static readonly Dictionary<string, string> Base = new()
    {
        [Lang1] = "{\"root\":[{\"key\":\"gao_qian\",\"value\":\"银两不足\"}]}",
        [Lang2] = "{\"root\":[{\"key\":\"zhanli\",\"value\":\"战力\"}]}",
    };

    /// <summary>
    /// Each case is a table path, its text and the start of the expected line. A prefix that ends
    /// in a colon and a space stops where the exception's own wording begins. A "-" stands for a
    /// row or field that can't be named: a missing key has no row, and text cut off inside the
    /// first row has a row but no field.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",\"value\":5}]}",
            "Config/lang2_cf.json, root[0], value: does not load (Lang2Helper): " },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",",
            "Config/lang2_cf.json, root[0], -: does not load (Lang2Helper): " },
        { Lang1, "{\"root\":[{\"key\":\"zhekou\",\"value\":\"折\"}]}",
            "Config/lang1_cf.json, -, gao_qian: no text for a key the code asks for" },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",\"valeu\":\"战力\"}]}",
            "Config/lang2_cf.json, root[0], valeu: LangItem has no such field; the value is never read" },
        { Lang2, "{\"rows\":[{\"key\":\"zhanli\",\"value\":\"战力\"}]}",
            "Config/lang2_cf.json, -, root: the table has no \"root\" array, so it loads as empty" },
        { "Config/wuxue_cf.json", "{\"root\":[]}",
            "Config/wuxue_cf.json, -, -: no reader reads this table (is its file name right?)" },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",\"value\":\"战力\"},{\"key\":\"zhanli\",\"value\":\"武力\"}]}",
            "Config/lang2_cf.json, root[1], key: \"zhanli\" repeats root[0]; this row is never read" },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",\"value\":\"战力{0\"}]}",
            "Config/lang2_cf.json, root[0], value: not a valid format text: " },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\"}]}",
            "Config/lang2_cf.json, root[0], value: empty text" },
        { Lang2, "{\"root\":[{\"key\":\"zhanli\",\"value\":\"战力㘬\"}]}",
            "Config/lang2_cf.json, root[0], value: U+362C \"㘬\" is in no shipped font" },
        { Canshu, "{\"root\":[{\"key\":\"yu_qi_brust_time\",\"value\":\"1.5\"}]}",
            "Config/canshu_cf.json, -, GetYuQiBrustTime: Parameter \"yu_qi_brust_time\" = \"1.5\" is not an integer." },
        { Canshu, "{\"root\":[]}",
            "Config/canshu_cf.json, -, duijue_time_everytime: Parameter \"duijue_time_everytime\" is not in Config/canshu_cf.json." },
        { Canshu, "{\"root\":[{\"key\":\"critical_harm_num\",\"value\":\"1.5\"}]}",
            "Config/canshu_cf.json, root[0], value: \"critical_harm_num\" = \"1.5\" must be 2" },
        { Canshu, "{\"root\":[{\"key\":\"duijue_rand_win_cnt_down_limit\",\"value\":\"-3\"},{\"key\":\"duijue_rand_win_cnt_up_limit\",\"value\":\"0\"}]}",
            "Config/canshu_cf.json, root[1], value: \"duijue_rand_win_cnt_up_limit\" = \"0\" after a lost duel the count is drawn from 1 up to it: must be 1 or more" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReportsTheTableRowAndFieldOfEachFault(string table, string text, string expected)
    {
        var problems = ContentValidator.Validate(Fixture(table, text)).Select(p => p.ToString()).ToArray();

        // One matching line is enough, since the small fixture can set off other checks as well.
        Assert.Contains(problems, line => line.StartsWith(expected, StringComparison.Ordinal));
    }

    private static ContentSet Fixture(string table, string text)
    {
        // The indexer works on a copy, so Base stays as it is for the next case. A language table
        // replaces its entry, while a table such as canshu is added as a third.
        var tables = new Dictionary<string, string>(Base) { [table] = text };
        var merged = Config.Fixtures.Merged(tables.Select(t => (t.Key, t.Value)).ToArray());
        // The U+362C case holds only while this font has no glyph for that character.
        var kaiOnly = new[] { ContentRoot.Resolve("Fonts/LXGWWenKai-Regular.ttf") };
        // The key gao_qian must be asked for here, or the case that leaves it out of lang1 would
        // find nothing missing.
        return new ContentSet(merged, Keys("gao_qian"), Keys("zhanli"), Keys(), kaiOnly);
    }

    private static IReadOnlySet<string> Keys(params string[] keys) => keys.ToHashSet(StringComparer.Ordinal);
}
