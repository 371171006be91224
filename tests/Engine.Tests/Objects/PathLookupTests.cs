using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class PathLookupTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _canvas;

    public PathLookupTests()
    {
        // Canvas/RootPanel(inactive)/MainPanel/TopLayer, Canvas/Twin (empty), Canvas/Twin/Leaf
        _canvas = new GameObject("Canvas");
        var root = new GameObject("RootPanel", _canvas);
        root.SetActive(false);
        new GameObject("TopLayer", new GameObject("MainPanel", root));
        new GameObject("Twin", _canvas);
        new GameObject("Leaf", new GameObject("Twin", _canvas));
    }

    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/RootPanel/MainPanel/TopLayer", "Canvas/RootPanel/MainPanel/TopLayer")]
    [InlineData("/Canvas/RootPanel", "Canvas/RootPanel")]
    [InlineData("Canvas/Twin/Leaf", "Canvas/Twin/Leaf")]
    [InlineData("Canvas/Missing", null)]
    [InlineData("Canvas//RootPanel", null)]
    [InlineData("Canvas/RootPanel/", null)]
    [InlineData("", null)]
    [InlineData("canvas", null)]
    public void Scene_paths_find_inactive_objects_and_try_every_same_named_sibling(string path, string? expected)
    {
        var found = _host.World.Scenes.Find(path);
        Assert.Equal(expected, found?.GetPath());
    }

    [Theory]
    [InlineData("RootPanel", "Canvas/RootPanel")]
    [InlineData("MainPanel", null)]
    [InlineData("RootPanel/MainPanel", "Canvas/RootPanel/MainPanel")]
    [InlineData("Twin/Leaf", "Canvas/Twin/Leaf")]
    public void Paths_from_an_object_start_at_its_direct_children(string path, string? expected)
    {
        Assert.Equal(expected, _canvas.Find(path)?.GetPath());
    }

    [Fact]
    public void Found_objects_report_their_own_activity()
    {
        var top = _host.World.Scenes.Find("Canvas/RootPanel/MainPanel/TopLayer")!;
        Assert.True(top.ActiveSelf);
        Assert.False(top.ActiveInHierarchy);
    }

    [Fact]
    public void Several_roots_are_found_by_name_in_the_active_and_persistent_scenes()
    {
        var music = new GameObject("MusicAndSound");
        _host.World.Scenes.DontDestroyOnLoad(music);

        Assert.Same(music, _host.World.Scenes.Find("MusicAndSound"));
        Assert.Same(_canvas, _host.World.Scenes.ActiveScene.Find("Canvas"));
        Assert.Null(_host.World.Scenes.ActiveScene.Find("MusicAndSound"));
    }
}
