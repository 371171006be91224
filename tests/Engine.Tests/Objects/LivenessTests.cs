using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class LivenessTests
{
    private readonly HeadlessHost _host = new();

    public static TheoryData<string, Action<GameObject, GameObject>> OperationsOnTheDead => new()
    {
        { "activate", (dead, _) => dead.SetActive(true) },
        { "deactivate", (dead, _) => dead.SetActive(false) },
        { "reparent it", (dead, other) => dead.SetParent(other) },
        { "put something under it", (dead, other) => other.SetParent(dead) },
        { "add a behaviour", (dead, _) => dead.AddComponent<HookRecorder>() },
        { "destroy it again", (dead, _) => dead.Destroy() },
        { "destroy it at once", (dead, _) => dead.DestroyImmediate() },
        { "reorder it", (dead, _) => dead.SetAsFirstSibling() },
        { "move it", (dead, _) => dead.Transform.Position = new Vector3(5, 5, 0) },
        { "create a child under it", (dead, _) => Assert.False(new GameObject("Late", dead).IsAlive) },
        { "start a routine", (dead, _) => dead.GetComponent<HookRecorder>()?.StartCoroutine(Array.Empty<object>().GetEnumerator()) },
        { "look things up", (dead, _) => { dead.Find("Child"); dead.GetComponentInChildren<HookRecorder>(true); dead.GetPath(); } },
    };

    [Theory]
    [MemberData(nameof(OperationsOnTheDead))]
    public void Every_operation_on_a_destroyed_object_is_a_harmless_no_op(string operation, Action<GameObject, GameObject> act)
    {
        var parent = new GameObject("Parent");
        var dead = new GameObject("Dead", parent);
        dead.AddComponent<HookRecorder>();
        new GameObject("Child", dead).AddComponent<HookRecorder>();
        var other = new GameObject("Other");
        dead.Destroy();
        _host.Step();
        Journal.Of(_host.World).Clear();

        act(dead, other);
        _host.Step();

        Assert.False(dead.IsAlive, operation);
        Assert.True(other.IsAlive);
        Assert.Null(other.Parent);
        Assert.Equal(0, parent.ChildCount);
        Assert.Empty(Journal.Of(_host.World));
    }

    [Fact]
    public void Destruction_takes_the_children_and_their_components_with_it()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root);
        var recorder = child.AddComponent<HookRecorder>();

        root.Destroy();
        Assert.True(child.IsAlive);
        _host.Step();

        Assert.False(child.IsAlive);
        Assert.False(recorder.IsAlive);
        Assert.False(EngineObject.Exists(recorder));
        Assert.DoesNotContain(root, _host.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroy_hooks_may_destroy_more_and_it_all_happens_in_the_same_frame()
    {
        var first = new GameObject("First");
        var second = new GameObject("Second");
        first.AddComponent<Probe>().OnDestroyed = _ => second.Destroy();

        first.Destroy();
        _host.Step();

        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.False(EngineObject.Exists(null));
    }
}
