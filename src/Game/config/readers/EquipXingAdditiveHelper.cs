using Game.Data;

namespace Game.Config;

/// <summary>The star bonus of equipment, in bands of stars per equipment kind.</summary>
public sealed class EquipXingAdditiveHelper : ConfigTableReader<EquipXingAdditiveRoot, EquipXingAdditiveConfig>
{
    private Dictionary<int, List<EquipXingAdditiveConfig>> _bandsByType = new();

    public override string GetJsonPath() => "Config/equip_xing_additive_cf.json";

    protected override void BuildIndexes() => _bandsByType = GroupBy(r => (int)r.equip_type);

    /// <summary>The attribute the stars raise; Atk for a kind without bands.</summary>
    public EAttribute GetAddAttr(EEquipType type, int xing)
    {
        if (!_bandsByType.TryGetValue((int)type, out var bands)) return EAttribute.Atk;
        foreach (var band in bands)
            if (band.xing_up_limit >= xing) return band.add_attr;
        return bands[^1].add_attr;
    }

    /// <summary>
    /// The bonus of all stars up to xing, each star counted with the band it lies in. A star that
    /// falls in a gap between bands counts nothing rather than taking away.
    /// </summary>
    public int GetAllAddAttrValue(EEquipType type, int xing)
    {
        if (!_bandsByType.TryGetValue((int)type, out var bands)) return 0;
        var sum = 0;
        foreach (var band in bands)
        {
            var stars = Math.Min(xing, band.xing_up_limit) - band.xing_down_limit + 1;
            sum += band.add_value * Math.Max(stars, 0);
            if (xing < band.xing_up_limit) break;
        }
        return sum;
    }
}
