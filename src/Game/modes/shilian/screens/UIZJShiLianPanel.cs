using Engine.Objects;
using Game.UI;

namespace Game.Modes;

/// <summary>The weekday trial's screen: the boss tab and the CangJingGe exchange tab.</summary>
public sealed class UIZJShiLianPanel : Behaviour
{
    public const string PanelName = "UIZJShiLianPanel";

    public TapGroup? tapGroup;

    protected override void Start()
    {
        if (tapGroup is null) return;
        tapGroup.InitMenul();
        tapGroup.ChangeTapToIndex(0);
    }
}
