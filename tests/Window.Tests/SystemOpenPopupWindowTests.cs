/*
 * Builds the system-open popup under a fresh world's main canvas, draws it in a real window and
 * checks from the captured pixels that its confirm button is red. The language lookup and the
 * platform are shared static state, so they are set before the UI is built and reset in the
 * finally block whatever the outcome. The frame is also saved to the temp folder for a look, but
 * only the button's colour is asserted.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class SystemOpenPopupWindowTests
{
    private const int Width = 540, Height = 960;

    [SkippableFact]
    public void The_system_open_popup_draws_its_card_with_the_system_name_and_the_seal_button()
    {
        var texts = new Dictionary<string, string>
        {
            ["system_open_title"] = "新功能开启",
            ["system_open_tip"] = "武道又进一境，少侠速去一试身手",
            ["system_open_ok"] = "知道了",
        };
        // A key missing from the table comes back as itself, so an unlisted text shows its key
        // instead of failing the lookup.
        LangLookup.Lang1 = key => texts.GetValueOrDefault(key, key);
        try
        {
            var world = new World();
            world.MakeCurrent();
            PlatformMgr.Install(new SDKBass());
            var canvas = UiFactory.CreateCanvas(world.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
            UiFactory.Image(canvas, "RootPanel", color: UiKit.Paper).RectTransform!.Stretch();
            MainCanvasLayers.Build(canvas);
            var popup = SystemOpenTemplates.BuildPopup();
            popup.SetParent(UiScene.Find(GlobalFunc.OpenPanelMgrPath), false);
            popup.RectTransform!.Stretch();
            var view = popup.GetComponent<UISystemOpenPanel>()!;
            view.font!.Text = "贵宾令";

            using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height });
            var frame = WindowTestHost.DrawAndCapture(host, world, frames: 4);
            host.Close(world);
            frame.SavePng(Path.Combine(Path.GetTempPath(), "system-open-popup.png"));

            var ok = popup.Find("Card/Body/Buttons/OkBtn")!.RectTransform!;
            // Probes 12 local units in from the left edge at mid-height, away from the middle
            // where a caption would cover the button's colour.
            Assert.True(UiSpace.LocalToScreenPoint(ok, new Vector2(ok.Rect.XMin + 12, ok.Rect.Center.Y), out var button));
            var pixel = frame.GetPixel((int)button.X, (int)button.Y);
            Assert.True(pixel.R > 120 && pixel.G < 90, $"the confirm button is vermilion, got {pixel}");
        }
        finally
        {
            LangLookup.Lang1 = null!;
            PlatformMgr.Install(new SDKBass());
        }
    }
}
