/*
 * Answers questions about an item from its row in the item table. BuildIndexes keys the rows by
 * item_id, and the getters that take an item id fetch their row through Item and return one cell,
 * with names and descriptions passed through the language lookup first. GetItemId alone starts
 * from a row number instead. EquipmentHelper depends on GetItemQuality for the quality of its
 * equipment.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Data;

namespace Game.Config;

/// <summary>The item master table, looked up by item id.</summary>
public sealed class CurrencyHelper : ConfigTableReader<CurrencyRoot, CurrencyConfigItem>
{
    private Dictionary<int, CurrencyConfigItem> _byItemId = new();

    public CurrencyHelper() { }

    /// <summary>
    /// Passes the caller's text source to the base class, which the name and description getters
    /// then read through Text.
    /// </summary>
    public CurrencyHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/currency_cf.json";

    protected override void BuildIndexes() => _byItemId = IndexBy(r => r.item_id);

    /// <summary>
    /// The single way from an item id to its row, so an id the table lacks is handled in one place,
    /// by Find.
    /// </summary>
    private CurrencyConfigItem Item(int itemId) => Find(_byItemId, itemId);

    /// <summary>
    /// The same test as ContainsItemId; change both together. It asks the index directly and
    /// answers false for an unknown id.
    /// </summary>
    public bool CheckItemIdValid(int itemId) => _byItemId.ContainsKey(itemId);

    public bool ContainsItemId(int itemId) => _byItemId.ContainsKey(itemId);

    /// <summary>The item id of the row a 1-based row number selects.</summary>
    public int GetItemId(int id) => RowOf(id).item_id;

    public string GetName(int itemId) => Text.AutoLang(Item(itemId).name);

    /// <summary>
    /// Joins two lookups of the same item: its translated name and the quality that ColorName is
    /// given with it.
    /// </summary>
    public string GetColorName(int itemId, bool isChangeWhite)
        => Text.ColorName(GetName(itemId), GetItemQuality(itemId), isChangeWhite);

    public string GetLittleType(int itemId) => Text.AutoLang(Item(itemId).type_desc);

    public string GetDesc1(int itemId) => Text.AutoLang(Item(itemId).desc1);

    public string GetDesc2(int itemId) => Text.AutoLang(Item(itemId).desc2);

    public string GetIconPath(int itemId) => Item(itemId).icon;

    public EQuality GetItemQuality(int itemId) => Item(itemId).quality;

    public EBagItemType GetItemType(int itemId) => Item(itemId).type;

    public int GetReferEquipId(int itemId) => Item(itemId).re_equip;

    public int GetReferWuXue(int itemId) => Item(itemId).re_wu_xue;

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public bool isCanLearn(int itemId) => Item(itemId).can_learn;

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public EItemUseType isCanUse(int itemId) => Item(itemId).can_use;

    /// <summary>
    /// Reads the exchange cell, which is separate from the price cell behind GetSellPrice.
    /// </summary>
    public int GetDuiHuanPrice(int itemId) => Item(itemId).exchange;

    public int GetSellPrice(int itemId) => Item(itemId).price;

    public bool IsUnique(int itemId) => Item(itemId).is_unique;

    public bool CheckUnique(int itemId) => Item(itemId).is_unique;

    public bool IsCanSell(int itemId) => Item(itemId).can_sell;

    public int GetUseRewardItem(int itemId) => Item(itemId).use_reward_item;

    /// <summary>
    /// The cell is spelled user_, unlike use_reward_item, which holds the item id.
    /// </summary>
    public int GetUseRewardItemCnt(int itemId) => Item(itemId).user_reward_item_count;
}
