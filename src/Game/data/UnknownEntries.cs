namespace Game.Data;

/// <summary>
/// Entries of a record that name ids the tables lack: kept out of play, but written back with
/// every save, so a content slip never rewrites the player's record and the record is whole again
/// once the content is.
/// </summary>
internal sealed class UnknownEntries<TItem> where TItem : class
{
    private readonly List<(Func<List<TItem>> ListOf, TItem Item)> _kept = new();

    public bool Any => _kept.Count > 0;

    /// <summary>Moves the unknown entries of the list aside; <paramref name="listOf"/> finds that list again in whatever record is current.</summary>
    public List<TItem> TakeFrom(List<TItem> list, Func<List<TItem>> listOf, Predicate<TItem> unknown)
    {
        var taken = list.FindAll(unknown);
        list.RemoveAll(unknown);
        foreach (var item in taken) _kept.Add((listOf, item));
        return taken;
    }

    public IEnumerable<TItem> Items => _kept.Select(k => k.Item);

    /// <summary>The record's text with the kept entries back in their lists.</summary>
    public string WriteWith(Func<string> write)
    {
        if (_kept.Count == 0) return write();
        foreach (var (listOf, item) in _kept) listOf().Add(item);
        try
        {
            return write();
        }
        finally
        {
            foreach (var (listOf, item) in _kept) listOf().Remove(item);
        }
    }

    /// <summary>The record was reset: nothing of the old one is kept.</summary>
    public void Clear() => _kept.Clear();
}
