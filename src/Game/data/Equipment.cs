/*
 * Keeps the hero's worn weapon and armour, the critical levels and the stars of strengthened
 * units. The record stores bag indexes rather than equipment ids, so attribute and weapon queries
 * first turn an index into equipment through EquipIdOfUnit. Star counts are read through
 * equipItemDic, which holds the same objects as the record's list and must be rebuilt with
 * OnRecordChanged when that list changes behind it. PutOn and TakeOff serve both slots and run in
 * a fixed order: note the old totals, change the slot, notify, save, show the change.
 * ExecuteStronger takes the silver, rolls, and leaves the result to AddStar or LoseStar.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// What the hero wears (one weapon, one armour, each a particular bag unit), the critical level of
/// each weapon kind with its rolls, and the stars strengthening adds to units. A worn index whose
/// unit is gone reads as nothing worn.
/// </summary>
public sealed class Equipment : RecordModule<EquipmentData>, IWornUnits, IWornEquipment
{
    /// <summary>
    /// Bag index to star entry. The values are the very objects in _Data.equipItems, so changing
    /// strongerXing here changes the saved record, but a new entry has to be put in both
    /// collections.
    /// </summary>
    private readonly Dictionary<int, EquipItemData> equipItemDic = new();

    private static CurrencyHelper Items => Table<CurrencyHelper>();

    private static EquipmentHelper Equip => Table<EquipmentHelper>();

    private static CriticalHelper Critical => Table<CriticalHelper>();

    public override DataEnum GetId() => DataEnum.Equipment;

    /// <summary>
    /// An empty slot holds 0, so without the index &gt; 0 test, index 0 would count as worn
    /// whenever a slot is empty.
    /// </summary>
    public bool IsWorn(int index) => index > 0 && (index == _Data.equipWeaponIndex || index == _Data.equipHuJiaIndex);

    public int GetEquipWeaponIndex() => _Data.equipWeaponIndex;

    public int GetEquipHuJiaIndex() => _Data.equipHuJiaIndex;

    /// <summary>The worn weapon's equipment, or the default weapon when none is worn.</summary>
    public int GetEquipWeaponEquipId()
    {
        var worn = EquipIdOfUnit(_Data.equipWeaponIndex);
        return worn != 0 ? worn : Parameters.GetDefaultWeaponEquipId();
    }

    /// <summary>The worn armour's equipment; 0 when none is worn.</summary>
    public int GetEquipHuJiaEquipId() => EquipIdOfUnit(_Data.equipHuJiaIndex);

    /// <summary>
    /// Goes through the default weapon when the slot is empty, so an unarmed hero still takes the
    /// kind, mastery and critical level of that default.
    /// </summary>
    public EWeaponType GetEquipWeaponType() => Table<WeaponHelper>().GetWeaponTypeWithEquipId(GetEquipWeaponEquipId());

    public bool IsEquipRedWeapon() => Equip.GetQuality(GetEquipWeaponEquipId()) == EQuality.Red;

    public string GetHitEffectName() => IsEquipRedWeapon() ? "ShenQiHitEffect" : "HitEffect";

    public void EquipWeapon(int itemIndex) => PutOn(itemIndex, EEquipType.Weapon);

    public void EquipHuJia(int itemIndex) => PutOn(itemIndex, EEquipType.HuJia);

    public void EmptyWeapon() => TakeOff(EEquipType.Weapon);

    public void EmptyHuJia() => TakeOff(EEquipType.HuJia);

    public int GetEquipWeaponAttribute(EAttribute a) => WornAttribute(_Data.equipWeaponIndex, EEquipType.Weapon, a);

    public int GetEquipHuJiaAttribute(EAttribute a) => WornAttribute(_Data.equipHuJiaIndex, EEquipType.HuJia, a);

    /// <summary>
    /// Covers the two worn slots; curios are summed separately by GetQiWuAttribute.
    /// </summary>
    public int GetEquipTotalAttribute(EAttribute a) => GetEquipWeaponAttribute(a) + GetEquipHuJiaAttribute(a);

    /// <summary>What the curios in the bag provide; every unit counts, two of one curio twice.</summary>
    public int GetQiWuAttribute(EAttribute a)
    {
        var sum = 0;
        foreach (var unit in Held.GetItemsWithType(EBagItemType.QiWu) ?? [])
        {
            if (!Equip.CheckItemInEquip(unit.configId)) continue;
            var equipId = Items.GetReferEquipId(unit.configId);
            // An item id of 0 means the equipment table has no such entry, the same existence test
            // EquipIdOfUnit uses.
            if (Equip.GetItemId(equipId) != 0 && Equip.GetProvideAttribute(equipId) == a) sum += Equip.GetProvideAttributeValue(equipId);
        }
        return sum;
    }

    /// <summary>The star bonus alone of a weapon unit.</summary>
    public int GetWeaponStrongAttr(int itemIndex, EAttribute a) => StarBonus(itemIndex, EEquipType.Weapon, a);

    public int GetHuJiaStrongAttr(int itemIndex, EAttribute a) => StarBonus(itemIndex, EEquipType.HuJia, a);

    /// <summary>The mastery total of the worn weapon's kind.</summary>
    public long GetEquipWeaponYi() => GetEquipWeaponType() switch
    {
        EWeaponType.Jian => GlobalFunc.GetAttributeValue(EAttribute.JianYi),
        EWeaponType.Qiang => GlobalFunc.GetAttributeValue(EAttribute.QiangYi),
        EWeaponType.Dao => GlobalFunc.GetAttributeValue(EAttribute.DaoYi),
        _ => 0,
    };

    /// <summary>
    /// A unit gets its entry with its first gained star, so a missing entry simply means 0 stars.
    /// </summary>
    public int GetStrongerXing(int itemIndex) => equipItemDic.TryGetValue(itemIndex, out var stars) ? stars.strongerXing : 0;

    /// <summary>The critical level of the worn kind; 0 for a weapon without kind, which never crits.</summary>
    public int GetEquipWeaponCriticalLv() => GetCriticalLv(GetEquipWeaponType());

    /// <summary>The chance of a critical hit, as a fraction.</summary>
    public float GetEquipWeaponCritical()
    {
        var level = GetEquipWeaponCriticalLv();
        // Levels below 1 are kept away from the table lookup. The artefact bonus is added
        // afterwards, so at such a level the chance is that bonus alone.
        float ratio = level < 1 ? 0f : Critical.GetCriticalRatio(level);
        return ratio + ArtefactCriticalBonus();
    }

    public string GetEquipWeaponCriticalShowNumber() => CriticalShowText(GetEquipWeaponCriticalLv());

    /// <summary>One critical roll of a hit.</summary>
    public bool ComputeEquipWeaponIsCritical()
    {
        var chance = GetEquipWeaponCritical();
        // The comparison below accepts equality, so a roll of exactly 0 would pass at chance 0
        // without this exit.
        if (chance <= 0) return false;
        return DataLinks.Random.Value() <= chance;
    }

    /// <summary>One roll of a hit for raising the worn kind's critical level.</summary>
    public bool ComputeEquipWeaponIsPromoteCritical()
    {
        // Read once, so the level that is rolled for and the level that is written belong to the
        // same kind.
        var kind = GetEquipWeaponType();
        var level = GetCriticalLv(kind);
        if (level < 1) return false;
        var chance = Critical.GetPromoteRatio(level);
        if (chance <= 0) return false;
        if (chance < DataLinks.Random.Value()) return false;
        // Stops at the last table level, so level + 1 is not stored beyond it. The roll has
        // already been made by then.
        if (Critical.CheckMax(level)) return false;
        SetCriticalLv(kind, level + 1);
        Raise(KW_EventType.PromoteCritical);
        Toast(Format(GetLang1("critical_ratio_add_pz"), CriticalShowText(level + 1)));
        Save();
        return true;
    }

    /// <summary>
    /// One attempt to add a star to a unit, for silver. A failure costs the silver too and may take
    /// a star away unless an artefact protects it. False when refused, with nothing spent.
    /// </summary>
    public bool ExecuteStronger(int itemIndex)
    {
        var unit = Held.GetItemWithIndex(itemIndex);
        if (unit == null || Items.GetItemType(unit.configId) != EBagItemType.Equipment)
        {
            Log.Error($"Equipment.ExecuteStronger: index {Text(itemIndex)} is no equipment unit in the bag");
            return false;
        }
        // The count before the attempt. The chance is worked out from it, and AddStar and LoseStar
        // write it plus or minus one.
        var stars = GetStrongerXing(itemIndex);
        var quality = Items.GetItemQuality(unit.configId);
        var xingLv = Table<EquipXingLvHelper>();
        if (xingLv.CheckMax(quality, stars)) return false;
        var cost = xingLv.GetResume(quality);
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, cost))
        {
            Toast(GetLang1("yin_liang_lack"));
            return false;
        }
        var shouYi = GlobalFunc.GetAttributeValue(EAttribute.ShouYi);
        // Refused before the silver is taken. It also keeps the divisor of the chance below
        // positive.
        if (shouYi <= 0)
        {
            Toast(GetLang1("strong_defeat_lack_qiju"));
            return false;
        }

        Held.SubValue(CurrencyEnum.YinLiang, cost, false);
        // The chance falls with the square of the stars and stays under 1, because the divisor
        // exceeds the numerator by at least 10. With shouYi 10, a unit without stars has 20 / 30,
        // about 0.67, and one with 10 stars has 20 / (50 + 30) = 0.25.
        double chance = (shouYi + 10) / (0.5 * stars * stars + shouYi + 20);
        if (chance >= DataLinks.Random.Value()) AddStar(itemIndex, stars);
        else LoseStar(itemIndex, stars);
        // Two records changed: the stars are saved here and the silver with Held below.
        Save();
        Held.SaveMyData();
        return true;
    }

    /// <summary>Drops the stars and the wearing of units that no longer exist.</summary>
    public override void CtorLastCheck()
    {
        // The number of critical table rows is the limit handed to Clamped for all three saved
        // levels.
        var rows = Critical.config.root.Length;
        _Data.jianCriticalLv = Clamped(_Data.jianCriticalLv, rows, "jianCriticalLv");
        _Data.qiangCriticalLv = Clamped(_Data.qiangCriticalLv, rows, "qiangCriticalLv");
        _Data.daoCriticalLv = Clamped(_Data.daoCriticalLv, rows, "daoCriticalLv");
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // the one after each removal.
        for (int i = _Data.equipItems.Count - 1; i >= 0; i--)
            if (Held.GetItemWithIndex(_Data.equipItems[i].itemIndex) == null) _Data.equipItems.RemoveAt(i);
        if (_Data.equipHuJiaIndex > 0 && Held.GetItemWithIndex(_Data.equipHuJiaIndex) == null) _Data.equipHuJiaIndex = 0;
        if (_Data.equipWeaponIndex > 0 && Held.GetItemWithIndex(_Data.equipWeaponIndex) == null) _Data.equipWeaponIndex = 0;
        Save();
        // The loop above removed entries from the list alone, so the dictionary is rebuilt or it
        // would still report stars for units that are gone.
        OnRecordChanged();
    }

    protected override void Mend(EquipmentData record)
    {
        // The order matters: the list must exist before it is filtered, and null entries must go
        // before the loop reads their stars. Negative star counts become 0.
        record.equipItems ??= new List<EquipItemData>();
        record.equipItems.RemoveAll(stars => stars == null);
        foreach (var stars in record.equipItems) stars.strongerXing = Math.Max(stars.strongerXing, 0);
    }

    protected override void OnRecordChanged()
    {
        equipItemDic.Clear();
        // TryAdd keeps the first entry when the list holds an index twice; Add would throw there.
        foreach (var stars in _Data.equipItems) equipItemDic.TryAdd(stars.itemIndex, stars);
    }

    /// <summary>The critical chance text of a level, in percent with one decimal, the artefacts' bonus included.</summary>
    private string CriticalShowText(int level)
    {
        float shown = level < 1 ? 0f : Critical.GetCriticalShowNumber(level);
        float bonus = ArtefactCriticalBonus() * 100f;
        float tenths = (shown + bonus) * 10f;
        // Rounds to tenths itself, ties to the even digit, before formatting. A level showing
        // 12.25 without a bonus gives 122.5 tenths, rounds to 122 and reads "12.2".
        float rounded = MathF.Round(tenths, MidpointRounding.ToEven) / 10f;
        return rounded.ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A fraction, hence the factor of 100 where it joins the percent text. Without the hall module
    /// it is 0.
    /// </summary>
    private static float ArtefactCriticalBonus()
        => Module<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiAttributeAdd(EAttribute.CriticalRatio) ?? 0f;

    private int GetCriticalLv(EWeaponType kind) => kind switch
    {
        EWeaponType.Jian => _Data.jianCriticalLv,
        EWeaponType.Qiang => _Data.qiangCriticalLv,
        EWeaponType.Dao => _Data.daoCriticalLv,
        _ => 0,
    };

    private void SetCriticalLv(EWeaponType kind, int level)
    {
        if (kind == EWeaponType.Jian) _Data.jianCriticalLv = level;
        else if (kind == EWeaponType.Qiang) _Data.qiangCriticalLv = level;
        else if (kind == EWeaponType.Dao) _Data.daoCriticalLv = level;
    }

    private void AddStar(int itemIndex, int stars)
    {
        // The first star creates the entry in both places: the list is what gets saved, the
        // dictionary is what gets read.
        if (!equipItemDic.TryGetValue(itemIndex, out var record))
        {
            record = new EquipItemData { itemIndex = itemIndex };
            _Data.equipItems.Add(record);
            equipItemDic[itemIndex] = record;
        }
        record.strongerXing = stars + 1;
        Raise(KW_EventType.FlushAttribute);
        Raise(KW_EventType.EquipStrong);
        // Whole-number division rounds the new star count up to steps of five: stars 1 to 5 give
        // tier 1, and 6 gives (5 + 1 + 4) / 5 = 2.
        var tier = (EQuality)((stars + 1 + 4) / 5);
        Toast(Format(GetLang1("strong_equip_success_tip"), DataLinks.QualityColor(tier), Text(stars + 1)));
    }

    private void LoseStar(int itemIndex, int stars)
    {
        var protection = Module<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(EShenQiEffectType.StrongerWeaponNoFailEffRatio) ?? 0;
        // The protection > 0 test comes first because a roll of 0 would otherwise protect without
        // any artefact effect.
        var isProtected = protection > 0 && DataLinks.Random.RangeInclusive(0, 100) <= protection;
        // Tested before protection, so the protection message appears only when there was a star
        // to lose.
        if (stars <= 0) Toast(GetLang1("strong_defeat"));
        else if (isProtected) Toast(GetLang1("shenqi_effect_no_sub_xing_tip"));
        else
        {
            // The entry exists here, since a count above 0 can only have come from this
            // dictionary. It stays in the record even when it drops to 0.
            equipItemDic[itemIndex].strongerXing = stars - 1;
            Raise(KW_EventType.FlushAttribute);
            Raise(KW_EventType.EquipStrong);
            Toast(GetLang1("strong_equip_defeat_tip"));
        }
    }

    private void PutOn(int itemIndex, EEquipType slot)
    {
        if (itemIndex <= 0) return;
        var equipId = WearableEquipId(itemIndex, slot);
        if (equipId == 0) return;
        // Must come before SetSlotIndex, while the slot still holds the old piece; afterwards the
        // old index would be lost.
        var change = RecordProvided(equipId, SlotIndex(slot));
        Toast(GetLang1("wear") + Equip.GetColorName(equipId, true));
        SetSlotIndex(slot, itemIndex);
        if (slot == EEquipType.Weapon) OnWeaponChange();
        Raise(KW_EventType.WearEquipChange, Text(equipId));
        if (slot == EEquipType.Weapon) PlayerData.FinishiXianzhi(XianZhiEnum.WearWeaponCnt, 1);
        Save();
        change.Show();
        // For a weapon OnWeaponChange has already raised this event, so only armour needs it here.
        if (slot == EEquipType.HuJia) Raise(KW_EventType.FlushAttribute);
    }

    private void TakeOff(EEquipType slot)
    {
        var index = SlotIndex(slot);
        if (index <= 0) return;
        // This is 0 when the worn unit has left the bag. The slot is still emptied then, and the
        // message carries no name.
        var equipId = EquipIdOfUnit(index);
        // The piece coming off is passed as the new one, with 0 for the old index, because just
        // one piece's attribute can move.
        var change = RecordProvided(equipId, 0);
        Toast(GetLang1("unwear") + (equipId != 0 ? Equip.GetColorName(equipId, true) : ""));
        SetSlotIndex(slot, 0);
        if (slot == EEquipType.Weapon) OnWeaponChange();
        Raise(KW_EventType.WearEquipChange, Text(equipId));
        Save();
        change.Show();
        if (slot == EEquipType.HuJia) Raise(KW_EventType.FlushAttribute);
    }

    private int SlotIndex(EEquipType slot) => slot == EEquipType.Weapon ? _Data.equipWeaponIndex : _Data.equipHuJiaIndex;

    private void SetSlotIndex(EEquipType slot, int index)
    {
        if (slot == EEquipType.Weapon) _Data.equipWeaponIndex = index;
        else _Data.equipHuJiaIndex = index;
    }

    private void OnWeaponChange()
    {
        // Call this after the slot is written: the weapon handed to the fight is read back from
        // the slot, and after taking off it is the default weapon.
        Module<WuXue>(DataEnum.WuXue)?.RefreshQiYongWeaponWuXue();
        DataLinks.Fight.SwitchWeapon(GetEquipWeaponEquipId());
        Raise(KW_EventType.SwitchWeapon);
        Raise(KW_EventType.FlushAttribute);
    }

    /// <summary>Records the totals a change of the slot may move: power, the new and the old piece's attribute.</summary>
    private static AttributeChange RecordProvided(int equipId, int oldIndex)
    {
        var change = AttributeChange.Record(equipId != 0 ? Equip.GetProvideAttribute(equipId) : EAttribute.None);
        var oldEquipId = EquipIdOfUnit(oldIndex);
        if (oldEquipId != 0) change.Add(Equip.GetProvideAttribute(oldEquipId));
        return change;
    }

    /// <summary>The equipment of a bag unit that can go in the slot; 0, logged, for anything else.</summary>
    private static int WearableEquipId(int itemIndex, EEquipType slot)
    {
        var equipId = EquipIdOfUnit(itemIndex);
        if (equipId != 0 && Equip.GetEquipType(equipId) == slot) return equipId;
        Log.Error($"Equipment: index {Text(itemIndex)} is no {slot} in the bag; nothing is worn");
        return 0;
    }

    /// <summary>The equipment a bag unit stands for; 0 for a unit that is gone or an item without equipment.</summary>
    private static int EquipIdOfUnit(int index)
    {
        // Follows bag index to item id to equipment id, and any broken step ends in 0, which
        // callers treat as no equipment.
        if (index < 1) return 0;
        var itemId = Held.GetItemIdWithIndex(index);
        if (itemId == 0) return 0;
        var equipId = Items.GetReferEquipId(itemId);
        return Equip.GetItemId(equipId) != 0 ? equipId : 0;
    }

    private int WornAttribute(int index, EEquipType slot, EAttribute a)
    {
        var equipId = EquipIdOfUnit(index);
        // Returns before the stars are looked at when the piece provides another attribute. A
        // piece giving 50 of the asked attribute with a star bonus of 12 yields 62.
        if (equipId == 0 || Equip.GetProvideAttribute(equipId) != a) return 0;
        return Equip.GetProvideAttributeValue(equipId) + StarBonus(index, slot, a);
    }

    private int StarBonus(int itemIndex, EEquipType slot, EAttribute a)
    {
        if (!equipItemDic.TryGetValue(itemIndex, out var record)) return 0;
        var additive = Table<EquipXingAdditiveHelper>();
        // The slot and star count decide which attribute the stars raise; the bonus counts only
        // when that is the one asked for.
        return additive.GetAddAttr(slot, record.strongerXing) == a ? additive.GetAllAddAttrValue(slot, record.strongerXing) : 0;
    }
}
