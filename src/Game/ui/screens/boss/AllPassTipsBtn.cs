using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>The all-pass button: shown exactly while the run is passed, in the boss button's place.</summary>
public sealed class AllPassTipsBtn : LevelWatchBtn
{
    public const string TipsPanelName = "UIAllPassTipsPanel";

    public GameObject? button;

    public override void Refresh() => button?.SetActive(BossInfo.CurrentLevel?.IsPassLv() ?? false);

    public void ClickOpenPanel() => UIOpenPanelMgr.Instance()?.OpenPanel(TipsPanelName);
}
