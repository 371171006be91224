/*
 * Checks GameObjectPoolMgr, which keeps unused game objects in queues by key and hands them out
 * again under a new parent. The scripted test covers order, duplicates and destroyed entries; the
 * others cover an object's state while it rests and after it returns, clearing, and replacement of
 * the manager by a scene load. A pushed object belongs to the manager until Get returns it, so it
 * goes when the pool is cleared or the manager is replaced.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Game.Core;

namespace Game.Tests.Core;

public class GameObjectPoolMgrTests
{
    private readonly HeadlessHost host = new();
    private readonly GameObjectPoolMgr pools;

    /// <summary>
    /// The host field is initialised before this body runs, so its world already exists when the
    /// manager is created.
    /// </summary>
    public GameObjectPoolMgrTests()
    {
        pools = new GameObject("GameObjectPoolMgr").AddComponent<GameObjectPoolMgr>();
    }

    // Script: "a<X" pushes object X under key a, "a>" gets from key a, "~X" destroys X now.
    // Expected: the name of each object got, "-" for none.
    [Theory]
    [InlineData("a>", "-")]
    [InlineData("a<X a<Y a> a> a>", "X Y -")]
    [InlineData("a<X a<X a> a>", "X -")]
    [InlineData("a<X b>", "-")]
    [InlineData("a<X a> a<X a>", "X X")]
    [InlineData("a<X ~X a>", "-")]
    [InlineData("a<X a<Y ~X a>", "Y")]
    [InlineData("a<X b<X a> b>", "X -")]
    public void Pooled_objects_come_back_oldest_first_and_only_once(string script, string expected)
    {
        // In "a<X b<X a> b>" the second push is ignored although its key differs: X already rests
        // in the pool, so b has nothing to give. Once fetched, X may be pushed again, as "a<X a>
        // a<X a>" shows.
        var parent = new GameObject("Panel");
        var objects = new Dictionary<string, GameObject>();
        // Makes an object on first mention and returns the same one afterwards, so "X" means one
        // object throughout a script.
        GameObject Named(string name) => objects.TryGetValue(name, out var obj) ? obj : objects[name] = new GameObject(name, parent);
        var got = new List<string>();

        foreach (var step in script.Split(' '))
        {
            // Tested first because in "~X" the second character is a name, not an operator.
            if (step[0] == '~') Named(step[1..]).DestroyImmediate();
            else if (step[1] == '<') pools.Push(step[..1], Named(step[2..]));
            else got.Add(pools.Get(step[..1], parent)?.Name ?? "-");
        }

        Assert.Equal(expected, string.Join(" ", got));
    }

    [Fact]
    public void A_pushed_object_rests_inactive_under_the_manager_and_comes_back_active_at_local_zero()
    {
        var parent = new GameObject("Panel");
        parent.Transform.LocalPosition = new Vector3(40, 30, 0);
        var toast = new GameObject("toast", new GameObject("Old"));
        // Neither this offset nor the old parent may survive the trip through the pool.
        toast.Transform.LocalPosition = new Vector3(5, 6, 0);

        pools.Push("UIMorePiaoZi", toast);

        Assert.False(toast.ActiveSelf);
        Assert.Same(pools.GameObject, toast.Parent);

        Assert.Same(toast, pools.Get("UIMorePiaoZi", parent));
        Assert.True(toast.ActiveInHierarchy);
        Assert.Same(parent, toast.Parent);
        Assert.Equal(Vector3.Zero, toast.Transform.LocalPosition);
        // Local zero under a parent at (40, 30, 0) puts the object at the parent's own position.
        Assert.Equal(new Vector3(40, 30, 0), toast.Transform.Position);
    }

    [Fact]
    public void Nothing_is_handed_out_under_a_destroyed_parent()
    {
        var toast = new GameObject("toast");
        pools.Push("piaoZi", toast);
        var gone = new GameObject("gone");
        gone.DestroyImmediate();

        Assert.Null(pools.Get("piaoZi", gone));
        // The refused Get must not use up the entry, so the same object is still there for a
        // living parent.
        Assert.Same(toast, pools.Get("piaoZi", new GameObject("Panel")));
    }

    [Fact]
    public void Clear_destroys_the_pooled_objects_but_not_those_in_use()
    {
        var resting = new GameObject("resting");
        var inUse = new GameObject("inUse");
        pools.Push("UIShopItem", inUse);
        pools.Push("UIShopItem", resting);
        // The queue gives out the oldest entry first, so this takes inUse and leaves resting
        // behind. A null parent is accepted.
        pools.Get("UIShopItem", null);

        pools.Clear();
        // The destruction shows only after a step.
        host.Step();

        Assert.False(resting.IsAlive);
        Assert.True(inUse.IsAlive);
        Assert.Null(pools.Get("UIShopItem", null));
    }

    [Fact]
    public void A_copy_brought_by_a_new_scene_replaces_the_old_one_with_its_pooled_objects()
    {
        // The scene brings its own manager, which competes with the one from the constructor as
        // soon as it loads.
        host.World.Scenes.Register("Main", scene =>
            scene.CreateRoot("GameObjectPoolMgr").AddComponent<GameObjectPoolMgr>());
        var pooled = new GameObject("enemy");
        pools.Push("enemy", pooled);

        host.World.Scenes.LoadScene("Main");
        host.Step();

        Assert.False(pools.IsAlive);
        // The pooled object goes with its old manager, so the new one starts with nothing under
        // "enemy".
        Assert.False(pooled.IsAlive);
        Assert.NotSame(pools, GameObjectPoolMgr.Instance);
        Assert.True(GameObjectPoolMgr.Instance.IsAlive);
        Assert.Null(GameObjectPoolMgr.Instance.Get("enemy", null));
    }
}
