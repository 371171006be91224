/*
 * Supplies fixed texts and table rows so that UI tests run without the game's data files. Install
 * swaps two process-wide hooks: the first language lookup becomes a dictionary read, and the data
 * links' table source hands out readers filled from small JSON documents. A table not listed here
 * comes back empty, so code that asks for it finds no rows and gets no null. UiWorld.Dispose
 * undoes both hooks, so Install is needed again for each test.
 */
using System.Text.Json;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Tests.UI;

/// <summary>The few texts and rows the toasts and the marquee read: two currencies, a sword, two attributes, three trial bosses.</summary>
internal static class UiTables
{
    /// <summary>
    /// The item id, not the row id: the sword is row 3 of the currency table with this value as its
    /// item_id.
    /// </summary>
    public const int Sword = 101;

    public static readonly Dictionary<string, string> Lang1 = new()
    {
        ["get_item_pz"] = "获得{0}",
        ["get_currency_pz"] = "获得{0}×{1}",
        ["buzu_desc"] = "{0}不足",
        ["no_shou_quan_player"] = "某位少侠",
    };

    private static readonly Dictionary<string, string> Lang2 = new()
    {
        ["piaozi1"] = "天下第一{0}",
        ["piaozi2"] = "{0}通过{1}获得{2}",
        ["piaozi3"] = "本区第一{0}",
        ["piaozi4"] = "试炼第一{0}",
        ["piaozi5"] = "大会第一{0}",
        ["piaoziwqly1"] = "甲",
        ["piaoziwqly2"] = "乙",
        ["piaoziwqly3"] = "丙",
        ["piaoziwqly4"] = "丁",
        ["piaoziwq1"] = "剑",
        ["piaoziwq2"] = "刀",
        ["piaoziwq3"] = "枪",
        ["piaoziwq4"] = "甲胄",
    };

    /// <summary>Points the language lookups and the data links' tables at these rows.</summary>
    public static void Install()
    {
        // An unknown key comes back as itself, so a missing text shows up in an assertion as its
        // key.
        LangLookup.Lang1 = key => Lang1.GetValueOrDefault(key, key);
        // Built once per Install and captured by the lambda below, so repeated requests for one of
        // these types get the same reader.
        var readers = new Dictionary<Type, HelperBase>
        {
            [typeof(Lang2Helper)] = Reader<Lang2Helper>(Lang2.Select(p => (object)new { key = p.Key, value = p.Value })),
            [typeof(CurrencyHelper)] = Reader<CurrencyHelper>([
                new { id = 1, item_id = 1, name = "银两", type = 0, quality = 1 },
                new { id = 2, item_id = 2, name = "声望", type = 0, quality = 1 },
                new { id = 3, item_id = Sword, name = "青锋剑", type = 1, quality = 4 },
            ]),
            [typeof(AttributeHelper)] = Reader<AttributeHelper>([new { id = 1, name = "战力" }, new { id = 2, name = "攻击" }]),
            [typeof(ShiLianBossHelper)] = Reader<ShiLianBossHelper>([
                new { id = 1, boss_id = 10010, open_week = 1 },
                new { id = 2, boss_id = 20010, open_week = 3 },
                new { id = 3, boss_id = 30010, open_week = 5 },
            ]),
        };
        // A type not in the dictionary gets a new empty reader on each request.
        DataLinks.Tables = type => readers.TryGetValue(type, out var reader) ? reader : Empty(type);
    }

    private static HelperBase Empty(Type type)
    {
        var reader = (HelperBase)Activator.CreateInstance(type)!;
        reader.Init("{ \"root\": [] }");
        return reader;
    }

    /// <summary>
    /// Rows travel through JSON under "root", the shape Init reads, so the property names of the
    /// anonymous objects must match the table's column names exactly.
    /// </summary>
    private static T Reader<T>(IEnumerable<object> rows) where T : HelperBase, new()
    {
        var reader = new T();
        reader.Init(JsonSerializer.Serialize(new { root = rows }));
        return reader;
    }
}
