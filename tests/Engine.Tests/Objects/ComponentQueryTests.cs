using Engine.Hosts;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class ComponentQueryTests
{
    private readonly HeadlessHost _host = new();

    private sealed class Label : Behaviour;

    [Fact]
    public void The_first_match_among_the_children_is_taken_in_tree_order_skipping_inactive_ones_unless_asked()
    {
        var root = new GameObject("Root");
        var hidden = new GameObject("Hidden", root);
        var hiddenLabel = new GameObject("Deep", hidden).AddComponent<Label>();
        hidden.SetActive(false);
        var shownLabel = new GameObject("Shown", root).AddComponent<Label>();

        Assert.Same(shownLabel, root.GetComponentInChildren<Label>());
        Assert.Same(hiddenLabel, root.GetComponentInChildren<Label>(includeInactive: true));
        Assert.Equal([hiddenLabel, shownLabel], root.GetComponentsInChildren<Label>(includeInactive: true));

        var own = root.AddComponent<Label>();
        Assert.Same(own, root.GetComponentInChildren<Label>());
    }

    [Fact]
    public void Components_are_found_by_class_or_interface_and_the_transform_is_one_of_them()
    {
        var ui = GameObject.CreateUI("Panel");
        var first = ui.AddComponent<Label>();
        var second = ui.AddComponent<Label>();

        Assert.Same(ui.Transform, ui.GetComponent<RectTransform>());
        Assert.Same(first, ui.GetComponent<Behaviour>());
        Assert.Equal([first, second], ui.GetComponents<Label>());
        Assert.Null(new GameObject("Plain").GetComponent<RectTransform>());
        Assert.Null(ui.GetComponent<HookRecorder>());
    }

    [Fact]
    public void Objects_of_a_type_are_found_across_the_loaded_scenes()
    {
        var kept = new GameObject("Kept");
        var keptLabel = kept.AddComponent<Label>();
        _host.World.Scenes.DontDestroyOnLoad(kept);
        var off = new GameObject("Off");
        var offLabel = off.AddComponent<Label>();
        off.SetActive(false);

        Assert.Equal([keptLabel], _host.World.Scenes.FindObjectsOfType<Label>());
        Assert.Equal([offLabel, keptLabel], _host.World.Scenes.FindObjectsOfType<Label>(includeInactive: true));
        Assert.Same(keptLabel, _host.World.Scenes.FindObjectOfType<Label>());
    }
}
