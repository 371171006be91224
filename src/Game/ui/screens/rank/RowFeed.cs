namespace Game.UI;

/// <summary>Builds a list one row per tick, so a long answer never stalls a frame.</summary>
public sealed class RowFeed
{
    private readonly float _interval;
    private Action<int>? _build;
    private int _next;
    private int _end;
    private float _timer;

    public RowFeed(float interval) => _interval = interval;

    public bool IsRunning => _build != null;

    /// <summary>Rows <paramref name="from"/> up to (not including) <paramref name="end"/>, the first after one interval.</summary>
    public void Start(int from, int end, Action<int> build)
    {
        _next = from;
        _end = end;
        _build = from < end ? build : null;
        _timer = _interval;
    }

    public void Stop() => _build = null;

    public void Tick(float seconds)
    {
        if (_build == null) return;
        _timer -= seconds;
        while (_timer <= 0 && _build != null)
        {
            _build(_next++);
            _timer += _interval;
            if (_next >= _end) _build = null;
        }
    }
}
