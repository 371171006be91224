using Game.Data;

namespace Game.Config;

/// <summary>Star limits and costs per quality; row quality − 1 serves the quality, whatever its quality cell says.</summary>
public sealed class EquipXingLvHelper : ConfigTableReader<EquipXingLvRoot, EquipXingLvConfig>
{
    public override string GetJsonPath() => "Config/equip_xing_lv_cf.json";

    public int GetMaxXing(EQuality quality) => RowOf((int)quality).max_xing;

    public bool CheckMax(EQuality quality, int xing) => xing >= GetMaxXing(quality);

    public int GetResume(EQuality quality) => RowOf((int)quality).resume;
}
