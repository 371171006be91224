using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// One world's clock, advanced once per frame by the host's unscaled frame delta. Deltas are
/// 32-bit like the game's countdowns; the running totals are doubles so they do not drift.
/// The fixed step runs once per frame with the frame's unscaled delta.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;
    private int _targetFrameRate = 60;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The global time scale. The game never changes it; a negative or non-finite value is refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _timeScale = value;
            else Log.Error("time scale " + value.ToString(CultureInfo.InvariantCulture) + " refused; it stays " + _timeScale.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Frames per second the desktop host paces to; 1 to 1000.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value is >= 1 and <= 1000) _targetFrameRate = value;
            else Log.Error("target frame rate " + value.ToString(CultureInfo.InvariantCulture) + " refused; it stays " + _targetFrameRate.ToString(CultureInfo.InvariantCulture));
        }
    }

    internal void Advance(double unscaledSeconds)
    {
        if (!double.IsFinite(unscaledSeconds) || unscaledSeconds < 0)
        {
            Log.Error("frame delta " + unscaledSeconds.ToString(CultureInfo.InvariantCulture) + " s is not a usable time; the frame counts as 0 s");
            unscaledSeconds = 0;
        }
        double scaled = unscaledSeconds * _timeScale;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        FixedDeltaTime = UnscaledDeltaTime;
        DeltaTime = (float)scaled;
        UnscaledElapsed += unscaledSeconds;
        Elapsed += scaled;
    }
}
