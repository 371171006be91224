using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The martial arts: the arts learned of each kind with their levels and attributes, the active
/// art of each slot (the weapon's kind, QingGong, NeiGong), the upgrade costs and the new and
/// upgradable arts that drive the red dots.
/// </summary>
public sealed partial class WuXue : RecordModule<WuXueData>, IUpgradeDirtyCheck, IRedArts, ILearnedArts
{
    private const string NoActiveArtLog = "当前找不到可启用的武学";
    private const int QuietToastQueue = 4;

    /// <summary>Every learned art by id, in the order jian, qiang, dao, qingGong, neiGong.</summary>
    private readonly OrderedDictionary<int, WuXueItemData> dic = new();

    /// <summary>Arts that can be upgraded now; rebuilt every second.</summary>
    public readonly List<int> canUpgradeList = new();

    /// <summary>The tab last chosen on the martial-art screen in this run.</summary>
    public int TapGroupIndex;

    private static WuXueHelper Arts => Table<WuXueHelper>();

    private static WuXueQualityTypeHelper Kinds => Table<WuXueQualityTypeHelper>();

    public override DataEnum GetId() => DataEnum.WuXue;

    /// <summary>
    /// Learns an art at level 1. An art already learned is refused (told only when
    /// <paramref name="isTip"/>), as a second copy would count its attributes twice.
    /// </summary>
    public bool AddWuXue(int id, bool isTip, bool isAddNewState)
    {
        if (dic.ContainsKey(id))
        {
            if (isTip) Toast(GetLang1("bag_learn_repeat_tip"));
            return false;
        }
        var art = ArtTable.Find(id);
        if (art == null || ListOf(art.type) == null)
        {
            Log.Error($"WuXue: art {Text(id)} is not in the art table or has no kind; not learned");
            return false;
        }
        var change = isTip ? AttributeChange.Record(AttributesOf(art)) : null;

        var item = new WuXueItemData
        {
            id = id,
            lv = 1,
            curAttribute1Value = art.add_attribute_value,
            curAttribute2Value = ScaledAptitude(1, art),
        };
        item.curAttribute3Value = item.curAttribute2Value;
        dic[id] = item;
        ListOf(art.type)!.Add(item);
        RefreshSlotOf(art.type);

        change?.Show();
        Raise(KW_EventType.FlushAttribute);
        Raise(KW_EventType.WuXueLearn);
        if (isAddNewState) AddRedItem(id);
        if (art.quality == EQuality.Red) _Data.learnRedWuXue.Add(id);
        Save();
        return true;
    }

