/*
 * Runs the fight demo in a real window until the boar stands idle, captures a frame and checks the
 * picture itself. The sky is compared with the background image file, the ground line is looked
 * for at the floor row, and the two figures are recognised by counting pixels near their main
 * colours. The window is closed before the checks, which need only the captured frame and the
 * image on disk.
 */
using Engine.Hosts;
using Engine.Rendering;
using Game.Fight;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class ArtWindowTests
{
    /// <summary>
    /// Main colours of the two figures, matched with the tolerance in Near.
    /// </summary>
    private static readonly Color HeroRobe = new(0x2f, 0x4f, 0x78);
    private static readonly Color BoarFur = new(0x6b, 0x54, 0x44);

    [SkippableFact]
    public void The_fight_demo_stands_its_figures_on_the_painted_stage()
    {
        var world = FightDemo.Create();
        Assert.NotNull(world);
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });

        // Frames run on the real clock, so wait for the boar to stand idle rather than count frames.
        for (int i = 0; i < 900 && !BoarStandsIdle(); i++) Assert.True(host.StepFrame(world), "the window closed early");
        Assert.True(BoarStandsIdle(), "the boar never stood idle on the stage");
        var frame = WindowTestHost.DrawAndCapture(host, world, frames: 2);
        host.Close(world);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "fight-demo-art.png"));

        // The stage is drawn at one screen pixel per stage unit, y down from the top.
        var picture = Raylib.LoadImage(Path.Combine(world.Assets.ContentPath, "AddressResources", "Texture", "BG", "BG1.png"));
        // Raylib images live in native memory that is not garbage collected, so the picture is
        // released even when the assertion throws.
        try
        {
            var sky = Raylib.GetImageColor(picture, 270, 40);
            AssertNear(new Color(sky.R, sky.G, sky.B), frame.GetPixel(270, 40), "the background's sky");
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
        // FloorY is measured up from the bottom while pixel rows count down from the top, so it is
        // subtracted from the height.
        int floorRow = (int)(FightStage.ScreenHeight - FightStage.FloorY);
        // Accepts a dark pixel in any of seven rows, from three above the floor to three below, so
        // a small shift of the line does not fail the test.
        Assert.True(Enumerable.Range(floorRow - 3, 7).Any(y => frame.GetPixel(520, y).R < 110), "no ground line at the floor");
        // Each box spans one figure's place and ends at the floor row; more than 300 matches rules
        // out a few stray pixels of similar colour.
        Assert.True(Count(frame, HeroRobe, 80, 230, 380, floorRow) > 300, "the hero's robe is not on the stage");
        Assert.True(Count(frame, BoarFur, 300, 480, 450, floorRow) > 300, "the boar is not on the stage");
    }

    /// <summary>
    /// Any missing link in the chain gives false, so this can be polled before the enemy exists. A
    /// null MixingFrom means the blend from the previous animation is over and the pose is purely
    /// "daiji".
    /// </summary>
    private static bool BoarStandsIdle() =>
        FightMgr.Instance.GetEnemyCreator()?.CurEnemy?.GetComponent<XiaoGuaiAddin>()?.skeleton?.AnimationState.GetCurrent(0) is { Name: "daiji", MixingFrom: null };

    /// <summary>
    /// The left and top edges are included, the right and bottom ones are not.
    /// </summary>
    private static int Count(FrameImage frame, Color colour, int left, int right, int top, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (Near(colour, frame.GetPixel(x, y))) count++;
        return count;
    }

    /// <summary>
    /// Each channel may differ by up to 14 and alpha is ignored: the robe's red of 47 matches from
    /// 33 to 61.
    /// </summary>
    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) <= 14 && Math.Abs(a.G - b.G) <= 14 && Math.Abs(a.B - b.B) <= 14;

    private static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(Near(expected, actual), $"{what}: expected about {expected}, got {actual}");
}
