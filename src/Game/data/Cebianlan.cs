using Game.Platform;

namespace Game.Data;

/// <summary>The daily reward for launching the game from the platform's sidebar.</summary>
public sealed class Cebianlan : DailyPlatformAward<CebianlanData>
{
    public override DataEnum GetId() => DataEnum.Cebianlan;

    protected override bool FeatureUsed() => PlatformMgr.Instance().IsCebianlan();

    public bool IsShowSkipCebianlan() => IsShowOffer();
}
