using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Hides the marquee's layer while a blurred screen is up: the layer sits above the managed
/// screens, so it would otherwise stay sharp over the blur. Its line keeps scrolling meanwhile.
/// </summary>
public sealed class MarqueeUnderBlur : Behaviour
{
    public UIOpenPanelMgr? panels;

    protected override void BeforeDraw()
    {
        if (GameObject.GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = panels?._grabPanel is { IsAlive: true, ActiveInHierarchy: true } ? 0f : 1f;
    }
}
