/*
 * Steps the common panels demo through its dialog, slots, buy and give-back views in one window,
 * saving a picture of each. Only the dialog's confirm button is checked by colour; the last view
 * is checked by finding its panel still in the scene after the host closes.
 */
using Engine.Hosts;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class CommonPanelsWindowTests
{
    [SkippableFact]
    public void The_panels_view_draws_the_dialog_over_the_slots_and_then_the_buy_and_give_back_panels()
    {
        var world = CommonPanelsDemo.CreateWorld();
        Assert.NotNull(world);
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });

        var withDialog = WindowTestHost.DrawAndCapture(host, world, frames: 20);
        Save(withDialog, "common-panels-dialog.png");
        var dialog = world.Scenes.Find("Canvas/" + UIDailogPanel.PanelName)!.GetComponent<UIDailogPanel>()!;
        var confirm = UiSpace.ScreenCenterOf(dialog.ConfirmBtn!.GameObject.RectTransform!);
        // Sampled 60 pixels left of the button's centre. NearColor compares red, green and blue
        // only.
        Assert.Equal(UiKit.Seal, withDialog.GetPixel((int)confirm.X - 60, (int)confirm.Y) with { A = 255 }, new NearColor());

        dialog.OkCall();
        var slots = WindowTestHost.DrawAndCapture(host, world, frames: 3);
        Save(slots, "common-panels-slots.png");
        CommonPanelsDemo.OpenBuy();
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 40), "common-panels-buy.png");
        // The buy panel is removed first, so it does not stand in the give-back picture.
        world.Scenes.Find("Canvas/OpenPanelMgr/" + UICommonBuyItemPanel.PanelName)?.Destroy();
        CommonPanelsDemo.OpenSell();
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 40), "common-panels-sell.png");
        host.Close(world);

        Assert.NotNull(world.Scenes.Find("Canvas/OpenPanelMgr/" + UICommonSellTipPanel.PanelName));
    }

    private static void Save(FrameImage frame, string name) => frame.SavePng(Path.Combine(AppContext.BaseDirectory, name));

    /// <summary>
    /// Each channel may differ by up to 39; a difference of 40 already counts as another colour.
    /// </summary>
    private sealed class NearColor : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => Math.Abs(a.R - b.R) < 40 && Math.Abs(a.G - b.G) < 40 && Math.Abs(a.B - b.B) < 40;

        /// <summary>
        /// Colours that count as equal must share a hash code, and a tolerance allows no finer one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
