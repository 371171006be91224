/*
 * Handles the presses on the boss tab. A challenge press locks the button, asks for the server
 * time and, once answered, runs the gates before starting the fight. The reward entry opens its
 * screen at once when a fresh rank list is held, and otherwise loads one first. Callbacks can
 * outlive the tab, so they check IsAlive before touching it.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Modes;

// The boss tab's buttons: the challenge with its server-time check and gates, and the rank entries.
public sealed partial class UIZJShiLian_InfoPanel
{
    /// <summary>Waiting on the server time: further presses do nothing until it answers.</summary>
    public bool IsCheckingTime => isInGettingWebTime;

    public void OnStartChallengeClick()
    {
        if (isInGettingWebTime) return;
        isInGettingWebTime = true;
        // Local to one press and shared by both callbacks: an answer after 1 s silences the toast,
        // while one after 3 s follows the toast and still goes on to the gates.
        bool answered = false;
        CountTimeMgr.Instance.AddTimer(WebTimeWait, () =>
        {
            if (!answered && IsAlive) ShiLianView.Toast(UiText.GetLang1("web_buzy"));
        });
        PlatformMgr.Instance().GetBiTime(() =>
        {
            answered = true;
            if (!IsAlive) return;
            isInGettingWebTime = false;
            OnTimeChecked();
        });
    }

    public void OnHurtRankClick() => OpenRankScreen(IShiLianRankScreen.RankPanelName, SelectedBoss);

    public void OnRankRewardEnterClick()
    {
        enterRedAddin?.MakeRed();
        int boss = SelectedBoss;
        if (ShiLianView.Trial is not { } trial) return;
        // The stale flag starts true and is raised again by the countdown, so a held list alone is
        // not enough to skip the load.
        if (trial.GetShiLianRankData(boss) is not null && !isNeedRefreshData)
        {
            OpenRankScreen(IShiLianRankScreen.RankRewardPanelName, boss);
            return;
        }
        ShiLianView.Toast(UiText.GetLang1("data_loading"));
        // The boss was read before the load, so choosing another head meanwhile does not change
        // whose screen opens.
        trial.LoadRankData(boss, () =>
        {
            if (!IsAlive) return;
            isNeedRefreshData = false;
            OpenRankScreen(IShiLianRankScreen.RankRewardPanelName, boss);
        }, 1, 3);
    }

    private void OnTimeChecked()
    {
        int selected = SelectedBoss;
        string? refusal = ZJShiLian.RefuseChallenge(selected, WornWeaponType());
        if (!ZJShiLian.IsOpenToday(selected))
        {
            ShiLianView.Toast(refusal ?? "");
            // The day may have changed while the tab stood open, so the block is redrawn to match.
            Refresh();
            return;
        }
        if (refusal is not null)
        {
            ShiLianView.Toast(refusal);
            return;
        }
        int boss = ShiLianView.Trial?.GetBossId() ?? selected;
        UIOpenPanelMgr.Instance()?.ClearAllPanel();
        ShiLianView.Fight?.StartShiLianFight(boss);
    }

    // A weapon the tables do not know counts as no weapon kind: every gate refuses it.
    private static EWeaponType WornWeaponType()
    {
        // No equipment record gives 0 as well, the same result as an unknown weapon.
        try { return PlayerData.Instance().Find<Equipment>(DataEnum.Equipment)?.GetEquipWeaponType() ?? 0; }
        catch (KeyNotFoundException e)
        {
            Engine.Diagnostics.Log.Error("the worn weapon is not in the weapon table: " + e.Message);
            return 0;
        }
    }

    private bool HasScreen(string name) => World.Templates.Contains(PanelCatalog.Address(name));

    private static void OpenRankScreen(string name, int boss) =>
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(name, panel => panel.GetComponent<IShiLianRankScreen>()?.Init(boss));
}
