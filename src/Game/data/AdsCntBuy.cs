namespace Game.Data;

/// <summary>Advertisement counts per key. The registry never builds it; kept for its record shape.</summary>
public sealed class AdsCntBuy : BassData
{
    private readonly AdsCntBuyData _Data = new();

    public override string GetCurData() => RecordJson.Write(_Data);

    public void AddCnt(int id)
    {
        var item = _Data.data.Find(d => d.id == id);
        if (item != null) item.cnt++;
        else _Data.data.Add(new AdsCntBuyItem { id = id, cnt = 1 });
        SaveData(GetCurData(), false, true);
    }

    public int GetCnt(int id) => _Data.data.Find(d => d.id == id)?.cnt ?? 0;
}
