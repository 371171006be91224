using Engine.Objects;
using Game.Platform;

namespace Game.UI;

/// <summary>Tells the platform a screen's template may be let go when the screen ends.</summary>
public sealed class ReleaseUIPanel : Behaviour
{
    public string releaseName = "";

    protected override void OnDestroy() => PlatformMgr.Instance().ReleaseUIPanelFromName(releaseName);
}
