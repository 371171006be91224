/*
 * Builds the demo scene in a world and steps it in one of three ways: without a window for a set
 * number of frames, in a window until the host's run ends, or in a window up to a frame that is
 * saved as a picture. All three go through Build, which registers BuildScene under the scene name
 * and then loads it. The scene wires its objects to a DemoHero, which drives everything
 * afterwards. Run returns 0 for success and 1 when no window opens or no picture is saved.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Text;

namespace Demos.Motion;

/// <summary>
/// A scene that shows the motion layer at work: the sample figure idling and swinging with a
/// weapon skin, tweened labels, a blurred panel, music and a pitched sound.
/// </summary>
public static class MotionDemo
{
    public const string SceneName = "MotionDemo";
    private const string HeroAddress = "Assets/AddressResources/Spine/sample_hero.json";

    /// <summary>Runs the demo in a window, or for <paramref name="frames"/> frames without one; with a screenshot path, saves that frame and stops.</summary>
    public static int Run(bool headless, int frames, string? screenshot)
    {
        if (headless)
        {
            // The scene's coordinates are laid out for this 540 by 960 size.
            var offscreen = new HeadlessHost(540, 960);
            Build(offscreen.World);
            offscreen.StepFrames(frames);
            offscreen.Quit();
            Log.Info("Ran the motion demo for " + frames + " frames without a window");
            return 0;
        }
        var host = DesktopHost.TryOpen(new DesktopHostOptions { Title = "动作演示" });
        if (host is null) return 1;
        var world = new World();
        Build(world);
        world.Audio.OpenDevice();
        if (screenshot is null)
        {
            host.Run(world);
            return 0;
        }
        bool saved = false;
        for (int i = 1; i <= Math.Max(1, frames); i++)
        {
            // Requested before the step, so that the last frame is the one captured: with frames =
            // 60, the request is made on pass 60.
            if (i == frames) host.RequestCapture(frame => saved = frame.SavePng(screenshot));
            // A step that returns false ends the loop early; saved then stays false and the result
            // is 1.
            if (!host.StepFrame(world)) break;
        }
        host.Close(world);
        return saved ? 0 : 1;
    }

    /// <summary>Registers and loads the demo scene in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        world.MakeCurrent();
        world.ClearColor = new Color(40, 30, 24);
        // Registration must come first, since loading looks the scene up by this name.
        world.Scenes.Register(SceneName, BuildScene);
        world.Scenes.LoadScene(SceneName);
    }

    private static void BuildScene(Scene scene)
    {
        var stage = scene.CreateRoot("Stage");
        stage.AddComponent<DemoBackdrop>();

        // The hero and the floaters are children of the stage, so its shake carries them along;
        // the labels and the panel are separate roots and stay still.
        var hero = new GameObject("Hero", stage);
        hero.Transform.LocalPosition = new Vector3(250, 300, 0);
        hero.Transform.LocalScale = new Vector3(1.8f);
        var figure = hero.AddComponent<Figure>();
        figure.Load(HeroAddress);

        var floaters = new GameObject("Floaters", stage);
        floaters.Transform.LocalPosition = new Vector3(330, 560, 0);

        var blur = scene.CreateRoot("BlurPanel");
        blur.AddComponent<DemoBlurPanel>();
        // Centres the caption on the panel's default area: that spans 230 to 530 down from the
        // top, so its middle is 380 down, or 960 - 380 = 580 up.
        Label(blur, "模糊背景", 540 / 2f, 960 - 380, 44, new Color(255, 250, 235));
        // Starts hidden; DemoHero toggles it, and the panel takes its blurred picture on the first
        // draw after being shown.
        blur.SetActive(false);

        var title = Label(scene.CreateRoot("Title"), "动作演示", 270, 880, 64, new Color(168, 40, 32));
        // Loops of -1 with Yoyo swing back and forth without end, here between scale 1 and 1.08.
        title.Transform.TweenScale(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        title.TweenColor(new Color(120, 30, 60), 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Label(scene.CreateRoot("Hint"), "空格 出招 · 1 2 3 换兵器 · B 模糊 · M 静音 · P 音效", 270, 40, 20, new Color(250, 240, 220));
        var skinLabel = Label(scene.CreateRoot("Skin"), "", 270, 800, 30, new Color(46, 33, 24));

        var (music, ding) = DemoSounds.Make();
        var controller = scene.CreateRoot("Director").AddComponent<DemoHero>();
        // These must be set before the controller's Start, which plays the music and changes the
        // skin through them.
        controller.Figure = figure;
        controller.Stage = stage;
        controller.Floaters = floaters;
        controller.BlurPanel = blur;
        controller.SkinLabel = skinLabel;
        controller.Music = music;
        controller.Ding = ding;
    }

    /// <summary>
    /// Places the text on its own child object at x, y in the parent's space, so it moves and hides
    /// with the parent.
    /// </summary>
    private static StageText Label(GameObject parent, string text, float x, float y, float size, Color color)
    {
        var holder = new GameObject("Label", parent);
        holder.Transform.LocalPosition = new Vector3(x, y, 0);
        var label = holder.AddComponent<StageText>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        return label;
    }
}
