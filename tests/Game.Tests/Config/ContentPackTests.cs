/*
 * Tests the packing of separate table files into one JSON object that maps a table's path to its
 * text, held as a string. The tests cover the exact output, a round trip through the registry, the
 * report on malformed tables, and whether the merged content file equals a fresh pack.
 */
using ContentPacker;
using Engine.Assets;
using Game.Config;
using static Game.Tests.Config.Fixtures;

namespace Game.Tests.Config;

public class ContentPackTests
{
    private static KeyValuePair<string, string> Table(string path, string text) => new(path, text);

    [Fact]
    public void PacksTablesInOrdinalOrderAsJsonTexts()
    {
        var packed = ContentPack.Pack(new[]
        {
            Table("Config/lang1_cf.json", "{\"root\":[\r\n\t{\"key\":\"gao_qian\",\"value\":\"银两\\\\不足\"}\r\n]}\r\n"),
            Table("Config/canshu_cf.json", "{\"root\":[{\"key\":\"pass_lv_id\",\"value\":\"100\"}]}"),
        });

        // The tables come out sorted by path although given in reverse, CRLF becomes LF, and
        // Chinese text stays readable. Escapes double because JSON sits inside a JSON string: two
        // backslashes in the table become four.
        const string expected =
            "{\n" +
            "  \"Config/canshu_cf.json\": \"{\\\"root\\\":[{\\\"key\\\":\\\"pass_lv_id\\\",\\\"value\\\":\\\"100\\\"}]}\",\n" +
            "  \"Config/lang1_cf.json\": \"{\\\"root\\\":[\\n\\t{\\\"key\\\":\\\"gao_qian\\\",\\\"value\\\":\\\"银两\\\\\\\\不足\\\"}\\n]}\\n\"\n" +
            "}\n";
        Assert.Equal(expected, packed);
    }

    [Fact]
    public void WhatIsPackedLoadsIntoTheRegistryUnchanged()
    {
        // Holds escaped quotes and a control character, which must survive being escaped again by
        // the packer and then unescaped twice.
        const string text = "{\"root\":[{\"key\":\"time_format\",\"value\":\"{0}小时\\\"{1}\\\"分\\u0001\"}]}";

        var (registry, finished) = Load(Merged((Lang1Path, text)));

        Assert.True(finished);
        Assert.Equal("{0}小时\"{1}\"分\u0001", registry.GetHelper<Lang1Helper>().GetLang("time_format"));
    }

    [Fact]
    public void FindsTablesThatAreNotJson()
    {
        var problems = ContentPack.FindMalformed(new[]
        {
            Table(Lang1Path, "{\"root\":[]}"),
            Table(CanshuPath, "{\"root\":["),
        });

        Assert.StartsWith(CanshuPath + ": ", Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedMergedFileIsNotStale()
    {
        // Packed text uses LF, so a checkout with CRLF line ends must not count as a difference.
        var merged = File.ReadAllText(ContentRoot.Resolve(ContentPack.MergedRelativePath)).Replace("\r\n", "\n");

        var fresh = ContentPack.PackFolder(ContentRoot.Path);

        Assert.True(merged == fresh,
            $"{ContentPack.MergedRelativePath} differs from the table files: run `{ContentPack.RepackCommand}` from the repository root.");
    }
}
