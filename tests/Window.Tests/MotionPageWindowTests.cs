/*
 * Compares one pixel of the sweeping light's plate in two captures, one with the flow running and
 * one with it stopped. The flow's fields are set by hand between the captures, so the result does
 * not hang on when the band happens to pass.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.UI;
using Game.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class MotionPageWindowTests
{
    [SkippableFact]
    public void The_light_sweep_brightens_its_plate_only_while_the_band_crosses_it()
    {
        var world = CommonPanelsDemo.CreateWorld();
        Assert.NotNull(world);
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
        WindowTestHost.DrawAndCapture(host, world, frames: 20);
        world.Scenes.Find("Canvas/" + UIDailogPanel.PanelName)?.GetComponent<UIDailogPanel>()?.OkCall();
        var page = MotionWidgetsDemo.Open(world.Scenes.Find(CommonPanelsDemo.CanvasName)!);
        var light = page.Find("Sweep")!.GetComponent<FlowLight>()!;
        WindowTestHost.DrawAndCapture(host, world, frames: 5);

        // The time is set after NowFlow, to 500 of 1000, so the single frame drawn next shows the
        // band about half way.
        light.Flow.fDuration = light.Flow.fMaxTime = 1000;
        light.Flow.NowFlow();
        light.Flow.fLiuguangTime = 500;
        var lit = WindowTestHost.DrawAndCapture(host, world, frames: 1);
        lit.SavePng(Path.Combine(AppContext.BaseDirectory, "motion-page.png"));
        light.Flow.isStart = false;
        light.Flow._curJg = 1000;
        var dark = WindowTestHost.DrawAndCapture(host, world, frames: 1);
        host.Close(world);

        var centre = UiSpace.ScreenCenterOf(light.RectTransform!) + new Vector2(-40, -25);
        var litPixel = lit.GetPixel((int)centre.X, (int)centre.Y);
        var darkPixel = dark.GetPixel((int)centre.X, (int)centre.Y);
        // The lit pixel's three channels together must exceed the dark pixel's by more than 60.
        Assert.True(litPixel.R + litPixel.G + litPixel.B > darkPixel.R + darkPixel.G + darkPixel.B + 60, litPixel + " vs " + darkPixel);
    }
}
