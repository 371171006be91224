/*
 * Builds small in-memory tables for the rank tests by serialising rows to JSON and passing them to
 * the game's own table readers. Build gathers the readers by type over the item tables, and a type
 * without a reader here gets an empty table. The constants are shared with the tests, so expected
 * values and table contents stay in step.
 */
using System.Text.Json;
using Game.Config;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>
/// The rank tables of these tests: the world reward on Sunday from 12:00, the tournament reward
/// all Monday, and two bands (first place, then 2 to 10) over the small item table.
/// </summary>
internal static class RankTables
{
    /// <summary>
    /// Weekdays count from Sunday as 0, as DayOfWeek does, so Monday is 1.
    /// </summary>
    public const int WorldWeekday = 0;
    public const int WorldHour = 12;
    public const int TournamentWeekday = 1;
    public const int ZhenWuFu = 4;
    public const int ShiLiValue = 100;

    /// <summary>
    /// The default of 86400 seconds keeps the tournament window open for the whole reward day.
    /// </summary>
    public static CanshuHelper Parameters(int tournamentSeconds = 86400)
    {
        var parameters = new CanshuHelper();
        parameters.Init(Table([
            Pair("rank_reward_week_time", WorldWeekday), Pair("rank_reward_clock_time", WorldHour),
            Pair("rank_reward_can_get_duration", 86400), Pair("wulin_dahui_reward_week", TournamentWeekday),
            Pair("wulin_dahui_reward_duration", tournamentSeconds), Pair("shi_li_value", ShiLiValue), Pair("pass_lv_id", 3),
        ]));
        return parameters;
    }

    public static Func<Type, HelperBase> Build()
    {
        var items = ItemTables.Build();
        var bands = new RankRewardHelper();
        // The first band leaves a (0, 0) pair between two real rewards, so a reader that stopped
        // at an empty column would miss the herbs.
        bands.Init(Table([
            Band(1, 1, (ZhenWuFu, 3), (0, 0), (ItemTables.Herb, 2)),
            Band(2, 10, (ZhenWuFu, 1)),
        ]));
        var regions = new DiQuHelper();
        regions.Init(Table([new { id = 1, name = "北京", nick = "京" }, new { id = 2, name = "江苏", nick = "苏" }]));
        var readers = new Dictionary<Type, HelperBase>
        {
            [typeof(CurrencyHelper)] = items(typeof(CurrencyHelper)),
            [typeof(EquipmentHelper)] = items(typeof(EquipmentHelper)),
            [typeof(CanshuHelper)] = Parameters(),
            [typeof(RankRewardHelper)] = bands,
            [typeof(DiQuHelper)] = regions,
        };
        return TableLookup.WithEmptyRest(readers);
    }

    /// <summary>
    /// The value is written as text, in the invariant culture so that the machine's settings cannot
    /// alter it.
    /// </summary>
    private static object Pair(string key, int value) => new { key, value = value.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    private static Dictionary<string, int> Band(int down, int up, params (int Item, int Count)[] pairs)
    {
        var row = new Dictionary<string, int> { ["id"] = down, ["rank_down"] = down, ["rank_up"] = up };
        // A row has five reward columns whatever the number of pairs given; the unused ones hold 0
        // for both item and count.
        for (int i = 0; i < 5; i++)
        {
            row["reward_item" + (i + 1)] = i < pairs.Length ? pairs[i].Item : 0;
            row["reward_item_cnt" + (i + 1)] = i < pairs.Length ? pairs[i].Count : 0;
        }
        return row;
    }

    /// <summary>
    /// The rows are wrapped in an object under "root", the shape handed to each Init here.
    /// </summary>
    private static string Table(IEnumerable<object> rows) => JsonSerializer.Serialize(new { root = rows.ToArray() });
}
