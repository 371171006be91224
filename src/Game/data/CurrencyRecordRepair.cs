using System.Globalization;
using System.Numerics;
using Game.Config;

namespace Game.Data;

/// <summary>Brings a loaded currency record back to its invariants.</summary>
internal static class CurrencyRecordRepair
{
    /// <summary>
    /// Mends what only a damaged file holds, losing no amount and no unit: an amount that is no
    /// amount reads 0, two entries of one currency are merged, an index held twice is handed
    /// out anew, and the next index moves past every index in use. Returns what was mended.
    /// </summary>
    public static List<string> Mend(CurrencyData record, CurrencyHelper items)
    {
        var mended = new List<string>();
        var currencies = new Dictionary<int, CurrencyItem>();
        for (int i = 0; i < record.data.Count; i++)
        {
            var entry = record.data[i];
            if (items.GetItemType(entry.configId) != EBagItemType.Currency) continue;
            if (!CurrencyAmount.TryParse(entry.bigCnt, out var amount))
            {
                mended.Add($"amount \"{entry.bigCnt}\" of currency {Text(entry.configId)} read as 0");
                amount = BigInteger.Zero;
            }
            entry.bigCnt = CurrencyAmount.Format(amount);
            if (currencies.TryGetValue(entry.configId, out var first))
            {
                first.bigCnt = CurrencyAmount.Format(CurrencyAmount.Parse(first.bigCnt) + amount);
                record.data.RemoveAt(i--);
                mended.Add($"second entry of currency {Text(entry.configId)} merged into the first");
            }
            else currencies[entry.configId] = entry;
        }

        var next = record.data.Count == 0 ? record.index : Math.Max(record.index, record.data.Max(e => e.index) + 1);
        if (next != record.index) mended.Add($"next index {Text(record.index)} moved to {Text(next)}");
        var seen = new HashSet<int>();
        foreach (var entry in record.data)
        {
            if (seen.Add(entry.index)) continue;
            mended.Add($"index {Text(entry.index)} held twice, item {Text(entry.configId)} now has {Text(next)}");
            entry.index = next++;
            seen.Add(entry.index);
        }
        record.index = next;
        return mended;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
