/*
 * Checks how a text key becomes shown text, from one table, from the other, and through
 * AutoLangHelper. The cases go through GetLang, which picks the reader by its type name, and read
 * a shared Registry that is built once from two small tables. The second test builds its own
 * registry without those tables.
 */
using Game.Config;
using static Game.Tests.Config.Fixtures;

namespace Game.Tests.Config;

public class LangTests
{
    /// <summary>
    /// "confirm" stands twice in the first table with different texts, so a reader that kept the
    /// later row would show "好的" and fail. "zhanli" is only in the second table, which is why
    /// Lang1Helper must return that key itself.
    /// </summary>
    private static readonly HelperMgr Registry = Load(Merged(
        (Lang1Path, KeyTextTable(("confirm", "确定"), ("confirm", "好的"), ("gao_qian", "银两不足"))),
        (Lang2Path, KeyTextTable(("zhanli", "战力"))))).Registry;

    [Theory]
    [InlineData(nameof(Lang1Helper), "confirm", "确定")]
    [InlineData(nameof(AutoLangHelper), "confirm", "确定")]
    [InlineData(nameof(Lang1Helper), "zhanli", "zhanli")]
    [InlineData(nameof(Lang2Helper), "zhanli", "战力")]
    [InlineData(nameof(Lang2Helper), "gao_qian", "gao_qian")]
    [InlineData(nameof(AutoLangHelper), "青城山下", "青城山下")]
    [InlineData(nameof(Lang1Helper), "", "")]
    public void TheFirstRowOfAKeyWinsAndAKeyWithoutTextIsShownAsItself(string reader, string key, string shown)
    {
        Assert.Equal(shown, GetLang(Registry, reader, key));
    }

    [Theory]
    [InlineData(nameof(AutoLangHelper))]
    [InlineData(nameof(Lang1Helper))]
    [InlineData(nameof(Lang2Helper))]
    public void WithoutLanguageTablesEveryKeyIsShownAsItself(string reader)
    {
        var empty = Load(Merged()).Registry;

        Assert.Equal("gao_qian", GetLang(empty, reader, "gao_qian"));
    }

    private static string GetLang(HelperMgr registry, string reader, string key) => reader switch
    {
        nameof(AutoLangHelper) => registry.GetHelper<AutoLangHelper>().GetLang(key),
        nameof(Lang1Helper) => registry.GetHelper<Lang1Helper>().GetLang(key),
        _ => registry.GetHelper<Lang2Helper>().GetLang(key),
    };
}
