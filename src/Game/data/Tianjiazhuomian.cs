using Game.Platform;

namespace Game.Data;

/// <summary>The daily reward for adding the game to the desktop.</summary>
public sealed class Tianjiazhuomian : DailyPlatformAward<TianjiazhuomianData>
{
    public override DataEnum GetId() => DataEnum.Tianjiazhuomian;

    protected override bool FeatureUsed() => PlatformMgr.Instance().IsTianjiaZhuomian();

    public bool IsShowGoto() => IsShowOffer();
}
