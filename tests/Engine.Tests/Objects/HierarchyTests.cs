using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class HierarchyTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("a", "last", 0, "b c a")]
    [InlineData("c", "first", 0, "c a b")]
    [InlineData("a", "index", 1, "b a c")]
    [InlineData("b", "index", 99, "a c b")]
    [InlineData("b", "index", -3, "b a c")]
    [InlineData("c", "index", 2, "a b c")]
    public void Sibling_order_changes(string who, string how, int index, string expected)
    {
        var parent = new GameObject("P");
        foreach (var name in new[] { "a", "b", "c" }) new GameObject(name, parent);
        var target = parent.Find(who)!;

        switch (how)
        {
            case "first": target.SetAsFirstSibling(); break;
            case "last": target.SetAsLastSibling(); break;
            default: target.SetSiblingIndex(index); break;
        }

        Assert.Equal(expected, string.Join(' ', parent.Children.Select(c => c.Name)));
        Assert.Equal(expected.Split(' ').ToList().IndexOf(who), target.SiblingIndex);
    }

    [Fact]
    public void Root_objects_reorder_within_their_scene()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.SetAsFirstSibling();
        Assert.Equal([b, a], _host.World.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_or_the_local_placement(bool keepWorld)
    {
        var from = new GameObject("From");
        from.Transform.LocalPosition = new Vector3(10, 10, 1);
        from.Transform.LocalScale = new Vector3(2, 2, 1);
        from.Transform.LocalRotationZ = 30;
        var to = new GameObject("To");
        to.Transform.LocalPosition = new Vector3(-5, 3, 2);
        to.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        to.Transform.LocalRotationZ = -45;
        var moved = new GameObject("Moved", from);
        moved.Transform.LocalPosition = new Vector3(4, -2, 0.5f);
        moved.Transform.LocalRotationZ = 15;
        var world = moved.Transform.Position;
        var local = moved.Transform.LocalPosition;

        moved.SetParent(to, keepWorld);

        Assert.Same(to, moved.Parent);
        Assert.Equal("To/Moved", moved.GetPath());
        if (keepWorld)
        {
            AssertClose(world, moved.Transform.Position);
            Assert.Equal(45f, moved.Transform.RotationZ, 3);
            AssertClose(new Vector3(2, 2, 1), moved.Transform.LossyScale);
        }
        else
        {
            Assert.Equal(local, moved.Transform.LocalPosition);
            Assert.Equal(15f, moved.Transform.LocalRotationZ);
        }
    }

    [Fact]
    public void A_rect_object_moved_keeping_its_world_placement_keeps_its_pivot_where_it_was()
    {
        var left = GameObject.CreateUI("Left");
        left.RectTransform!.SizeDelta = new Vector2(200, 100);
        left.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        var right = GameObject.CreateUI("Right");
        right.RectTransform!.SizeDelta = new Vector2(50, 50);
        right.RectTransform.AnchoredPosition = new Vector2(300, 40);
        var item = GameObject.CreateUI("Item", left);
        item.RectTransform!.AnchorMin = item.RectTransform.AnchorMax = Vector2.Zero;
        item.RectTransform.AnchoredPosition = new Vector2(10, 10);
        var before = item.Transform.Position;

        item.SetParent(right);

        AssertClose(before, item.Transform.Position);
        Assert.Equal(new Vector2(-665, -55), item.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void An_object_cannot_be_put_under_itself_or_its_descendants()
    {
        using var log = Log.Capture();
        var root = new GameObject("Root");
        var child = new GameObject("Child", root);

        root.SetParent(child);
        root.SetParent(root);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Equal(2, log.Errors.Count());
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);
}
