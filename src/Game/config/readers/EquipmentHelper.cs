/*
 * Serves equipment rows by equipment id and tells which items stand for equipment. BuildIndexes
 * fills two dictionaries from the same rows, one per direction. Quality is not stored here:
 * GetQuality goes from the equipment's item_id to CurrencyHelper, so that item must be in the item
 * table too.
 */
using Game.Data;

namespace Game.Config;

/// <summary>The equipment table, looked up by equipment id; its quality comes from the item table.</summary>
public sealed class EquipmentHelper : ConfigTableReader<EquipmentRoot, EquipmentConfig>
{
    private readonly CurrencyHelper? _items;
    private Dictionary<int, EquipmentConfig> _byEquipmentId = new();
    private Dictionary<int, int> _equipmentIdByItemId = new();

    public EquipmentHelper() { }

    public EquipmentHelper(CurrencyHelper items, IConfigText? text = null) : base(text) => _items = items;

    /// <summary>
    /// Without an injected helper the shared one is looked up at each use, so building this object
    /// does not need the item table.
    /// </summary>
    private CurrencyHelper Items => _items ?? ConfigLinks.Get<CurrencyHelper>();

    public override string GetJsonPath() => "Config/equipment_cf.json";

    protected override void BuildIndexes()
    {
        _byEquipmentId = IndexBy(r => r.equipment_id);
        // Starts from a new dictionary so that a repeated build keeps no item ids from earlier
        // rows.
        _equipmentIdByItemId = new Dictionary<int, int>();
        // Assigning by key lets the last row win: if equipment 1 and then 2 list item 7, then 7
        // leads to 2, where Add would throw.
        foreach (var row in Rows) _equipmentIdByItemId[row.item_id] = row.equipment_id;
    }

    private EquipmentConfig Equipment(int id) => Find(_byEquipmentId, id);

    public EEquipType GetEquipType(int id) => Equipment(id).type;

    public EAttribute GetProvideAttribute(int id) => Equipment(id).provide_attribute;

    public int GetProvideAttributeValue(int id) => Equipment(id).provide_attribute_value;

    public EAttribute GetNeedAttribute(int id) => Equipment(id).need_attribute;

    public int GetNeedAttributeValue(int id) => Equipment(id).need_value;

    public EQuality GetQuality(int id) => Items.GetItemQuality(Equipment(id).item_id);

    public string GetColorName(int id, bool isChangeWhite)
        => Text.ColorName(Text.AutoLang(Equipment(id).name), GetQuality(id), isChangeWhite);

    public bool CheckItemInEquip(int itemId) => _equipmentIdByItemId.ContainsKey(itemId);

    /// <summary>The item standing for the equipment; 0 for an equipment id the table lacks.</summary>
    public int GetItemId(int equipmentId)
        => _byEquipmentId.TryGetValue(equipmentId, out var row) ? row.item_id : 0;
}
