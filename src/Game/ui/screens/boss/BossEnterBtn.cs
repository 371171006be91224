using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The main screen's boss button: it shows the current level's boss, and only once the run has a
/// boss to fight. Early in the first run it waits for the main missions. It sits on a holder that
/// stays active, so it keeps hearing level changes while its button is hidden.
/// </summary>
public sealed class BossEnterBtn : LevelWatchBtn
{
    public const string DetailPanelName = "UIBossDetailPanel";

    public GameObject? button;
    public Image? imgHead;
    public Label? txtName;

    /// <summary>Whether the boss button is due: the missions have let it in and the run still has a boss ahead.</summary>
    public static bool IsDue(int missionId, int fullClears, bool missionConditionMet, int lv, bool runPassed, bool lvBeyondLast)
    {
        bool waitsForMissions = fullClears <= 0 && (missionId <= 2 || (missionId == 3 && !missionConditionMet));
        return !waitsForMissions && !lvBeyondLast && !runPassed;
    }

    public override void Refresh()
    {
        var data = PlayerData.Instance();
        int missionId = data.Find<Mission>(DataEnum.Mission)?.GetCurMissionId() ?? 0;
        int clears = data.Find<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
        bool conditionMet = DataLinks.MissionTracker()?.CheckCurMissionCondition() ?? false;
        var level = BossInfo.CurrentLevel;
        int lv = level?.GetCurLevel() ?? 1;
        bool beyond = BossInfo.LevelRead(levels => levels.CheckCurLvIsMax(lv), lv, true);
        bool due = level is not null && IsDue(missionId, clears, conditionMet, lv, level.IsPassLv(), beyond);
        button?.SetActive(due);
        if (!due) return;
        var info = BossInfo.Of(BossInfo.BossOfLevel(lv));
        if (txtName is not null) txtName.Text = info?.Name ?? "";
        BossInfo.ShowHead(info, imgHead);
    }

    /// <summary>The button: the boss's details.</summary>
    public void OpenDetail() => UIOpenPanelMgr.Instance()?.OpenPanel(DetailPanelName);
}
