/*
 * Holds the JSON text of the economy's test tables and turns it into loaded config readers. Build
 * lets the caller's hook change a table's text, loads it into its reader and returns the readers
 * keyed by type; EconomyTest installs the result before a run starts. The tables refer to each
 * other by id: goods and properties to items, levels to enemies, parameters to a level and a
 * weapon. Expected values in the tests are worked out from these numbers, so changing a row can
 * break tests in several classes.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Data.Economy;

/// <summary>
/// Small tables for the shop, the artefact hall, the market properties and the offline reward:
/// four goods, three shop levels, five GuiBin levels, six artefacts, three properties and three
/// levels with their regular enemies. Names are kept as keys.
/// </summary>
internal static class EconomyTables
{
    /// <summary>
    /// Item ids, as used in the bag and as property materials. They differ from the shop ids below:
    /// Herb is item 2001 but is sold as good 1.
    /// </summary>
    public const int Herb = 2001;
    public const int Ore = 2002;
    public const int Jade = 2101;

    /// <summary>
    /// The shop_id values in Pool.
    /// </summary>
    public const int HerbGood = 1;
    public const int OreGood = 2;
    public const int JadeGood = 3;
    /// <summary>
    /// Sells item 4, one of the type 0 rows, where the other three goods sell items of type 2 or 3.
    /// </summary>
    public const int TokenGood = 4;

    /// <summary>Two extra goods per refresh, from its two effects of the same kind.</summary>
    public const int BigCart = 1;

    /// <summary>GuiBin level 3 at least.</summary>
    public const int GuestSeal = 2;

    /// <summary>Properties and offline silver + 20 %.</summary>
    public const int Abacus = 3;

    /// <summary>Atk + 10 and auto-attack damage + 50 %.</summary>
    public const int IronSword = 4;

    /// <summary>Atk + 5, read as hundredths.</summary>
    public const int SwordHeart = 5;

    /// <summary>Every refresh free.</summary>
    public const int Oracle = 6;

    /// <summary>
    /// These five repeat values in Parameters, which keeps them as text. Change both places
    /// together, or tests will expect something the modules never read.
    /// </summary>
    public const int RecoverSeconds = 600;
    public const int RecoverMax = 5;
    public const int GoodsPerRefresh = 4;
    public const int OfflineStart = 300;
    /// <summary>
    /// In seconds, as is OfflineStart: 28800 is eight hours, 300 is five minutes.
    /// </summary>
    public const int OfflineLimit = 28800;

    /// <summary>
    /// Rows 1 to 8 have type 0 and no name. Quality matters beyond display: Luck has rows for 1, 2
    /// and 4, so item 4 with quality 5 has no luck row.
    /// </summary>
    private const string Items = """
        {"root":[
          {"item_id":1,"type":0},{"item_id":2,"type":0},{"item_id":3,"type":0},{"item_id":4,"type":0,"quality":5},
          {"item_id":5,"type":0},{"item_id":6,"type":0},{"item_id":7,"type":0},{"item_id":8,"type":0},
          {"item_id":2001,"name":"herb","type":2,"quality":1},
          {"item_id":2002,"name":"ore","type":2,"quality":2},
          {"item_id":2101,"name":"jade","type":3,"quality":4,"is_unique":true}
        ]}
        """;

    // Prices chosen so the discount's quantisation shows: 60 at 80 % is 48, not 47.
    private const string Pool = """
        {"root":[
          {"shop_id":1,"item_id":2001,"sell_price":60,"init_weight":50,"add_weight":10,"unlock_lv":0},
          {"shop_id":2,"item_id":2002,"sell_price":1000,"init_weight":30,"add_weight":0,"unlock_lv":0},
          {"shop_id":3,"item_id":2101,"sell_price":999,"init_weight":20,"add_weight":0,"unlock_lv":1},
          {"shop_id":4,"item_id":4,"sell_price":250,"init_weight":0,"add_weight":0,"unlock_lv":0}
        ]}
        """;

    // Luck per FuYuan point in tenths: white 0.5, green 1, purple 2.
    private const string Luck = """
        {"root":[{"quality":1,"quality_arg":5},{"quality":2,"quality_arg":10},{"quality":4,"quality_arg":20}]}
        """;

    /// <summary>
    /// Levels count from 0. The reward counts 2, 3, 1 do not rise steadily, so a value read from a
    /// neighbouring level gives a different number.
    /// </summary>
    private const string ShopLevels = """
        {"root":[
          {"lv":0,"resume":0,"reward_refresh_cnt":2},
          {"lv":1,"resume":1000,"reward_refresh_cnt":3},
          {"lv":2,"resume":300000,"reward_refresh_cnt":1}
        ]}
        """;

    /// <summary>
    /// item_zhekou is the percentage of the price still paid: 100 is the full price, and 80 turns
    /// 60 into 48. The percentages do not follow the level order, so a test can tell from a price
    /// which level was applied.
    /// </summary>
    private const string GuiBin = """
        {"root":[
          {"lv":0,"need_shengwang":0,"item_zhekou":100,"ads_refresh_reward_cnt":3},
          {"lv":1,"need_shengwang":20,"item_zhekou":80,"ads_refresh_reward_cnt":4},
          {"lv":2,"need_shengwang":50,"item_zhekou":85,"ads_refresh_reward_cnt":5},
          {"lv":3,"need_shengwang":100,"item_zhekou":98,"ads_refresh_reward_cnt":6},
          {"lv":4,"need_shengwang":1000,"item_zhekou":0,"ads_refresh_reward_cnt":6}
        ]}
        """;

    // Kinds: 1 AttributeAdd, 4 GuiBin floor, 6 YuQi damage, 8 Fangshi, 9 offline, 10 free refresh, 13 extra goods.
    private const string Artefacts = """
        {"root":[
          {"shenqi_id":1,"name":"big_cart","effect_desc":"big_cart_desc","price":1,"effect_type1":13,"effect_value1":1,"effect_type2":13,"effect_value2":2},
          {"shenqi_id":2,"name":"guest_seal","effect_desc":"guest_seal_desc","price":2,"effect_type1":4,"effect_value1":3},
          {"shenqi_id":3,"name":"abacus","effect_desc":"abacus_desc","price":1,"effect_type1":8,"effect_value1":20,"effect_type2":9,"effect_value2":20},
          {"shenqi_id":4,"name":"iron_sword","effect_desc":"iron_sword_desc","price":1,"effect_type1":1,"add_attr1":2,"effect_value_type1":1,"effect_value1":10,"effect_type2":6,"effect_value2":50},
          {"shenqi_id":5,"name":"sword_heart","effect_desc":"sword_heart_desc","price":1,"effect_type1":1,"add_attr1":2,"effect_value_type1":2,"effect_value1":5},
          {"shenqi_id":6,"name":"oracle","effect_desc":"oracle_desc","price":1,"effect_type1":10,"effect_value1":100}
        ]}
        """;

    /// <summary>
    /// jinbi is the price of opening, paid in silver. Only property 2 names two materials; the
    /// others leave prop_2_id out.
    /// </summary>
    private const string Properties = """
        {"root":[
          {"id":1,"name":"kezhan","jinbi":1000,"prop_1_id":2001},
          {"id":2,"name":"dangpu","jinbi":5000,"prop_1_id":2001,"prop_2_id":2002},
          {"id":3,"name":"yuefang","jinbi":20000,"prop_1_id":2002}
        ]}
        """;

    // The second level of property 2 asks for no ore: a count of 0 is no need.
    private const string PropertyLevels = """
        {"root":[
          {"id":1,"lv":1,"addjinbi":10},
          {"id":1,"lv":2,"prop_1_cnt":2,"addjinbi":25},
          {"id":1,"lv":3,"prop_1_cnt":3,"addjinbi":60},
          {"id":2,"lv":1,"addjinbi":25},
          {"id":2,"lv":2,"prop_1_cnt":1,"prop_2_cnt":0,"addjinbi":40},
          {"id":3,"lv":1,"addjinbi":100}
        ]}
        """;

    /// <summary>
    /// Each xiao_guai must have a row in Enemies, and level 3 is the one pass_lv_id names. Level 2
    /// has a kill target and a reward of 0, which covers the zero case.
    /// </summary>
    private const string Levels = """
        {"root":[
          {"id":1,"xiao_guai":9001,"kill_enemy_target_cnt":5,"reward_cnt":100,"pass_level_time":600},
          {"id":2,"xiao_guai":9002,"kill_enemy_target_cnt":0,"reward_cnt":0,"pass_level_time":900},
          {"id":3,"xiao_guai":9003,"kill_enemy_target_cnt":4,"reward_cnt":200,"pass_level_time":1200}
        ]}
        """;

    // Defences in units of 1e-4: enemy 9001 takes a quarter off a sword's blows.
    private const string Enemies = """
        {"root":[
          {"enemy_id":9001,"hp":200,"reward_cnt":30,"jian_defend":2500,"qiang_defend":5000,"dao_defend":0},
          {"enemy_id":9002,"hp":300,"reward_cnt":50},
          {"enemy_id":9003,"hp":1000,"reward_cnt":80}
        ]}
        """;

    /// <summary>
    /// One weapon for each type from 1 to 3. 5001 is also default_weapon_id in Parameters, so its
    /// id must change in both places.
    /// </summary>
    private const string Weapons = """
        {"root":[{"equipment_id":5001,"type":1},{"equipment_id":5002,"type":2},{"equipment_id":5003,"type":3}]}
        """;

    /// <summary>
    /// Two levels, the second reached at 10 exp. Both speeds differ between them, so a test can see
    /// which level is in force.
    /// </summary>
    private const string YuQiLevels = """
        {"root":[{"lv":1,"exp":0,"atk_speed":2,"max_atk_speed":4},{"lv":2,"exp":10,"atk_speed":3,"max_atk_speed":5}]}
        """;

    /// <summary>
    /// The weights are equal, so a draw favours none of the three. A test that needs a certain
    /// talent replaces the table with a single row, as DuelRecordTests does.
    /// </summary>
    private const string Talents = """
        {"root":[
          {"talent_id":1,"type_id":1,"name":"tf_offline","arg":2,"weight":10},
          {"talent_id":2,"type_id":2,"name":"tf_recover","arg":3,"weight":10},
          {"talent_id":3,"type_id":3,"name":"tf_ads","arg":2,"weight":10}
        ]}
        """;

    /// <summary>
    /// Small on purpose of the bag-full case: six ore fill it and the next purchase is refused. The
    /// tests' Give is not held to this limit, as FangshiTests holds ten herbs and ten ore at once.
    /// </summary>
    private const string BagLevels = """
        {"root":[{"lv":1,"capacity":6}]}
        """;

    /// <summary>
    /// Values are text even where they are numbers. DuelRecordTests adds keys by replacing the
    /// closing "]}", so that pair must not occur anywhere else in here.
    /// </summary>
    private const string Parameters = """
        {"root":[
          {"key":"refresh_cnt_recover_time","value":"600"},{"key":"refresh_cnt_recover_max","value":"5"},
          {"key":"refresh_get_shop_cnt","value":"4"},{"key":"shop_lock_max_cnt","value":"3"},
          {"key":"shop_cnt_show_cd","value":"3"},{"key":"shop_ads_cd_time","value":"300"},
          {"key":"offline_reward_start_time","value":"300"},{"key":"offline_reward_time_up_limit","value":"28800"},
          {"key":"yu_qi_offline_reward_ratio","value":"50"},{"key":"chan_ye_offline_reward_ratio","value":"50"},
          {"key":"pass_lv_id","value":"3"},{"key":"default_weapon_id","value":"5001"},{"key":"yu_qi_brust_time","value":"30"}
        ]}
        """;

    /// <summary>The readers by type; <paramref name="change"/> may replace a table's text.</summary>
    public static Func<Type, HelperBase> Build(Func<Type, string, string>? change = null)
    {
        // Without a hook, or when the hook returns null, the standard text is kept. A hook can
        // therefore answer for one reader type and ignore the rest.
        string T<TReader>(string json) => change?.Invoke(typeof(TReader), json) ?? json;
        var text = new KeyText();
        // Loaded before the others because LevelHelper below is given its GetPassLvId.
        var parameters = Loaded(new CanshuHelper(), T<CanshuHelper>(Parameters));
        // Items come before equipment, and both before WeaponHelper, since each takes the earlier
        // readers in its constructor.
        var items = Loaded(new CurrencyHelper(text), T<CurrencyHelper>(Items));
        // Does not go through T, so a hook cannot change the equipment table; it is empty in each
        // test.
        var equipment = Loaded(new EquipmentHelper(items, text), "{\"root\":[]}");
        var readers = new HelperBase[]
        {
            parameters, items, equipment,
            Loaded(new ShopItemPoolHelper(), T<ShopItemPoolHelper>(Pool)),
            Loaded(new ShopItemFuYuanWeightHelper(), T<ShopItemFuYuanWeightHelper>(Luck)),
            Loaded(new ShopLvHelper(), T<ShopLvHelper>(ShopLevels)),
            Loaded(new GuiBinLingHelper(), T<GuiBinLingHelper>(GuiBin)),
            Loaded(new ShenQiHelper(), T<ShenQiHelper>(Artefacts)),
            Loaded(new FangshiHelper(), T<FangshiHelper>(Properties)),
            Loaded(new FangshiLvHelper(), T<FangshiLvHelper>(PropertyLevels)),
            Loaded(new LevelHelper(parameters.GetPassLvId, text), T<LevelHelper>(Levels)),
            Loaded(new LevelEnemyHelper(text), T<LevelEnemyHelper>(Enemies)),
            Loaded(new WeaponHelper(equipment, items), T<WeaponHelper>(Weapons)),
            Loaded(new YuQiHelper(), T<YuQiHelper>(YuQiLevels)),
            Loaded(new TalentHelper(new RegisteredTalent(), text), T<TalentHelper>(Talents)),
            Loaded(new BagLevelHelper(), T<BagLevelHelper>(BagLevels)),
            Loaded(new YanWuShopHelper(), T<YanWuShopHelper>("{\"root\":[]}")),
        };
        // Keyed by the concrete type, so listing the same reader type twice would make
        // ToDictionary throw.
        return TableLookup.WithEmptyRest(readers.ToDictionary(r => r.GetType()));
    }

    /// <summary>
    /// Returns the reader it was given, already initialised, so that creating and loading fit in
    /// one expression of the array above.
    /// </summary>
    private static T Loaded<T>(T reader, string json) where T : HelperBase
    {
        reader.Init(json);
        return reader;
    }

    /// <summary>
    /// Gives keys back unchanged and ignores quality colours, so assertions can compare names such
    /// as "kezhan" without a language table.
    /// </summary>
    private sealed class KeyText : IConfigText
    {
        public string AutoLang(string key) => key;

        public string ColorName(string text, EQuality quality, bool isChangeWhite) => text;
    }

    /// <summary>
    /// Asks PlayerData at each call and keeps nothing, because the tables are built before a run
    /// has created the Talent module. It also follows later starts.
    /// </summary>
    private sealed class RegisteredTalent : ICurrentTalentState
    {
        public int GetCurTalent() => PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent();
    }
}
