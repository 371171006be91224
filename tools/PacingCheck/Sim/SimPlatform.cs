using Game.Platform;

namespace Game.Pacing;

/// <summary>A platform that keeps no files and whose clock the run moves on.</summary>
public sealed class SimPlatform : SDKBass
{
    public DateTime Now { get; set; }

    public SimPlatform(DateTime start) => Now = start;

    public override DateTime GetCurNowTime() => Now;
}
