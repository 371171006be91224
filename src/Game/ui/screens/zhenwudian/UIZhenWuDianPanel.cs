using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The ZhenWuDian hall: the ratings and artefact tabs, and the rebirth once the run allows it.</summary>
public sealed class UIZhenWuDianPanel : Behaviour
{
    public const string PanelName = "UIZhenWuDianPanel";

    public GameObject? restartBtn;
    public TapGroup? tap;

    protected override void Start()
    {
        if (tap is not null)
        {
            tap.InitMenul();
            tap.ChangeTapToIndex(0);
        }
        Refresh();
    }

    public void Refresh() => restartBtn?.SetActive(CanRestart());

    /// <summary>A complete run, or standing on the last level even before its boss falls.</summary>
    public static bool CanRestart()
    {
        if (PlayerData.Instance().Find<Level>(DataEnum.Level) is not { } level) return false;
        return level.IsPassLv() || DataLinks.Table<LevelHelper>().CheckNextLvIsMax(level.GetCurLevel());
    }

    public void OnChongRuJHClick() => UIOpenPanelMgr.Instance()?.OpenPanel(UIRestartTipPanel.PanelName);
}
