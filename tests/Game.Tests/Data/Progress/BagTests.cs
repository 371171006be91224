/*
 * Checks the bag module through the module itself and through what it leaves outside: toasts,
 * calls to other modules, raised events and stored files. Tests give units and silver, act on Bag,
 * and where a result must last they flush the storage and call Start to load the modules again.
 * TakeToasts, TakeCalls and TakeRaised hand over what has gathered so far, so a test empties them
 * before the step it measures. Costs, capacities and the one recipe come from ProgressTables.
 */
using Engine.Diagnostics;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class BagTests : ProgressTest
{
    [Fact]
    public void An_upgrade_takes_the_summed_herbs_and_the_silver_and_both_stay_taken_after_a_restart()
    {
        // The row of level 2 asks 500 silver and the herb twice, 2 + 1 = 3, so 600 silver and four
        // herbs leave 100 and one.
        GiveSilver(600);
        for (int i = 0; i < 4; i++) Give(Herb);
        TakeToasts();
        TakeRaised();

        Assert.True(Bag.Upgrade());
        World.Flush();
        Start();

        Assert.Equal((2, 100, 1, 30), (Bag.GetBagLv(), (int)Silver, Held.GetValue(Herb), Bag.GetBagCapacity()));
        Assert.Equal(["bag_capacity_add_tip 10"], TakeToasts());
        Assert.Contains("Xianzhi.FinishValue(UpgradeBagCnt,1)", TakeCalls());
        Assert.Contains("BagUpgrade", TakeRaised());
    }

    [Fact]
    public void At_the_last_level_an_upgrade_is_refused_silently_and_its_dot_is_off()
    {
        // The record is written straight to storage, so Start has to follow for the module to read
        // level 3, the last row of the table.
        World.Storage.Files["Bag"] = "{\"bagLv\":3}";
        Start();
        GiveSilver(100000);
        TakeToasts();

        Assert.False(Bag.Upgrade());
        Assert.False(Bag.CheckRed("upgrade"));
        Assert.Empty(TakeToasts());
    }

    [Fact]
    public void An_artefacts_extra_room_counts_towards_the_capacity()
    {
        // Level 1 holds 20 and the artefact adds 10. With 29 units there is still room; the 30th
        // fills the bag, and a full bag is no longer valid.
        Later.Effects[EShenQiEffectType.BagCapacityAdd] = 10;
        for (int i = 0; i < 29; i++) Give(Herb);
        Assert.True(Bag.CheckCapacityValid());

        Give(Herb);

        Assert.False(Bag.CheckCapacityValid());
    }

    /// <summary>
    /// The rows sit on both sides of each condition: shop level 6 against 5, and 28 units against
    /// 27. Both must be met before a first-level bag of 20 is raised to level 2.
    /// </summary>
    [Theory]
    [InlineData(6, 30, 2)]
    [InlineData(6, 28, 2)]
    [InlineData(6, 27, 1)]
    [InlineData(5, 30, 1)]
    public void An_old_bag_holding_far_more_than_its_first_level_is_raised_at_the_start(int shopLv, int units, int level)
    {
        Later.ShopLv = shopLv;
        for (int i = 0; i < units; i++) Give(Herb);
        World.Flush();

        Start();

        Assert.Equal(level, Bag.GetBagLv());
    }

    [Theory]
    [InlineData("itemCombine_", false)]
    [InlineData("itemCombine_x", false)]
    [InlineData("allCombine", true)]
    [InlineData("material", true)]
    [InlineData("equip", false)]
    [InlineData("allNew", true)]
    [InlineData("", false)]
    [InlineData("nonsense", false)]
    public void Red_dot_keys_that_name_no_unit_are_off_and_never_throw(string key, bool red)
    {
        Give(Scrap);
        Give(Herb);
        Bag.SetCombineDirty();
        using var _ = Log.Capture();

        Assert.Equal(red, Bag.CheckRed(key));
    }

    /// <summary>
    /// The dot belongs to the scrap, the recipe's first material; the herb is its second and gets
    /// none. Taking the herb away breaks the recipe, and the dirty mark is set again before the dot
    /// is asked for anew.
    /// </summary>
    [Fact]
    public void A_combine_dot_of_a_unit_is_on_only_for_a_manual_whose_recipe_is_held()
    {
        var scrap = Give(Scrap);
        var herb = Give(Herb);
        Bag.SetCombineDirty();

        Assert.True(Bag.CheckRed("itemCombine_" + Text(scrap)));
        Assert.True(Bag.CheckRed(Text(scrap)));
        Assert.False(Bag.CheckRed("itemCombine_" + Text(herb)));

        Held.SubValueWithIndex(herb);
        Bag.SetCombineDirty();
        Assert.False(Bag.CheckRed("itemCombine_" + Text(scrap)));
    }
}
