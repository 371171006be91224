using Engine.Storage;

namespace Game.Tests.Platform;

/// <summary>A write queue that holds every write until someone waits for it, as a slow disk would.</summary>
internal sealed class HeldWrites : WriteQueue
{
    public readonly List<Action> Held = new();

    public override void Run(Action write) => Held.Add(write);

    public override void WaitIdle()
    {
        foreach (var write in Held.ToList()) Guarded(write);
        Held.Clear();
    }
}
