/*
 * Walks a first start through the consent card, the real-name form and the healthy-play notice,
 * checking each by pixels in a real window. StepUntilShown advances the game until a panel of the
 * wanted type exists, the panel's own methods are then called in place of clicks, and a capture is
 * sampled at its button. The stored consent and verification values are checked as well. The steps
 * must run in this order, because each panel appears only after the one before it has been
 * answered.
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

/// <summary>
/// A first start in the portrait window with real-name verification required: the consent card,
/// the real-name form with a Chinese name, and the healthy-play notice once it passed, drawn in
/// the game's look.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class ConsentWindowTests
{
    private const int FrameLimit = 1800;

    [SkippableFact]
    public void TheConsentTheRealNameFormAndTheNoticeShowInThePortraitWindow()
    {
        var settings = GameSettings.Current;
        // The settings are static, so they are swapped before the game is created and put back in
        // the finally block. This set holds only the real-name switch, turned on.
        GameSettings.Current = new LocalSettings(new Dictionary<string, string> { [LocalServices.RealNameSetting] = "1" });
        try
        {
            using var launch = new LaunchFolder("consent");
            using var host = WindowTestHost.Open(LaunchFolder.Window);
            GameBoot.ConnectParts();
            var world = GameBoot.CreateWorld(new StartupSteps());
            GameBoot.Start(world);

            var consent = StepUntilShown<APKYinsizhengcePanel>(host, world);
            var consentFrame = WindowTestHost.DrawAndCapture(host, world, frames: 30);
            consentFrame.SavePng(Path.Combine(Path.GetTempPath(), "consent.png"));
            AssertNear(UiKit.Seal, Pixel(consentFrame, Button(consent, "YesBtn")), "the accept button");

            consent.YesBtn();
            var form = StepUntilShown<APKShimingTipsPanel>(host, world);
            // Twenty characters with two middle dots, to show how the field draws a long name.
            form._nameInput!.Text = "阿卜杜热合曼·买买提艾力江·乌斯曼尼亚孜";
            // The last of the eighteen characters is a letter, so the field has to take more than
            // digits.
            form._idInput!.Text = "11010519491231002X";
            var formFrame = WindowTestHost.DrawAndCapture(host, world, frames: 30);
            formFrame.SavePng(Path.Combine(Path.GetTempPath(), "real-name.png"));
            AssertNear(UiKit.Seal, Pixel(formFrame, Button(form, "btnSubmit")), "the submit button");
            Assert.True(InkIn(formFrame, form._nameInput.TextComponent!.RectTransform!), "the typed name is drawn");
            Assert.Equal("1", PlatformMgr.Instance().LoadData(Dazevideradu.YingsiZhengceKey));

            form.SendRenzheng();
            var notice = StepUntilShown<APKShilingPanel>(host, world);
            var noticeFrame = WindowTestHost.DrawAndCapture(host, world, frames: 30);
            host.Close(world);
            noticeFrame.SavePng(Path.Combine(Path.GetTempPath(), "healthy-play.png"));
            AssertNear(UiKit.Seal, Pixel(noticeFrame, Button(notice, "btnClose")), "the notice's button");
            Assert.Equal("1", PlatformMgr.Instance().LoadData(Dazevideradu.VerifyIdcardKey));
        }
        finally
        {
            GameSettings.Current = settings;
        }
    }

    /// <summary>
    /// Steps before it looks, so at least one frame runs on each call. The 1800 frame limit applies
    /// to each wait, and running out throws with the name of the panel type.
    /// </summary>
    private static T StepUntilShown<T>(DesktopHost host, World world) where T : Behaviour
    {
        for (int i = 0; i < FrameLimit; i++)
        {
            Assert.True(host.StepFrame(world), "the window closed early");
            if (world.Scenes.FindObjectsOfType<T>().FirstOrDefault() is { } shown) return shown;
        }
        throw new Xunit.Sdk.XunitException(typeof(T).Name + " did not show within " + FrameLimit + " frames");
    }

    private static RectTransform Button(Behaviour panel, string name) =>
        panel.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name).GameObject.RectTransform!;

    /// <summary>
    /// Samples a tenth of the way in from the left at half height: a rect 200 wide with XMin at
    /// -100 is read at x = -80. The point must map to the screen, or the test fails here.
    /// </summary>
    private static Color Pixel(FrameImage image, RectTransform rect)
    {
        var r = rect.Rect;
        Assert.True(UiSpace.LocalToScreenPoint(rect, new Vector2(r.XMin + r.Width * 0.1f, r.YMin + r.Height * 0.5f), out var screen));
        return image.GetPixel((int)screen.X, (int)screen.Y);
    }

    /// <summary>Some dark pixels of glyphs inside the rect.</summary>
    private static bool InkIn(FrameImage image, RectTransform rect)
    {
        var r = rect.Rect;
        Assert.True(UiSpace.LocalToScreenPoint(rect, new Vector2(r.XMin, r.YMin), out var a));
        Assert.True(UiSpace.LocalToScreenPoint(rect, new Vector2(r.XMax, r.YMax), out var b));
        int dark = 0;
        // The two mapped points are opposite corners, and Min and Max put them in order, so the
        // scan works whichever way the screen's axes run against the rect's.
        for (int x = (int)Math.Min(a.X, b.X); x < (int)Math.Max(a.X, b.X); x++)
            for (int y = (int)Math.Min(a.Y, b.Y); y < (int)Math.Max(a.Y, b.Y); y++)
            {
                var pixel = image.GetPixel(x, y);
                // A pixel counts as dark when its channels average below 100. More than 20 are
                // needed, so a few stray dark pixels do not pass for text.
                if (pixel.R + pixel.G + pixel.B < 300) dark++;
            }
        return dark > 20;
    }

    /// <summary>
    /// Allows a difference of up to 24 in each colour channel and ignores alpha.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string what)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 24 && Math.Abs(expected.G - actual.G) <= 24 && Math.Abs(expected.B - actual.B) <= 24;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }
}
