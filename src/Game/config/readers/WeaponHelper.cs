using Engine.Randomness;
using Game.Data;

namespace Game.Config;

/// <summary>The weapon table: the hero's figure and hit sounds per weapon, and random weapons by kind.</summary>
public sealed class WeaponHelper : ConfigTableReader<WeaponRoot, WeaponConfig>
{
    private readonly EquipmentHelper? _equipment;
    private readonly CurrencyHelper? _items;
    private Dictionary<int, WeaponConfig> _byEquipmentId = new();
    private Dictionary<int, List<WeaponConfig>> _byType = new();

    public WeaponHelper() { }

    public WeaponHelper(EquipmentHelper equipment, CurrencyHelper items)
    {
        _equipment = equipment;
        _items = items;
    }

    private EquipmentHelper Equipment => _equipment ?? ConfigLinks.Get<EquipmentHelper>();

    private CurrencyHelper Items => _items ?? ConfigLinks.Get<CurrencyHelper>();

    public override string GetJsonPath() => "Config/weapon_cf.json";

    protected override void BuildIndexes()
    {
        _byEquipmentId = IndexBy(r => r.equipment_id);
        _byType = GroupBy(r => (int)r.type);
    }

    public string GetSpinePath(int equipId) => Find(_byEquipmentId, equipId).weapon_spine;

    public string GetSpineSkinName(int equipId) => Find(_byEquipmentId, equipId).weapon_skin;

    /// <summary>The weapon's kind; an equipment id that is no weapon fights as a Dao.</summary>
    public EWeaponType GetWeaponTypeWithEquipId(int equipId)
        => _byEquipmentId.TryGetValue(equipId, out var row) ? row.type : EWeaponType.Dao;

    /// <summary>One of the weapon's two hit sounds, picked at random; empty for an id that is no weapon.</summary>
    public string GetHitSoundWithEquipId(int equipId, RandomSource? random = null)
    {
        if (!_byEquipmentId.TryGetValue(equipId, out var row)) return "";
        var digit = (random ?? RandomSource.Shared).Range(1, 3);
        return row.hit_sound_name + (digit == 1 ? "1" : "2") + ".wav";
    }

    /// <summary>A random weapon of the kind whose item has the quality; fails when there is none.</summary>
    public int RandEquipIdWithWeaponType(EWeaponType type, EQuality quality, RandomSource? random = null)
    {
        var kept = new List<int>();
        foreach (var row in Find(_byType, type))
            if (Items.GetItemQuality(Equipment.GetItemId(row.equipment_id)) == quality)
                kept.Add(row.equipment_id);
        if (kept.Count == 0)
            throw new InvalidOperationException($"WeaponHelper: no {type} weapon of quality {quality}");
        return kept[(random ?? RandomSource.Shared).Range(0, kept.Count)];
    }
}
