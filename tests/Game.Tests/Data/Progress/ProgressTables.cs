/*
 * Supplies the config tables that the progress tests run on, as JSON texts fed to the real
 * readers. Build makes the readers, loads each with its text and returns a lookup by reader type;
 * a test can pass a function that swaps the text of the table it cares about. The constants repeat
 * numbers written in the texts, and the tables refer to one another by id, so a change in one
 * place has to be carried to the others. PlainText and RegisteredTalent stand in for the text and
 * talent services that some readers need.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Data.Progress;

/// <summary>
/// Small tables for a run: three levels, a default wooden sword, a sword, a spear, two armours, a
/// curio, materials, five arts, four YuQi levels and three talents. Names are kept as keys and
/// coloured names read "[quality]name".
/// </summary>
internal static class ProgressTables
{
    /// <summary>
    /// These are item ids, which Give takes. They differ from the unit index that Give returns and
    /// from the equipment ids below; re_equip in the item rows leads from item to equipment.
    /// </summary>
    public const int WoodenSword = 1000;
    public const int Sword = 1001;
    public const int Spear = 1002;
    public const int SoftArmour = 1101;
    public const int IronArmour = 1102;
    public const int JadeCurio = 1201;
    public const int Herb = 1301;
    public const int Scrap = 1401;

    /// <summary>
    /// Equipment ids, as found in the fight calls and the wear events. The wooden sword is the
    /// default weapon named in the parameters, so it is in use without a unit in the bag.
    /// </summary>
    public const int WoodenSwordEquip = 5000;
    public const int SwordEquip = 5001;
    public const int SpearEquip = 5002;
    public const int SoftArmourEquip = 6001;
    public const int IronArmourEquip = 6002;

    /// <summary>
    /// Each art has an item of the same id, tied to it by re_wu_xue, so the numbers appear in the
    /// item table and in the art table.
    /// </summary>
    public const int LiuYun = 3001;
    public const int QingFeng = 3002;
    public const int LiHua = 3003;
    public const int ZiXia = 3004;
    public const int DuGu = 3005;

    /// <summary>
    /// These three repeat pass_lv_id, wuxue_max_lv and yu_qi_brust_time from the parameters.
    /// Nothing links them in code, so both must be changed together.
    /// </summary>
    public const int PassLvId = 3;
    public const int WuXueMaxLv = 5;
    public const int BurstSeconds = 30;

    /// <summary>
    /// The values that the jade and the soft armour give in the equipment table, repeated here so
    /// that expected totals can be written by name.
    /// </summary>
    public const int CurioShouYi = 30;
    public const int SoftArmourNeiLi = 30;

    /// <summary>
    /// The herb's row is matched letter for letter by a test that takes it out, so its spacing and
    /// trailing comma matter. The quality picks the strengthening row and the colour in messages:
    /// the spear's 2 reads "[Green]spear".
    /// </summary>
    private const string Items = """
        {"root":[
          {"item_id":1,"type":0},{"item_id":2,"type":0},{"item_id":3,"type":0},{"item_id":4,"type":0},
          {"item_id":5,"type":0},{"item_id":6,"type":0},{"item_id":7,"type":0},{"item_id":8,"type":0},
          {"item_id":1000,"name":"wooden_sword","type":1,"quality":1,"re_equip":5000},
          {"item_id":1001,"name":"sword","type":1,"quality":3,"re_equip":5001},
          {"item_id":1002,"name":"spear","type":1,"quality":2,"re_equip":5002},
          {"item_id":1101,"name":"soft_armour","type":1,"quality":4,"re_equip":6001},
          {"item_id":1102,"name":"iron_armour","type":1,"quality":5,"re_equip":6002},
          {"item_id":1201,"name":"jade","type":4,"quality":3,"re_equip":7001},
          {"item_id":1301,"name":"herb","type":2},
          {"item_id":1401,"name":"scrap","type":3},
          {"item_id":3001,"type":3,"re_wu_xue":3001},{"item_id":3002,"type":3,"re_wu_xue":3002},
          {"item_id":3003,"type":3,"re_wu_xue":3003},{"item_id":3004,"type":3,"re_wu_xue":3004},
          {"item_id":3005,"type":3,"quality":6,"re_wu_xue":3005}
        ]}
        """;

    // Attributes: 2 Atk, 4 NeiLi, 9 ShenFa, 11 ShouYi.
    private const string Equipment = """
        {"root":[
          {"equipment_id":5000,"item_id":1000,"type":1,"name":"wooden_sword","provide_attribute":2,"provide_attribute_value":10},
          {"equipment_id":5001,"item_id":1001,"type":1,"name":"sword","provide_attribute":2,"provide_attribute_value":50},
          {"equipment_id":5002,"item_id":1002,"type":1,"name":"spear","provide_attribute":2,"provide_attribute_value":80},
          {"equipment_id":6001,"item_id":1101,"type":2,"name":"soft_armour","provide_attribute":4,"provide_attribute_value":30},
          {"equipment_id":6002,"item_id":1102,"type":2,"name":"iron_armour","provide_attribute":9,"provide_attribute_value":20},
          {"equipment_id":7001,"item_id":1201,"type":3,"name":"jade","provide_attribute":11,"provide_attribute_value":30}
        ]}
        """;

    /// <summary>
    /// The type here agrees with the type of the arts: the two swords go with arts of type 1 and
    /// the spear with LiHua, of type 2. That is why taking off the spear brings the art back to
    /// LiuYun.
    /// </summary>
    private const string Weapons = """
        {"root":[{"equipment_id":5000,"type":1},{"equipment_id":5001,"type":1},{"equipment_id":5002,"type":2}]}
        """;

    // 15% rising by one in two hits, 12.45% always rising, 20% at the top.
    private const string Critical = """
        {"root":[
          {"id":1,"critical_ratio":1500,"promote_ratio":50000000},
          {"id":2,"critical_ratio":1245,"promote_ratio":100000000},
          {"id":3,"critical_ratio":2000,"promote_ratio":100000000}
        ]}
        """;

    // One row per quality; an attempt costs 100 silver per quality step.
    private const string StarLevels = """
        {"root":[
          {"quality":1,"max_xing":10,"resume":100},{"quality":2,"max_xing":10,"resume":200},
          {"quality":3,"max_xing":10,"resume":300},{"quality":4,"max_xing":10,"resume":400},
          {"quality":5,"max_xing":10,"resume":500},{"quality":6,"max_xing":2,"resume":600}
        ]}
        """;

    /// <summary>
    /// Both limits belong to the band: a sword with one to five stars gains 10 Atk and one with six
    /// to ten gains 20, in place of the 10 and not on top. With no stars no band applies.
    /// </summary>
    private const string StarBonus = """
        {"root":[
          {"equip_type":1,"xing_down_limit":1,"xing_up_limit":5,"add_attr":2,"add_value":10},
          {"equip_type":1,"xing_down_limit":6,"xing_up_limit":10,"add_attr":2,"add_value":20},
          {"equip_type":2,"xing_down_limit":1,"xing_up_limit":10,"add_attr":4,"add_value":5}
        ]}
        """;

    // Level 2 names the herb twice: two and one make three.
    private const string BagLevels = """
        {"root":[
          {"lv":1,"capacity":20},
          {"lv":2,"capacity":30,"resume":500,"resume_mat1":1301,"resume_mat1_cnt":2,"resume_mat2":1301,"resume_mat2_cnt":1},
          {"lv":3,"capacity":50,"resume":2000,"resume_mat1":1401,"resume_mat1_cnt":1}
        ]}
        """;

    /// <summary>
    /// Scrap and herb make the jade curio. It is the one recipe here, so holding both is what turns
    /// the combine dots on, and losing either turns them off.
    /// </summary>
    private const string Recipes = """
        {"root":[{"mat1":1401,"mat2":1301,"combine_item":1201}]}
        """;

    /// <summary>
    /// Three different cases: level 1 pays 100 for three catches, level 2 has a target but no
    /// reward, and level 3 is the last. The number of rows has to agree with pass_lv_id.
    /// </summary>
    private const string Levels = """
        {"root":[
          {"id":1,"reward_cnt":100,"kill_enemy_target_cnt":3},
          {"id":2,"reward_cnt":0,"kill_enemy_target_cnt":5},
          {"id":3,"reward_cnt":200,"kill_enemy_target_cnt":2}
        ]}
        """;

    /// <summary>
    /// Type and quality together pick the row in the art kinds below, so a new art needs a row
    /// there for its pair. The last value is the first attribute at level 1, 12 for LiuYun.
    /// QingFeng's row is also matched letter for letter by a test that removes it.
    /// </summary>
    private const string Arts = """
        {"root":[
          {"wu_xue_id":3001,"name":"liuyun","type":1,"quality":1,"talent_rumen":1,"talent_qianli":1,"add_attribute_value":12},
          {"wu_xue_id":3002,"name":"qingfeng","type":1,"quality":3,"talent_rumen":1,"talent_qianli":2,"add_attribute_value":20},
          {"wu_xue_id":3003,"name":"lihua","type":2,"quality":2,"talent_rumen":2,"talent_qianli":1,"add_attribute_value":30},
          {"wu_xue_id":3004,"name":"zixia","type":5,"quality":3,"talent_rumen":1,"talent_qianli":2,"add_attribute_value":15},
          {"wu_xue_id":3005,"name":"dugu","type":1,"quality":6,"talent_rumen":1,"talent_qianli":2,"add_attribute_value":60}
        ]}
        """;

    // Attributes: 2 Atk, 4 NeiLi, 5 GenJi, 6 JianYi, 7 QiangYi, 10 ZhenQi.
    private const string ArtKinds = """
        {"root":[
          {"type":1,"quality":1,"attr1_id":2,"attr2_id":6,"attr3_id":5,"quality_arg":1,"lv2_resume":100,"lv3_resume":150},
          {"type":1,"quality":3,"attr1_id":2,"attr2_id":6,"quality_arg":2,"lv2_resume":200,"lv3_resume":300,"need_genji_lv":3},
          {"type":2,"quality":2,"attr1_id":2,"attr2_id":7,"attr3_id":5,"quality_arg":1,"lv2_resume":120,"lv3_resume":180},
          {"type":5,"quality":3,"attr1_id":4,"attr2_id":10,"attr3_id":5,"quality_arg":2,"lv2_resume":200,"lv3_resume":300},
          {"type":1,"quality":6,"attr1_id":2,"attr2_id":6,"attr3_id":5,"quality_arg":5,"lv2_resume":1000,"lv3_resume":1500}
        ]}
        """;

    /// <summary>
    /// talent_rumen and talent_qianli in the art rows point to these ids. At level 1 the second and
    /// third attributes are the two parts added: 1 + 10 = 11 for LiuYun, and 1 + 20 = 21 for ZiXia,
    /// which takes its qianli_value from the second row.
    /// </summary>
    private const string Aptitudes = """
        {"root":[{"id":1,"rumen_arg":1,"qianli_value":10},{"id":2,"rumen_arg":2,"qianli_value":20}]}
        """;

    /// <summary>
    /// The row goes by the value the attribute already has. LiuYun starts at 12, past the first
    /// limit of 10, so its first level-up takes 30 from the second row and, with a bonus of 6,
    /// reaches 48.
    /// </summary>
    private const string Growth = """
        {"root":[{"uplimit":10,"add_value":20},{"uplimit":50,"add_value":30},{"uplimit":0,"add_value":40}]}
        """;

    /// <summary>
    /// No two levels share an exp, atk_speed or max_atk_speed, so a value taken from the wrong row
    /// shows up in a test.
    /// </summary>
    private const string YuQiLevels = """
        {"root":[
          {"lv":1,"exp":0,"atk_speed":1,"max_atk_speed":3},
          {"lv":2,"exp":10,"atk_speed":1.5,"max_atk_speed":4},
          {"lv":3,"exp":20,"atk_speed":2,"max_atk_speed":5},
          {"lv":4,"exp":40,"atk_speed":2.5,"max_atk_speed":6}
        ]}
        """;

    // Rolls 0..10 land on the first talent, 11..20 on the second, 21..30 on the third.
    private const string Talents = """
        {"root":[
          {"talent_id":1,"type_id":6,"name":"tf_yuqi","arg":10,"weight":10},
          {"talent_id":2,"type_id":5,"name":"tf_shengwang","arg":50,"weight":10},
          {"talent_id":3,"type_id":4,"name":"tf_duijue","arg":2,"weight":10}
        ]}
        """;

    /// <summary>
    /// Values are strings even where they are numbers. The defaults must exist in the other tables:
    /// 5000 is the wooden sword's equipment id and 3001 is LiuYun, which the tests expect when
    /// nothing else is worn.
    /// </summary>
    private const string Parameters = """
        {"root":[
          {"key":"pass_lv_id","value":"3"},{"key":"default_weapon_id","value":"5000"},
          {"key":"default_wuxue_id","value":"3001"},{"key":"wuxue_max_lv","value":"5"},
          {"key":"yu_qi_brust_time","value":"30"}
        ]}
        """;

    /// <summary>The readers by type; <paramref name="change"/> may replace a table's text.</summary>
    // A table these runs do not use; a test may fill it in.
    private const string None = "{\"root\":[]}";

    /// <summary>
    /// The function receives the reader's type and the usual text, and returns the text to load.
    /// Tests compare the type and hand the given text back for tables they leave alone; returning
    /// null has the same effect.
    /// </summary>
    public static Func<Type, HelperBase> Build(Func<Type, string, string>? change = null)
    {
        // The type argument tells the function which table is being asked for, so it has to name
        // the same reader that the text is loaded into.
        string T<TReader>(string json) => change?.Invoke(typeof(TReader), json) ?? json;
        var text = new PlainText();
        // The parameters, items and equipment are loaded first and kept in variables because later
        // readers take them in their constructors: weapons need equipment and items, and levels
        // ask the parameters for the last level.
        var parameters = Loaded(new CanshuHelper(), T<CanshuHelper>(Parameters));
        var items = Loaded(new CurrencyHelper(text), T<CurrencyHelper>(Items));
        var equipment = Loaded(new EquipmentHelper(items, text), T<EquipmentHelper>(Equipment));
        var readers = new HelperBase[]
        {
            parameters, items, equipment,
            Loaded(new WeaponHelper(equipment, items), T<WeaponHelper>(Weapons)),
            Loaded(new CriticalHelper(), T<CriticalHelper>(Critical)),
            Loaded(new EquipXingLvHelper(), T<EquipXingLvHelper>(StarLevels)),
            Loaded(new EquipXingAdditiveHelper(), T<EquipXingAdditiveHelper>(StarBonus)),
            Loaded(new BagLevelHelper(), T<BagLevelHelper>(BagLevels)),
            Loaded(new ItemCombineHelper(), T<ItemCombineHelper>(Recipes)),
            Loaded(new LevelHelper(parameters.GetPassLvId, text), T<LevelHelper>(Levels)),
            Loaded(new WuXueHelper(text), T<WuXueHelper>(Arts)),
            Loaded(new WuXueQualityTypeHelper(), T<WuXueQualityTypeHelper>(ArtKinds)),
            Loaded(new WuXueTalentHelper(), T<WuXueTalentHelper>(Aptitudes)),
            Loaded(new WuXueFirstAttributeGrowthHelper(), T<WuXueFirstAttributeGrowthHelper>(Growth)),
            Loaded(new YuQiHelper(), T<YuQiHelper>(YuQiLevels)),
            Loaded(new TalentHelper(new RegisteredTalent(), text), T<TalentHelper>(Talents)),
            Loaded(new YanWuShopHelper(), "{\"root\":[]}"),
            Loaded(new ShiLianBossHelper(), T<ShiLianBossHelper>(None)),
            Loaded(new ShiLianAllPassAddHelper(), T<ShiLianAllPassAddHelper>(None)),
            Loaded(new ShiLianDialogHelper(), T<ShiLianDialogHelper>(None)),
            Loaded(new HpRatioHelper(), T<HpRatioHelper>(None)),
        };
        // The key is the reader's own class, so listing the same reader class twice would make
        // ToDictionary throw.
        return TableLookup.WithEmptyRest(readers.ToDictionary(r => r.GetType()));
    }

    /// <summary>
    /// Gives the reader back under its own type, so it can be made and loaded in one expression and
    /// still be passed to a constructor that asks for that class.
    /// </summary>
    private static T Loaded<T>(T reader, string json) where T : HelperBase
    {
        reader.Init(json);
        return reader;
    }

    /// <summary>
    /// Keys come back unchanged and colours become a readable prefix, so tests can expect texts
    /// such as "[Orange]iron_armour" without a language table. isChangeWhite has no effect here.
    /// </summary>
    private sealed class PlainText : IConfigText
    {
        public string AutoLang(string key) => key;

        public string ColorName(string text, EQuality quality, bool isChangeWhite) => "[" + quality + "]" + text;
    }

    /// <summary>
    /// The talent module is looked up at each call and not kept, so the talent table can be built
    /// before the module is registered, and after a restart it answers from the module registered
    /// then.
    /// </summary>
    private sealed class RegisteredTalent : ICurrentTalentState
    {
        public int GetCurTalent() => PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent();
    }
}
