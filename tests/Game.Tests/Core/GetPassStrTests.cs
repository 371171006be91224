/*
 * Checks that a GetPassStr component, once started by the first host step, fills the label on its
 * own object with the deciphered miwen, written three times. Each copy is followed by a line
 * break, a space and another line break; text that cannot be deciphered counts as empty, so only
 * those separators remain.
 */
using Engine.Hosts;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class GetPassStrTests
{
    [Theory]
    [InlineData("5L7V9iSXp5fRIn9pUOtCxcyvbe6vtrQkjgD2FTMJLs4=", "{\"name\":\"银两\"}\n \n{\"name\":\"银两\"}\n \n{\"name\":\"银两\"}\n \n")]
    [InlineData("not base64 at all", "\n \n\n \n\n \n")]
    public void TheLabelShowsTheDecipheredTextThreeTimesWhenItStarts(string miwen, string shown)
    {
        var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(host.World.Scenes.ActiveScene, "Canvas", Canvas.DefaultReferenceResolution);
        var label = UiFactory.Label(canvas.GameObject, "Pass", "");
        label.GameObject.AddComponent<GetPassStr>().miwen = miwen;
        host.Step();
        Assert.Equal(shown, label.Text);
    }
}
