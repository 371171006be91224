/*
 * Checks the committed pictures from two sides: the addresses that tables and code ask for must
 * load, and the files on disk must be what ArtCatalog generates. TablePictures and CodePictures
 * feed the loading tests, each of which builds its own HeadlessHost. The staleness tests share one
 * lazily built catalogue and compare file lists, sampled file bytes and the encoding of each PNG.
 * Failures that a regeneration can cure name the command to run.
 */
using System.Globalization;
using ArtGen;
using Engine.Assets;
using Engine.Hosts;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Startup;
using Game.Tests.Content.Checks;
using Game.Tests.Content.Generated;
using Game.UI;
using Raylib_cs;

namespace Game.Tests.Content;

public class PictureFilesTests
{
    private const string RegenerateCommand = "dotnet run --project tools/ArtGen";

    /// <summary>
    /// Built on first use and then shared by the tests, because xUnit creates a new instance of the
    /// class for each test case.
    /// </summary>
    private static readonly Lazy<ArtCatalog> Catalog = new(() => new ArtCatalog(GeneratedTables.RepositoryRoot));

    /// <summary>Every picture any table names, found by the cell's text as the content check finds them.</summary>
    public static TheoryData<string> TablePictures()
    {
        var data = new TheoryData<string>();
        // Turns file names into the table names Rows takes: level_cf.json becomes level.
        var tables = Directory.GetFiles(GeneratedTables.ConfigFolder, "*_cf.json").Select(f => Path.GetFileName(f)[..^"_cf.json".Length]);
        // Rows that are not objects are filtered out first, since EnumerateObject throws on them.
        // Distinct keeps an address used by many rows to a single test case, and ordinal order
        // keeps the case list the same on each machine.
        foreach (var address in tables.SelectMany(GeneratedTables.Rows)
                     .Where(r => r.ValueKind == System.Text.Json.JsonValueKind.Object).SelectMany(r => r.EnumerateObject())
                     .Where(c => c.Value.ValueKind == System.Text.Json.JsonValueKind.String && PictureCheck.NamesPicture(c.Value.GetString()!))
                     .Select(c => c.Value.GetString()!)
                     .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
            data.Add(address);
        return data;
    }

    /// <summary>Every picture and atlas sprite the code names by a constant, and those the screens ask for by name.</summary>
    public static TheoryData<string> CodePictures()
    {
        var data = new TheoryData<string>
        {
            DigitAtlas.SheetPicture, StartupArt.BackgroundPicture, StartupArt.TitlePicture,
            StartupArt.BarTrackSprite, StartupArt.BarFillSprite, UIGrayButton.GraySpritePath,
        };
        for (var i = 0; i < StartupArt.TipPictures.Length; i++) data.Add(StartupArt.TipPicture(i));
        // Icons are addressed by the enum's number, so a new weapon type needs an icon of its own
        // before this passes.
        foreach (var type in Enum.GetValues<EWuXueType>())
            data.Add(string.Format(CultureInfo.InvariantCulture, PlayerInfoBox.WeaponTypeIconFormat, (int)type));
        // Null and Max are left out, so no sprite is demanded for them; each other value needs a
        // sprite named by its number.
        foreach (var currency in Enum.GetValues<CurrencyEnum>().Where(c => c is not CurrencyEnum.Null and not CurrencyEnum.Max))
            data.Add("Currency/currency.spriteatlas[" + ((int)currency).ToString(CultureInfo.InvariantCulture) + "]");
        // The ranking medals and default avatar, the duel arrows and the first place of the might list.
        foreach (var name in new[] { "rank1", "rank2", "rank3", "tx-zhujue" })
            data.Add(UiKit.CommonSpritePath(name));
        data.Add("Atlas/DuiJue.spriteatlas[tishengjiantou].sprite");
        data.Add("Atlas/DuiJue.spriteatlas[xiajiangjiantou].sprite");
        data.Add("Atlas/ShiLi.spriteatlas[tianxiadiyi].sprite");
        return data;
    }

    [Theory]
    [MemberData(nameof(TablePictures))]
    public void Every_table_picture_is_a_square_icon_png_that_decodes(string address)
    {
        var host = new HeadlessHost();

        var texture = host.World.Assets.LoadNow<Texture>(AAManager.TextureFolder + address);

        Assert.True(texture is not null, $"{address} is missing or not a PNG: run `{RegenerateCommand}`");
        // System emblems are shown at their own size in the opening popup, so they are drawn larger.
        var size = address.StartsWith("Icon/System/", StringComparison.Ordinal) ? Painter.EmblemSize : Painter.IconSize;
        Assert.Equal((size, size), (texture.Width, texture.Height));
        // Decodes the file itself through Raylib, apart from the size the engine's texture
        // reported above.
        var image = Raylib.LoadImage(texture.SourcePath);
        try
        {
            Assert.Equal(size, image.Width);
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even when the assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [MemberData(nameof(CodePictures))]
    public void Every_picture_the_code_names_loads_and_atlas_sprites_lie_inside_their_sheet(string address)
    {
        var host = new HeadlessHost();
        // Capture starts after the host is built, so the check below concerns the loading of this
        // sprite.
        using var log = Engine.Diagnostics.Log.Capture();

        var sprite = host.World.Assets.LoadNow<Sprite>(AAManager.TextureFolder + address);

        Assert.True(sprite is not null, $"{address} did not load: run `{RegenerateCommand}`");
        // A sprite that loads but logs an error on the way still fails.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_texture_folder_holds_exactly_what_the_generator_makes()
    {
        var folder = Path.Combine(GeneratedTables.RepositoryRoot, ArtCatalog.TextureFolder);
        // Paths are made relative to the repository and given forward slashes so that they compare
        // equal to the catalogue's on Windows too.
        var onDisk = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(GeneratedTables.RepositoryRoot, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();

        // The lists are compared in order, so the catalogue must hand out its paths in ordinal
        // order. A leftover file on disk fails just as a missing one does.
        Assert.Equal(Catalog.Value.Paths.ToList(), onDisk);
    }

    /// <summary>One picture of each kind and every atlas: regenerating them all costs seconds, these catch a stale commit.</summary>
    public static TheoryData<string> SampledFiles()
    {
        var paths = Catalog.Value.Paths;
        var data = new TheoryData<string>();
        // First takes the earliest path under each prefix and throws if there is none, so renaming
        // a folder in the generator means changing this list too.
        foreach (var prefix in new[] { "Icon/Item/", "WuXue/", "Icon/ShenQi/", "Icon/System/", "Head/Enemy/", "BG/BG", "BG/ShiLian", "Number/", "Loading/loading_bg", "Loading/loading_title", "Loading/loading_tip" })
            data.Add(paths.First(p => p.StartsWith(ArtCatalog.TextureFolder + "/" + prefix, StringComparison.Ordinal)));
        foreach (var p in paths.Where(p => p.Contains("/Atlas/", StringComparison.Ordinal) || p.Contains("/Currency/", StringComparison.Ordinal)))
            data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(SampledFiles))]
    public void Committed_picture_matches_a_regeneration(string path)
    {
        var committed = File.ReadAllBytes(Path.Combine(GeneratedTables.RepositoryRoot, path));

        // Compares whole files byte for byte, so a change in compression alone counts as stale
        // even if the pixels are equal.
        Assert.True(committed.AsSpan().SequenceEqual(Catalog.Value.Make(path)), $"{path} is stale: run `{RegenerateCommand}` and commit the result");
    }

    [Fact]
    public void Every_committed_picture_was_written_by_the_shared_encoder()
    {
        // A picture drawn by an older tool decodes fine but is stale; re-encoding its own pixels shows it.
        var foreign = Catalog.Value.Paths
            .Where(p => p.EndsWith(".png", StringComparison.Ordinal))
            .Where(p => !ReEncodesToItself(File.ReadAllBytes(Path.Combine(GeneratedTables.RepositoryRoot, p))))
            .ToList();

        Assert.True(foreign.Count == 0, $"not written by the shared encoder: {string.Join(", ", foreign)}; run `{RegenerateCommand}` and commit the result");
    }

    /// <summary>
    /// Decodes a PNG, encodes the same pixels again with FrameImage and reports whether the bytes
    /// come out the same. The pixels cannot differ, so a mismatch points to the encoding.
    /// </summary>
    private static bool ReEncodesToItself(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            // A failed decode has width 0. A picture stored in another pixel layout, such as RGB
            // without alpha, counts as foreign without being encoded again.
            if (image.Width <= 0 || image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            var rgba = new byte[image.Width * image.Height * 4];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Four bytes per pixel, row by row: in a picture 10 wide, x 3 and y 2 start at
                    // (2 * 10 + 3) * 4 = 92.
                    int i = (y * image.Width + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            // A null result from EncodePng makes the comparison null, which is not true, so it
            // counts as a mismatch.
            return new FrameImage(image.Width, image.Height, rgba).EncodePng()?.AsSpan().SequenceEqual(png) == true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
