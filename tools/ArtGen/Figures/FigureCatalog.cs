/*
 * Maps each output path to a function that builds that figure's JSON. The constructor reads the
 * config tables and registers the functions without running the builds; Make then runs one on
 * request. When two sources name the same file the first one registered stays, so the order of the
 * blocks in the constructor matters.
 */
using System.Text.Json;

namespace ArtGen.Figures;

/// <summary>
/// Every figure file the game loads, by its path in the repository: the heroes of the weapon
/// table, the enemies of the level and trial tables, the trial ultimates and the effects.
/// </summary>
internal sealed class FigureCatalog
{
    public const string Folder = "content/AddressResources";
    public const string ConfigFolder = "content/Config";

    /// <summary>
    /// Ordinal sorting makes the order of Paths independent of the tables' row order and of the
    /// machine's culture.
    /// </summary>
    private readonly SortedDictionary<string, Func<string>> _files = new(StringComparer.Ordinal);

    public FigureCatalog(string root)
    {
        var weapons = Rows(root, "weapon_cf.json").Select(r => (Figure: Text(r, "weapon_spine"), Skin: Text(r, "weapon_skin")))
            .Where(w => w.Figure.Length > 0).ToList();
        foreach (var figure in weapons.Select(w => w.Figure).Distinct())
        {
            // Several weapons share one figure, so their skins are gathered into one rig.
            // HeroFigure takes the default weapon's colours from the first skin, and this sort
            // decides which that is: "jian_10" would come before "jian_2".
            var skins = weapons.Where(w => w.Figure == figure && w.Skin.Length > 0).Select(w => w.Skin).Distinct().Order(StringComparer.Ordinal).ToList();
            Add(figure, name => HeroFigure.Build(name, skins));
        }
        foreach (var figure in Rows(root, "level_enemy_cf.json").Select(r => Text(r, "spine_path")).Where(p => p.Length > 0).Distinct())
            Add(figure, name =>
            {
                // The rig comes first and the moves second, since clips skip bones and slots that
                // are not there yet.
                var rig = Roster.Enemy(name);
                Moves.Enemy(rig, Roster.Flap(name));
                return rig;
            });
        foreach (var (name, look, colour) in Roster.TrialBosses)
        {
            // A boss whose path is already listed in the level table keeps the enemy build
            // registered above, as Add ignores the second entry.
            Add("Spine/Enemy/" + name + ".prefab", n =>
            {
                var rig = Humanoid.Build(n, look, facingLeft: true);
                Moves.TrialBoss(rig);
                return rig;
            });
            Add(UltimateOf("Spine/Enemy/" + name + ".prefab"), n => Effects.Ultimate(n, colour, look.Weapon));
        }
        Add("Effect/HitEffect.prefab", n => Effects.Hit(n, "f4ecd8", "2a211bd0"));
        Add("Effect/ShenQiHitEffect.prefab", n => Effects.Hit(n, "ffd36a", "b8322ad0"));
        Add("Effect/ShenQiEffect.prefab", _ => Effects.Aura());
        Add("Effect/SecondLevelTrans.prefab", _ => Effects.Transition());
    }

    /// <summary>Repository-relative paths, in order.</summary>
    public IReadOnlyCollection<string> Paths => _files.Keys;

    /// <summary>
    /// Builds the figure anew on each call and throws KeyNotFoundException for a path that is not
    /// in Paths.
    /// </summary>
    public string Make(string path) => _files[path]();

    /// <summary>The figure file of a template path, as the fight finds it ("Spine/Enemy/YeZhu.prefab" is ".../Spine/Enemy/YeZhu.json").</summary>
    public static string FileOf(string templatePath) => Folder + "/" + Path.ChangeExtension(templatePath, ".json");

    /// <summary>The ultimate-move effect beside a trial boss ("Spine/Enemy/JianZun.prefab" has "Spine/Enemy/JianZunDaZhao.prefab").</summary>
    public static string UltimateOf(string bossTemplate) => Path.ChangeExtension(bossTemplate, null) + "DaZhao.prefab";

    private void Add(string templatePath, Func<string, Rig> build)
    {
        var name = Path.GetFileNameWithoutExtension(templatePath);
        // The rig is named after the file, without folder or extension: "Spine/Enemy/YeZhu.prefab"
        // calls build with "YeZhu".
        _files.TryAdd(FileOf(templatePath), () => build(name).ToJson());
    }

    private static List<JsonElement> Rows(string root, string table)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, ConfigFolder, table)));
        // The document is disposed on return, so each row is cloned to stay readable. A table
        // without a "root" array throws.
        return doc.RootElement.GetProperty("root").EnumerateArray().Select(r => r.Clone()).ToList();
    }

    /// <summary>
    /// A missing cell and one that is not a string both read as "", which the callers filter out by
    /// length.
    /// </summary>
    private static string Text(JsonElement row, string cell) =>
        row.TryGetProperty(cell, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
