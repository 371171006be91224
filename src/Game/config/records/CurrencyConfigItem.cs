/*
 * Maps the item table onto one flat class shared by every kind of item, so a row carries cells for
 * uses its own kind may not have.
 */
using Game.Data;

namespace Game.Config;

/// <summary>One row of the item table: every currency, equipment, material, manual and curio.</summary>
public sealed class CurrencyConfigItem
{
    /// <summary>
    /// id and item_id are separate cells, so an index must be keyed by the one its callers pass.
    /// </summary>
    public int id;
    public int item_id;
    public string name = "";
    public EBagItemType type;
    public string type_desc = "";
    public EQuality quality;
    public string icon = "";
    public string desc1 = "";
    public string desc2 = "";
    public bool is_unique;
    public int re_wu_xue;
    public int re_equip;
    public int price;
    public int exchange;
    public bool can_learn;
    public EItemUseType can_use;
    public bool can_sell;
    public int use_reward_item;
    public int user_reward_item_count;
}

public sealed class CurrencyRoot : TableRoot<CurrencyConfigItem> { }
