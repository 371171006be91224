/*
 * Prepares the trial's tables, texts, events and clock for the tests that derive from it. The
 * constructor lays five trial tables over the economy tables, records marquee lines and trial
 * events in lists, and sets the clock to Sunday noon. A test then adjusts the clock, calls
 * StartWithRecord or StartWithClears to write the saved files and start the program, and acts
 * through Trial. NextDay and RankEverywhere change the day and the rank answers after that.
 */
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;
using Game.Tests.Data;
using Game.Tests.Data.Economy;

namespace Game.Tests.Modes;

/// <summary>
/// The weekday trial over the small economy tables, with three trial bosses: the sword boss on
/// Monday, the blade boss on Wednesday and the spear boss on Saturday (its reward falls on Sunday).
/// Texts are their language keys with the values of their places after them.
/// </summary>
public abstract class ShiLianTest : EconomyTest
{
    /// <summary>
    /// These ids repeat the boss_id values in the tables below and must change together with them.
    /// </summary>
    public const int Sword = 10010, Blade = 20010, Spear = 30010;
    public const int Manual = 3001, RedManual = 3002;
    public const int ManualShop = 201, RedManualShop = 202;
    /// <summary>
    /// Equals the price of both exchange rows, so giving this amount buys exactly one manual.
    /// </summary>
    public const int Price = 1000;

    /// <summary>Sunday 2025-03-02 at noon; the week runs to Saturday 2025-03-08.</summary>
    public static readonly DateTime Sunday = new(2025, 3, 2, 12, 0, 0);

    /// <summary>
    /// The open_week values count from Sunday as 0, so 1, 3 and 6 are Monday, Wednesday and
    /// Saturday.
    /// </summary>
    private const string Bosses = """
        {"root":[
          {"id":1,"boss_id":10010,"name":"sword","weapon_type":1,"open_week":1,"bang_id":1,"limit_time":60},
          {"id":2,"boss_id":20010,"name":"blade","weapon_type":3,"open_week":3,"bang_id":2,"limit_time":60},
          {"id":3,"boss_id":30010,"name":"spear","weapon_type":2,"open_week":6,"bang_id":3,"limit_time":60}
        ]}
        """;

    /// <summary>
    /// The ratio is 0.8 on all seven days, so an expected hp share depends on the time of day and
    /// not on the weekday.
    /// </summary>
    private const string HpRatios = """
        {"root":[{"week":0,"time_ratio":0.8},{"week":1,"time_ratio":0.8},{"week":2,"time_ratio":0.8},{"week":3,"time_ratio":0.8},
                 {"week":4,"time_ratio":0.8},{"week":5,"time_ratio":0.8},{"week":6,"time_ratio":0.8}]}
        """;

    // Place 1 earns 50 JianXin and a herb; places 2 and 3 earn 20 JianXin. Each board alike.
    private const string Bands = """
        {"root":[
          {"bang_id":1,"rank_down":1,"rank_up":1,"reward_item_id1":6,"reward_item_cnt1":50,"reward_item_id2":2001,"reward_item_cnt2":1},
          {"bang_id":1,"rank_down":2,"rank_up":3,"reward_item_id1":6,"reward_item_cnt1":20},
          {"bang_id":2,"rank_down":1,"rank_up":3,"reward_item_id1":7,"reward_item_cnt1":20},
          {"bang_id":3,"rank_down":1,"rank_up":3,"reward_item_id1":8,"reward_item_cnt1":20}
        ]}
        """;

    /// <summary>
    /// The ratio is in ten-thousandths: 2000 is a 20 % bonus and 3000 is 30 %. There is no row for
    /// zero full clears, which is the case without any bonus.
    /// </summary>
    private const string FullClearBonus = """
        {"root":[
          {"all_pass_cnt":1,"boss_id":10010,"hurt_add_ratio":2000,"reward_item":6,"extra_add":5},
          {"all_pass_cnt":2,"boss_id":10010,"hurt_add_ratio":3000,"reward_item":6,"extra_add":9}
        ]}
        """;

    private const string Exchange = """
        {"root":[
          {"shop_id":201,"duihuan_item":3001,"resume_item":6,"price":1000},
          {"shop_id":202,"duihuan_item":3002,"resume_item":6,"price":1000}
        ]}
        """;

    /// <summary>
    /// A fragment, not a whole document: it opens with a comma and closes the array and object,
    /// because AddTrialItems appends it to a currency table cut off before its last bracket. The
    /// qualities 4 and 6 separate the manual that is bought quietly from the one announced on the
    /// marquee.
    /// </summary>
    private const string MoreItems = """
          ,{"item_id":3001,"name":"manual","type":3,"quality":4,"is_unique":true},
          {"item_id":3002,"name":"red_manual","type":3,"quality":6,"is_unique":true}
        ]}
        """;

    protected readonly List<string> Marquee = new();

    /// <summary>The trial's own events raised, by kind.</summary>
    protected readonly List<KW_EventType> TrialEvents = new();

