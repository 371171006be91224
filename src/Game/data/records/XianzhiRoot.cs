namespace Game.Data;

/// <summary>The kept unlock counters, one entry per row of the unlock table, in row order.</summary>
public sealed class XianzhiRoot
{
    public int day;
    public List<XianzhiItem> _list = new();
}

/// <summary>One counter: <c>id</c> is its kind, its position in the list + 1.</summary>
public sealed class XianzhiItem
{
    public int id;
    public int cnt;
}
