using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Runs disk writes one after another, in the order they were handed over. The inline queue runs
/// each at once on the caller's thread; the background queue runs them on a thread of its own so
/// the frame never waits on the disk.
/// </summary>
public abstract class WriteQueue
{
    /// <summary>Writes at once, on the caller's thread.</summary>
    public static readonly WriteQueue Inline = new InlineWrites();

    /// <summary>Hands a write over; it runs after every write handed over before it.</summary>
    public abstract void Run(Action write);

    /// <summary>
    /// Hands over a write that makes an older one of the same key pointless (the same files with
    /// newer texts): a write of that key still waiting is dropped, and this one goes last.
    /// </summary>
    public virtual void Run(string key, Action write) => Run(write);

    /// <summary>Returns once every write handed over so far has run.</summary>
    public abstract void WaitIdle();

    /// <summary>A failed write is logged; the ones after it still run.</summary>
    protected static void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e)
        {
            Log.Error("a queued write failed: " + e);
        }
    }

    private sealed class InlineWrites : WriteQueue
    {
        public override void Run(Action write) => Guarded(write);

        public override void WaitIdle() { }
    }
}

/// <summary>One background thread that runs the writes in order; started by the first write.</summary>
public sealed class BackgroundWriteQueue : WriteQueue
{
    private readonly object _gate = new();
    private readonly LinkedList<PendingWrite> _writes = new();
    private readonly Dictionary<string, LinkedListNode<PendingWrite>> _waitingByKey = new(StringComparer.Ordinal);
    private Thread? _thread;
    private bool _writing;

    private readonly record struct PendingWrite(Action Write, ExecutionContext? Context, string? Key);

    public override void Run(Action write) => Enqueue(write, key: null);

    // A game saving faster than the disk keeps up would otherwise queue without end.
    public override void Run(string key, Action write)
    {
        ArgumentNullException.ThrowIfNull(key);
        Enqueue(write, key);
    }

    private void Enqueue(Action write, string? key)
    {
        ArgumentNullException.ThrowIfNull(write);
        lock (_gate)
        {
            if (key != null && _waitingByKey.Remove(key, out var older)) _writes.Remove(older);
            // Each write runs in its caller's context, so log lines reach whoever listens there.
            var node = _writes.AddLast(new PendingWrite(write, ExecutionContext.Capture(), key));
            if (key != null) _waitingByKey[key] = node;
            // A background thread: a process that ends without its close flush is not held open.
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
        }
    }

    public override void WaitIdle()
    {
        lock (_gate)
        {
            if (Thread.CurrentThread == _thread) return;
            while (_writes.Count > 0 || _writing) Monitor.Wait(_gate);
        }
    }

    private Thread StartThread()
    {
        var thread = new Thread(WriteForever) { IsBackground = true, Name = "save writer" };
        using (ExecutionContext.SuppressFlow()) thread.Start();
        return thread;
    }

    private void WriteForever()
    {
        while (true)
        {
            PendingWrite next;
            lock (_gate)
            {
                _writing = false;
                while (_writes.Count == 0)
                {
                    Monitor.PulseAll(_gate);
                    Monitor.Wait(_gate);
                }
                next = _writes.First!.Value;
                _writes.RemoveFirst();
                if (next.Key != null) _waitingByKey.Remove(next.Key);
                _writing = true;
            }
            if (next.Context == null) Guarded(next.Write);
            else ExecutionContext.Run(next.Context, static write => Guarded((Action)write!), next.Write);
        }
    }
}
