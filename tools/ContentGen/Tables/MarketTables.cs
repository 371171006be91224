/*
 * Writes the market businesses and, for each of their levels, the material counts and income. The
 * two tables join on id, and prop_N_cnt belongs to the material in prop_N_id of the same business,
 * so Goods.Group and Market.Counts must keep the same order. Unused cells hold 0.
 */
using ContentGen.Design;
using ContentGen.Json;
using static System.FormattableString;

namespace ContentGen.Tables;

/// <summary>The three market businesses and their twenty levels each.</summary>
public static class MarketTables
{
    private const int PropCells = 5;

    public static Table Businesses() => new("fangshi", Market.All.Select((b, i) =>
    {
        var mats = Goods.Group(b.Materials).Select(m => m.Id).ToArray();
        var row = new Row()
            .Set("index", i + 1)
            .Set("id", b.Id)
            .Set("name", b.Name)
            .Set("jinbi", (int)Market.OpenPrice(b));
        for (int p = 0; p < PropCells; p++) row.Set(Invariant($"prop_{p + 1}_id"), p < mats.Length ? mats[p] : 0);
        return row;
    }).ToList());

    public static Table Levels()
    {
        var rows = new List<Row>();
        foreach (var b in Market.All)
            for (int lv = 1; lv <= Market.MaxLevel; lv++)
            {
                var counts = Market.Counts(lv);
                // The index runs on across businesses: with twenty levels, the second business
                // starts at 21.
                var row = new Row()
                    .Set("index", rows.Count + 1)
                    .Set("id", b.Id)
                    .Set("lv", lv);
                for (int p = 0; p < PropCells; p++) row.Set(Invariant($"prop_{p + 1}_cnt"), p < counts.Length ? counts[p] : 0);
                row.Set("addjinbi", Market.Income(b, lv));
                rows.Add(row);
            }
        return new Table("fangshi_lv", rows);
    }
}
