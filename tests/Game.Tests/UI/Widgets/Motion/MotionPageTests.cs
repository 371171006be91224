/*
 * Runs the motion demo page through its life on a shared UI: open, fly the coins, wait for them to
 * go, close. The log is captured before the page is built, so errors from building it count too.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.UI.Common;
using Game.UI;

namespace Game.Tests.UI.Widgets.Motion;

[Collection(UiCollection.Name)]
public sealed class MotionPageTests : IDisposable
{
    private readonly CommonUi common = new();

    public void Dispose() => common.Dispose();

    [Fact]
    public void The_debug_page_flies_its_coins_home_and_closes_without_errors()
    {
        using var log = Log.Capture();
        var canvas = UiFactory.CreateCanvas(common.Ui.Host.World.Scenes.ActiveScene, "MotionCanvas", Canvas.DefaultReferenceResolution).GameObject;
        var page = MotionWidgetsDemo.Open(canvas);
        common.Ui.Step(5);

        page.Find("Buttons/Fly")!.GetComponent<Button>()!.Press();
        common.Ui.Step(30);
        // Checked halfway, because the later check for no coins would also pass if none had ever
        // been launched.
        Assert.Contains(page.Children, c => c.Name == "Coin");
        common.Ui.Step(120);
        Assert.DoesNotContain(page.Children, c => c.Name == "Coin");
        page.Find("Buttons/Close")!.GetComponent<Button>()!.Press();
        common.Ui.Step(2);

        Assert.False(page.IsAlive);
        Assert.Empty(log.Errors);
    }
}
