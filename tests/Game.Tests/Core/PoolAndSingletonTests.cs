/*
 * Checks the plain object pool and the plain singleton, neither of which needs a host or a world.
 * PoolMgr is a first-in, first-out queue that creates an object when it has none left.
 */
using Game.Core;

namespace Game.Tests.Core;

public class PoolAndSingletonTests
{
    private sealed class Thing
    {
        public int value;
    }

    private sealed class Lonely : Single<Lonely>;

    [Fact]
    public void An_empty_pool_makes_new_objects()
    {
        var pool = new PoolMgr<Thing>();

        Assert.NotSame(pool.Get(), pool.Get());
    }

    [Fact]
    public void Pooled_objects_come_back_oldest_first_with_their_old_fields()
    {
        var pool = new PoolMgr<Thing>();
        var first = new Thing { value = 7 };
        var second = new Thing { value = 8 };
        pool.Push(first);
        pool.Push(second);

        Assert.Same(first, pool.Get());
        Assert.Same(second, pool.Get());
        // The pool does not reset what it hands out, so a caller must overwrite old fields itself.
        Assert.Equal(7, first.value);
    }

    [Fact]
    public void Pushing_twice_queues_once()
    {
        var pool = new PoolMgr<Thing>();
        var thing = new Thing();
        pool.Push(thing);
        pool.Push(thing);

        Assert.Same(thing, pool.Get());
        // Had the second push been queued too, two users would now share one object.
        Assert.NotSame(thing, pool.Get());
    }

    [Fact]
    public void A_singleton_is_made_once()
    {
        Assert.Same(Lonely.Instance, Lonely.Instance);
    }
}
