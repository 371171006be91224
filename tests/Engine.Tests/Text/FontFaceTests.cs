/*
 * Checks loading of font files, the character map and the handling of damaged or missing fonts. A
 * face comes either from a path through Load or from memory through FromBytes, and both must
 * answer bad input with null and a logged error. The tests read the shipped primary and fallback
 * fonts; damaged samples are cut from the real fallback file, and those tested through Load are
 * first written to temporary files.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontFaceTests
{
    /// <summary>
    /// The fallback does not contain the primary: it has 㘬 but lacks 'A'. The last row lies above
    /// U+FFFF, so the lookup must also answer for codepoints wider than 16 bits.
    /// </summary>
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
        // Cutting up a real font gives data that starts correctly and fails later, unlike the
        // empty and text samples, which fail at once. Twelve bytes cover the font header without
        // its table directory; 4096 bytes leave tables that reach past the end.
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
        // The name passed to FromBytes must appear in the error, as it is the only hint to which
        // font was bad.
        Assert.Contains(log.Errors, e => e.Contains(name, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void Damaged_font_file_is_logged_and_gives_no_face(string name, byte[] data)
    {
        // The GUID keeps the two theories' runs and parallel processes from colliding on a file.
        var path = Path.Combine(Path.GetTempPath(), "damaged-font-" + name.Replace(' ', '-') + "-" + Guid.NewGuid() + ".ttf");
        File.WriteAllBytes(path, data);
        using var log = Log.Capture();
        try
        {
            Assert.Null(FontFace.Load(path));
            Assert.Contains(log.Errors, e => e.Contains(Path.GetFileName(path), StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails. On Windows the deletion would itself fail if the
            // refused load still held the file open.
            File.Delete(path);
        }
    }

    /// <summary>The face reads its file in place; glyphs from it match those from a copy of its bytes.</summary>
    [Theory]
    [InlineData(FontSet.PrimaryFontFile, 0x6B66)]   // 武
    [InlineData(FontSet.FallbackFontFile, 0x362C)]  // 㘬
    public void Face_read_from_its_file_rasterises_as_one_from_its_bytes(string file, int codepoint)
    {
        var path = ContentRoot.Resolve(file);
        var mapped = FontFace.Load(path)!;
        var copied = FontFace.FromBytes(File.ReadAllBytes(path), file)!;

        var fromFile = GlyphRasterizer.Rasterize(mapped, 40, [codepoint]).Single();
        var fromBytes = GlyphRasterizer.Rasterize(copied, 40, [codepoint]).Single();

        // Comes first because two empty bitmaps would pass the comparisons below.
        Assert.True(fromFile.Width > 0 && fromFile.Height > 0, "the glyph has ink");
        Assert.Equal((fromBytes.Width, fromBytes.Height, fromBytes.Left, fromBytes.Top), (fromFile.Width, fromFile.Height, fromFile.Left, fromFile.Top));
        Assert.Equal(fromBytes.Alpha, fromFile.Alpha);
    }

    [Fact]
    public void Missing_font_file_is_logged_and_gives_no_face()
    {
        using var log = Log.Capture();

        Assert.Null(FontFace.Load(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf")));
        // Exactly one error: a missing file must not be reported a second time by a later step.
        Assert.Single(log.Errors);
    }
}
