/*
 * Holds one text, say, under an id in each row.
 */
namespace Game.Config;

public sealed class GonggaoItem
{
    public int id;
    public string say = "";
}

public sealed class GonggaoRoot : TableRoot<GonggaoItem> { }
