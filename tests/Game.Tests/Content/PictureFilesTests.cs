using System.Globalization;
using ArtGen;
using Engine.Assets;
using Engine.Hosts;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Tests.Content.Generated;
using Raylib_cs;

namespace Game.Tests.Content;

public class PictureFilesTests
{
    private const string RegenerateCommand = "dotnet run --project tools/ArtGen";

    private static readonly Lazy<ArtCatalog> Catalog = new(() => new ArtCatalog(GeneratedTables.RepositoryRoot));

    /// <summary>Every picture cell of the tables, as the loaders address it.</summary>
    public static TheoryData<string> TablePictures()
    {
        var cells = new[] { ("currency", "icon"), ("wu_xue", "jian_ying"), ("shenqi", "icon_path"), ("level_enemy", "avatar") };
        var data = new TheoryData<string>();
        foreach (var address in cells.SelectMany(c => GeneratedTables.Rows(c.Item1).Select(r => r.GetProperty(c.Item2).GetString()!))
                     .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
            data.Add(address);
        return data;
    }

    /// <summary>Every atlas sprite the code and the screens ask for.</summary>
    public static TheoryData<string> AtlasSprites()
    {
        var data = new TheoryData<string>();
        foreach (var type in Enum.GetValues<EWuXueType>())
            data.Add(string.Format(CultureInfo.InvariantCulture, PlayerInfoBox.WeaponTypeIconFormat, (int)type));
        foreach (var currency in Enum.GetValues<CurrencyEnum>().Where(c => c is not CurrencyEnum.Null and not CurrencyEnum.Max))
            data.Add("Currency/currency.spriteatlas[" + ((int)currency).ToString(CultureInfo.InvariantCulture) + "]");
        // The grey button, the ranking medals and default avatar, the duel arrows and the first place of the might list.
        foreach (var name in new[] { "anniu-hui", "rank1", "rank2", "rank3", "tx-zhujue" })
            data.Add("Atlas/ui_common.spriteatlas[" + name + "].sprite");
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
        Assert.Equal((128, 128), (texture.Width, texture.Height));
        var image = Raylib.LoadImage(texture.SourcePath!);
        try
        {
            Assert.Equal(128, image.Width);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [MemberData(nameof(AtlasSprites))]
    public void Every_atlas_sprite_asked_for_is_in_its_frame_map_and_inside_its_sheet(string address)
    {
        var host = new HeadlessHost();
        using var log = Engine.Diagnostics.Log.Capture();

        var sprite = host.World.Assets.LoadNow<Sprite>(AAManager.TextureFolder + address);

        Assert.True(sprite is not null, $"{address} did not load: run `{RegenerateCommand}`");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_texture_folder_holds_exactly_what_the_generator_makes()
    {
        var folder = Path.Combine(GeneratedTables.RepositoryRoot, ArtCatalog.TextureFolder);
        var onDisk = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(GeneratedTables.RepositoryRoot, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();

        Assert.Equal(Catalog.Value.Paths.ToList(), onDisk);
    }

    /// <summary>One picture of each kind and every atlas: regenerating them all costs seconds, these catch a stale commit.</summary>
    public static TheoryData<string> SampledFiles()
    {
        var paths = Catalog.Value.Paths;
        var data = new TheoryData<string>();
        foreach (var prefix in new[] { "Icon/Item/", "WuXue/", "Icon/ShenQi/", "Head/Enemy/", "BG/BG", "BG/ShiLian", "Number/", "Loading/loading_bg", "Loading/loading_title", "Loading/loading_tip" })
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

        Assert.True(committed.AsSpan().SequenceEqual(Catalog.Value.Make(path)), $"{path} is stale: run `{RegenerateCommand}` and commit the result");
    }
}
