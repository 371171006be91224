/*
 * Keeps the bag's level and debug attribute points in one saved record, and works out capacity,
 * upgrade affordability and red dots from it, the config tables and the held items. CtorLastCheck
 * brings the level into the table's range, fills the list of combinable materials and may lift an
 * old save's level. Upgrade checks the whole price through Shortfall before spending anything, and
 * the "upgrade" dot uses that same check. The combinable list is derived data: SetCombineDirty has
 * to run again after holdings change, or the combine dots answer from old contents.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// How many units the bag holds and the purchase of larger bags; the bag's red dots and the
/// materials that can be combined now; and the debug panel's extra attribute points.
/// </summary>
public sealed class Bag : RecordModule<BagData>, IBagLevelState
{
    /// <summary>
    /// Shop level from which CheckBagLvBaoDi may lift a bag; below it nothing is granted.
    /// </summary>
    private const int BaoDiShopLv = 6;
    /// <summary>
    /// Units a save may hold beyond the level 1 capacity before the lift applies: if level 1 held
    /// 50, 57 units would change nothing and 58 would.
    /// </summary>
    private const int BaoDiSlack = 7;

    public readonly List<int> canCombineMateriaIdlList = new();

    /// <summary>The record was created fresh since the program started.</summary>
    public bool isNew;

    private static BagLevelHelper Levels => Table<BagLevelHelper>();

    public override DataEnum GetId() => DataEnum.Bag;

    public int GetBagLv() => _Data.bagLv;

    /// <summary>
    /// The level's capacity plus the artefact bonus, which counts as 0 while that module is not
    /// registered.
    /// </summary>
    public int GetBagCapacity()
        => Levels.GetCapacity(_Data.bagLv)
            + (Module<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(EShenQiEffectType.BagCapacityAdd) ?? 0);

    /// <summary>There is room for one more unit.</summary>
    public bool CheckCapacityValid() => Held.GetAllBagItemNum() < GetBagCapacity();

    /// <summary>As <see cref="CheckCapacityValid"/>, telling the player when the bag is full.</summary>
    public bool CheckCapacityValidWithTip()
    {
        if (CheckCapacityValid()) return true;
        Toast(GetLang1("bag_max_tip"));
        return false;
    }

    /// <summary>Buys the next bag level for its silver and materials; false, with nothing spent, when refused.</summary>
    public bool Upgrade()
    {
        // Must come before the row lookup, since the last level has no next row to read.
        if (Levels.CheckMaxLevel(_Data.bagLv)) return false;
        var next = Levels.GetConfig(_Data.bagLv + 1);
        var shortfall = Shortfall(next);
        if (shortfall != null)
        {
            Toast(shortfall);
            return false;
        }
        foreach (var (itemId, count) in BagRecipe.Materials(next)) Held.SubValue(itemId, count, false);
        Held.SubValue(CurrencyEnum.YinLiang, next.resume, false);
        // The gain is measured against the current level, so this has to run before bagLv is
        // raised; afterwards the difference would be 0.
        Toast(Format(GetLang1("bag_capacity_add_tip"), Text(next.capacity - Levels.GetCapacity(_Data.bagLv))));
        _Data.bagLv++;
        PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1);
        Raise(KW_EventType.BagUpgrade);
        // Save writes the new level and Held.SaveMyData the spent silver and materials; both are
        // needed to keep price and level in step on disk.
        Save();
        Held.SaveMyData();
        return true;
    }

    public void SetCombineDirty()
    {
        canCombineMateriaIdlList.Clear();
        Table<ItemCombineHelper>().SetCanCombineMaterials(canCombineMateriaIdlList);
        Raise(KW_EventType.FlushRed);
    }

    public void RemoveItemIndexRed(int itemIndex) => Raise(KW_EventType.FlushRed);

    /// <summary>An old save holding far more than a first bag gets the smallest level that holds it.</summary>
    public void CheckBagLvBaoDi()
    {
        var count = Held.GetAllBagItemNum();
        var shopLv = Module<IShopLevel>(DataEnum.Shop)?.GetShopLv() ?? 0;
        // Only a level 1 bag qualifies, so a lift to a higher level is not repeated. A missing
        // shop module reads as level 0 and also stops here.
        if (shopLv < BaoDiShopLv || count <= Levels.GetCapacity(1) + BaoDiSlack || _Data.bagLv != 1) return;
        _Data.bagLv = Levels.GetBaoDiBagLv(count);
        Save();
    }

    public override void CtorLastCheck()
    {
        // The upper bound comes from the number of table rows; Mend only enforces the lower one.
        var level = Clamped(_Data.bagLv, Levels.config.root.Length, "bagLv");
        if (level != _Data.bagLv)
        {
            _Data.bagLv = level;
            Save();
        }
        SetCombineDirty();
        CheckBagLvBaoDi();
    }

    public override bool CheckRed(string type_)
    {
        if (string.IsNullOrEmpty(type_)) return false;
        // The part before the first underscore picks the rule. "itemCombine_12" and plain "12"
        // both ask about the unit with running index 12, while "itemCombine" alone is false.
        var pieces = type_.Split('_');
        return pieces[0] switch
        {
            "equip" => AnyNew(EBagItemType.Equipment),
            "material" => AnyNew(EBagItemType.Material),
            "dianJi" => AnyNew(EBagItemType.DianJi),
            "qiWu" => AnyNew(EBagItemType.QiWu),
            "allNew" => Held.GetAllItems().Any(e => e.configId > (int)CurrencyEnum.QiangYing && e.isNew),
            "upgrade" => !Levels.CheckMaxLevel(_Data.bagLv) && Shortfall(Levels.GetConfig(_Data.bagLv + 1)) == null,
            "allCombine" => canCombineMateriaIdlList.Count > 0,
            "itemCombine" => pieces.Length > 1 && IsCombinableUnit(pieces[1]),
            _ => IsCombinableUnit(type_),
        };
    }

    public override bool RunRed(string type_)
    {
        // An empty key is ignored; any other saves and asks for a refresh, and the result is false
        // either way.
        if (string.IsNullOrEmpty(type_)) return false;
        Save();
        Raise(KW_EventType.FlushRed);
        return false;
    }

    /// <summary>The debug points stored for an attribute; 0 for an attribute without any.</summary>
    public int GetGmBonus(EAttribute attribute) => attribute switch
    {
        EAttribute.GenJi => _Data.gm_genJi,
        EAttribute.JianYi => _Data.gm_jian,
        EAttribute.QiangYi => _Data.gm_qiang,
        EAttribute.DaoYi => _Data.gm_dao,
        EAttribute.ShenFa => _Data.gm_shenFa,
        EAttribute.ZhenQi => _Data.gm_zhenQi,
        EAttribute.ShouYi => _Data.gm_shouYi,
        EAttribute.FuYuan => _Data.gm_fuYuan,
        _ => 0,
    };

    public int GM_GenJi() => _Data.gm_genJi;
    public int GM_JianYi() => _Data.gm_jian;
    public int GM_GetQiangYi() => _Data.gm_qiang;
    public int GM_GetDaoYi() => _Data.gm_dao;
    public int GM_GetShenFa() => _Data.gm_shenFa;
    public int GM_GetZhenQi() => _Data.gm_zhenQi;
    public int GM_GetShouYi() => _Data.gm_shouYi;
    public int GM_GetFuYuan() => _Data.gm_fuYuan;

    public void GM_AddGenJi(int num) => AddGm(ref _Data.gm_genJi, num);
    public void GM_AddJianYi(int num) => AddGm(ref _Data.gm_jian, num);
    public void GM_AddQiangYi(int num) => AddGm(ref _Data.gm_qiang, num);
    public void GM_AddDaoYi(int num) => AddGm(ref _Data.gm_dao, num);
    public void GM_AddShenFa(int num) => AddGm(ref _Data.gm_shenFa, num);
    public void GM_AddZhenQi(int num) => AddGm(ref _Data.gm_zhenQi, num);
    public void GM_AddShouYi(int num) => AddGm(ref _Data.gm_shouYi, num);
    public void GM_AddFuYuan(int num) => AddGm(ref _Data.gm_fuYuan, num);

    public void ClearGM()
    {
        var bagLv = _Data.bagLv;
        // A new record zeroes the debug points in one go; the level is carried over because it
        // shares that record.
        _Data = new BagData { bagLv = bagLv };
        Save();
    }

    public void GM_ResetBagLv()
    {
        _Data.bagLv = 1;
        Save();
    }

    /// <summary>
    /// The list was computed for the previous record; it stays empty until SetCombineDirty fills it
    /// again.
    /// </summary>
    protected override void OnRecordChanged() => canCombineMateriaIdlList.Clear();

    protected override void Mend(BagData record)
    {
        if (record.bagLv < 1) record.bagLv = 1;
    }

    /// <summary>Marks the bag as fresh when its record is new.</summary>
    protected override void OnFresh() => isNew = true;

    private void AddGm(ref int field, int num)
    {
        // The ref points into the record itself, so the sum is what Save writes; a negative num
        // lowers the points.
        field += num;
        Save();
    }

    /// <summary>What is short for a level, as the message telling it: silver first, then a material; null when all is held.</summary>
    private static string? Shortfall(BagLevelConfig level)
    {
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, level.resume)) return GetLang1("yin_liang_lack");
        foreach (var (itemId, count) in BagRecipe.Materials(level))
            if (BagRecipe.Spendable(itemId) < count) return GetLang1("mat_not_enough");
        // Null is the go-ahead for both Upgrade and the "upgrade" dot, so a new condition added
        // here reaches both.
        return null;
    }

    /// <summary>
    /// Comparing with true turns a missing item list into "nothing new".
    /// </summary>
    private static bool AnyNew(EBagItemType type) => Held.GetItemsWithType(type)?.Any(e => e.isNew) == true;

    private bool IsCombinableUnit(string indexText)
    {
        if (!int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            Log.Error("Bag.CheckRed: \"" + indexText + "\" is no running index");
            return false;
        }
        // The running index names a held unit, while the list holds config ids, hence the lookup.
        // A unit no longer held gives false, as does a listed one whose type is not DianJi, though
        // "allCombine" still counts it.
        var unit = Held.GetItemWithIndex(index);
        return unit != null
            && Table<CurrencyHelper>().GetItemType(unit.configId) == EBagItemType.DianJi
            && canCombineMateriaIdlList.Contains(unit.configId);
    }
}
