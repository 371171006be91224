using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Game.Core;

namespace Game.Fight;

// The level-boss fight, and the shared start and end of the trial and the duel.
public sealed partial class FightMgr
{
    public const float PlatformSlideSeconds = 0.5f;
    public const float BossWinDelay = 4f;
    public const string BossWinPanelName = "UIBossFightWinPanel";
    public const string BossFailPanelName = "UIBossFightFailPanel";
    public const string PassLvResultPanelName = "UIPassLvResultPanel";

    // Each boss fight is a round: a late boss load or win timer of an earlier round does nothing.
    private int bossRound;
    private bool bossOnStage;
    private bool bossRunning;
    private bool platformArrived;
    private IBossHud? readyHud;

    /// <summary>The platform's local y during the special fights.</summary>
    public float BossPlatformY { get; set; } = -146f;

    /// <summary>From the boss's summons until its fight ends (kill, time-out or surrender).</summary>
    public bool IsBossFightRunning => bossRunning;

    /// <summary>From the boss's summons until a result screen sends the stage back.</summary>
    public bool IsInBossFight => bossOnStage;

    /// <summary>
    /// Summons the level boss: the hero holds while the platform slides down, the boss replaces the
    /// minions and its HUD shows. The time limit counts once the platform has arrived and the boss
    /// stands, whichever comes last, so a slow boss load still gets its limit.
    /// </summary>
    public void StartBoss(int bossId)
    {
        if (enemyCreator is null)
        {
            Log.Error("the boss " + FightText.Number(bossId) + " is summoned before the stage has started; nothing happens");
            return;
        }
        if (bossOnStage || trialOnStage)
        {
            Log.Info("a special fight is already on; the boss " + FightText.Number(bossId) + " waits");
            return;
        }
        int round = ++bossRound;
        bossOnStage = bossRunning = true;
        platformArrived = false;
        readyHud = null;
        HoldHero();
        FightLinks.Audio.PlayMusic(GlobalFunc.Instance.BOSS_FIGHT_BGM);
        SlidePlatform(BossPlatformY, () =>
        {
            if (round != bossRound) return;
            platformArrived = true;
            rhythm?.RestartGame();
            StartTimeWhenReady();
        });
        Raise(KW_EventType.StartFight);
        enemyCreator.ClearAllEnemy();
        enemyCreator.ResetInitWithEnemyId(bossId);
        enemyCreator.CreateSigle(enemy =>
        {
            if (round != bossRound || !bossRunning) return;
            BossPanel?.SetActive(true);
            readyHud = BossPanel?.GetComponent<IBossHud>();
            if (readyHud is null) Log.Error("the boss panel has no HUD; the boss fight runs without a time limit");
            readyHud?.Init(bossId, enemy as BossAddin);
            StartTimeWhenReady();
        });
    }

    /// <summary>
    /// The boss died (true), or its fight was lost by time-out or surrender (false). Only the first
    /// end of a fight counts: a surrender confirmed after the kill changes nothing.
    /// </summary>
    public void OnBossFightFinish(bool isWin)
    {
        if (!bossRunning)
        {
            if (bossOnStage) Log.Info("the boss fight has already ended; a later " + (isWin ? "win" : "loss") + " is ignored");
            else BringMinionsBack();
            return;
        }
        bossRunning = false;
        HoldHero();
        Raise(KW_EventType.BossFightFinish);
        if (!isWin)
        {
            OnBossFightFail();
            return;
        }
        int round = bossRound;
        CountTimeMgr.Instance.AddTimer(BossWinDelay, () =>
        {
            if (IsAlive && round == bossRound) OnBossFightWin();
        });
    }

    /// <summary>A result screen closes: the stage goes back to the level's minions, the hero fights again.</summary>
    public void ExitBoss()
    {
        if (!bossOnStage)
        {
            Log.Info("no boss fight to leave");
            return;
        }
        bossRound++;
        bossOnStage = bossRunning = false;
        readyHud = null;
        Raise(KW_EventType.ExitFight);
        BossPanel?.SetActive(false);
        FightLinks.Audio.PlayMusic(GlobalFunc.Instance.NORMAL_BGM);
        SlidePlatform(0f, () => rhythm?.RestartGame());
        CreateLevelMinion(clearFirst: true);
        if (FightData.Level?.IsPassLv() == true) FightLinks.OpenScreen(PassLvResultPanelName, null);
    }

