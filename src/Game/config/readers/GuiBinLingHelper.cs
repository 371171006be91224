using System.Globalization;
using Game.Core;

namespace Game.Config;

/// <summary>Guest-token levels from 0, looked up by their <c>lv</c> cell.</summary>
public sealed class GuiBinLingHelper : ConfigTableReader<GuiBinLingRoot, GuiBinLingConfig>
{
    private Dictionary<int, GuiBinLingConfig> _byLv = new();

    public override string GetJsonPath() => "Config/guibin_cf.json";

    protected override void BuildIndexes() => _byLv = IndexBy(r => r.lv);

    /// <summary>The factor applied to shop prices.</summary>
    public float GetZheKou(int lv) => _byLv[lv].item_zhekou * 0.01f;

    /// <summary>The discount label, e.g. "8.5" and the discount word; empty below level 0.</summary>
    public string GetZheKouShow(int lv)
    {
        if (lv < 0) return "";
        var tenths = _byLv[lv].item_zhekou * 0.1f;
        return tenths.ToString("F1", CultureInfo.InvariantCulture) + LangLookup.Lang1("zhekou");
    }

    public bool IsHaveZheKou(int lv)
    {
        var zhekou = _byLv[lv].item_zhekou;
        return zhekou is >= 0 and < 100;
    }

    public int GetAddAdsRefreshCnt(int lv) => _byLv[lv].ads_refresh_reward_cnt;

    public int GetAddShengWang(int lv) => _byLv[lv].add_shengwang;

    public int GetNextNeedSW(int lv) => _byLv[lv + 1].need_shengwang;

    public bool CheckMax(int lv) => lv >= Rows.Length - 1;
}
