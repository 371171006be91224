using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Text;
using Game.Config;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// The object templates of the fight, registered by the addresses the tables name: an enemy for
/// every enemy template path, a hero for every weapon figure, and the two hit effects. Each shows
/// the figure file beside its template path ("Spine/Enemy/YeZhu.prefab" shows
/// "Assets/AddressResources/Spine/Enemy/YeZhu.json"); while that file is not there yet, a
/// placeholder figure stands in. Templates someone else registered first are left alone.
/// </summary>
public static class FightTemplates
{
    public const string FigureFolder = "Assets/AddressResources/";
    public const string PlaceholderEnemy = "Assets/AddressResources/Spine/Placeholder/Enemy.json";
    public const string PlaceholderHitEffect = "Assets/AddressResources/Spine/Placeholder/HitEffect.json";
    public const string PlaceholderHero = "Assets/AddressResources/Spine/sample_hero.json";
    public const string HitEffectPath = "Effect/HitEffect.prefab";
    public const string ShenQiHitEffectPath = "Effect/ShenQiHitEffect.prefab";

    /// <summary>What every figure of the fight must have.</summary>
    public static readonly FigureRequirement[] HeroClips =
    [
        new("daiji"),
        new("skill1", "fire") { Duration = FightRhythm.SwingClipSeconds, EventsWithin = (0.25f, 0.75f) },
        new("skill2", "fire") { Duration = FightRhythm.SwingClipSeconds, EventsWithin = (0.25f, 0.75f) },
        new("skill3", "fire") { Duration = FightRhythm.SwingClipSeconds, EventsWithin = (0.25f, 0.75f) },
    ];

    public static readonly FigureRequirement[] EnemyClips =
        [new("chuchang"), new("daiji"), new("shouji1"), new("shouji2"), new("shouji3-bujian"), new("siwang")];

    public static readonly FigureRequirement[] HitEffectClips = [new("1"), new("2"), new("3")];

    /// <summary>The trial boss: no death, a third hurt clip and the finishing move whose "fire" starts its ultimate.</summary>
    public static readonly FigureRequirement[] TrialBossClips =
        [new("chuchang"), new("daiji"), new("shouji1"), new("shouji2"), new("shouji3"), new("zhongjie", "fire")];

    /// <summary>The trial ultimate at the hero: "fire" shakes the stage, "jiesuan" hands over to the result.</summary>
    public static readonly FigureRequirement[] UltimateClips = [new("animation", "fire", "jiesuan")];

    /// <summary>The figure file of a template path.</summary>
    public static string FigureOf(string templatePath) => FigureFolder + Path.ChangeExtension(templatePath, ".json");

    /// <summary>Registers the fight's templates in <paramref name="world"/>; returns the hit effects for the effect registry.</summary>
    public static IReadOnlyList<Template> Register(World world)
    {
        var stand = new List<string>();
        foreach (var row in EnemyRows())
        {
            bool boss = row.type == EEnemyType.Boss;
            var figure = Resolve(world, row.spine_path, PlaceholderEnemy, EnemyClips, stand);
            Add(world, row.spine_path, () => boss ? BuildBoss(figure) : BuildMinion(figure));
        }
        foreach (var path in HeroPaths())
        {
            var figure = Resolve(world, path, PlaceholderHero, HeroClips, stand);
            Add(world, path, () => BuildHero(figure));
        }
        var effects = new List<Template>();
        foreach (var path in new[] { HitEffectPath, ShenQiHitEffectPath })
        {
            var figure = Resolve(world, path, PlaceholderHitEffect, HitEffectClips, stand);
            var tint = path == ShenQiHitEffectPath ? new Color(255, 120, 80) : Color.White;
            effects.Add(Add(world, path, () => BuildHitEffect(figure, tint)));
        }
        TrialBossTemplates.Register(world, stand);
        StageArtTemplates.Register(world);
        if (stand.Count > 0)
            Log.Info(stand.Count + " fight templates have no figure file yet and show a placeholder: " + string.Join(", ", stand));
        return effects;
    }

    /// <summary>Starts reading the figures of the enemies, heroes and hit effects while start-up does other work.</summary>
    public static void PrefetchFigures(World world)
    {
        var paths = EnemyRows().Select(r => r.spine_path).Concat(HeroPaths()).Append(HitEffectPath).Append(ShenQiHitEffectPath);
        world.Assets.PrefetchFigures(paths.Select(FigureOf).Append(PlaceholderEnemy).Append(PlaceholderHero));
    }

