/*
 * Forwards each read and write to the clock of whichever world is current at that moment; it keeps
 * no state, so values change with the current world.
 */
using Engine.Runtime;

namespace Engine.Timing;

/// <summary>The clock of the current world (<see cref="World.Current"/>), for game code.</summary>
public static class Time
{
    private static FrameTime Clock => World.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static double Elapsed => Clock.Elapsed;
    public static double UnscaledElapsed => Clock.UnscaledElapsed;
    public static int FrameCount => Clock.FrameCount;

    /// <summary>
    /// FrameTime checks the value: a refused one is logged and the old scale stays.
    /// </summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
