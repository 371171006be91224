/*
 * Runs SourceKeys.Collect over a small source tree written to a temporary folder, which is made
 * anew for the test instance and deleted with its contents by Dispose.
 */
namespace Game.Tests.Content;

public sealed class SourceKeysTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wuxia-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void CollectsTheLiteralKeysOfEachLookup()
    {
        // The interpolated string and the variable key are not plain literals, so they yield
        // nothing. 周日 does match the lookup, but is dropped because it is not made of ASCII
        // letters, digits and underscores.
        Write("ui/Panel.cs", """
            var a = HelperMgr.GetLang1("gao_qian");
            var b = GetLang1( "bag_max_tip" ) + HelperMgr.GetLang2("zhanli");
            var c = HelperMgr.GetAutoLang("周日") + HelperMgr.GetAutoLang("level_name_1");
            var d = HelperMgr.GetLang1($"loading_tip_{i}") + HelperMgr.GetLang1(key);
            var e = HelperMgr.GetLang1("quote_\"inside\"");
            """);
        // The call itself would match, so its absence from lang1 shows that the obj folder was
        // skipped.
        Write("obj/Debug/Generated.cs", "HelperMgr.GetLang1(\"from_build_output\");");

        var (lang1, lang2, autoLang) = SourceKeys.Collect(_folder);

        Assert.Equal(new[] { "bag_max_tip", "gao_qian", "quote_\"inside\"" }, lang1);
        Assert.Equal(new[] { "zhanli" }, lang2);
        Assert.Equal(new[] { "level_name_1" }, autoLang);
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
