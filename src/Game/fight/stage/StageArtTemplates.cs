/*
 * Registers templates for the stage backgrounds, a looping aura and a transition figure. Register
 * derives the picture or figure address of each template path and hands the world a builder.
 * Nothing is constructed at registration; a builder makes a new object tree each time it runs, so
 * a figure that fails to load shows up in the log only then.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Game.Core;

namespace Game.Fight;

/// <summary>
/// The templates of the stage's pictures and the figure effects outside the hit registry: the level
/// and trial backgrounds (a full-stage picture each), the Red-weapon aura and the menu transition.
/// A missing picture shows the stage-sized placeholder tile and the loader's log line.
/// </summary>
public static class StageArtTemplates
{
    /// <summary>
    /// Highest number put into the level path format; numbering starts at 1, so backgrounds 1 to 11
    /// are registered and a twelfth needs this raised.
    /// </summary>
    public const int LevelBackgrounds = 11;
    public const int TrialBackgrounds = 3;
    public const string TrialBGFormat = "BG/ShiLian{0}.prefab";
    public const string AuraPath = "Effect/ShenQiEffect.prefab";
    public const string TransitionPath = "Effect/SecondLevelTrans.prefab";

    /// <summary>
    /// The same name as LoopingFigure's default Clip, which BuildLoop leaves unchanged.
    /// </summary>
    public static readonly FigureRequirement[] AuraClips = [new("animation")];
    public static readonly FigureRequirement[] TransitionClips = [new("1"), new("2")];

    /// <summary>Every background template path, levels first.</summary>
    public static IEnumerable<string> BackgroundPaths() =>
        Enumerable.Range(1, LevelBackgrounds).Select(n => string.Format(CultureInfo.InvariantCulture, FightBGMgr.LevelBGFormat, n))
            .Concat(Enumerable.Range(1, TrialBackgrounds).Select(n => string.Format(CultureInfo.InvariantCulture, TrialBGFormat, n)));

    /// <summary>The picture a background template shows: "BG/BG3.prefab" shows "Texture/BG/BG3.png".</summary>
    public static string PictureOf(string templatePath) => AAManager.TextureFolder + Path.ChangeExtension(templatePath, ".png");

    public static void Register(World world)
    {
        foreach (var path in BackgroundPaths())
        {
            // Declared inside the loop so that each builder captures its own picture.
            var picture = PictureOf(path);
            Add(world, path, () => BuildBackground(picture));
        }
        Add(world, AuraPath, () => BuildLoop("ShenQiEffect", FightTemplates.FigureOf(AuraPath)));
        Add(world, TransitionPath, () => BuildFigure("SecondLevelTrans", FightTemplates.FigureOf(TransitionPath)));
    }

    private static void Add(World world, string path, Func<GameObject> build)
    {
        var address = TemplatePrefabLoader.AddressOf(path);
        // An address that is already taken keeps its template, so a repeated Register changes
        // nothing.
        if (world.Templates.Get(address) is null) world.Templates.Register(address, build);
    }

    private static GameObject BuildBackground(string picture)
    {
        var root = new GameObject("BG");
        var holder = new GameObject("picture", root);
        // Half of 540 x 960 puts the picture's holder at (270, 480), leaving the root's origin at
        // the stage's lower-left corner.
        holder.Transform.LocalPosition = new Vector3(FightStage.ScreenWidth / 2, FightStage.ScreenHeight / 2, 0);
        var icon = holder.AddComponent<StageIcon>();
        icon.Size = new Vector2(FightStage.ScreenWidth, FightStage.ScreenHeight);
        icon.LoadTexture(picture);
        return root;
    }

    private static GameObject BuildLoop(string name, string figure)
    {
        var root = BuildFigure(name, figure);
        // Sits on the root and finds the Figure on the child when it starts.
        root.AddComponent<LoopingFigure>();
        return root;
    }

    private static GameObject BuildFigure(string name, string figure)
    {
        var root = new GameObject(name);
        var holder = new GameObject("figure", root);
        // A failed load is only logged; the caller still gets the root object, never null.
        if (!holder.AddComponent<Figure>().Load(figure)) Log.Error("effect \"" + name + "\" has no usable figure at " + figure + "; it shows nothing");
        return root;
    }
}
