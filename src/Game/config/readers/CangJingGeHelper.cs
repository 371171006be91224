/*
 * Lists shop entries by 0-based position and reads their items and price by shop id:
 * GetShopIdByIndex turns a position below GetLen() into the id the other getters take, and those
 * throw KeyNotFoundException for an unknown id.
 */
namespace Game.Config;

/// <summary>The trial exchange shop by entry id; file order is display order.</summary>
public sealed class CangJingGeHelper : ConfigTableReader<CangJingGeRoot, CangJingGeConfig>
{
    private Dictionary<int, CangJingGeConfig> _byShopId = new();

    public override string GetJsonPath() => "Config/cang_jing_ge_cf.json";

    protected override void BuildIndexes() => _byShopId = IndexBy(r => r.shop_id);

    public int GetLen() => Rows.Length;

    public int GetShopIdByIndex(int index) => Rows[index].shop_id;

    public int GetDuiHuanItemIdByShopId(int id) => _byShopId[id].duihuan_item;

    public int GetResumeItemIdByShopId(int id) => _byShopId[id].resume_item;

    public int GetPriceByShopId(int id) => _byShopId[id].price;
}
