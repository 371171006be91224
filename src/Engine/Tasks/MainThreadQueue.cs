namespace Engine.Tasks;

/// <summary>
/// Work finished elsewhere (HTTP replies, file loads) comes back to the main thread here.
/// Posted callbacks run in posting order when the frame loop drains the queue, never inside
/// the call that posted them. Callbacks posted while draining wait for the next drain.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private List<Action> _pending = new();
    private List<Action> _running = new();

    public static MainThreadQueue Shared { get; set; } = new();

    public int PendingCount { get { lock (_gate) return _pending.Count; } }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _pending.Add(action);
    }

    /// <summary>Runs what was posted before this call. A throwing callback is logged and the rest still run.</summary>
    public void RunPending()
    {
        lock (_gate) (_pending, _running) = (_running, _pending);
        foreach (var action in _running)
        {
            try { action(); }
            catch (Exception e) { Diagnostics.Log.Error("main-thread callback failed: " + e); }
        }
        _running.Clear();
    }
}
