namespace Game.Tests.Platform;

/// <summary>A device clock that moves only when told; local time is UTC so tests read the same everywhere.</summary>
internal sealed class ManualTimeProvider(DateTime localNow) : TimeProvider
{
    public DateTime Now { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
