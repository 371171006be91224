/*
 * Ties a shop id to two item ids, duihuan_item and resume_item, and one price per row.
 */
namespace Game.Config;

public sealed class CangJingGeConfig
{
    public int id;
    public int shop_id;
    public int duihuan_item;
    public int resume_item;
    public int price;
}

public sealed class CangJingGeRoot : TableRoot<CangJingGeConfig> { }
