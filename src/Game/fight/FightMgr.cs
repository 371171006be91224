using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// The heart of the game, on the main screen: it runs the hero's attack rhythm every frame, turns
/// each hit frame of the hero's swing into one blow on the current enemy, and keeps the level's
/// minion stream going through its <see cref="EnemyCreator"/>. The special fights (level boss,
/// trial, duel) take the stage through the hooks here. All its countdowns run on unscaled time;
/// its slow motion is its own time scale, never the engine's.
/// </summary>
public sealed partial class FightMgr : MonoSingle<FightMgr>, IFightHooks
{
    public const string MovablePlatformScenePath = "MovablePlarform/Scene";

    private FightRhythm? rhythm;
    private EnemyCreator? enemyCreator;
    private FightBGMgr? bGMgr;
    private int curLevel;
    private float criticalHarm = 1f;
    private bool started;

    // Scene objects, set by the scene that holds the fight.
    public PlayerInfoBox? PlayerInfo { get; set; }
    public GameObject? ZhujuePos { get; set; }
    public GameObject? EnemyPos { get; set; }
    public GameObject? EnemyAwardPos { get; set; }
    public GameObject? FloorPos { get; set; }
    public GameObject? Po { get; set; }
    public GameObject? MoveablePlarform { get; set; }
    public GameObject? BossPanel { get; set; }
    public GameObject? BigBossPanel { get; set; }

    /// <summary>The auto-attack power the rhythm reads; the registered <c>YuQi</c> module unless a test says otherwise.</summary>
    public IAutoAttackPower AutoAttack { get; set; } = new YuQiAutoAttack();

    public float FightTimeScale => rhythm?.FightTimeScale ?? 1f;

    public float CurFingerFrame => rhythm?.CurFingerFrame ?? FightRhythm.FrameDownLimit;

    public int CurAnimIndex => rhythm?.CurAnimIndex ?? 0;

    /// <summary>The level whose minions the stage shows; the boss fight moves it on after a win.</summary>
    public int CurLevel
    {
        get => curLevel;
        set => curLevel = value;
    }

    public EnemyCreator? GetEnemyCreator() => enemyCreator;

    public GameObject? GetZhujuePos() => ZhujuePos;

    public GameObject? GetEnemyPos() => EnemyPos;

    public FightBGMgr? GetFightBG() => bGMgr;

    protected override void Start()
    {
        bGMgr = GameObject.Find(MovablePlatformScenePath)?.GetComponent<FightBGMgr>();
        curLevel = FightData.Level?.GetCurLevel() ?? 1;

        criticalHarm = FightData.Read(() => FightData.Parameters.GetCriticalHarmNum(), 1f, "the critical multiplier is missing; critical hits do no more");
        rhythm = new FightRhythm(this, AutoAttack,
            FightData.Read(() => FightData.Parameters.GetRestartAutoAtkInterval(), 0f, "the auto-attack pause is missing; auto attack resumes at once"));
        rhythm.Begin();
        if (AutoAttack.IsUnlock()) PlayerInfo?.ShowAlway();

        BossPanel?.SetActive(false);
        enemyCreator = new EnemyCreator(this);
        enemyCreator.ResetInitWithLevel(curLevel);
        enemyCreator.SetCreateParent(EnemyPos);
        enemyCreator.CreateSigle(null);

        if (FightData.Equipment is { } equipment) SwitchWeapon(equipment.GetEquipWeaponEquipId());
        PlayerInfo?.RefreshPlayerInfo();
        EventManager.Instance().AddEventListener(KW_EventType.PromoteCritical, OnPromoteCritical);
        DataLinks.Fight = this;
        FightLinks.StartTrialFight = StartShiLianFight;
        started = true;
    }

    protected override void Update() => rhythm?.Tick(World.Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (started) EventManager.Instance().RemoveEventListener(KW_EventType.PromoteCritical, OnPromoteCritical);
        ReleaseHero();
        if (ReferenceEquals(DataLinks.Fight, this)) DataLinks.Fight = new NoFightHooks();
        if (FightLinks.StartTrialFight == StartShiLianFight) FightLinks.StartTrialFight = null;
    }

    /// <summary>A tap on the fight area.</summary>
    public void OnPointUp() => rhythm?.OnPointUp();

    public void RefreshAtkSpeed() => rhythm?.RefreshAtkSpeed();

    public void StopFinger() => rhythm?.StopFinger();

    public void ShowAlwayPlayerInfo() => PlayerInfo?.ShowAlway();

    public void StopAutoAtk() => rhythm?.StopAutoAtk();

    public void ResetClickFight() => rhythm?.ResetClickFight();

    public void RefreshFrameCD() => rhythm?.RefreshFrameCD();

    public void AllowYuqiBurst() => SetBurstAllowed(true);

    public void NoAllowYuqiBurst() => SetBurstAllowed(false);

    /// <summary>Taps are taken (false for the whole of a trial fight).</summary>
    public void SetAllowFinger(bool allow)
    {
        if (rhythm is not null) rhythm.IsAllowFinger = allow;
    }

    public void PauseGame() => rhythm?.PauseGame();

    public void RestartGame() => rhythm?.RestartGame();

    /// <summary>
    /// Slow motion: the fight runs at <paramref name="scale"/> for <paramref name="time"/> unscaled
    /// seconds; the enemy whose index the events name slows its figure too.
    /// </summary>
    public void SetFightTimeScale(float scale, float time)
    {
        if (rhythm is null) return;
        rhythm.SetFightTimeScale(scale);
        RaiseWithEnemyIndex(KW_EventType.FightTimeScaleStart);
        CountTimeMgr.Instance.AddTimer(time, () =>
        {
            if (!IsAlive || rhythm is null) return;
            rhythm.SetFightTimeScale(1f);
            RaiseWithEnemyIndex(KW_EventType.FightTimeScaleEnd);
        });
    }

    /// <summary>The kill reward of a minion: its silver with a floating text, and the level's catch counter.</summary>
    public void OnCatchEnemy(EnemyAddin enemy)
    {
        long reward = FightData.Enemies.GetRewardCnt(enemy.ConfigId);
        if (reward >= 1)
        {
            FightData.Currency?.AddValue(CurrencyEnum.YinLiang, reward, true);
            var at = EnemyAwardPos is { IsAlive: true } award ? award.Transform.Position : enemy.Transform.Position;
            FightLinks.Floats.Piaozi(FightText.Format(FightText.GetLang1("catch_single_reward_pz"), reward), at);
        }
        FightData.Level?.AddCatchCnt(enemy.ConfigId);
    }

    private void SetBurstAllowed(bool allowed)
    {
        if (rhythm is not null) rhythm.IsAllowYuqiBurst = allowed;
    }

    private void OnPromoteCritical(string info, string info2, string info3) => PlayerInfo?.RefreshPlayerInfo();

    private void RaiseWithEnemyIndex(KW_EventType kind)
    {
        var index = (enemyCreator?.GetCurIndex() ?? 0).ToString(CultureInfo.InvariantCulture);
        EventManager.Instance().EventTrigger(kind, index, "", "");
    }
}
