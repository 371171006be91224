using System.Globalization;

namespace Game.Data;

/// <summary>
/// Puts right what an edited or older shop record can get wrong: absent lists, slots listed
/// twice, locks of slots that are gone, serials that would repeat, negative counts and levels
/// the tables do not have.
/// </summary>
internal static class ShopRecordRepair
{
    /// <summary>What was mended, one phrase each; empty when the record was sound.</summary>
    public static List<string> Mend(ShopData record, int shopLevelRows, int guiBinRows)
    {
        var mended = new List<string>();
        record.shopItems ??= new();
        record.lockShopIndex ??= new();
        record.yuGouItems ??= new();

        var serials = new HashSet<int>();
        var dropped = record.shopItems.RemoveAll(slot => slot == null || !serials.Add(slot.index));
        if (dropped > 0) mended.Add(Text(dropped) + " empty or repeated slots dropped");

        var locks = new HashSet<int>();
        var staleLocks = record.lockShopIndex.RemoveAll(index => !serials.Contains(index) || !locks.Add(index));
        if (staleLocks > 0) mended.Add(Text(staleLocks) + " locks of absent or repeated slots dropped");
        foreach (var slot in record.shopItems) slot.isLock = locks.Contains(slot.index);

        var wishes = new HashSet<int>();
        if (record.yuGouItems.RemoveAll(itemId => !wishes.Add(itemId)) > 0) mended.Add("repeated wishes dropped");

        var next = serials.Count == 0 ? 0 : serials.Max() + 1;
        if (record.curCreateIndex < next)
        {
            mended.Add($"curCreateIndex {Text(record.curCreateIndex)} raised to {Text(next)}");
            record.curCreateIndex = next;
        }
        if (record.releaseRefreshCnt < 0)
        {
            mended.Add($"releaseRefreshCnt {Text(record.releaseRefreshCnt)} raised to 0");
            record.releaseRefreshCnt = 0;
        }
        if (record.recoverTimeStamp < 0)
        {
            mended.Add("a negative recoverTimeStamp set to 0");
            record.recoverTimeStamp = 0;
        }
        record.shopLv = InRows(record.shopLv, shopLevelRows, "shopLv", mended);
        record.guibinLv = InRows(record.guibinLv, guiBinRows, "guibinLv", mended);
        return mended;
    }

    // Levels count from 0; an empty table leaves only level 0.
    private static int InRows(int level, int rows, string field, List<string> mended)
    {
        var kept = Math.Clamp(level, 0, Math.Max(rows - 1, 0));
        if (kept != level) mended.Add($"{field} {Text(level)} brought to {Text(kept)}");
        return kept;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
