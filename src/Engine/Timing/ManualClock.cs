using System.Globalization;

namespace Engine.Timing;

/// <summary>A clock that moves only when told, so tests never sleep.</summary>
public sealed class ManualClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds.ToString(CultureInfo.InvariantCulture) + " s: a manual clock only moves forward");
        Seconds += seconds;
    }
}
