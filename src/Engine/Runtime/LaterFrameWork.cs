namespace Engine.Runtime;

/// <summary>
/// Work that must finish on a later frame than the one that asked for it (first asset loads,
/// scene builds): it runs in the first frame whose count is above the asking frame's, in the
/// order asked.
/// </summary>
internal sealed class LaterFrameWork(Timing.FrameTime time)
{
    private List<(int Frame, Action Work)> _items = new();

    public int Count => _items.Count;

    public void Schedule(Action work) => _items.Add((time.FrameCount, work));

    public void RunDue()
    {
        if (_items.Count == 0) return;
        int now = time.FrameCount;
        var due = _items.FindAll(item => item.Frame < now);
        if (due.Count == 0) return;
        _items = _items.FindAll(item => item.Frame >= now);
        foreach (var item in due)
        {
            try { item.Work(); }
            catch (Exception e) { Diagnostics.Log.Error("deferred work failed: " + e); }
        }
    }
}
