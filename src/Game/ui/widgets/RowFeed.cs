namespace Game.UI;

/// <summary>
/// Builds a list one row per interval of the time its owner ticks it with (scaled or unscaled,
/// as the screen runs), so a long list appears progressively and never stalls a frame. A feed
/// that catches up builds every row a long frame owes at once; one that does not builds at most
/// one row a tick and starts the next interval afresh.
/// </summary>
public sealed class RowFeed(float interval, bool catchUp = true)
{
    private Action<int>? _build;
    private int _next;
    private int _end;
    private float _timer;

    public bool IsRunning => _build != null;

    /// <summary>Rows <paramref name="from"/> up to (not including) <paramref name="end"/>, the first after one interval.</summary>
    public void Start(int from, int end, Action<int> build)
    {
        _next = from;
        _end = end;
        _build = from < end ? build : null;
        _timer = interval;
    }

    public void Stop() => _build = null;

    public void Tick(float seconds)
    {
        if (_build == null) return;
        _timer -= seconds;
        while (_timer <= 0 && _build != null)
        {
            _build(_next++);
            _timer = catchUp ? _timer + interval : interval;
            if (_next >= _end) _build = null;
        }
    }
}
