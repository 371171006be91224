using Engine.Assets;
using Engine.Diagnostics;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontFaceTests
{
    [Theory]
    [InlineData(FontSet.PrimaryFontFile, 'A', true)]
    [InlineData(FontSet.PrimaryFontFile, 0x6B66, true)]   // 武
    [InlineData(FontSet.PrimaryFontFile, 0xFF0C, true)]   // ，
    [InlineData(FontSet.PrimaryFontFile, 0x362C, false)]  // 㘬
    [InlineData(FontSet.FallbackFontFile, 0x362C, true)]
    [InlineData(FontSet.FallbackFontFile, 'A', false)]
    [InlineData(FontSet.PrimaryFontFile, 0x10FFFD, false)]
    public void Character_map_tells_which_codepoints_a_font_has(string file, int codepoint, bool expected)
    {
        var face = FontFace.Load(ContentRoot.Resolve(file));

        Assert.NotNull(face);
        Assert.Equal(expected, face.HasGlyph(codepoint));
    }

    public static TheoryData<string, byte[]> DamagedFonts()
    {
        var real = File.ReadAllBytes(ContentRoot.Resolve(FontSet.FallbackFontFile));
        var tableOutsideFile = real[..4096];
        return new()
        {
            { "empty", [] },
            { "text", "not a font at all"u8.ToArray() },
            { "header only", real[..12] },
            { "cut inside the tables", tableOutsideFile },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void Damaged_font_is_logged_and_gives_no_face(string name, byte[] data)
    {
        using var log = Log.Capture();

        var face = FontFace.FromBytes(data, name);

        Assert.Null(face);
        Assert.Contains(log.Errors, e => e.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_font_file_is_logged_and_gives_no_face()
    {
        using var log = Log.Capture();

        Assert.Null(FontFace.Load(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf")));
        Assert.Single(log.Errors);
    }
}
