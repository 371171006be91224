using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

/// <summary>
/// The sign-in, settings, attribute and talent screens opened in the running game and drawn in
/// a window, each saved for a look and checked for its seal-red element on screen.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class FeatureScreensWindowTests
{
    private const int FrameLimit = 1200;

    [SkippableFact]
    public void The_sign_in_settings_attribute_and_talent_screens_draw_in_the_running_game()
    {
        using var launch = new LaunchFolder("screens");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var player = new WindowPlayer(world, FrameLimit, "feature-screens");
        player.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && player.Frames > 200, "the main scene");
        // A player past the step guide, whose tips would otherwise stand over the screens.
        PlayerData.GetDataForId<Game.Data.Guid>(DataEnum.Guid).SetId(int.MaxValue / 2);
        Game.UI.GuidMgr.Instance()?.Init();
        // The largest values the screens show: a full clear with a talent, a fortune in silver.
        PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian).PassLevel();
        PlayerData.GetDataForId<Talent>(DataEnum.Talent).RefreshTalentId();
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, System.Numerics.BigInteger.Parse("999999999999999"), true);

        var screens = new (string Name, Func<GameObject, GameObject?> Seal)[]
        {
            (UIQiriqiandaoPanel.PanelName, s => s.GetComponent<UIQiriqiandaoPanel>()!.normalBtn),
            (UISetupPanel.PanelName, s => s.GetComponent<UISetupPanel>()!.OpenMusicBtn),
            (UIAttributePanel.PanelName, s => s.Find("Card/Body/AttrPower/txtValue")),
            (UIAllTalentPanel.PanelName, s => s.GetComponent<UIAllTalentPanel>()!.ItemParent!.Content!.GameObject.GetChild(0)?.Find("txtName")),
        };
        var missed = new List<string>();
        foreach (var (name, seal) in screens)
        {
            UIOpenPanelMgr.Instance()!.OpenPanel(name);
            var frame = WindowTestHost.DrawAndCapture(host, player, frames: 40);
            frame.SavePng(Path.Combine(Path.GetTempPath(), "screen-" + name + ".png"));
            var screen = world.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + name);
            if (screen is null || seal(screen) is not { } part || !SealIn(frame, part.RectTransform!)) missed.Add(name);
            screen?.Destroy();
            WindowTestHost.DrawAndCapture(host, player, frames: 3);
        }
        host.Close(player);

        Assert.Empty(missed);
    }

    // Some seal-red pixels anywhere across the element's middle band (a button, or a red text).
    private static bool SealIn(FrameImage frame, RectTransform rect)
    {
        var r = rect.Rect;
        for (float fx = 0.02f; fx < 1; fx += 0.02f)
            for (float fy = 0.3f; fy <= 0.7f; fy += 0.1f)
            {
                if (!UiSpace.LocalToScreenPoint(rect, new Vector2(r.XMin + r.Width * fx, r.YMin + r.Height * fy), out var p)) continue;
                var c = frame.GetPixel((int)p.X, (int)p.Y);
                if (Math.Abs(c.R - UiKit.Seal.R) < 40 && Math.Abs(c.G - UiKit.Seal.G) < 40 && Math.Abs(c.B - UiKit.Seal.B) < 40) return true;
            }
        return false;
    }
}
