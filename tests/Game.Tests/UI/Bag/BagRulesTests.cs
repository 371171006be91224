/*
 * Exercises BagRules without any screen: star rows, tab lists, selling, wearing and combining. The
 * base class supplies the data modules and small tables, and the constructor alters two of those
 * tables. Tests give items, keep the returned unit index, call one rule and then compare holdings,
 * equipment and toasts. TakeToasts is called before the action so that setup messages do not mix
 * with those under test.
 */
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Progress;
using Game.UI;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.UI.Bag;

/// <summary>The bag's actions on the small tables: the sword sells for 120, the herb is a ShenQi recipe's material.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class BagRulesTests : ProgressTest
{
    /// <summary>
    /// The tables are changed by text replacement, and a pattern that is not found leaves the JSON
    /// as it was. The quoted fragments must therefore match the small tables exactly.
    /// </summary>
    public BagRulesTests() : base((reader, json) =>
        reader == typeof(Game.Config.CurrencyHelper)
            ? json.Replace("\"name\":\"sword\",", "\"name\":\"sword\",\"price\":120,\"can_sell\":true,", StringComparison.Ordinal)
            : reader == typeof(Game.Config.ItemCombineHelper)
                ? json.Replace("\"combine_item\":1201", "\"combine_item\":1201,\"is_type5_shenqi_valid\":true", StringComparison.Ordinal)
                : json)
    { }

    /// <summary>
    /// A full row stays in its own quality: 5 stars are five of quality 1, and 6 would be the first
    /// of quality 2. So 10 gives (5, 2) and 11 gives (1, 3), while 0 has neither stars nor quality.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(7, 2, 2)]
    [InlineData(10, 5, 2)]
    [InlineData(11, 1, 3)]
    public void The_star_row_starts_again_in_the_next_quality_every_five_stars(int stars, int count, int quality)
        => Assert.Equal((count, quality), BagRules.StarRow(stars));

    [Fact]
    public void A_tab_lists_its_units_newest_first_and_the_all_tab_never_lists_currencies()
    {
        // Silver is held so that the all tab has a currency to leave out.
        GiveSilver(50);
        int sword = Give(Sword), herb = Give(Herb), spear = Give(Spear);

        Assert.Equal([spear, herb, sword], BagRules.ItemsForTab(BagRules.AllTab).Select(u => u.index));
        Assert.Equal([spear, sword], BagRules.ItemsForTab((int)EBagItemType.Equipment).Select(u => u.index));
        Assert.Empty(BagRules.ItemsForTab((int)EBagItemType.QiWu));
    }

    /// <summary>
    /// Both conditions are needed: the sword is refused before a full clear, and the spear is
    /// refused even after one.
    /// </summary>
    [Theory]
    [InlineData(Sword, 0, false)]
    [InlineData(Sword, 1, true)]
    [InlineData(Spear, 1, false)]
    public void Selling_opens_after_the_first_full_clear_for_sellable_items(int itemId, int fullClears, bool allowed)
    {
        Later.PassLvCnt = fullClears;
        Assert.Equal(allowed, BagRules.CanSell(itemId));
    }

    [Fact]
    public void Selling_the_worn_weapon_takes_it_off_pays_the_price_and_removes_the_unit()
    {
        int sword = Give(Sword);
        Equipment.EquipWeapon(sword);
        TakeToasts();

        BagRules.Sell(Held.GetItemWithIndex(sword)!);

        // The sale must also clear the equipment slot, or it would point at a unit that no longer
        // exists.
        Assert.NotEqual(sword, Equipment.GetEquipWeaponIndex());
        Assert.Equal(120, (int)Silver);
        Assert.Null(Held.GetItemWithIndex(sword));
        Assert.Contains("yin_liang_add_pz" + Game.Core.GlobalFunc.KestrowShowImgTag + "1", TakeToasts());
    }

    [Fact]
    public void A_spear_without_a_spear_art_is_refused_and_stays_off()
    {
        int spear = Give(Spear);
        TakeToasts();

        BagRules.WearOrTakeOff(Held.GetItemWithIndex(spear)!);

        Assert.NotEqual(spear, Equipment.GetEquipWeaponIndex());
        Assert.Equal(["bag_wear_not_wuxue_tip"], TakeToasts());
    }

    [Fact]
    public void Armour_goes_on_and_a_second_press_takes_it_off()
    {
        int armour = Give(SoftArmour);
        var unit = Held.GetItemWithIndex(armour)!;

        // The same call does both; which way it goes depends on whether this unit is worn at the
        // time.
        BagRules.WearOrTakeOff(unit);
        Assert.Equal(armour, Equipment.GetEquipHuJiaIndex());

        BagRules.WearOrTakeOff(unit);
        Assert.NotEqual(armour, Equipment.GetEquipHuJiaIndex());
    }

    [Fact]
    public void A_failed_shenqi_combination_still_consumes_the_materials()
    {
        Later.Effects[EShenQiEffectType.AppointCombineMaterial] = 0;
        Give(Herb);
        Give(Scrap);
        TakeToasts();
        Assert.True(BagRules.CanCombine(Herb));

        // With no ratio only a roll of exactly 0 succeeds; the seeded source rolls higher.
        Assert.False(BagRules.Combine(Herb));

        // Herb and scrap are spent, and the third zero shows that no curio was made.
        Assert.Equal((0, 0, 0), (Held.GetValue(Herb), Held.GetValue(Scrap), Held.GetValue(JadeCurio)));
        Assert.Equal(["combine_fail"], TakeToasts());
    }

    [Fact]
    public void Combining_without_every_material_is_refused_and_spends_nothing()
    {
        // The scrap is missing. All materials are checked before any is taken, so the herb
        // survives.
        Give(Herb);
        TakeToasts();

        Assert.False(BagRules.Combine(Herb));

        Assert.Equal(1, Held.GetValue(Herb));
        Assert.Equal(["bag_combine_not_enough"], TakeToasts());
    }
}
