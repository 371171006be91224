namespace Game.Data;

/// <summary>What the hero wears, the critical level of each weapon kind and the stars of strengthened units.</summary>
public sealed class EquipmentData
{
    /// <summary>Running index of the worn weapon unit; 0 fights with the default weapon.</summary>
    public int equipWeaponIndex;

    public int equipHuJiaIndex;
    public int jianCriticalLv = 1;
    public int qiangCriticalLv = 1;
    public int daoCriticalLv = 1;
    public List<EquipItemData> equipItems = new();
}

/// <summary>The stars of one strengthened unit; a unit without one has none.</summary>
public sealed class EquipItemData
{
    public int itemIndex;
    public int strongerXing;
}
