namespace Game.Data;

/// <summary>A version number that nothing reads; kept for the save format.</summary>
public sealed class DataSync : RecordModule<DataSyncRoot>
{
    public override DataEnum GetId() => DataEnum.DataSync;
}
