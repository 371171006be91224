namespace Engine.Diagnostics;

/// <summary>
/// The debug log. There are only normal and error lines. Lines go to the sinks and to every
/// capture open on the current async flow, so parallel tests each see only their own lines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        CurrentCapture.Value?.Add(level, message);
        ILogSink[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink.Write(level, message); }
            catch { /* a broken sink must never break the game */ }
        }
    }

    public static void AddSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }

    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>Collects the lines written on this async flow until disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value, c => CurrentCapture.Value = c);
        CurrentCapture.Value = capture;
        return capture;
    }
}

public enum LogLevel { Info, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public static bool Enabled { get; set; } = true;

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        if (level == LogLevel.Error) Console.Error.WriteLine("[error] " + message);
        else Console.Out.WriteLine(message);
    }
}

public sealed class LogCapture : IDisposable
{
    private readonly LogCapture? _outer;
    private readonly Action<LogCapture?> _restore;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture(LogCapture? outer, Action<LogCapture?> restore)
    {
        _outer = outer;
        _restore = restore;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
        _outer?.Add(level, message);
    }

    public void Dispose() => _restore(_outer);
}
