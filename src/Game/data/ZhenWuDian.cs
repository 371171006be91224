using Engine.Diagnostics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The ZhenWuDian hall: the statistics of the runs through the level list (the current run's
/// time, the fastest full clear, the highest Power at a clear, the clears over all runs) and the
/// artefacts bought with ZhenWuFu, whose effects the other modules read here when they apply them.
/// </summary>
public sealed class ZhenWuDian : RecordModule<ZhenWuDianData>, IArtefactEffects, IFullClears, IOwnedArtefactEffects
{
    private readonly ShenQiIndex shenqiDic = new();

    /// <summary>Counted seconds since the last timed save.</summary>
    private int saveTimer;

    private readonly int saveCD = 5;

    private static ShenQiHelper Artefacts => Table<ShenQiHelper>();

    private static LevelHelper Levels => Table<LevelHelper>();

    public override DataEnum GetId() => DataEnum.ZhenWuDian;

    /// <summary>The run time shown: the counted seconds and what the back-fill credited.</summary>
    public long GetGameTime() => _Data.gameTime + _Data.extraTime;

    public long GetFastTime() => _Data.fastPassTime;

    public long GetMaxPower() => _Data.maxPower;

    public int GetPassLvCnt() => _Data.passLvCnt;

    public bool GetRestartState() => _Data.restartState;

    public bool ContainShenQi(int id) => _Data.shenQiList.Contains(id);

    public int GetShenQiNum() => _Data.shenQiList.Count;

    public IReadOnlyList<int> GetCurAllShenqiList() => _Data.shenQiList;

    public bool ContainEffectTypeShenQi(EShenQiEffectType kind) => shenqiDic.Contains(kind);

    public int GetShenQiEffectValueInt(EShenQiEffectType kind) => shenqiDic.Sum(kind);

    public float GetShenQiEffectValueRatio(EShenQiEffectType kind) => shenqiDic.Sum(kind) * 0.01f;

    public float GetShenQiAttributeAdd(EAttribute attr) => shenqiDic.AttributeAdd(attr);

    /// <summary>The one-second run timer; it stands once the run is complete or beyond the last level.</summary>
    public void Update()
    {
        var level = Module<Level>(DataEnum.Level);
        if (level == null || level.IsPassLv() || Levels.CheckCurLvIsMax(level.GetCurLevel())) return;
        _Data.gameTime++;
        if (++saveTimer < saveCD) return;
        Save();
        saveTimer = 0;
    }

    /// <summary>A full clear of the level list.</summary>
    public void PassLevel()
    {
        if (_Data.gameTime < _Data.fastPassTime) _Data.fastPassTime = _Data.gameTime;
        _Data.maxPower = Math.Max(_Data.maxPower, DataLinks.Attributes.GetAttributeValue(EAttribute.Power));
        _Data.passLvCnt++;
        Module<IDuelFullClear>(DataEnum.DuiJue)?.PassAllAddCnt();
        Save();
    }

    /// <summary>A rebirth begins a new run; the credited time stays.</summary>
    public void Restart()
    {
        _Data.gameTime = 0;
        _Data.restartState = true;
        Save();
    }

    public void ResetRestartState()
    {
        _Data.restartState = false;
        Save();
    }

    /// <summary>Buys an artefact with ZhenWuFu, or for nothing when it is a gift.</summary>
    public bool BuyShenQi(int id, bool isFree)
    {
        if (ContainShenQi(id)) return false;
        if (!ShenQiIndex.IsInTable(id))
        {
            Log.Error($"ZhenWuDian: artefact {Text(id)} is not in the artefact table; nothing bought");
            return false;
        }
        var price = Artefacts.GetPriceById(id);
        if (!isFree)
        {
            if (!Held.CheckCnt(CurrencyEnum.ZhenWuFu, price))
            {
                Toast(GetLang1("zhen_wu_fu_lack"));
                return false;
            }
            if (price > 0) Held.SubValue(CurrencyEnum.ZhenWuFu, price, false);
        }
        AddShenQi(id);
        if (!isFree) Held.SaveMyData();
        Toast(Format(GetLang1("get_shenqi_pz"), Artefacts.GetNameById(id)));
        Toast(Artefacts.GetEffectDesc_ById(id));
        return true;
    }

    /// <summary>Adds an artefact to the owned ones; an artefact GuiBin level reaches the shop at once.</summary>
    public void AddShenQi(int id)
    {
        if (ContainShenQi(id))
        {
            Log.Info($"ZhenWuDian: artefact {Text(id)} is owned already");
            return;
        }
        _Data.shenQiList.Add(id);
        if (shenqiDic.Add(id, out var first, out var second)
            && (first == EShenQiEffectType.GuiBinChangeInitLv || second == EShenQiEffectType.GuiBinChangeInitLv))
            Module<Shop>(DataEnum.Shop)?.TrySetShenQiGuiBinLv();
        Save();
    }

    /// <summary>Once per record: saves played before the run timer existed are credited the levels' par times.</summary>
    public override void CtorLastCheck()
    {
        if (_Data.isCheckTime) return;
        _Data.extraTime = 0;
        if (Held.GetValue(CurrencyEnum.YinLiang) > 0)
        {
            var level = Module<Level>(DataEnum.Level)?.GetCurLevel() ?? 1;
            var last = Math.Min(level - 1, Levels.GetLen());
            for (int lv = 1; lv <= last; lv++) _Data.extraTime += Levels.GetPassLevelTime(lv);
        }
        _Data.isCheckTime = true;
        Save();
    }

    protected override void Mend(ZhenWuDianData record)
    {
        record.shenQiList ??= new();
        var seen = new HashSet<int>();
        if (record.shenQiList.RemoveAll(id => !seen.Add(id)) > 0)
            Log.Error("ZhenWuDian: the saved record lists an artefact twice; it is kept once");
    }

    protected override List<string> Repair(ZhenWuDianData record)
    {
        var mended = new List<string>();
        if (record.gameTime < 0) mended.Add(Reset(ref record.gameTime, 0, "run time"));
        if (record.extraTime < 0) mended.Add(Reset(ref record.extraTime, 0, "credited time"));
        // A clear takes time: a fastest clear of no time at all would stand forever.
        if (record.fastPassTime <= 0) mended.Add(Reset(ref record.fastPassTime, long.MaxValue, "fastest clear"));
        if (record.maxPower < 0) mended.Add(Reset(ref record.maxPower, 0, "highest Power"));
        if (record.passLvCnt < 0)
        {
            mended.Add($"full clears {Text(record.passLvCnt)} set to 0");
            record.passLvCnt = 0;
        }
        return mended;
    }

    private static string Reset(ref long field, long value, string what)
    {
        var phrase = $"{what} {Text(field)} set to {(value == long.MaxValue ? "none" : Text(value))}";
        field = value;
        return phrase;
    }

    protected override void OnFresh() => saveTimer = 0;

    protected override void OnRecordChanged() => DispatchShenQi();

    private void DispatchShenQi()
    {
        shenqiDic.Clear();
        foreach (var id in _Data.shenQiList) shenqiDic.Add(id, out _, out _);
    }
}
