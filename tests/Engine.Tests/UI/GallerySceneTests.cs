/*
 * Plays through the gallery demo as a user would, with taps, typed text, a key and the scroll
 * wheel sent to a headless host. The scene is registered, loaded and run for two frames before its
 * objects are looked up by path. The steps share one scene and build on each other: the status
 * label keeps the text of the last control that answered.
 */
using Demos.Gallery;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_answers_taps_typing_and_scrolling()
    {
        var host = new HeadlessHost(540, 960);
        host.World.Scenes.Register(GalleryScene.SceneName, GalleryScene.Build);
        host.World.Scenes.LoadScene(GalleryScene.SceneName);
        host.StepFrames(2);
        var scene = host.World.Scenes.ActiveScene;
        // Throws with the path, so a renamed object is named in the failure.
        GameObject Find(string path) => scene.Find("Canvas/" + path) ?? throw new InvalidOperationException("no " + path);
        var status = Find("Status").GetComponent<Label>()!;

        host.Tap(UiStage.CenterOf(Find("Buttons/OK")));
        Assert.Equal("点击次数：1", status.Text);
        host.Tap(UiStage.CenterOf(Find("Buttons/Disabled")));
        // Unchanged text shows that the disabled button did not count the tap.
        Assert.Equal("点击次数：1", status.Text);
        host.Tap(UiStage.CenterOf(Find("Quality/High")));
        Assert.Equal("画质：高画质", status.Text);

        host.Tap(UiStage.CenterOf(Find("NameInput")));
        host.TypeText("<b>张三丰");
        host.Step();
        host.PressKey(Key.Enter);
        host.Step();
        // The tag is still there after StripTags, so the echo shows typed markup as plain text.
        Assert.Equal("你输入了：<b>张三丰", RichText.StripTags(Find("Echo").GetComponent<Label>()!.Text));

        var content = Find("ListFrame/List/Viewport/Content").RectTransform!;
        // The pointer is put over the list first, as the wheel goes to what lies under it.
        host.PointerMove(UiStage.CenterOf(Find("ListFrame")));
        host.Scroll(-1);
        host.Step();
        Assert.True(content.AnchoredPosition.Y > 0);
    }
}
