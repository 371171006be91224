using Engine.Objects;
using Game.UI;

namespace Game.Modes;

/// <summary>The duel screen: the information page and the YanWu exchange page under two tabs.</summary>
public sealed class UIDuiJuePanel : Behaviour
{
    public const string PanelName = "UIDuiJuePanel";

    public TapGroup? tap;

    protected override void Start()
    {
        if (tap is null) return;
        tap.InitMenul();
        tap.ChangeTapToIndex(0);
    }

    /// <summary>Closes the duel screen with its background.</summary>
    public static void CloseShown()
    {
        if (UIOpenPanelMgr.Instance()?.GameObject.Find(PanelName) is { } shown) shown.Destroy();
    }
}
