using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The run's way through the level list: the current level, the enemies caught on it towards the
/// next silver bounty, whether the last level is beaten, and the fight background of this run.
/// </summary>
public sealed class Level : RecordModule<LevelData>, ILevelProgress
{
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public const int maxBGId = 11;

    private static LevelHelper Levels => Table<LevelHelper>();

    public override DataEnum GetId() => DataEnum.Level;

    public int GetCurLevel() => _Data.curLevel;

    public int GetCatch() => _Data.catchCnt;

    public bool IsPassLv() => _Data.isPassLv;

    /// <summary>
    /// Moves on after a won boss fight and returns the level then current. Beating the last level
    /// passes the run; once passed, nothing more is counted.
    /// </summary>
    public int NextLevel()
    {
        if (_Data.isPassLv)
        {
            Log.Info("Level: the run is already passed; no level follows");
            return _Data.curLevel;
        }
        _Data.catchCnt = 0;
        if (Levels.CheckNextLvIsMax(_Data.curLevel))
        {
            _Data.isPassLv = true;
            Module<IFullClears>(DataEnum.ZhenWuDian)?.PassLevel();
            Module<IRankRedState>(DataEnum.PlayerRank)?.RefreshRedLookState();
            DataLinks.Ranks.SetShiLiRank();
            Raise(KW_EventType.FlushRed);
        }
        else _Data.curLevel++;
        Module<ITournamentPasses>(DataEnum.WuLinDaHui)?.AddPassLv();
        DataLinks.Ranks.SetWorldRank();
        Save();
        return _Data.curLevel;
    }

    /// <summary>One regular enemy caught; every so many catches on a level with a bounty pay it.</summary>
    public void AddCatchCnt(int catchEnemyId)
    {
        var bounty = Levels.GetRewardCnt(_Data.curLevel);
        if (bounty <= 0) return;
        _Data.catchCnt++;
        var target = CatchesPerBounty();
        if (_Data.catchCnt >= target)
        {
            _Data.catchCnt -= target;
            Held.AddValue(CurrencyEnum.YinLiang, bounty, true);
            Raise(KW_EventType.FlushCatchEnemyAward);
        }
        Raise(KW_EventType.CatchEnemy, Text(catchEnemyId));
        Save();
    }

    /// <summary>Levels passed over all runs.</summary>
    public int GetAllPassLevel()
    {
        var thisRun = _Data.isPassLv ? 0 : _Data.curLevel - 1;
        var clears = Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
        return thisRun + clears * Parameters.GetPassLvId();
    }

    public int GetFightBGId() => Math.Clamp(_Data.fightBgId, 1, maxBGId);

    public void NextFightBGId() => _Data.fightBgId = _Data.fightBgId + 1 > maxBGId ? 1 : _Data.fightBgId + 1;

    public void ResetBGId() => _Data.fightBgId = 1;

    /// <summary>A rebirth: back to level 1 on the next background.</summary>
    public void Restart()
    {
        _Data.isPassLv = false;
        _Data.curLevel = 1;
        _Data.catchCnt = 0;
        NextFightBGId();
        Save();
    }

    /// <summary>A stored level outside the table would stop every lookup of the fight.</summary>
    public override void CtorLastCheck()
    {
        var level = Clamped(_Data.curLevel, Levels.GetLen(), "curLevel");
        if (level == _Data.curLevel) return;
        _Data.curLevel = level;
        Save();
    }

    protected override void Mend(LevelData record)
    {
        if (record.catchCnt < 0) record.catchCnt = 0;
    }

    // A level with a bounty but no sensible target pays on every catch.
    private int CatchesPerBounty()
    {
        var target = Levels.GetMaxCatchCnt(_Data.curLevel);
        if (target >= 1) return target;
        Log.Error($"Level: level {Text(_Data.curLevel)} has a bounty but a catch target of {Text(target)}; paying every catch");
        return 1;
    }
}
