/*
 * Builds the loading scene as plain objects, in one pass. GameBoot registers Build under Name, and
 * it runs when that scene is loaded. It first creates the root objects with the managers, then the
 * canvas with backdrop, title, tip, bar and error line, and last the Enter object, which is handed
 * the bar fill and the error label it drives. Each picture goes through one loader that gives null
 * when there is none, and the caller then draws a coloured shape or text in its place.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Platform;

namespace Game.Startup;

/// <summary>
/// The loading scene, the game's first: the root objects that live for the whole run (the
/// frame host, timers, pools, collection and audio), the loading screen with its bar and tip,
/// and the <see cref="Enter"/> driver that leads to the main scene.
/// </summary>
public static class EnterScene
{
    public const string Name = "EnterScene";
    /// <summary>
    /// These paths repeat the object names that Build and its helpers pass to UiFactory, so a
    /// rename has to be made in both places.
    /// </summary>
    public const string BarPath = "Canvas/LoadingBar";
    public const string BarFillPath = "Canvas/LoadingBar/Fill";
    public const string TipPath = "Canvas/Tip";
    public const string ErrorLinePath = "Canvas/ErrorLine";
    public const string EnterPath = "Enter";
    /// <summary>
    /// The tip's number, counted from 1, is appended to give the language key, as in loading_tip_1.
    /// </summary>
    public const string TipKeyPrefix = "loading_tip_";
    public const float BarWidth = 800;
    public const float BarHeight = 40;
    /// <summary>
    /// The gap is kept on all four sides of the fill, so it is taken twice from both width and
    /// height.
    /// </summary>
    public const float BarInset = 8;
    public const float TipPictureSize = 380;

    public static readonly IReadOnlyList<string> PreloadedSounds = ["BGM.mp3"];

    /// <summary>
    /// When steps is null, Enter keeps the Steps it already has; a caller passes its own to replace
    /// the platform, save and scene-load calls.
    /// </summary>
    public static void Build(Scene scene, string mainSceneName, StartupSteps? steps = null)
    {
        scene.World.ClearColor = StartupArt.Paper;
        scene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
        scene.CreateRoot(nameof(CountTimeMgr)).AddComponent<CountTimeMgr>();
        scene.CreateRoot(nameof(GameObjectPoolMgr)).AddComponent<GameObjectPoolMgr>();
        scene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
        var audio = scene.CreateRoot(MusicAndSoundManager.ObjectName);
        audio.AddComponent<MusicAndSoundManager>();
        // PreLoadManager reads this list in its Start, so the names have to be in it before then.
        audio.AddComponent<PreLoadManager>().PreLoadAudio.AddRange(PreloadedSounds);

        var canvas = UiFactory.CreateCanvas(scene, "Canvas", Canvas.DefaultReferenceResolution);
        canvas.GameObject.AddComponent<ScreenAdaptive>().isLoading = true;
        var root = canvas.GameObject;
        var backdrop = Picture(scene, StartupArt.BackgroundPicture);
        // A loaded picture is tinted white to keep its own colours; without one the same image
        // becomes a flat sheet of paper colour.
        UiFactory.Image(root, "Background", backdrop, backdrop is null ? StartupArt.Paper : Color.White).RectTransform!.Stretch();
        BuildTitle(scene, root);

        BuildTip(scene, root);
        var fill = BuildBar(scene, root);
        var error = UiFactory.Label(root, "ErrorLine", "", 36, StartupArt.ErrorText);
        error.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 190), size: new Vector2(960, 160));
        // The line starts empty and hidden, and Enter receives the label below so that it can show
        // it.
        error.GameObject.SetActive(false);

        var enter = scene.CreateRoot(EnterPath).AddComponent<Enter>();
        enter.loadSceneName = mainSceneName;
        enter._loading = fill;
        enter.errorLine = error;
        if (steps is not null) enter.Steps = steps;
    }

    /// <summary>
    /// Returns the fill's transform rather than the frame's, because that is what Enter holds as
    /// its loading bar.
    /// </summary>
    private static RectTransform BuildBar(Scene scene, GameObject root)
    {
        var frame = SlicedOrPlain(scene, root, "LoadingBar", StartupArt.BarTrackSprite, StartupArt.BarFrame);
        frame.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 380), size: new Vector2(BarWidth, BarHeight));
        var fill = SlicedOrPlain(scene, frame.GameObject, "Fill", StartupArt.BarFillSprite, StartupArt.BarFill);
        var left = new Vector2(0, 0.5f);
        // The fill hangs from the frame's left middle, 8 in from the edge. At full size it is 800
        // - 16 = 784 wide and 40 - 16 = 24 high.
        return fill.RectTransform!.Place(Anchor.At(left), position: new Vector2(BarInset, 0), size: new Vector2(BarWidth - 2 * BarInset, BarHeight - 2 * BarInset));
    }

    /// <summary>
    /// Both branches name the object "Logo", so its path is the same whether the picture or the
    /// text title is used.
    /// </summary>
    private static void BuildTitle(Scene scene, GameObject root)
    {
        var anchor = new Vector2(0.5f, 1);
        if (Picture(scene, StartupArt.TitlePicture) is { } title)
        {
            var image = UiFactory.Image(root, "Logo", title);
            // The picture is placed at its own pixel size, so a replacement file with other
            // dimensions changes the title's size on screen.
            image.RectTransform!.Place(Anchor.At(anchor), position: new Vector2(0, -330), size: new Vector2(title.Width, title.Height));
            return;
        }
        var logo = UiFactory.Label(root, "Logo", StartupArt.Title, 150, StartupArt.Seal);
        logo.RectTransform!.Place(Anchor.At(anchor), position: new Vector2(0, -420), size: new Vector2(1000, 220));
    }

    /// <summary>
    /// Sliced drawing is chosen only when the sprite loaded; the fallback is a simple rectangle in
    /// the plain colour.
    /// </summary>
    private static Image SlicedOrPlain(Scene scene, GameObject parent, string name, string sprite, Color plain)
    {
        var piece = Picture(scene, sprite);
        return UiFactory.Image(parent, name, piece, piece is null ? plain : Color.White, piece is null ? ImageType.Simple : ImageType.Sliced);
    }

    /// <summary>A picture or atlas sprite of the texture folder; none, after a log line, when it is missing or unreadable.</summary>
    private static Sprite? Picture(Scene scene, string path)
    {
        var sprite = scene.World.Assets.LoadNow<Sprite>(AAManager.TextureFolder + path);
        if (sprite is null) Log.Info("loading screen: the picture " + path + " is missing; a drawn shape stands in");
        return sprite;
    }

    /// <summary>
    /// Fills the three parallel lists of GameAppLoadAddin, one entry each per pass, so that one
    /// index picks a matching number, text key and picture. Its Awake reads them to draw the tip,
    /// so they must be complete before it runs.
    /// </summary>
    private static void BuildTip(Scene scene, GameObject root)
    {
        var tipRoot = UiFactory.Panel(root, "Tip");
        var tip = tipRoot.AddComponent<GameAppLoadAddin>();
        var text = UiFactory.Label(tipRoot, "Text", "", 42, StartupArt.Ink);
        text.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 520), size: new Vector2(960, 150));
        tip.TextShow = text;
        var pictures = UiFactory.Panel(tipRoot, "Pictures");
        for (int i = 0; i < StartupArt.TipPictures.Length; i++)
        {
            // Keys and object names count from 1 while the array counts from 0: i = 0 gives
            // "Picture1" and "loading_tip_1".
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var (tint, glyph) = StartupArt.TipPictures[i];
            var painted = Picture(scene, StartupArt.TipPicture(i));
            var picture = UiFactory.Image(pictures, "Picture" + number, painted, painted is null ? tint : Color.White);
            picture.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 60), size: new Vector2(TipPictureSize, TipPictureSize));
            // The glyph is a child of the picture, so it disappears with it when another tip is
            // drawn.
            if (painted is null) UiFactory.Label(picture.GameObject, "Glyph", glyph, 240, StartupArt.Paper).RectTransform!.Stretch();
            tip.randomArray.Add(i + 1);
            tip.randomTips.Add(TipKeyPrefix + number);
            tip.randomImage.Add(picture.GameObject);
        }
    }
}
