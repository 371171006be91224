using System.Numerics;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Data;

public sealed partial class Shop
{
    /// <summary>The most silver an upgrade advertisement makes up for.</summary>
    public static readonly BigInteger NoYinLiangShortfallMax = 200000;

    /// <summary>Buys as many GuiBin levels as the reputation held covers; false when it covers none.</summary>
    public bool CheckGuiBinUpgrade()
    {
        if (GuiBinLevels.CheckMax(_Data.guibinLv)) return false;
        var need = GuiBinLevels.GetNextNeedSW(_Data.guibinLv);
        if (!Held.CheckCnt(CurrencyEnum.ShengWang, need)) return false;
        do
        {
            _Data.guibinLv++;
            Held.SubValue(CurrencyEnum.ShengWang, need, false);
            if (GuiBinLevels.CheckMax(_Data.guibinLv)) break;
            need = GuiBinLevels.GetNextNeedSW(_Data.guibinLv);
        }
        while (Held.CheckCnt(CurrencyEnum.ShengWang, need));
        Save();
        Held.SaveMyData();
        Raise(KW_EventType.GuiBinUpgrade);
        Toast(Format(GetLang1("gui_bin_upgrade_tip"), Text(_Data.guibinLv)));
        return true;
    }

    void IGuiBinUpgrade.CheckGuiBinUpgrade() => CheckGuiBinUpgrade();

    /// <summary>The next shop level for its silver.</summary>
    public bool Upgrade()
    {
        if (ShopLevels.CheckMax(_Data.shopLv)) return false;
        BigInteger cost = ShopLevels.GetNextResume(_Data.shopLv);
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, cost))
        {
            Toast(GetLang1("gao_qian"));
            return false;
        }
        LevelUp(cost);
        return true;
    }

    /// <summary>The level an upgrade advertisement grants: a shortfall up to the limit is forgiven, all the silver held is paid.</summary>
    public bool UpgradeNoYingliang()
    {
        if (ShopLevels.CheckMax(_Data.shopLv)) return false;
        BigInteger cost = ShopLevels.GetNextResume(_Data.shopLv);
        var shortfall = cost - Held.GetValue(CurrencyEnum.YinLiang);
        if (shortfall > NoYinLiangShortfallMax) return false;
        LevelUp(shortfall > 0 ? cost - shortfall : cost);
        return true;
    }

    /// <summary>Raises the GuiBin level to the one the owned artefacts give, never lowers it.</summary>
    public void TrySetShenQiGuiBinLv()
    {
        var lv = ArtefactSums.Int(EShenQiEffectType.GuiBinChangeInitLv);
        if (lv < 1 || _Data.guibinLv >= lv) return;
        var top = Math.Max(GuiBinLevels.config.root.Length - 1, 0);
        if (lv > top)
        {
            Log.Error($"Shop: the artefacts give GuiBin level {Text(lv)}, above the table's top level {Text(top)}; using {Text(top)}");
            lv = top;
            if (_Data.guibinLv >= lv) return;
        }
        _Data.guibinLv = lv;
        Save();
    }

    private void LevelUp(BigInteger paid)
    {
        _Data.shopLv++;
        var granted = RewardRefreshCnt(_Data.shopLv);
        _Data.releaseRefreshCnt = Added(_Data.releaseRefreshCnt, Math.Max(granted, 0));
        if (paid > 0) Held.SubValue(CurrencyEnum.YinLiang, paid, false);
        Raise(KW_EventType.ShopUpgrade);
        Toast(GetLang1("shop_upgrade_tip"));
        Toast(Format(GetLang1("add_refresh_tip"), Text(granted)));
        Save();
        Held.SaveMyData();
    }

    private static bool HasGuiBinRow(int lv) => Array.Exists(GuiBinLevels.config.root, row => row.lv == lv);
}
