using Engine.Diagnostics;

namespace Game.Data;

// The stored record of the arts: what loading mends, and the arts the table lacks.
public sealed partial class WuXue
{
    private readonly UnknownEntries<WuXueItemData> unknownArts = new();

    private static readonly Func<WuXueData, List<WuXueItemData>>[] ArtLists =
        [d => d.jian, d => d.qiang, d => d.dao, d => d.qingGong, d => d.neiGong];

    /// <summary>The record as stored: the arts the table lacks are written back with it.</summary>
    public override string GetCurData() => unknownArts.WriteWith(base.GetCurData);

    protected override void OnFresh() => unknownArts.Clear();

    protected override void Mend(WuXueData record)
    {
        record.jian ??= new(); record.qiang ??= new(); record.dao ??= new();
        record.qingGong ??= new(); record.neiGong ??= new();
        record.learnRedWuXue ??= new(); record.wuXueReds ??= new();
        // Saves from before a second learn was refused can list a Red art twice: one art, one book.
        var seen = new HashSet<int>();
        if (record.learnRedWuXue.RemoveAll(id => !seen.Add(id)) > 0)
            Log.Error("WuXue: the record listed a Red art twice; it is kept once");
    }

    protected override void OnRecordChanged()
    {
        dic.Clear();
        canUpgradeList.Clear();
        TapGroupIndex = 0;
        var twice = new List<int>();
        foreach (var list in new[] { _Data.jian, _Data.qiang, _Data.dao, _Data.qingGong, _Data.neiGong })
            foreach (var item in list.ToArray())
            {
                if (item != null && dic.TryAdd(item.id, item)) continue;
                list.Remove(item!);
                if (item != null) twice.Add(item.id);
            }
        if (twice.Count > 0)
            Log.Error("WuXue: the record held arts twice (" + string.Join(", ", twice.Select(i => Text(i))) + "); each is kept once");
    }

    /// <summary>
    /// Arts the table no longer has would stop every attribute total: they leave play but stay in
    /// the stored record, so restoring the content brings them back.
    /// </summary>
    private void SetUnknownArtsAside()
    {
        var unknown = new List<WuXueItemData>();
        foreach (var listOf in ArtLists)
            unknown.AddRange(unknownArts.TakeFrom(listOf(_Data), () => listOf(_Data), item => ArtTable.Find(item.id) == null));
        if (unknown.Count == 0) return;
        Log.Error("WuXue: arts missing from the art table are kept in the record but left out of play: "
                  + string.Join(", ", unknown.Select(i => Text(i.id))));
        OnRecordChanged();
    }
}
