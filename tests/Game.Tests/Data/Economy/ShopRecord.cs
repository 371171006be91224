using System.Globalization;
using Game.Core;

namespace Game.Tests.Data.Economy;

/// <summary>Stored shop records for a test to start from.</summary>
internal static class ShopRecord
{
    /// <summary>A shop at the given levels holding <paramref name="counts"/> refresh counts, its stamp <paramref name="stampAgo"/> seconds before now, and the given slots.</summary>
    public static string Json(DateTime now, int counts = 5, long stampAgo = 0, int shopLv = 0, int guibinLv = 0, params (int Index, int PoolId)[] slots)
    {
        var stamp = TimeTool.ConvertDateTimeToUtc_10(now) - stampAgo;
        var items = string.Join(",", slots.Select(s => string.Create(CultureInfo.InvariantCulture,
            $"{{\"index\":{s.Index},\"id\":{s.PoolId},\"isLock\":false,\"weight\":0}}")));
        var next = slots.Length == 0 ? 0 : slots.Max(s => s.Index) + 1;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"shopItems\":[{items}],\"lockShopIndex\":[],\"shopLv\":{shopLv},\"guibinLv\":{guibinLv},\"releaseRefreshCnt\":{counts},\"recoverTimeStamp\":{stamp},\"curCreateIndex\":{next},\"yuGouItems\":[]}}");
    }
}
