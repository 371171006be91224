/*
 * Keeps a list of id and count pairs, empty at first.
 */
namespace Game.Data;

public sealed class AdsCntBuyData
{
    public List<AdsCntBuyItem> data = new();
}

public sealed class AdsCntBuyItem
{
    public int id;
    public int cnt;
}
