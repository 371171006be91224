/*
 * Checks the rules of MonoSingle, a component with one live copy per world: the newest copy wins,
 * a missing one is made on demand, and the copy outlives scene loads. Instance looks in the
 * current world, which a new HeadlessHost or MakeCurrent changes, so the order in which hosts are
 * created matters.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Game.Core;

namespace Game.Tests.Core;

public class MonoSingleTests
{
    private sealed class Manager : MonoSingle<Manager>
    {
        /// <summary>
        /// Counts Awake calls, so a value of 1 shows that a copy was not woken again by a
        /// replacement or a scene load.
        /// </summary>
        public int woken;

        protected override void Awake()
        {
            base.Awake();
            woken++;
        }
    }

    private readonly HeadlessHost host = new();

    [Fact]
    public void The_newest_copy_wins_and_the_older_object_goes()
    {
        var older = new GameObject("older").AddComponent<Manager>();
        var newer = new GameObject("newer").AddComponent<Manager>();

        // The newer copy is in force at once, but the older object is only gone after the next
        // step.
        Assert.Same(newer, Manager.Instance);
        host.Step();

        Assert.False(older.GameObject.IsAlive);
        Assert.True(newer.IsAlive);
        Assert.Same(newer, Manager.Instance);
        Assert.Equal(1, newer.woken);
    }

    [Fact]
    public void A_destroyed_copy_is_never_handed_out()
    {
        var first = new GameObject("first").AddComponent<Manager>();
        first.GameObject.DestroyImmediate();
        using var log = Log.Capture();

        // With the only copy destroyed, reading Instance makes a new one and logs that none was in
        // the scene.
        var next = Manager.Instance;

        Assert.NotSame(first, next);
        Assert.True(next.IsAlive);
        Assert.Same(next, Manager.Instance);
        Assert.True(log.Contains("Manager is not in the scene"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_copy_survives_scene_loads(bool placedInTheScene)
    {
        host.World.Scenes.Register("Main", scene => scene.CreateRoot("Canvas"));
        using var _ = Log.Capture();
        // Covers both origins: a copy added to an object by hand, and one that Instance creates
        // itself.
        var made = placedInTheScene ? new GameObject("Managers").AddComponent<Manager>() : Manager.Instance;

        host.World.Scenes.LoadScene("Main");
        host.Step();

        Assert.Same(made, Manager.Instance);
        Assert.True(made.IsAlive);
        // The copy survives because it lives in the persistent scene, not in the one being
        // replaced.
        Assert.Same(host.World.Scenes.PersistentScene, made.GameObject.Scene);
        Assert.Equal(1, made.woken);
    }

    [Fact]
    public void Each_world_has_its_own_copy()
    {
        using var _ = Log.Capture();
        var inFirst = Manager.Instance;
        // Creating this host makes its world the current one, so the next Instance belongs to it.
        var other = new HeadlessHost();
        var inSecond = Manager.Instance;

        Assert.NotSame(inFirst, inSecond);
        Assert.Same(other.World, inSecond.World);
        // Switching back finds the first copy again; the second world has neither replaced nor
        // destroyed it.
        host.World.MakeCurrent();
        Assert.Same(inFirst, Manager.Instance);
        Assert.True(inFirst.IsAlive);
    }
}
