namespace Engine.Tasks;

/// <summary>Yielded by a routine: resume once this many scaled seconds have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume once this many unscaled seconds have passed.</summary>
public sealed class WaitForUnscaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
