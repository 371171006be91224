/*
 * Checks how arts are learned, chosen for the weapon slot, levelled, flagged with dots, given back
 * at rebirth and read from damaged records. Tests act on the modules of the registry the base
 * class started; those about saved data flush, may edit the stored JSON, and call Start so that a
 * new registry reads it. Upgrade checks depend on both silver and GenJi, so a test on one of them
 * has to supply enough of the other.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class WuXueTests : ProgressTest
{
    [Fact]
    public void Of_two_sword_arts_with_equal_first_attributes_the_earlier_learned_stays_active()
    {
        // A second White sword art starting at 12, like the default one.
        World.UseTables(ProgressTables.Build((type, json) => type == typeof(WuXueHelper)
            ? json.Replace("]}", ",{\"wu_xue_id\":3006,\"name\":\"twin\",\"type\":1,\"quality\":1,\"talent_rumen\":1,\"talent_qianli\":1,\"add_attribute_value\":12}]}")
            : json));

        // The twin ties with the default art on type, quality and first attribute, so only the
        // order of learning is left to decide which one is active.
        WuXue.AddWuXue(3006, false, false);

        Assert.Equal(LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Equal([LiuYun, 3006], WuXue.GetWuXueList(EWuXueType.Jian, true).Select(a => a.id));
    }

    [Fact]
    public void Wearing_a_spear_without_a_spear_art_keeps_the_sword_art()
    {
        using var log = Log.Capture();

        // Give returns the running index that EquipWeapon takes, not the item id. The weapon
        // changes, but with no spear art to switch to, the module logs an error and leaves the
        // active art alone.
        Equipment.EquipWeapon(Give(Spear));

        Assert.Equal(LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Contains("当前找不到可启用的武学", log.Errors);
    }

    [Fact]
    public void A_second_learn_of_an_art_is_refused_so_its_attributes_and_book_count_once()
    {
        WuXue.AddWuXue(DuGu, false, false);
        var genJi = GlobalFunc.GetAttributeValue(EAttribute.GenJi);

        // Unlike the first learn, this one passes true last, which lights the dot of a newly
        // learned art in the dot test below. The dot must stay dark here, so the refusal has to
        // come before any marking.
        Assert.False(WuXue.AddWuXue(DuGu, false, true));

        Assert.Equal(genJi, GlobalFunc.GetAttributeValue(EAttribute.GenJi));
        Assert.Equal([DuGu], WuXue.GetRedQualityWuXue());
        Assert.False(WuXue.CheckRed(Text(DuGu)));
    }

    [Fact]
    public void A_rebirth_hands_back_red_arts_as_books_and_the_next_start_grants_the_default_art()
    {
        WuXue.AddWuXue(DuGu, false, false);
        WuXue.AddWuXue(LiHua, false, false);

        // The rebirth turns the red art into a book held under the art's own id, while the Green
        // one is simply lost. The flush must come before Start, because the new registry reads
        // only what was stored.
        Held.Restart();
        World.Flush();
        Start();

        Assert.Equal(1, Held.GetValue(DuGu));
        Assert.Equal([LiuYun], WuXue.GetWuXueList(EWuXueType.Jian, false).Select(a => a.id));
        Assert.False(WuXue.IsHaveWuXue(LiHua));
        Assert.Empty(WuXue.GetRedQualityWuXue());
    }

    [Fact]
    public void An_old_save_holding_a_Red_art_twice_gives_back_one_book_at_rebirth()
    {
        WuXue.AddWuXue(DuGu, false, false);
        World.Flush();
        var record = System.Text.Json.Nodes.JsonNode.Parse(World.Storage.Files["WuXue"])!;
        record["learnRedWuXue"]!.AsArray().Add(DuGu);
        var jian = record["jian"]!.AsArray();
        // The art is doubled in both the red list and the sword list, so neither may be counted
        // per entry. The clone is needed because a JSON node can have only one parent.
        jian.Add(jian.First(a => (int)a!["id"]! == DuGu)!.DeepClone());
        World.Storage.Files["WuXue"] = record.ToJsonString();
        // Loads the doubled record before the rebirth; without this start the rebirth would work
        // on the single art still in memory.
        Start();

        Held.Restart();
        World.Flush();
        Start();

        Assert.Equal(1, Held.GetValue(DuGu));
    }

    [Fact]
    public void New_and_upgradable_arts_light_their_dots_until_looked_at()
    {
        WuXue.AddWuXue(QingFeng, true, true);
        Assert.True(WuXue.CheckRed(Text(QingFeng)));
        Assert.False(WuXue.CheckRed("allUpgrade"));

        // QingFeng's first level-up costs 200 and charges 209, so 210 is enough for either art,
        // though not for both in turn.
        GiveSilver(210);
        WuXue.CheckUpgradeDirty();
        Assert.Equal([LiuYun, QingFeng], WuXue.canUpgradeList);
        Assert.Equal((true, true, true, false), (WuXue.CheckRed("allUpgrade"), WuXue.CheckRed("jian"), WuXue.CheckRed("allNew"), WuXue.CheckRed("qiang")));
        Assert.Contains("WuXueRedTimeToRefresh", TakeRaised());

        // RunRed is the look that puts a dot out. The silver is then taken away and the list
        // rebuilt, so the art has no reason left to light again.
        Assert.False(WuXue.RunRed(Text(QingFeng)));
        Assert.False(WuXue.RunRed("allUpgrade"));
        Held.SubValue(CurrencyEnum.YinLiang, 210, true);
        WuXue.CheckUpgradeDirty();
        Assert.False(WuXue.CheckRed(Text(QingFeng)));
        Assert.False(WuXue.CheckRed("nonsense"));
    }

    [Theory]
    [InlineData("the cost before the 1.05", 0, false)]
    [InlineData("one short of the charge", 1, false)]
    [InlineData("the charge", 2, true)]
    public void The_dot_and_the_upgrade_list_promise_exactly_the_charge_the_level_up_takes(string what, int held, bool lit)
    {
        WuXue.AddWuXue(QingFeng, false, false);
        // At level 1 the cost is 200 and the charge 209, so the three rows hold 200, 208 and 209
        // silver, and only the last may light the dot.
        var cost = WuXue.GetUpgradeResume(QingFeng, WuXue.GetWuXueLevel(QingFeng));
        var charge = WuXueCosts.Charge(cost);
        // With a smaller gap, one short of the charge would be no more than the bare cost, and the
        // first two rows would no longer test different amounts.
        Assert.True(charge > cost + 1, "the fixture needs a charge above the cost");
        GiveSilver((int)(held switch { 0 => cost, 1 => charge - 1, _ => charge }));

        WuXue.CheckUpgradeDirty();

        Assert.True(lit == WuXue.canUpgradeList.Contains(QingFeng), what);
        Assert.True(lit == WuXue.CheckWuXueUpgade(QingFeng), what);
        // The level-up comes last because it spends the silver and raises the level, which would
        // change the answers of the two checks above.
        Assert.True(lit == WuXue.Upgrade(QingFeng, true), what);
    }

    [Fact]
    public void An_art_whose_GenJi_need_is_not_met_is_not_upgradable()
    {
        GiveSilver(100000);
        WuXue.AddWuXue(QingFeng, false, false);
        WuXue.Upgrade(QingFeng, true);
        WuXue.Upgrade(QingFeng, true);
        Assert.True(WuXue.CheckWuXueUpgade(QingFeng)); // level 4 needs 9 GenJi; the default art gives 11

        // Takes GenJi from 11 to 8, one below the need of 9. Silver stays plentiful, so GenJi
        // alone turns the answer.
        Bag.GM_AddGenJi(-3);

        Assert.Equal(9, WuXue.GetGenJiNeed(QingFeng));
        Assert.False(WuXue.CheckWuXueUpgade(QingFeng));
    }

    [Fact]
    public void A_free_level_up_charges_nothing_and_a_busy_toast_queue_gets_no_attribute_toasts()
    {
        // Five toasts waiting count as a busy queue, so the attribute toasts are left out while
        // the level-up itself still goes through.
        DataLinks.PendingToasts = () => 5;
        World.Views.Shown.Clear();

        Assert.True(WuXue.Upgrade(LiuYun, false));

        Assert.Equal((2, 0), (WuXue.GetWuXueLevel(LiuYun), (int)Silver));
        Assert.DoesNotContain(World.Views.Shown, s => s.StartsWith("attribute"));
    }

    /// <summary>
    /// In the first row the earlier of two entries for one art wins, giving level 2 and not 3. In
    /// the second the unknown id is dropped and the known art kept. In the third the null lists
    /// count as empty, so the default art is granted at level 1.
    /// </summary>
    [Theory]
    [InlineData("{\"jian\":[{\"id\":3001,\"lv\":2,\"curAttribute1Value\":40},{\"id\":3001,\"lv\":3,\"curAttribute1Value\":70}]}", 1, 2)]
    [InlineData("{\"jian\":[{\"id\":3001,\"lv\":2,\"curAttribute1Value\":40}],\"dao\":[{\"id\":9999,\"lv\":4}]}", 1, 2)]
    [InlineData("{\"jian\":null,\"wuXueReds\":null}", 1, 1)]
    public void A_stored_record_with_twice_learned_unknown_or_missing_arts_still_starts(string record, int swordArts, int level)
    {
        World.Storage.Files["WuXue"] = record;
        using var log = Log.Capture();

        Start();

        Assert.Equal(swordArts, WuXue.GetWuXueList(EWuXueType.Jian, false).Count);
        Assert.Equal(level, WuXue.GetWuXueLevel(LiuYun));
        Assert.False(WuXue.IsHaveWuXue(9999));
        Assert.True(GlobalFunc.GetAttributeValue(EAttribute.Power) > 0);
    }
}
