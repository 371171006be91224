using Game.Data;

namespace Game.Modes;

/// <summary>The player's home region, chosen once, and the strength the player adds to it.</summary>
public sealed class ShiLi : RecordModule<ShiLiData>
{
    public override DataEnum GetId() => DataEnum.ShiLi;

    public int GetMyDiQuId() => _Data.myDiquID;

    public void SetMyDiQuId(int id)
    {
        _Data.myDiquID = id;
        Save();
    }

    /// <summary>Full clears times the configured strength of one.</summary>
    public int GetMyShiLiValue() =>
        (Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) * Parameters.GetShiLiValue();

    protected override void Mend(ShiLiData record) => record.myDiquID = Math.Max(record.myDiquID, 0);
}
