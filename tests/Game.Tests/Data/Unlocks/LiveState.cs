using Game.Data;

namespace Game.Tests.Data.Unlocks;

/// <summary>The values other modules own that the unlock counters and the missions read live; a test sets them.</summary>
internal sealed class LiveState : IAttributeTotals
{
    public int CurLevel = 1;
    public bool PassLv;
    public int ShopLv = 1;
    public int WeaponEquipId;
    public int ArmourEquipId;
    public int PassLvCnt;
    public int PassLevelCalls;

    /// <summary>Learned arts by id, with their levels.</summary>
    public readonly Dictionary<int, int> Arts = new();

    /// <summary>Market-property levels by property id.</summary>
    public readonly Dictionary<int, int> Fangshi = new();

    public readonly Dictionary<EAttribute, long> Attributes = new();

    public long GetAttributeValue(EAttribute attribute) => Attributes.GetValueOrDefault(attribute);
}

/// <summary>Stands in the slot of a module that owns live values, answering from the shared state.</summary>
internal sealed class LiveModule(DataEnum id, LiveState state) : BassData,
    ILevelProgress, IShopLevel, ILearnedArts, IFangshiLevels, IWornEquipment, IFullClears
{
    /// <summary>The slots whose modules the tests replace with this stand-in.</summary>
    public static readonly DataEnum[] Slots =
        [DataEnum.Level, DataEnum.WuXue, DataEnum.Shop, DataEnum.Equipment, DataEnum.Fangshi, DataEnum.ZhenWuDian];

    public override DataEnum GetId() => id;
    public override string GetCurData() => "{}";
    public override string InitData() => "{}";

    public int GetCurLevel() => state.CurLevel;
    public bool IsPassLv() => state.PassLv;
    public int GetShopLv() => state.ShopLv;
    public bool Contains(int wuxueId) => state.Arts.ContainsKey(wuxueId);
    public int GetWuXueLevel(int wuxueId) => state.Arts.GetValueOrDefault(wuxueId);
    public int GetLv(int fangshiId) => state.Fangshi.GetValueOrDefault(fangshiId);
    public int GetEquipWeaponEquipId() => state.WeaponEquipId;
    public int GetEquipHuJiaEquipId() => state.ArmourEquipId;
    public int GetPassLvCnt() => state.PassLvCnt;

    public void PassLevel()
    {
        state.PassLevelCalls++;
        state.PassLvCnt++;
    }
}
