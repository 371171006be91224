using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;

namespace Game.Pacing;

/// <summary>
/// STOP-GAP until the fight's own level-boss flow lands: summons the boss through the enemy
/// creator, runs its time limit on the run's clock, and on a win moves the level on after the
/// fight's 4 s delay; a loss brings the level's minions back.
/// </summary>
public sealed class StopGapBossFlow : IBossFightFlow
{
    public const double WinDelay = 4;

    private readonly FightMgr _fight;
    private double _timeLeft;
    private double _winDelay = -1;
    private double _fightSeconds;
    private long _power;

    public StopGapBossFlow(FightMgr fight) => _fight = fight;

    /// <summary>A boss fight or its win delay is running: the boss button is away.</summary>
    public bool Busy => _timeLeft > 0 || _winDelay >= 0;

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Per lost fight: the level, the share of the boss's hit points taken, and the damage a second per point of Power.</summary>
    public List<(int Level, double Share, double DamagePerPower)> LostFights { get; } = new();

    public void StartBoss(int bossId)
    {
        var creator = _fight.GetEnemyCreator();
        if (creator is null || Busy) return;
        _timeLeft = Math.Max(1, DataLinks.Table<LevelEnemyHelper>().GetConfig(bossId).limit_time);
        _fightSeconds = 0;
        _power = GlobalFunc.GetAttributeValue(EAttribute.Power);
        creator.ClearAllEnemy();
        creator.ResetInitWithEnemyId(bossId);
        creator.CreateSigle(null);
    }

    public void Tick(double seconds)
    {
        if (_winDelay >= 0)
        {
            _winDelay -= seconds;
            if (_winDelay < 0) AfterWin();
            return;
        }
        if (_timeLeft <= 0) return;
        _timeLeft -= seconds;
        _fightSeconds += seconds;
        if (_timeLeft <= 0) _fight.OnBossFightFinish(false);
    }

    public void OnBossFightFinish(bool isWin)
    {
        _timeLeft = 0;
        if (isWin)
        {
            Wins++;
            _winDelay = WinDelay;
            return;
        }
        Losses++;
        if (_fight.GetEnemyCreator()?.CurEnemy is { MaxHp: > 0 } boss)
        {
            double taken = boss.MaxHp - boss.HP;
            LostFights.Add((_fight.CurLevel, taken / boss.MaxHp, taken / Math.Max(1, _fightSeconds) / Math.Max(1, _power)));
        }
        BackToMinions();
    }

    private void AfterWin()
    {
        var level = PlayerData.GetDataForId<Level>(DataEnum.Level);
        _fight.CurLevel = level.NextLevel();
        EventManager.Instance().EventTrigger(KW_EventType.FlushLevel, "", "", "");
        BackToMinions();
    }

    private void BackToMinions()
    {
        var creator = _fight.GetEnemyCreator();
        if (creator is null) return;
        creator.ClearAllEnemy();
        creator.ResetInitWithLevel(_fight.CurLevel);
        creator.CreateSigle(null);
    }
}
