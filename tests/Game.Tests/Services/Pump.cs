using Engine.Tasks;

namespace Game.Tests.Services;

/// <summary>Drains a main-thread queue until a condition holds, waiting only on work that arrives from other threads.</summary>
internal static class Pump
{
    // Generous: it bounds a broken run, it times nothing.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static void Until(MainThreadQueue queue, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            SpinWait.SpinUntil(() => queue.PendingCount > 0, deadline - DateTime.UtcNow);
            if (queue.PendingCount == 0) throw new TimeoutException("nothing arrived on the main thread in time");
            queue.RunPending();
        }
    }
}
