/*
 * Holds the committed figure files and background pictures to what the tables and the fight and
 * stage code ask of them. Figures gathers template paths from table cells and code constants and
 * tags each with a kind, which Needs turns into the required clips for the parsed file. The other
 * tests look up weapon skins in their hero figures, compare committed text with what the shared
 * catalog makes, and load backgrounds through a headless host.
 */
using ArtGen.Figures;
using Engine.Animation;
using Engine.Assets;
using Engine.Hosts;
using Engine.Rendering;
using Game.Fight;
using Game.Tests.Content.Generated;

namespace Game.Tests.Content;

public class FigureFilesTests
{
    private const string RegenerateCommand = "dotnet run --project tools/ArtGen";

    private static readonly Lazy<FigureCatalog> Catalog = new(() => new FigureCatalog(GeneratedTables.RepositoryRoot));

    /// <summary>
    /// Null and empty cells are dropped and repeats removed, so a path shared by many rows gives
    /// one case per table column.
    /// </summary>
    private static IEnumerable<string> Cells(string table, string cell) =>
        GeneratedTables.Rows(table).Select(r => r.GetProperty(cell).GetString() ?? "").Where(p => p.Length > 0).Distinct(StringComparer.Ordinal);

    /// <summary>Every figure template the tables and the code name, with what the game asks of it.</summary>
    public static TheoryData<string, string> Figures()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in Cells("weapon", "weapon_spine")) data.Add(path, "hero");
        foreach (var path in Cells("level_enemy", "spine_path")) data.Add(path, "enemy");
        foreach (var path in Cells("shi_lian_boss", "spine_path"))
        {
            // Each trial boss brings two cases: its own figure and the one whose path UltimateOf
            // derives from it. A new boss row therefore needs both files.
            data.Add(path, "trial");
            data.Add(FigureCatalog.UltimateOf(path), "ultimate");
        }
        data.Add(FightTemplates.HitEffectPath, "hit");
        data.Add(FightTemplates.ShenQiHitEffectPath, "hit");
        data.Add(StageArtTemplates.AuraPath, "aura");
        data.Add(StageArtTemplates.TransitionPath, "transition");
        return data;
    }

    /// <summary>
    /// The last arm takes "transition" and any kind not listed above it, so a new kind needs an arm
    /// of its own or it is held to the transition clips.
    /// </summary>
    private static FigureRequirement[] Needs(string kind) => kind switch
    {
        "hero" => FightTemplates.HeroClips,
        "enemy" => FightTemplates.EnemyClips,
        "trial" => FightTemplates.TrialBossClips,
        "ultimate" => FightTemplates.UltimateClips,
        "hit" => FightTemplates.HitEffectClips,
        "aura" => StageArtTemplates.AuraClips,
        _ => StageArtTemplates.TransitionClips,
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_named_figure_is_a_clean_file_with_the_clips_and_events_the_game_needs(string templatePath, string kind)
    {
        var file = Path.Combine(GeneratedTables.RepositoryRoot, FigureCatalog.FileOf(templatePath));
        // Checked before reading, so that a missing file fails with the command to run instead of
        // a file exception.
        Assert.True(File.Exists(file), $"{templatePath} has no figure file: run `{RegenerateCommand}`");

        var data = FigureJson.Parse(File.ReadAllText(file), templatePath, out var problems);

        Assert.Empty(problems);
        Assert.Empty(FigureCheck.FindMissing(data, Needs(kind)));
    }

    [Fact]
    public void Every_weapon_skin_is_a_skin_of_its_hero_figure()
    {
        // A figure that parses to null counts as lacking the skin, so its weapon is listed too; a
        // missing file throws instead.
        var missing = GeneratedTables.Rows("weapon")
            .Select(r => (Figure: r.GetProperty("weapon_spine").GetString()!, Skin: r.GetProperty("weapon_skin").GetString()!))
            .Where(w => FigureJson.Parse(File.ReadAllText(Path.Combine(GeneratedTables.RepositoryRoot, FigureCatalog.FileOf(w.Figure))), w.Figure, out _)
                ?.FindSkin(w.Skin) is null)
            .Select(w => w.Figure + " " + w.Skin).Distinct().ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_committed_figure_matches_a_regeneration()
    {
        // The comparison is exact, so a changed space or line ending makes a file stale. Testing
        // for existence first lets a missing file join the list instead of throwing.
        var stale = Catalog.Value.Paths
            .Where(p => !File.Exists(Path.Combine(GeneratedTables.RepositoryRoot, p))
                        || File.ReadAllText(Path.Combine(GeneratedTables.RepositoryRoot, p)) != Catalog.Value.Make(p))
            .ToList();

        Assert.True(stale.Count == 0, $"stale or missing, run `{RegenerateCommand}` and commit: {string.Join(", ", stale)}");
    }

    [Fact]
    public void Every_background_template_shows_a_stage_sized_picture()
    {
        var host = new HeadlessHost();

        // The pattern rejects a null texture as well as a wrong size: 540 by 959 is listed just as
        // a picture that gave no texture is.
        var wrong = StageArtTemplates.BackgroundPaths()
            .Where(path => host.World.Assets.LoadNow<Texture>(StageArtTemplates.PictureOf(path)) is not { Width: 540, Height: 960 })
            .ToList();

        Assert.Empty(wrong);
    }
}