    /// <summary>The debug panel's level jump: the next level at once, its minions on the stage.</summary>
    public void GM_NextLevel()
    {
        rhythm?.PauseGame();
        if (FightData.Level is { } level) curLevel = level.NextLevel();
        Raise(KW_EventType.FlushLevel);
        if (bossOnStage) ExitBoss();
        else CreateLevelMinion(clearFirst: true);
        rhythm?.RestartGame();
        RefreshAtkSpeed();
    }

    /// <summary>The shared start of the trial and the duel: the hero holds until their own code restarts it.</summary>
    public void StartOtherFight()
    {
        HoldHero();
        enemyCreator?.ClearAllEnemy();
        SlidePlatform(BossPlatformY, null);
        Raise(KW_EventType.StartFight);
    }

    /// <summary>The duel takes the stage: its two fighters stand where the hero and the enemy were.</summary>
    public void StartDuiJueFight()
    {
        StartOtherFight();
        PlayerInfo?.Hide();
        heroObject?.SetActive(false);
    }

    /// <summary>The shared end of the trial and the duel.</summary>
    public void ExitOtherFight()
    {
        heroObject?.SetActive(true);
        CreateLevelMinion(clearFirst: false);
        if (AutoAttack.IsUnlock()) PlayerInfo?.ShowAlway();
        SlidePlatform(0f, () => rhythm?.RestartGame());
        Raise(KW_EventType.ExitFight);
    }

    private void OnBossFightWin()
    {
        FightLinks.Audio.StopMusic();
        FightLinks.Audio.PlaySound(GlobalFunc.Instance.FIGHT_WIN_SOUND, 1f);
        int lv = curLevel;
        int bossId = enemyCreator?.EnemyId ?? 0;
        FightLinks.OpenScreen(BossWinPanelName, panel =>
        {
            if (panel.GetComponent<IBossWinPanel>() is { } win) win.Init(bossId, lv);
            else Log.Error("\"" + BossWinPanelName + "\" cannot show the beaten boss");
        });
        if (FightData.Level is { } level) curLevel = level.NextLevel();
        Raise(KW_EventType.FlushLevel);
    }

    private void OnBossFightFail()
    {
        FightLinks.Audio.StopMusic();
        FightLinks.Audio.PlaySound(GlobalFunc.Instance.FIGHT_FAIL_SOUND, 1f);
        FightLinks.OpenScreen(BossFailPanelName, null);
    }

    private void StartTimeWhenReady()
    {
        if (platformArrived && readyHud is not null) readyHud.StartTime();
    }

    // A boss killed outside a boss fight (a debug summons) must not leave the stage empty.
    private void BringMinionsBack()
    {
        Log.Info("a boss fell outside a boss fight; the level's minions come back");
        CreateLevelMinion(clearFirst: false);
    }

    private void CreateLevelMinion(bool clearFirst)
    {
        if (enemyCreator is null) return;
        if (clearFirst) enemyCreator.ClearAllEnemy();
        enemyCreator.ResetInitWithLevel(curLevel);
        enemyCreator.CreateSigle(null);
    }

    // The special fights' pause: no swing runs, the figure idles and tap mode is left.
    private void HoldHero()
    {
        rhythm?.PauseGame();
        rhythm?.ResetClickFight();
    }

    private void SlidePlatform(float y, Action? arrived)
    {
        if (MoveablePlarform is not { IsAlive: true } platform)
        {
            arrived?.Invoke();
            return;
        }
        World.Tweens.KillAll(platform.Transform);
        var slide = platform.Transform.TweenLocalMoveY(y, PlatformSlideSeconds).SetEase(Ease.OutSine).SetUpdate(true);
        if (arrived is not null) slide.OnComplete(arrived);
    }

    private static void Raise(KW_EventType kind) => EventManager.Instance().EventTrigger(kind, "", "", "");
}
