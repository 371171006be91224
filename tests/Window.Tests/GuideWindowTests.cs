/*
 * Plays a fresh game in a window until the guide's mask is up and its arrow hangs on the mission
 * tracker, then judges the screen by the pixels of a captured frame. The predicate given to
 * RunUntil both acts and decides: a call taps what stands in the way and returns false, or returns
 * true to stop. The frame is then saved and the window closed, and the layout objects tell At
 * where in the picture to look.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

/// <summary>A new player led by the guide until it points at the mission tracker over the main screen.</summary>
[Collection(WindowTestCollection.Name)]
public class GuideWindowTests
{
    private const int FrameLimit = 6000;
    private const string Tracker = MainScene.MainPanelPath + "/L/Mission";

    [SkippableFact]
    public void A_guide_step_dims_the_main_screen_but_its_target_and_points_at_it()
    {
        // Disposal runs in reverse order of declaration, so the host is disposed before the data
        // folder is deleted.
        using var launch = new LaunchFolder("guide");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var player = new WindowPlayer(world, FrameLimit, "guide-step");
        // Both lookups are functions, so each call searches the scenes afresh and yields null
        // while the layer does not exist.
        var layer = () => world.Scenes.Find(WeakGuidMgr.Path);
        var mask = () => layer()?.Find("Mask");
        player.RunUntil(host, () =>
        {
            // A first start asks for consent before anything else.
            if (world.Scenes.Find(GlobalFunc.OpenPanelMgrPath) is { } screens
                && screens.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "YesBtn" && b.GameObject.ActiveInHierarchy) is { } yes)
            {
                player.Tap(yes.GameObject);
                return false;
            }
            var target = WeakGuidMgr.Instance()?.CurArrow?.Parent;
            // Stop before tapping the tracker, so the step stays on screen.
            if (mask() is { ActiveSelf: true } && target?.GetPath() == Tracker) return true;
            if (layer()?.Find("Finger") is { ActiveSelf: true } && target is not null)
            {
                // A target without a RectTransform is not a UI control, so the step is answered
                // with a tap on the fight.
                if (target.RectTransform is null) player.TapFight();
                else player.Tap(target);
            }
            return false;
        }, "the guide pointing at the mission tracker");

        var frame = WindowTestHost.DrawAndCapture(host, player, frames: 3);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "guide-step.png"));
        host.Close(player);

        var shade = mask()!.GetComponent<GuideMask>()!;
        var band = world.Scenes.Find(MainScene.MainPanelPath + "/Band")!.RectTransform!;
        // If the paper averaged 240, for example, the sampled pixel would have to average below
        // 180.
        Assert.True(Brightness(At(frame, band, band.Rect.Center)) < Brightness(MainScreenTemplate.BandPaper) - 60, "the band is dimmed");
        var hole = shade.Hole;
        // Two units in from the hole's left edge, at half its height, the sample must land on the
        // frame strip.
        AssertNear(GuideMask.FrameColor, At(frame, shade.RectTransform!, new Vector2(hole.XMin + 2, hole.Center.Y)), "the lit hole's frame");
        var finger = layer()!.Find("Finger")!.GetComponent<GuideFinger>()!;
        AssertNear(GuideFinger.Fill, At(frame, finger.RectTransform!, -finger.Direction * 30), "the pointer's head");
    }

    private static Color At(FrameImage image, RectTransform rect, Vector2 local)
    {
        Assert.True(UiSpace.LocalToScreenPoint(rect, local, out var screen));
        return image.GetPixel((int)screen.X, (int)screen.Y);
    }

    private static int Brightness(Color c) => (c.R + c.G + c.B) / 3;

    private static void AssertNear(Color expected, Color actual, string what)
    {
        // The channels are compared one by one: a difference of 16 passes and 17 fails.
        bool near = Math.Abs(expected.R - actual.R) <= 16 && Math.Abs(expected.G - actual.G) <= 16 && Math.Abs(expected.B - actual.B) <= 16;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }
}
