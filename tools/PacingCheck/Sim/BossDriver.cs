using Engine.Objects;
using Engine.Scenes;
using Game.Config;
using Game.Data;
using Game.Fight;

namespace Game.Pacing;

/// <summary>
/// The player's side of the level-boss fight on the real fight flow: summons the boss, and closes
/// the result screens (which have no window here) once the fight has ended: after a win when the
/// level has moved on, after a loss at once.
/// </summary>
public sealed class BossDriver
{
    private readonly FightMgr _fight;
    private readonly BossTimer _timer;
    private int _levelAtStart;
    private long _powerAtStart;
    private bool _counted;

    /// <summary>A driver on a newly built stage; the counts of <paramref name="earlier"/> (the stage before a rebirth) go on.</summary>
    public BossDriver(FightMgr fight, Scene scene, BossDriver? earlier = null)
    {
        _fight = fight;
        if (earlier is not null)
        {
            Wins = earlier.Wins;
            Losses = earlier.Losses;
            LostFights.AddRange(earlier.LostFights);
        }
        var panel = scene.CreateRoot("BossPanel");
        _timer = panel.AddComponent<BossTimer>();
        _timer.Fight = fight;
        fight.BossPanel = panel;
    }

    /// <summary>A boss fight or its result screens are on: the boss button is away.</summary>
    public bool Busy => _fight.IsInBossFight;

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Per lost fight: the level, the share of the boss's hit points taken, and the damage a second per point of Power.</summary>
    public List<(int Level, double Share, double DamagePerPower)> LostFights { get; } = new();

    public void StartBoss(int bossId)
    {
        if (Busy) return;
        _levelAtStart = Level.GetCurLevel();
        _powerAtStart = Game.Core.GlobalFunc.GetAttributeValue(EAttribute.Power);
        _counted = false;
        _fight.StartBoss(bossId);
    }

    /// <summary>Once a frame: a finished fight is counted, and its screens are closed when they would show.</summary>
    public void Tick()
    {
        if (!_fight.IsInBossFight || _fight.IsBossFightRunning) return;
        if (_timer.TimedOut)
        {
            if (!_counted) CountLoss();
            _fight.ExitBoss();
            return;
        }
        if (!_counted)
        {
            Wins++;
            _counted = true;
        }
        // The win screen opens with the level change, 4 s after the kill.
        if (Level.GetCurLevel() != _levelAtStart || Level.IsPassLv()) _fight.ExitBoss();
    }

    private static Level Level => PlayerData.GetDataForId<Level>(DataEnum.Level);

    private void CountLoss()
    {
        Losses++;
        _counted = true;
        if (_timer.Boss is { MaxHp: > 0 } boss)
        {
            double taken = boss.MaxHp - boss.HP;
            LostFights.Add((_levelAtStart, taken / boss.MaxHp, taken / Math.Max(1, _timer.Counted) / Math.Max(1, _powerAtStart)));
        }
    }

    /// <summary>Stands in for the boss HUD: the time limit (with the artefacts' extra seconds), on unscaled time.</summary>
    public sealed class BossTimer : Behaviour, IBossHud
    {
        private double _left;
        private bool _counting;

        public FightMgr? Fight { get; set; }

        public BossAddin? Boss { get; private set; }

        public bool TimedOut { get; private set; }

        /// <summary>Seconds the limit has run.</summary>
        public double Counted { get; private set; }

        public void Init(int bossId, BossAddin? actor)
        {
            Boss = actor;
            int extra = PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(EShenQiEffectType.LevelBossChallengeTimeAdd) ?? 0;
            _left = DataLinks.Table<LevelEnemyHelper>().GetConfig(bossId).limit_time + Math.Max(0, extra);
            _counting = false;
            TimedOut = false;
            Counted = 0;
        }

        public void StartTime() => _counting = true;

        protected override void Update()
        {
            if (!_counting || Fight is null) return;
            if (!Fight.IsBossFightRunning)
            {
                _counting = false;
                return;
            }
            double step = World.Time.UnscaledDeltaTime;
            _left -= step;
            Counted += step;
            if (_left > 0) return;
            _counting = false;
            TimedOut = true;
            Fight.OnBossFightFinish(false);
        }
    }
}
