namespace Game.Data;

/// <summary>Daily counts that nothing reads; kept for the save format.</summary>
public sealed class Feel : RecordModule<FeelData>
{
    public override DataEnum GetId() => DataEnum.Feel;

    public override void NextDay()
    {
        _Data = new FeelData();
        Save();
    }
}
