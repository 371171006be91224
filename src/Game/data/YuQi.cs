using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The auto-attack power: once unlocked the hero attacks by itself at a rate that grows with the
/// level, which YuQiEXP buys; a burst raises the rate to the level's maximum for a while.
/// </summary>
public sealed class YuQi : RecordModule<YuQiData>, IYuQiUpgrade
{
    /// <summary>Seconds left of the running burst; a burst ends with the program.</summary>
    private int burstTime;

    private static YuQiHelper Levels => Table<YuQiHelper>();

    public override DataEnum GetId() => DataEnum.YuQi;

    public bool IsUnlock() => _Data.isUnlock;

    public int GetLevel() => _Data.lv;

    public bool IsInBursting() => burstTime > 0;

    public int GetBurstingReleaseTime() => burstTime;

    /// <summary>The auto-attack rate now, in attacks per second; 0 while locked.</summary>
    public float GetYuQiAtkSpeed()
    {
        if (!_Data.isUnlock) return 0;
        var rate = IsInBursting() ? Levels.GetMaxAtkSpeed(_Data.lv) : Levels.GetAtkSpeed(_Data.lv);
        return rate + ArtefactRate();
    }

    /// <summary>The rate without a burst; 0 while locked.</summary>
    public float GetNormalAtkSpeed() => _Data.isUnlock ? Levels.GetAtkSpeed(_Data.lv) + ArtefactRate() : 0;

    public void Unlock()
    {
        _Data.isUnlock = true;
        CheckUpgrade();
        DataLinks.Fight.StopFinger();
        DataLinks.Fight.ShowAlwayPlayerInfo();
        DataLinks.Fight.RefreshAtkSpeed();
        Save();
        Toast(GetLang1("auto_atk_start"));
        Raise(KW_EventType.YuQiUnlock);
    }

    /// <summary>Spends the YuQiEXP held on as many levels as it buys.</summary>
    public void CheckUpgrade()
    {
        if (!_Data.isUnlock || Levels.CheckIsMaxLv(_Data.lv)) return;
        var spent = false;
        while (!Levels.CheckIsMaxLv(_Data.lv))
        {
            var need = Levels.GetNextNeedExp(_Data.lv);
            if (!Held.CheckCnt(CurrencyEnum.YuQiEXP, need)) break;
            if (need > 0) Held.SubValue(CurrencyEnum.YuQiEXP, need, false);
            spent |= need > 0;
            _Data.lv++;
            Toast(GetLang1("yu_qi_upgrade"));
        }
        Save();
        if (spent) Held.SaveMyData();
    }

    public void StartBurst()
    {
        var talent = Module<Talent>(DataEnum.Talent);
        var extra = talent?.CurTalentIsTheType(ETalentType.YuQiBurstExtraTime) == true ? talent.GetTalentValueInt() : 0;
        burstTime = Parameters.GetYuQiBrustTime() + extra;
        Save();
        DataLinks.Fight.RefreshAtkSpeed();
        Raise(KW_EventType.YuQiBurst);
        Toast(GetLang2("baofaghongsu"));
    }

    /// <summary>The one-second tick: the burst runs down and ends.</summary>
    public void Update()
    {
        if (burstTime <= 0) return;
        burstTime--;
        if (burstTime > 0) return;
        DataLinks.Fight.RefreshAtkSpeed();
        Raise(KW_EventType.YuQiBurstDone);
    }

    /// <summary>A stored level outside the table would stop the rate lookups of the fight.</summary>
    public override void CtorLastCheck()
    {
        var level = Clamped(_Data.lv, Levels.config.root.Length, "lv");
        if (level == _Data.lv) return;
        _Data.lv = level;
        Save();
    }

    protected override void OnFresh() => burstTime = 0;

    private static int ArtefactRate()
        => Module<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(EShenQiEffectType.YuQiAtkSpeedAdd) ?? 0;
}
