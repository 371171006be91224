/*
 * Checks the item, equipment, weapon and attribute readers against small JSON tables. The first
 * three build on each other: weapons point to equipment by equipment_id, equipment points to items
 * by item_id, and the quality of both comes from the item row. The load helpers rebuild that chain
 * on each call, so tests share no loaded reader. MarkedText puts "L:" before a text it looks up,
 * which tells a translated cell from a raw one in the expected values.
 */
using Engine.Randomness;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class ItemTablesTests
{
    // Row ids run 7, 8, 9 on purpose: positional lookups must not consult them.
    private const string Items = """
        {"root":[
          {"id":7,"item_id":1,"name":"yin_liang","type":0,"quality":1,"icon":"Texture/yinliang"},
          {"id":8,"item_id":10100,"name":"sword_qingfeng","type":1,"type_desc":"td_jian","quality":3,
           "icon":"Texture/sword","desc1":"d_sword1","desc2":"d_sword2","is_unique":true,"re_equip":500,
           "price":40,"exchange":25,"can_use":1,"can_sell":true,"use_reward_item":3,"user_reward_item_count":7},
          {"id":9,"item_id":20001,"name":"manual_liuyun","type":3,"quality":4,"re_wu_xue":30010,
           "can_learn":true,"can_use":2,"cell_nobody_reads":5},
          {"id":10,"item_id":10101,"name":"sword_a","type":1,"quality":3},
          {"id":11,"item_id":10102,"name":"sword_b","type":1,"quality":4},
          {"id":12,"item_id":10200,"name":"spear_a","type":1,"quality":3},
          {"id":13,"item_id":10101,"name":"sword_a_again","type":1,"quality":3}
        ]}
        """;

    /// <summary>
    /// Each item_id here must have a row in Items, since these rows carry no quality of their own.
    /// Equipment 502, for example, is Purple only because item 10102 has quality 4.
    /// </summary>
    private const string Equipment = """
        {"root":[
          {"id":1,"equipment_id":500,"item_id":10100,"type":1,"name":"eq_qingfeng","provide_attribute":2,
           "provide_attribute_value":15,"need_attribute":6,"need_value":30},
          {"id":2,"equipment_id":501,"item_id":10101,"type":1,"name":"eq_a"},
          {"id":3,"equipment_id":502,"item_id":10102,"type":1,"name":"eq_b"},
          {"id":4,"equipment_id":600,"item_id":10200,"type":1,"name":"eq_spear"}
        ]}
        """;

    /// <summary>
    /// There is no row of the Dao type, which the fallback and failure tests below depend on.
    /// Adding a weapon, or changing the quality of its item, also changes the candidate sets of the
    /// random pick.
    /// </summary>
    private const string Weapons = """
        {"root":[
          {"id":1,"equipment_id":500,"type":1,"weapon_spine":"Spine/hero_jian","weapon_skin":"qingfeng","hit_sound_name":"jian_hit"},
          {"id":2,"equipment_id":600,"type":2,"weapon_spine":"Spine/hero_qiang","weapon_skin":"spear","hit_sound_name":"qiang_hit"},
          {"id":3,"equipment_id":501,"type":1},
          {"id":4,"equipment_id":502,"type":1}
        ]}
        """;

    private static CurrencyHelper LoadItems() => new CurrencyHelper(new MarkedText()).Loaded(Items);

    private static EquipmentHelper LoadEquipment() => new EquipmentHelper(LoadItems(), new MarkedText()).Loaded(Equipment);

    /// <summary>
    /// The item table is loaded twice here, once inside LoadEquipment and once for the weapon
    /// reader itself. Both come from the same constant, so they agree.
    /// </summary>
    private static WeaponHelper LoadWeapons() => new WeaponHelper(LoadEquipment(), LoadItems()).Loaded(Weapons);

    /// <summary>
    /// Item 10101 has two rows, and the name comes from the later one. The icon path carries no
    /// "L:" because it is returned raw, while the coloured name wraps the text after lookup.
    /// </summary>
    [Theory]
    [InlineData("GetName", 10100, "L:sword_qingfeng")]
    [InlineData("GetLittleType", 10100, "L:td_jian")]
    [InlineData("GetDesc1", 10100, "L:d_sword1")]
    [InlineData("GetDesc2", 10100, "L:d_sword2")]
    [InlineData("GetIconPath", 10100, "Texture/sword")]
    [InlineData("GetColorName", 10100, "<Blue!>L:sword_qingfeng")]
    [InlineData("GetName", 10101, "L:sword_a_again")]
    public void Item_text_cells_are_looked_up_or_raw_and_a_later_duplicate_row_wins(string getter, int itemId, string expected)
    {
        var items = LoadItems();
        // An unlisted getter name throws, so a misspelt name in the case data fails its case
        // instead of testing another getter.
        var actual = getter switch
        {
            "GetName" => items.GetName(itemId),
            "GetLittleType" => items.GetLittleType(itemId),
            "GetDesc1" => items.GetDesc1(itemId),
            "GetDesc2" => items.GetDesc2(itemId),
            "GetIconPath" => items.GetIconPath(itemId),
            "GetColorName" => items.GetColorName(itemId, true),
            _ => throw new ArgumentOutOfRangeException(nameof(getter)),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Item_cells_map_to_their_typed_getters()
    {
        var items = LoadItems();
        // The numeric cells become enum values: type 1 is Equipment, quality 3 is Blue and can_use
        // 1 is UseManully. The remaining numbers differ from one another, so a getter reading a
        // neighbouring cell would show up.
        Assert.Equal(
            (EBagItemType.Equipment, EQuality.Blue, 500, 40, 25, EItemUseType.UseManully, 3, 7),
            (items.GetItemType(10100), items.GetItemQuality(10100), items.GetReferEquipId(10100),
             items.GetSellPrice(10100), items.GetDuiHuanPrice(10100), items.isCanUse(10100),
             items.GetUseRewardItem(10100), items.GetUseRewardItemCnt(10100)));
        Assert.True(items.IsUnique(10100) && items.CheckUnique(10100) && items.IsCanSell(10100));
        // This row also holds a cell that no getter reads, so the load has to tolerate unknown
        // cells. Its can_use of 2 gives AutoUse.
        Assert.Equal((30010, true, EItemUseType.AutoUse), (items.GetReferWuXue(20001), items.isCanLearn(20001), items.isCanUse(20001)));
        // Cells the row leaves out read as 0, false or the empty text.
        Assert.Equal((0, false, false, "", "L:"), (items.GetReferEquipId(20001), items.IsUnique(20001), items.IsCanSell(20001), items.GetIconPath(20001), items.GetDesc1(20001)));
    }

    /// <summary>
    /// Numbers count from 1: number 2 gives item 10100, whose id cell is 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 10100)]
    [InlineData(3, 20001)]
    public void GetItemId_reads_the_row_at_the_number_not_the_id_cell(int number, int itemId)
        => Assert.Equal(itemId, LoadItems().GetItemId(number));

    /// <summary>
    /// The table has seven rows, so 1 to 7 are valid. The number 8 does occur as an id cell, and
    /// that it still fails shows that ids are not consulted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void GetItemId_outside_the_table_fails(int number)
        => Assert.Throws<ArgumentOutOfRangeException>(() => LoadItems().GetItemId(number));

    /// <summary>
    /// These two checks are the way to test an id first, because the getters throw for an unknown
    /// one. Id 0 counts as no item.
    /// </summary>
    [Theory]
    [InlineData(10100, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(99999, false)]
    public void Item_existence_checks_answer_without_failing(int itemId, bool exists)
    {
        var items = LoadItems();
        Assert.Equal((exists, exists), (items.CheckItemIdValid(itemId), items.ContainsItemId(itemId)));
    }

    [Fact]
    public void Item_getters_fail_for_an_unknown_item()
    {
        var items = LoadItems();
        Assert.Throws<KeyNotFoundException>(() => items.GetName(99999));
        Assert.Throws<KeyNotFoundException>(() => items.GetItemQuality(99999));
        Assert.Throws<KeyNotFoundException>(() => items.GetSellPrice(99999));
    }

    /// <summary>
    /// The equipment row supplies type, attributes and name. Quality takes a second step through
    /// item_id to the item table.
    /// </summary>
    [Fact]
    public void Equipment_reads_its_row_and_takes_its_quality_from_the_item_table()
    {
        var equipment = LoadEquipment();
        Assert.Equal(
            (EEquipType.Weapon, EAttribute.Atk, 15, EAttribute.JianYi, 30),
            (equipment.GetEquipType(500), equipment.GetProvideAttribute(500), equipment.GetProvideAttributeValue(500),
             equipment.GetNeedAttribute(500), equipment.GetNeedAttributeValue(500)));
        Assert.Equal(EQuality.Purple, equipment.GetQuality(502));
        // The colour comes from the quality of item 10100, but the name is the equipment row's
        // eq_qingfeng, not the item's sword_qingfeng.
        Assert.Equal("<Blue!>L:eq_qingfeng", equipment.GetColorName(500, true));
    }

    /// <summary>
    /// An unknown equipment id gives 0 here instead of an exception, and 0 is not an item in Items,
    /// so a caller can test for it.
    /// </summary>
    [Theory]
    [InlineData(500, 10100)]
    [InlineData(600, 10200)]
    [InlineData(999, 0)]
    public void Equipment_item_id_falls_back_to_0(int equipmentId, int itemId)
        => Assert.Equal(itemId, LoadEquipment().GetItemId(equipmentId));

    /// <summary>
    /// Equipment id 500 is rejected because the check compares item ids, and 20001 is rejected
    /// because it is an item without an equipment row.
    /// </summary>
    [Theory]
    [InlineData(10100, true)]
    [InlineData(10200, true)]
    [InlineData(20001, false)]
    [InlineData(500, false)]
    public void CheckItemInEquip_asks_by_item_id(int itemId, bool listed)
        => Assert.Equal(listed, LoadEquipment().CheckItemInEquip(itemId));

    /// <summary>
    /// Only the item id has a fallback. Neither equipment 999 nor item 0 has a row, so there is no
    /// quality to read and none is invented.
    /// </summary>
    [Fact]
    public void Equipment_getters_other_than_the_item_id_fail_for_an_unknown_id()
    {
        var equipment = LoadEquipment();
        Assert.Throws<KeyNotFoundException>(() => equipment.GetEquipType(999));
        Assert.Throws<KeyNotFoundException>(() => equipment.GetQuality(999));
        Assert.Throws<KeyNotFoundException>(() => equipment.GetColorName(999, false));
    }

    /// <summary>
    /// A result of Dao therefore does not prove that the id belongs to a weapon: 999 and 0 give it
    /// too, although the table has no Dao row.
    /// </summary>
    [Theory]
    [InlineData(500, EWeaponType.Jian)]
    [InlineData(600, EWeaponType.Qiang)]
    [InlineData(999, EWeaponType.Dao)]
    [InlineData(0, EWeaponType.Dao)]
    public void Weapon_type_falls_back_to_Dao_for_an_id_that_is_no_weapon(int equipId, EWeaponType type)
        => Assert.Equal(type, LoadWeapons().GetWeaponTypeWithEquipId(equipId));

    [Fact]
    public void Weapon_figure_cells_are_raw_and_unknown_ids_fail()
    {
        var weapons = LoadWeapons();
        Assert.Equal(("Spine/hero_qiang", "spear"), (weapons.GetSpinePath(600), weapons.GetSpineSkinName(600)));
        Assert.Throws<KeyNotFoundException>(() => weapons.GetSpinePath(999));
        Assert.Throws<KeyNotFoundException>(() => weapons.GetSpineSkinName(999));
    }

    /// <summary>
    /// The file name is the row's hit_sound_name followed by 1 or 2 and ".wav". All 200 draws come
    /// from one seeded source, which moves on with each draw; a new source with the same seed per
    /// draw would repeat one result. An unknown id yields the empty text instead of an exception.
    /// </summary>
    [Fact]
    public void Hit_sound_is_one_of_the_two_files_and_both_occur()
    {
        var weapons = LoadWeapons();
        var random = new RandomSource(11);
        var sounds = Enumerable.Range(0, 200).Select(_ => weapons.GetHitSoundWithEquipId(500, random)).ToHashSet();
        Assert.Equal(new HashSet<string> { "jian_hit1.wav", "jian_hit2.wav" }, sounds);
        Assert.Equal("", weapons.GetHitSoundWithEquipId(999, random));
    }

    /// <summary>
    /// Candidates must match both the weapon type and the quality of the item behind the equipment.
    /// Weapons 500, 501 and 502 are all Jian, but 502 leads to a Purple item and so stands alone.
    /// Comparing sets requires that every candidate turns up in the 200 draws and that nothing else
    /// does.
    /// </summary>
    [Theory]
    [InlineData(EWeaponType.Jian, EQuality.Blue, new[] { 500, 501 })]
    [InlineData(EWeaponType.Jian, EQuality.Purple, new[] { 502 })]
    [InlineData(EWeaponType.Qiang, EQuality.Blue, new[] { 600 })]
    public void Random_weapon_picks_among_the_kind_of_the_quality(EWeaponType type, EQuality quality, int[] candidates)
    {
        var weapons = LoadWeapons();
        var random = new RandomSource(5);
        var picked = Enumerable.Range(0, 200).Select(_ => weapons.RandEquipIdWithWeaponType(type, quality, random)).ToHashSet();
        Assert.Equal(candidates.ToHashSet(), picked);
    }

    /// <summary>
    /// The two failures differ in kind. Qiang has a row but none of Purple quality, which gives
    /// InvalidOperationException; Dao has no row at all, so the lookup by type already fails with
    /// KeyNotFoundException. Assert.Throws accepts only the exact type, so the two cannot be
    /// swapped.
    /// </summary>
    [Fact]
    public void Random_weapon_fails_without_a_candidate()
    {
        var weapons = LoadWeapons();
        Assert.Throws<InvalidOperationException>(() => weapons.RandEquipIdWithWeaponType(EWeaponType.Qiang, EQuality.Purple));
        Assert.Throws<KeyNotFoundException>(() => weapons.RandEquipIdWithWeaponType(EWeaponType.Dao, EQuality.Blue));
    }

    private const string Attributes = """
        {"root":[{"id":1,"name":"attr_power"},{"id":2,"name":"attr_atk"},{"id":3,"name":"attr_speed"}]}
        """;

    /// <summary>
    /// Id 0 gives an empty text without "L:", so it is answered without a lookup. The int and the
    /// enum overload must agree for each id.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "L:attr_power")]
    [InlineData(3, "L:attr_speed")]
    public void Attribute_names_are_looked_up_and_none_is_empty(int id, string name)
    {
        var attributes = new AttributeHelper(new MarkedText()).Loaded(Attributes);
        Assert.Equal(name, attributes.GetName(id));
        Assert.Equal(name, attributes.GetName((EAttribute)id));
    }

    /// <summary>
    /// Only three attributes are loaded, and CriticalRatio lies past them. Unlike 0, such a value
    /// has no empty fallback.
    /// </summary>
    [Fact]
    public void Attribute_name_beyond_the_table_fails()
        => Assert.Throws<ArgumentOutOfRangeException>(() => new AttributeHelper(new MarkedText()).Loaded(Attributes).GetName(EAttribute.CriticalRatio));
}
