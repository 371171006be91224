namespace Engine.Device;

/// <summary>
/// A request to end the app. The engine never exits the process itself: the host reads this,
/// runs its closing work (saves are flushed there) and then closes the window.
/// </summary>
public sealed class QuitSignal
{
    private int _requested;

    public static QuitSignal Shared { get; set; } = new();

    public bool IsRequested => Volatile.Read(ref _requested) == 1;

    /// <summary>Raised once, on the first request.</summary>
    public event Action? Requested;

    public void Request()
    {
        if (Interlocked.Exchange(ref _requested, 1) == 0) Requested?.Invoke();
    }
}
