using Engine.Hosts;
using Engine.Input;
using Engine.Rendering;

namespace HeadlessSaveDigest;

/// <summary>A device clock that moves only when the loop says; local time is UTC.</summary>
internal sealed class FrameClock(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}

/// <summary>The game's loop with the device clock moved on by each frame's time before it runs.</summary>
internal sealed class ClockedLoop(IFrameLoop inner, FrameClock clock) : IFrameLoop
{
    public int TargetFrameRate => inner.TargetFrameRate;

    public bool QuitRequested => inner.QuitRequested;

    public void Tick(double unscaledDeltaSeconds, InputState input)
    {
        clock.Now = clock.Now.AddTicks((long)Math.Round(unscaledDeltaSeconds * TimeSpan.TicksPerSecond));
        inner.Tick(unscaledDeltaSeconds, input);
    }

    public void Draw(IRenderer renderer) => inner.Draw(renderer);

    public void ApplicationPause(bool paused) => inner.ApplicationPause(paused);

    public void ApplicationQuit() => inner.ApplicationQuit();
}
