using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Fight;

// The trial fight: the day's trial boss on the stage, taps off and auto attack at its normal speed.
public sealed partial class FightMgr
{
    // Each trial fight is a round: a boss arriving for an earlier one is not shown its HUD.
    private int trialRound;
    private bool trialOnStage;

    /// <summary>From the trial's start until its result screen sends the stage back.</summary>
    public bool IsInShiLianFight => trialOnStage;

    /// <summary>
    /// Puts the trial boss on the stage: its background and music, the hero held (the HUD lets it
    /// attack), taps ignored, no burst; the trial panel shows once the boss stands. Refused while
    /// another special fight holds the stage, or when the boss has no figure to show.
    /// </summary>
    public void StartShiLianFight(int bossId)
    {
        if (enemyCreator is null || bossOnStage || trialOnStage)
        {
            Log.Info("the trial fight of boss " + FightText.Number(bossId) + " waits: the stage is not free");
            return;
        }
        var bosses = FightData.Table<ShiLianBossHelper>();
        string figure = FightData.Read(() => bosses.GetSpinePath(bossId), "", "trial boss " + FightText.Number(bossId) + " has no figure");
        if (figure.Length == 0) return;
        int round = ++trialRound;
        trialOnStage = true;
        FightLinks.Audio.PlayMusic(GlobalFunc.Instance.BOSS_FIGHT_BGM);
        string background = FightData.Read(() => bosses.GetBGPath(bossId), "", "trial boss " + FightText.Number(bossId) + " has no background");
        if (background.Length > 0) bGMgr?.SetBGByPath(background);
        SetAllowFinger(false);
        NoAllowYuqiBurst();
        StartOtherFight();
        enemyCreator.ResetInitWithShiLianBossId(bossId);
        enemyCreator.CreateSigle(enemy =>
        {
            if (round != trialRound || !trialOnStage) return;
            var hud = BigBossPanel?.GetComponent<IShiLianHud>();
            if (hud is null) Log.Error("the trial panel has no HUD; the trial boss " + FightText.Number(bossId) + " stands without a time limit");
            hud?.Init(bossId, enemy as ShiLianBossAddin);
            BigBossPanel?.SetActive(true);
        });
    }

    /// <summary>The trial's result closes: the level's stage, music and minions come back.</summary>
    public void ExitShiLianFight()
    {
        if (!trialOnStage)
        {
            Log.Info("no trial fight to leave");
            return;
        }
        trialRound++;
        trialOnStage = false;
        FightLinks.Audio.PlayMusic(GlobalFunc.Instance.NORMAL_BGM);
        SetAllowFinger(true);
        bGMgr?.SetLevelBG();
        BigBossPanel?.SetActive(false);
        enemyCreator?.ClearAllEnemy();
        AllowYuqiBurst();
        ExitOtherFight();
    }
}
