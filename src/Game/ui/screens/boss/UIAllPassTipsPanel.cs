using Engine.Objects;
using Game.Data;

namespace Game.UI;

/// <summary>The all-pass tip: it only shows; when it goes, the soft guide points the way on.</summary>
public sealed class UIAllPassTipsPanel : Behaviour
{
    public const int SoftGuideId = 19;
    public const float SoftGuideWait = 4f;

    protected override void OnDestroy() => DataLinks.SoftGuide.SetGuid([SoftGuideId], SoftGuideWait, () => { }, () => { }, () => { });
}
