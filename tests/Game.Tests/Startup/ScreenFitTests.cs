/*
 * Checks how canvases, cameras and the frame rate adapt to the screen and the performance level.
 * Some tests call the pure calculations with table rows; others build a HeadlessHost and read the
 * result from its scene. The screen size, platform and performance source are static, so those
 * tests set them before building what reads them and restore them in a finally block.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class ScreenFitTests
{
    /// <summary>
    /// Height over width picks the factor, and a squarer screen gets a larger one. 1080 x 1920 is
    /// 1.78 and gives 1.16 on the main canvas but 1 on the loading canvas; 1536 x 2048 is 1.33 and
    /// gives 1.6 on both. A width of 0 gives 1, like a very tall screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 1.16f)]
    [InlineData(1080, 1920, true, 1f)]
    [InlineData(1536, 2048, false, 1.6f)]
    [InlineData(1536, 2048, true, 1.6f)]
    [InlineData(1000, 1000, false, 1.95f)]
    [InlineData(1080, 2400, false, 1f)]
    [InlineData(1920, 1080, true, 2.55f)]
    [InlineData(100, 160, false, 1.5f)]
    [InlineData(100, 160, true, 1f)]
    // At the thresholds: 1.34 as a float lies just above the double threshold, so it misses it.
    [InlineData(10, 9, true, 2.55f)]
    [InlineData(1000, 1800, false, 1.16f)]
    [InlineData(100, 134, false, 1.5f)]
    [InlineData(100, 113, false, 1.95f)]
    [InlineData(0, 1920, false, 1f)]
    public void The_canvas_factor_follows_the_screen_shape_and_the_canvas_kind(float width, float height, bool isLoading, float factor)
    {
        Assert.Equal(factor, ScreenAdaptive.GetFactor(width, height, isLoading));
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 1.16f)]
    [InlineData(1536, 2048, 1.6f, 1.6f)]
    public void Both_scenes_fit_their_canvases_to_the_screen(int width, int height, float loadingFactor, float mainFactor)
    {
        // Must match the host's size and be set before the scenes are built, because their
        // canvases are fitted as they load.
        GameScreen.Size = new Vector2(width, height);
        PlatformMgr.Install(new RigAdapter());
        try
        {
            var host = new HeadlessHost(width, height);
            GameBoot.RegisterScenes(host.World);
            GameBoot.Start(host.World);
            AssertReference(host, loadingFactor);
            Assert.Equal(loadingFactor, PlatformMgr.Instance().UIScale);

            // Loads the main scene directly, without stepping through the start-up. The platform's
            // UIScale must then follow the newly loaded canvas.
            host.World.Scenes.LoadScene(MainScene.Name);
            AssertReference(host, mainFactor);
            Assert.Equal(mainFactor, PlatformMgr.Instance().UIScale);
        }
        finally
        {
            GameScreen.Size = GameScreen.DefaultSize;
            PlatformMgr.Install(new SDKBass());
        }
    }

    private static void AssertReference(HeadlessHost host, float factor)
    {
        var canvas = host.World.Scenes.ActiveScene.Find("Canvas")!.GetComponent<Canvas>()!;
        Assert.Equal(Canvas.DefaultReferenceResolution * factor, canvas.ReferenceResolution);
    }

    /// <summary>
    /// The size is half the visible height in world units. Fixed width derives it from the design
    /// width, 7.5 * 2400 / 1080 / 2 = 8.3333; fixed height halves the design height, 16.6 / 2 =
    /// 8.3, whatever the screen. Another mode gives 0, and the orthographic rows give 4.7 in both
    /// modes tried.
    /// </summary>
    [Theory]
    [InlineData(CameraAutoSize.FixedWidth, false, 1080, 2400, 8.3333333f)]
    [InlineData(CameraAutoSize.FixedWidth, false, 1080, 1920, 6.6666667f)]
    [InlineData(CameraAutoSize.FixedHeight, false, 1080, 2400, 8.3f)]
    [InlineData("stretch", false, 1080, 2400, 0f)]
    [InlineData("stretch", true, 1080, 2400, 4.7f)]
    [InlineData(CameraAutoSize.FixedHeight, true, 1080, 2400, 4.7f)]
    public void The_camera_size_follows_the_scale_mode(string mode, bool isOrthographic, float width, float height, float size)
    {
        // The final 4 is the number of decimal places compared.
        Assert.Equal(size, CameraAutoSize.ComputeSize(mode, 7.5f, 16.6f, isOrthographic, width, height), 4);
    }

    [Fact]
    public void A_fixed_width_camera_shows_its_design_width_across_the_screen_with_its_centre_in_the_middle()
    {
        GameScreen.Size = new Vector2(1080, 2400);
        try
        {
            var host = new HeadlessHost(1080, 2400);
            var camera = host.World.Scenes.ActiveScene.CreateRoot("Main Camera").AddComponent<CameraAutoSize>();
            // Adding the component is enough to make it the main camera; no frame has run yet.
            Assert.Same(camera, CameraAutoSize.Main);
            Assert.Equal(new Vector2(540, 1200), camera.WorldToScreen(Vector2.Zero));
            // The design width of 7.5 spans 1080 pixels, 144 to a unit, so 3.75 units right of the
            // centre is 540 + 540 = 1080. World y points up and screen y down, so the top of the
            // view lands at y 0.
            AssertNear(new Vector2(1080, 1200), camera.WorldToScreen(new Vector2(3.75f, 0)));
            AssertNear(new Vector2(540, 0), camera.WorldToScreen(new Vector2(0, camera.OrthographicSize)));
        }
        finally
        {
            GameScreen.Size = GameScreen.DefaultSize;
        }
    }

    [Fact]
    public void A_stage_point_lands_in_a_UI_rect_where_the_camera_shows_it()
    {
        GameScreen.Size = new Vector2(1080, 1920);
        try
        {
            var host = new HeadlessHost(1080, 1920);
            var scene = host.World.Scenes.ActiveScene;
            scene.CreateRoot("Main Camera").AddComponent<CameraAutoSize>();
            var canvas = UiFactory.CreateCanvas(scene);
            var panel = UiFactory.Panel(canvas.GameObject, "Panel").RectTransform!;
            // One frame lets the layout give the stretched panel its size before points are
            // converted into it.
            host.Step();

            // The camera's centre is the screen's centre, which is the stretched panel's pivot.
            AssertNear(Vector2.Zero, GlobalFunc.UGUIToLocalPos(Vector3.Zero, panel));
            // At 144 pixels to a unit, 3.75 units are 540 from the pivot, the panel's right edge.
            AssertNear(new Vector2(540, 0), GlobalFunc.UGUIToLocalPos(new Vector3(3.75f, 0, 0), panel));
        }
        finally
        {
            GameScreen.Size = GameScreen.DefaultSize;
        }
    }

    /// <summary>
    /// Levels 0 and 1 give 60 and level -1 gives 30. Level 2 has no preset here, so the rate set
    /// beforehand stays.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(-1, 30)]
    [InlineData(2, 45)]
    public void The_performance_level_sets_the_frame_rate_of_its_preset(int level, int frameRate)
    {
        var saved = XingnengReset.Xingneng;
        // Replaced before the component is added, because the rate is checked straight after that,
        // without a frame in between.
        XingnengReset.Xingneng = () => level;
        try
        {
            var host = new HeadlessHost();
            // 45 differs from both presets, so an untouched rate can be told from one that was
            // set.
            host.World.Time.TargetFrameRate = 45;
            host.World.Scenes.ActiveScene.CreateRoot("Directional Light").AddComponent<XingnengReset>();
            Assert.Equal(frameRate, host.World.Time.TargetFrameRate);
        }
        finally
        {
            XingnengReset.Xingneng = saved;
        }
    }

    /// <summary>
    /// The tolerance of 0.01 absorbs float rounding in the conversions.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