    /// <summary>
    /// Keys listed here get places for values, so a test sees both the chosen key and what was
    /// filled in, as in "buzu_desc jianxin". Other keys go to the lookup that was set before.
    /// </summary>
    private static readonly Dictionary<string, string> Formats = new()
    {
        ["challenge_need_weapon_type_desc"] = "challenge_need_weapon_type_desc {0}",
        ["allpass_add_extra_item"] = "allpass_add_extra_item {0}x{1}",
        ["buzu_desc"] = "buzu_desc {0}",
        ["next_week_challenge_desc"] = "next_week_challenge_desc {0}",
        ["challenge_release_time_desc"] = "challenge_release_time_desc {0}",
    };

    /// <summary>
    /// Keeps the very delegates that were registered, since Cleanup has to pass the same instances
    /// to remove them.
    /// </summary>
    private readonly List<(KW_EventType, Action<string, string, string>)> listeners = new();

    protected ShiLianTest() : base(AddTrialItems)
    {
        var tables = EconomyTables.Build(AddTrialItems);
        var trial = new Dictionary<Type, HelperBase>
        {
            [typeof(ShiLianBossHelper)] = Loaded(new ShiLianBossHelper(), Bosses),
            [typeof(HpRatioHelper)] = Loaded(new HpRatioHelper(), HpRatios),
            [typeof(HurtRankRewardHelper)] = Loaded(new HurtRankRewardHelper(), Bands),
            [typeof(ShiLianAllPassAddHelper)] = Loaded(new ShiLianAllPassAddHelper(), FullClearBonus),
            [typeof(CangJingGeHelper)] = Loaded(new CangJingGeHelper(), Exchange),
        };
        // The trial readers are looked up first and any other type falls through to the economy
        // tables.
        World.UseTables(t => trial.TryGetValue(t, out var reader) ? reader : tables(t));
        DataLinks.Marquee = Marquee.Add;
        // The earlier lookup is held in a local because the new lambda calls it; reading Lang1
        // inside the lambda would call itself without end.
        var keys = LangLookup.Lang1;
        LangLookup.Lang1 = key => Formats.TryGetValue(key, out var text) ? text : keys(key);
        foreach (var kind in new[] { KW_EventType.ZJShiLianSwitchChallengeBoss, KW_EventType.CangJingItemStateChang })
        {
            // The loop variable is new on each pass, so each listener adds its own kind to the
            // list.
            Action<string, string, string> listener = (_, _, _) => TrialEvents.Add(kind);
            EventManager.Instance().AddEventListener(kind, listener);
            listeners.Add((kind, listener));
        }
        World.Now = Sunday;
    }

    private protected override void Cleanup()
    {
        foreach (var (kind, listener) in listeners) EventManager.Instance().RemoveEventListener(kind, listener);
    }

    /// <summary>
    /// Edits the JSON text before a reader parses it; tables of other readers pass through
    /// unchanged.
    /// </summary>
    private static string AddTrialItems(Type reader, string json)
    {
        // Adds the give-back percentage: 60 % of a 1000 price gives 600. Replace acts on every
        // "]}" in the text, so the table may hold that pair only at its end.
        if (reader == typeof(CanshuHelper))
            return json.Replace("]}", ",{\"key\":\"yanwu_huishou_price_percent\",\"value\":\"60\"}]}", StringComparison.Ordinal);
        if (reader != typeof(CurrencyHelper)) return json;
        // Cutting at the last bracket drops the closing "]}", which MoreItems supplies again.
        int end = json.LastIndexOf(']');
        // Item 6 gets a name so that messages can show it. The replacement needs the exact text of
        // the entry; with other spacing it would silently do nothing.
        return json[..end].Replace("{\"item_id\":6,\"type\":0}", "{\"item_id\":6,\"name\":\"jianxin\",\"type\":0}", StringComparison.Ordinal) + MoreItems;
    }

    private static T Loaded<T>(T reader, string json) where T : HelperBase
    {
        reader.Init(json);
        return reader;
    }

    protected static ZJShiLian Trial => PlayerData.GetDataForId<ZJShiLian>(DataEnum.ZJShiLian);

    /// <summary>The stored trial record, then a new run of the program over it.</summary>
    protected void StartWithRecord(string record, int fullClears = 0)
    {
        World.Storage.Files["ZJShiLian"] = record;
        StartWithClears(fullClears);
    }

    protected void StartWithClears(int fullClears)
    {
        // The count has to be in storage before Start, because the new run reads it from there.
        World.Storage.Files["ZhenWuDian"] = "{\"isCheckTime\":true,\"passLvCnt\":" + fullClears + "}";
        Start();
        // Drops the toasts raised while starting, so a test compares only those of its own
        // actions.
        TakeToasts();
    }

    /// <summary>Midnight passes: the clock moves to the next day's given time and the day change runs.</summary>
    protected void NextDay(int hour = 0, int minute = 0, int second = 2)
    {
        // Flushed first, so that this work still runs under the old day's clock.
        World.Flush();
        // Taking Date first discards the old time of day: from Sunday 12:00 the defaults lead to
        // Monday 00:00:02, and hour 1 leads to 01:00:02.
        World.Now = World.Now.Date.AddDays(1).AddHours(hour).AddMinutes(minute).AddSeconds(second);
        World.Data.CheckNextDay();
    }

    /// <summary>The rank service places the player at <paramref name="place"/> on every boss's list.</summary>
    protected void RankEverywhere(int place) =>
        World.Storage.TrialRanks = _ => new RankData { me = new RankItemData { rank = place, score = 1 } };
}