    /// <summary>
    /// Raises a learned art one level, charging its cost x 1.05 in silver unless the level-up is
    /// free. False, with nothing spent, for an art not learned, at the level cap, or when the
    /// silver is short.
    /// </summary>
    public bool Upgrade(int id, bool isNeedResume)
    {
        if (!dic.TryGetValue(id, out var item))
        {
            Log.Error($"WuXue.Upgrade: art {Text(id)} is not learned");
            return false;
        }
        if (item.lv >= Parameters.GetWuXueMaxLv())
        {
            Toast(GetLang1("wuxue_max_lv_tip"));
            return false;
        }
        var cost = GetUpgradeResume(id, item.lv);
        var charge = isNeedResume ? WuXueCosts.Charge(cost) : BigInteger.Zero;
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, charge))
        {
            Toast(GetLang1("yin_liang_lack"));
            return false;
        }
        var art = Arts.GetConfig(id);
        var change = AttributeChange.Record(AttributesOf(art));

        var lv = item.lv;
        var gain = FirstAttributeGain(art, lv);
        item.curAttribute1Value += gain + WuXueCosts.GainBonus(lv, gain);
        item.curAttribute2Value = item.curAttribute3Value = ScaledAptitude(lv + 1, art);
        var history = WuXueCosts.Cost(this, art, lv, false);
        item.lastlastResume = item.lastResume;
        item.lastResume = CurrencyAmount.Format(history);
        item.lv = lv + 1;
        if (charge > 0) Held.SubValue(CurrencyEnum.YinLiang, charge, false);

        Save();
        if (charge > 0) Held.SaveMyData();
        RefreshSlotOf(art.type);
        if (DataLinks.PendingToasts() <= QuietToastQueue) change.Show();
        Raise(KW_EventType.FlushAttribute);
        Raise(KW_EventType.WuXueUpgrade);
        return true;
    }

    /// <summary>The silver the next level costs before the 1.05 of the charge; the kind's factor included.</summary>
    public BigInteger GetUpgradeResume(int id, int curLv) => WuXueCosts.Cost(this, Arts.GetConfig(id), curLv, true);

    public BigInteger GetUpgradeResumeNoType(int id, int curLv) => WuXueCosts.Cost(this, Arts.GetConfig(id), curLv, false);

    /// <summary>The GenJi total the next level asks for.</summary>
    public int GetGenJiNeed(int id) => WuXueCosts.GenJiNeed(Arts.GetConfig(id), GetWuXueLevel(id) + 1);

    /// <summary>The active weapon art follows the worn weapon's kind; without an art of that kind it stays.</summary>
    public void RefreshQiYongWeaponWuXue()
    {
        var equipId = Module<Equipment>(DataEnum.Equipment)?.GetEquipWeaponEquipId() ?? Parameters.GetDefaultWeaponEquipId();
        var kind = Table<WeaponHelper>().GetWeaponTypeWithEquipId(equipId);
        RefreshAppointQiYongWuXue((EWuXueType)kind);
    }

    /// <summary>Picks the art of the kind with the largest first attribute, the earliest learned among equals.</summary>
    public void RefreshAppointQiYongWuXue(EWuXueType type)
    {
        WuXueItemData? winner = null;
        foreach (var item in ListOf(type) ?? [])
            if (item.curAttribute1Value > 0 && (winner == null || item.curAttribute1Value > winner.curAttribute1Value)) winner = item;
        if (winner == null)
        {
            Log.Error(NoActiveArtLog);
            return;
        }
        if (ActiveIdOf(type) != winner.id)
        {
            SetActiveId(type, winner.id);
            Toast(GetLang1("qi_yong_wuxue") + Arts.GetColorName(winner.id, true));
            Raise(KW_EventType.SwitchWuXue);
        }
        Save();
    }

    /// <summary>The every-second rebuild of the upgradable arts.</summary>
    public void CheckUpgradeDirty()
    {
        canUpgradeList.Clear();
        var genJi = GlobalFunc.GetAttributeValue(EAttribute.GenJi);
        var silver = Held.GetValue(CurrencyEnum.YinLiang);
        foreach (var id in dic.Keys)
            if (CanUpgrade(id, genJi, silver)) canUpgradeList.Add(id);
        var system = Module<ISystemOpenQuery>(DataEnum.SystemOpen);
        if (system?.IsOpen(ESystemType.WuXue) ?? true) Raise(KW_EventType.WuXueRedTimeToRefresh);
    }

    /// <summary>The GenJi total allows the next level and the silver covers its cost.</summary>
    public bool CheckWuXueUpgade(int id)
        => CanUpgrade(id, GlobalFunc.GetAttributeValue(EAttribute.GenJi), Held.GetValue(CurrencyEnum.YinLiang));

    public void AddRedItem(int id)
    {
        if (_Data.wuXueReds.Contains(id)) return;
        _Data.wuXueReds.Add(id);
        SetRed(Arts.GetWuXueType(id), true);
        Raise(KW_EventType.FlushRed);
    }

    public void SetRed(EWuXueType type, bool isRed)
    {
        switch (type)
        {
            case EWuXueType.Jian: _Data.jianRed = isRed; break;
            case EWuXueType.Qiang: _Data.qiangRed = isRed; break;
            case EWuXueType.Dao: _Data.daoRed = isRed; break;
            case EWuXueType.QingGong: _Data.qingGongRed = isRed; break;
            case EWuXueType.NeiGong: _Data.neiGongRed = isRed; break;
        }
        Save();
    }

    public override bool CheckRed(string type)
    {
        return type switch
        {
            "" => false,
            "allUpgrade" => canUpgradeList.Count > 0,
            "jian" or "allNew" => AnyUpgradable(EWuXueType.Jian),
            "qiang" => AnyUpgradable(EWuXueType.Qiang),
            "dao" => AnyUpgradable(EWuXueType.Dao),
            "qinggong" => AnyUpgradable(EWuXueType.QingGong),
            "neigong" => AnyUpgradable(EWuXueType.NeiGong),
            _ => TryReadId(type, out var id) && (_Data.wuXueReds.Contains(id) || canUpgradeList.Contains(id)),
        };
    }

    public override bool RunRed(string type)
    {
        if (string.IsNullOrEmpty(type)) return false;
        if (TryReadId(type, out var id) && _Data.wuXueReds.Remove(id) && ArtTable.Find(id) is { } art) SetRed(art.type, false);
        Save();
        Raise(KW_EventType.FlushRed);
        return false;
    }

    /// <summary>Grants the default sword art when no sword art is known, then chooses the weapon art.</summary>
    public override void CtorLastCheck()
    {
        SetUnknownArtsAside();
        if (_Data.jian.Count == 0) AddWuXue(Parameters.GetDefaultWuXueId(), false, false);
        RefreshQiYongWeaponWuXue();
    }

    public WuXueItemData? GetWuXue(int id) => dic.GetValueOrDefault(id);

    public bool Contains(int id) => dic.ContainsKey(id);

    public bool IsHaveWuXue(int id) => dic.ContainsKey(id);

    public int GetWuXueLevel(int id) => dic.TryGetValue(id, out var item) ? item.lv : 0;

    public bool IsHaveWuXueType(EWuXueType type) => ListOf(type)?.Count > 0;

    public IReadOnlyList<int> GetRedQualityWuXue() => _Data.learnRedWuXue;

    public bool ContainRedWuXue(int id) => _Data.learnRedWuXue.Contains(id);

    public int GetQiYongNeiGongWuXueId() => _Data.equipNeiGongWuXueId;

    public int GetQiYongQingGoangWuXueId() => _Data.equipQingGongWuXueId;

    /// <summary>The active weapon art; before one is chosen, the default art (in memory only).</summary>
    public int GetSafeQiYongWeaponWuXue()
    {
        if (_Data.equipWeaponWuXueId == 0) _Data.equipWeaponWuXueId = Parameters.GetDefaultWuXueId();
        return _Data.equipWeaponWuXueId;
    }

    /// <summary>The stored list of a kind (any unknown kind gives the sword list), sorted in place: active art first, then by id.</summary>
    public List<WuXueItemData> GetWuXueList(EWuXueType type, bool isNeedSort)
    {
        var list = ListOf(type) ?? _Data.jian;
        if (!isNeedSort) return list;
        var kind = ListOf(type) != null ? type : EWuXueType.Jian;
        var active = IsWeaponKind(kind) ? GetSafeQiYongWeaponWuXue() : ActiveIdOf(kind);
        list.Sort((a, b) => a.id == b.id ? 0 : a.id == active ? -1 : b.id == active ? 1 : a.id.CompareTo(b.id));
        return list;
    }

    public int GetQiYongWeaponWuXueAttribute(EAttribute attr) => ValueOf(dic.GetValueOrDefault(GetSafeQiYongWeaponWuXue()), attr);

    public int GetQiYongQingGongAttribute(EAttribute attr) => ValueOf(dic.GetValueOrDefault(_Data.equipQingGongWuXueId), attr);

    public int GetQiYongNeiGongAttribute(EAttribute attr) => ValueOf(dic.GetValueOrDefault(_Data.equipNeiGongWuXueId), attr);

    public int GetWuXueTotalAttribute(EWuXueType type, EAttribute attr) => Sum(ListOf(type) ?? [], attr);

    public int GetAllWuXueAttribute(EAttribute attr) => Sum(dic.Values, attr);

    /// <summary>The cost history of a learned art, unset entries reading as 0.</summary>
    internal (BigInteger Last, BigInteger LastLast) HistoryOf(int id)
        => dic.TryGetValue(id, out var item)
            ? (CurrencyAmount.Parse(item.lastResume), CurrencyAmount.Parse(item.lastlastResume))
            : (BigInteger.Zero, BigInteger.Zero);

    private bool CanUpgrade(int id, long genJi, BigInteger silver)
    {
        var art = Arts.GetConfig(id);
        var lv = dic[id].lv;
        var needLv = Kinds.GetGenJiNeedLv(art.type, art.quality);
        if (needLv > 0 && lv >= needLv && genJi < WuXueCosts.GenJiNeed(art, lv + 1)) return false;
        // The dot promises what the level-up takes: the cost with its 1.05.
        return silver >= WuXueCosts.Charge(GetUpgradeResume(id, lv));
    }

    private bool AnyUpgradable(EWuXueType type) => canUpgradeList.Any(id => dic.TryGetValue(id, out _) && Arts.GetWuXueType(id) == type);

    private static int FirstAttributeGain(WuXueConfig art, int lv)
        => Table<WuXueFirstAttributeGrowthHelper>().GetGrowthAdd(lv + 1) + art.add_attribute_value
            - Kinds.GetQualityArg(art.type, art.quality) - Table<WuXueTalentHelper>().GetRuMenArg(art.talent_rumen);

    /// <summary>The second and third attributes: level x potential x 1.05, rounded up, in single precision.</summary>
    private static int ScaledAptitude(int lv, WuXueConfig art)
    {
        float product = lv * Table<WuXueTalentHelper>().GetQianLiQualityValue(art.talent_qianli);
        float scaled = product * 1.05f;
        return (int)MathF.Ceiling(scaled);
    }

    private static EAttribute[] AttributesOf(WuXueConfig art)
        =>
        [
            (EAttribute)Kinds.GetAttribute1Id(art.type, art.quality),
            (EAttribute)Kinds.GetAttribute2Id(art.type, art.quality),
            (EAttribute)Kinds.GetAttribute3Id(art.type, art.quality),
        ];

    /// <summary>What an art gives of an attribute: its values matched to its kind's attributes in order.</summary>
    private static int ValueOf(WuXueItemData? item, EAttribute attr)
    {
        if (item == null || attr == EAttribute.None) return 0;
        var art = ArtTable.Find(item.id);
        if (art == null) return 0;
        var attributes = AttributesOf(art);
        if (attributes[0] == attr) return item.curAttribute1Value;
        if (attributes[1] == attr) return item.curAttribute2Value;
        if (attributes[2] == attr) return item.curAttribute3Value;
        return 0;
    }

    private static int Sum(IEnumerable<WuXueItemData> items, EAttribute attr)
    {
        long sum = 0;
        foreach (var item in items) sum += ValueOf(item, attr);
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    private void RefreshSlotOf(EWuXueType type)
    {
        if (IsWeaponKind(type)) RefreshQiYongWeaponWuXue();
        else RefreshAppointQiYongWuXue(type);
    }

    private static bool IsWeaponKind(EWuXueType type) => type is EWuXueType.Jian or EWuXueType.Qiang or EWuXueType.Dao;

    private int ActiveIdOf(EWuXueType type) => type switch
    {
        EWuXueType.QingGong => _Data.equipQingGongWuXueId,
        EWuXueType.NeiGong => _Data.equipNeiGongWuXueId,
        _ => _Data.equipWeaponWuXueId,
    };

    private void SetActiveId(EWuXueType type, int id)
    {
        if (type == EWuXueType.QingGong) _Data.equipQingGongWuXueId = id;
        else if (type == EWuXueType.NeiGong) _Data.equipNeiGongWuXueId = id;
        else _Data.equipWeaponWuXueId = id;
    }

    private List<WuXueItemData>? ListOf(EWuXueType type) => type switch
    {
        EWuXueType.Jian => _Data.jian,
        EWuXueType.Qiang => _Data.qiang,
        EWuXueType.Dao => _Data.dao,
        EWuXueType.QingGong => _Data.qingGong,
        EWuXueType.NeiGong => _Data.neiGong,
        _ => null,
    };

    private static bool TryReadId(string text, out int id)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
}
