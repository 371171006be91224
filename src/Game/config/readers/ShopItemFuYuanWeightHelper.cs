using Game.Data;

namespace Game.Config;

public sealed class ShopItemFuYuanWeightHelper : ConfigTableReader<ShopItemFuYuanWeightRoot, ShopItemFuYuanWeightConfig>
{
    private Dictionary<int, int> _argByQuality = new();

    public override string GetJsonPath() => "Config/shop_item_fuyuan_weight_cf.json";

    protected override void BuildIndexes()
    {
        _argByQuality = new Dictionary<int, int>();
        foreach (var row in Rows) _argByQuality[(int)row.quality] = row.quality_arg;
    }

    /// <summary>Weight per FuYuan point for goods of this quality (cells are tenths); 0 without a row.</summary>
    public float GetQualityArg(EQuality quality)
        => _argByQuality.TryGetValue((int)quality, out var arg) ? arg * 0.1f : 0f;
}
