/*
 * Draws a striped screen in a real window, opens a panel over it, and checks by pixels that the
 * backdrop is blurred while the panel's card stays sharp. MainScene builds the world and registers
 * StripedCard as the builder behind the panel's name; the test captures one image before the open
 * and one after it. LargestStep reduces a row of an image to one sharpness figure, which is what
 * the stripes are for: hard edges give large steps and blurred ones small steps.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class BlurredPanelWindowTests
{
    private const int Width = 540, Height = 960;
    private const string PanelName = "StripedCard";

    /// <summary>Black stripes 6 pixels wide on white, across the whole rect.</summary>
    private static void Stripes(GameObject parent, Color ink)
    {
        UiFactory.Image(parent, "Paper", color: Color.White).RectTransform!.Stretch();
        float width = parent.RectTransform!.Rect.Width;
        // The width comes from the parent's current rect, so the parent must have its size first;
        // a zero width gives no stripes. A card 240 wide gets 20, at x = 0, 12 and so on up to
        // 228.
        for (int i = 0; i * 12 < width; i++)
        {
            var stripe = UiFactory.Image(parent, "Stripe", color: ink).RectTransform!;
            stripe.Place(Anchor.LeftStretch, position: new Vector2(i * 12, 0), size: new Vector2(6, 0));
        }
    }

    /// <summary>A screen: a red-striped card of 240 x 240 in the middle of a stretched root.</summary>
    private static GameObject StripedCard()
    {
        var root = GameObject.CreateUI(PanelName);
        root.RectTransform!.Stretch();
        var card = GameObject.CreateUI("Card", root);
        card.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(240, 240));
        Stripes(card, new Color(200, 20, 20));
        return root;
    }

    private static World MainScene()
    {
        var world = new World();
        world.MakeCurrent();
        PlatformMgr.Install(new SDKBass());
        var canvas = UiFactory.CreateCanvas(world.Scenes.ActiveScene, "Canvas", new Vector2(Width, Height)).GameObject;
        var rootPanel = UiFactory.Panel(canvas, "RootPanel");
        rootPanel.RectTransform!.SizeDelta = Vector2.Zero;
        // Layout is forced now because Stripes reads the panel's width straight away.
        canvas.GetComponent<Canvas>()!.ForceUpdateLayout();
        Stripes(rootPanel, Color.Black);
        MainCanvasLayers.Build(canvas);
        PanelCatalog.Register(world, PanelName, StripedCard);
        return world;
    }

    [SkippableFact]
    public void A_screen_opens_sharp_over_a_blurred_copy_of_the_screen_behind_it()
    {
        using var log = Log.Capture();
        var world = MainScene();
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height });

        var sharp = WindowTestHost.DrawAndCapture(host, world, frames: 2);
        world.MakeCurrent();
        UIOpenPanelMgr.Instance()!.OpenPanel(PanelName);
        // The panel may take some frames to appear, so its path is polled for up to 120. Running
        // out does not fail here; the later check for the panel reports it.
        for (int frame = 0; frame < 120 && world.Scenes.Find("Canvas/OpenPanelMgr/" + PanelName) is null; frame++)
            Assert.True(host.StepFrame(world), "the window closed early");
        var opened = WindowTestHost.DrawAndCapture(host, world, frames: 3);
        host.Close(world);
        // Saved ahead of the checks, so the picture is there to look at when one of them fails.
        opened.SavePng(Path.Combine(Path.GetTempPath(), "blurred-panel.png"));

        Assert.Empty(log.Errors);
        Assert.NotNull(world.Scenes.Find("Canvas/OpenPanelMgr/" + PanelName));
        Assert.True(LargestStep(sharp, 150) > 200, "the screen behind has hard edges before the open");
        // Row 150 shows only the backdrop, as the centred card covers rows 360 to 600 of 960.
        Assert.True(LargestStep(opened, 150) < 60, "the background is blurred");
        Assert.True(LargestStep(opened, Height / 2) > 150, "the card on it is sharp");
        var cardRow = Enumerable.Range(Width / 2 - 100, 200).Select(x => opened.GetPixel(x, Height / 2)).ToList();
        Assert.Contains(cardRow, p => p.R > 170 && p.G < 60 && p.B < 60);
        Assert.Contains(cardRow, p => p.R > 230 && p.G > 230 && p.B > 230);
    }

    /// <summary>The largest difference between horizontal neighbours along a row, inside the middle 200 pixels.</summary>
    private static int LargestStep(FrameImage frame, int y)
    {
        // Compares columns 170 to 369 with their right-hand neighbours, summing the three channel
        // differences. A black to white edge gives 3 x 255 = 765, and the card's red (200, 20, 20)
        // to white gives 55 + 235 + 235 = 525.
        int largest = 0;
        for (int x = Width / 2 - 100; x < Width / 2 + 100; x++)
        {
            Color a = frame.GetPixel(x, y), b = frame.GetPixel(x + 1, y);
            largest = Math.Max(largest, Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
        }
        return largest;
    }
}