    private static IEnumerable<LevelEnemyConfig> EnemyRows() =>
        DataLinks.Table<LevelEnemyHelper>().config.root.GroupBy(r => r.spine_path).Select(g => g.First()).Where(r => !string.IsNullOrEmpty(r.spine_path));

    private static IEnumerable<string> HeroPaths() =>
        DataLinks.Table<WeaponHelper>().config.root.Select(r => r.weapon_spine).Distinct().Where(p => !string.IsNullOrEmpty(p));

    internal static Template Add(World world, string path, Func<GameObject> build)
    {
        var address = TemplatePrefabLoader.AddressOf(path);
        return world.Templates.Get(address) ?? world.Templates.Register(address, build);
    }

    // The figure beside the template when its file exists, else the placeholder; what it lacks for the fight is logged.
    internal static string Resolve(World world, string templatePath, string placeholder, IReadOnlyList<FigureRequirement> needs, List<string> stand)
    {
        var address = FigureOf(templatePath);
        var relative = AssetAddress.ToContentPath(address, out _);
        if (relative is null || !File.Exists(Path.Combine(world.Assets.ContentPath, relative)))
        {
            stand.Add(templatePath);
            address = placeholder;
        }
        var missing = FigureCheck.FindMissing(world.Assets.LoadNow<FigureData>(address), needs);
        if (missing.Count > 0) Log.Error("figure \"" + address + "\" of \"" + templatePath + "\" will not fight right: " + string.Join("; ", missing));
        return address;
    }

    private static GameObject BuildMinion(string figure)
    {
        var root = new GameObject("XiaoGuai");
        var enemy = root.AddComponent<XiaoGuaiAddin>();
        enemy.skeleton = AddFigure(root, figure, 1f);
        AddPoints(root, 1f);
        var hud = new GameObject("HUD", root);
        enemy.HUD = hud;
        enemy.txtName = Text(hud, "txtName", new Vector2(0, 34), 26f, new Color(46, 33, 24));
        var holder = new GameObject("hpBar", hud);
        holder.Transform.LocalPosition = new Vector3(-80, 0, 0);
        var back = holder.AddComponent<StageBar>();
        back.Size = new Vector2(160, 14);
        back.Fill = new Color(60, 48, 40, 140);
        enemy.hpRect = new GameObject("hpRect", holder).AddComponent<StageBar>();
        enemy.hpRect.Size = back.Size;
        enemy.txtHp = Text(hud, "txtHp", new Vector2(0, -22), 18f, new Color(46, 33, 24));
        var head = new GameObject("imgHead", hud);
        head.Transform.LocalPosition = new Vector3(-112, 0, 0);
        enemy.imgHead = head.AddComponent<StageIcon>();
        return root;
    }

    private static GameObject BuildBoss(string figure)
    {
        var root = new GameObject("Boss");
        root.AddComponent<BossAddin>();
        AddFigure(root, figure, 1.4f);
        AddPoints(root, 1.4f);
        return root;
    }

    private static GameObject BuildHero(string figure)
    {
        var root = new GameObject("ZhuJue");
        AddFigure(root, figure, 1f);
        return root;
    }

    private static GameObject BuildHitEffect(string figure, Color tint)
    {
        var root = new GameObject("HitEffect");
        root.AddComponent<HitEffectBox>();
        AddFigure(root, figure, 1f).Color = tint;
        return root;
    }

    internal static Figure AddFigure(GameObject parent, string address, float scale)
    {
        var holder = new GameObject("figure", parent);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = holder.AddComponent<Figure>();
        figure.Load(address);
        return figure;
    }

    internal static void AddPoints(GameObject root, float scale)
    {
        new GameObject(EnemyAddin.DamagePosName, root).Transform.LocalPosition = new Vector3(0, 190 * scale, 0);
        new GameObject(EnemyAddin.EffectPosName, root).Transform.LocalPosition = new Vector3(-20 * scale, 90 * scale, 0);
    }

    private static StageText Text(GameObject parent, string name, Vector2 at, float size, Color color)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = new Vector3(at, 0f);
        var text = holder.AddComponent<StageText>();
        text.Size = size;
        text.Color = color;
        return text;
    }
}
