/*
 * Exercises Currency, the record of both currency amounts and bag items, with its neighbouring
 * modules replaced by fakes whose answers each test sets. A currency is one entry with a big
 * amount; a bag item is one entry per unit, found by a unique index. The tests go through grants,
 * spends, items that are used on receipt, rebirth, and repair of the record at start. Results are
 * read from Currency itself and from the calls, events and views the world records.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.ItemTables;

namespace Game.Tests.Data;

/// <summary>
/// Classes in this collection do not run in parallel, because the player state is reached through
/// statics.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class CurrencyTests : DataTest
{
    // The currency's neighbours stay fakes, so each test sets what they answer.
    private static readonly Func<DataEnum, bool> Fakes = DataWorld.UnbuiltAnd(DataEnum.Equipment, DataEnum.Talent, DataEnum.WuXue, DataEnum.SystemOpen, DataEnum.Bag, DataEnum.Shop, DataEnum.DuiJue);

    public CurrencyTests()
    {
        // A fresh start hands out indexes 0 to 7 to the eight currencies. The tests rely on this:
        // index 0 is silver (YinLiang) and the first granted unit gets 8.
        World.Start(Fakes);
        World.Calls.Clear();
    }

    /// <summary>
    /// Resolved on each use, so after another World.Start it refers to the new registry's Currency.
    /// </summary>
    private Currency Currency => World.Currency;

    private int[] IndexesOf(int itemId) => Currency.GetAllItems().Where(e => e.configId == itemId).Select(e => e.index).ToArray();

    [Fact]
    public void A_fresh_record_holds_the_eight_currencies_and_the_first_unit_takes_the_next_index()
    {
        Assert.Equal(Enumerable.Range(0, 8), Currency.GetAllItems().Select(e => e.index));
        Assert.Equal(Enumerable.Range(1, 8), Currency.GetAllItems().Select(e => e.configId));
        Assert.All(Currency.GetAllItems(), e => Assert.Equal("0", e.bigCnt));
        Assert.True(Currency.isNew);

        Assert.Equal(8, Currency.AddValue(Herb, 1, true));
    }

    [Fact]
    public void Granting_units_makes_one_new_entry_each_and_returns_the_last_index()
    {
        // Three units take 8, 9 and 10, and the last of these is returned.
        var last = Currency.AddValue(RedSword, 3, true);

        Assert.Equal(10, last);
        Assert.Equal([8, 9, 10], IndexesOf(RedSword));
        Assert.All(Currency.GetItemsWithType(EBagItemType.Equipment)!, e => Assert.True(e.isNew));
        Assert.Equal(3, Currency.GetValue(RedSword));
        Assert.Equal(3, Currency.GetAllBagItemNum());
        Assert.Equal(RedSword, Currency.GetItemIdWithIndex(9));
        // The three events belong to the whole grant; they are not repeated for each unit.
        Assert.Equal([KW_EventType.FlushRed, KW_EventType.FlushCurrency, KW_EventType.FlushRed], World.Events);
    }

    [Fact]
    public void A_currency_without_an_entry_gets_one_and_later_grants_add_to_it_leaving_the_bag_count()
    {
        // The record left by a rebirth has no JianXin entry, so the first grant below has to
        // create one and the second has to find it.
        Currency.Restart();
        var entries = Currency.GetAllItems().Count;

        Currency.AddValue(CurrencyEnum.JianXin, 40, true);
        Currency.AddValue(CurrencyEnum.JianXin, 2, true);

        Assert.Equal(entries + 1, Currency.GetAllItems().Count);
        Assert.Equal(42, Currency.GetValue(CurrencyEnum.JianXin));
        Assert.Equal(0, Currency.GetAllBagItemNum());
    }

    [Fact]
    public void Spending_units_takes_the_newest_first_and_holding_fewer_is_no_error()
    {
        Currency.AddValue(Herb, 2, true);    // 8, 9
        Currency.AddValue(Manual, 1, true);  // 10
        Currency.AddValue(Herb, 1, true);    // 11
        Currency.AddValue(Manual, 1, true);  // 12
        Currency.AddValue(Herb, 2, true);    // 13, 14
        Currency.AddValue(Manual, 1, true);  // 15

        // Manuals sit at 10, 12 and 15; taking the newest two leaves 10, although herbs lie
        // between them.
        Assert.True(Currency.SubValue(Manual, 2, true));
        Assert.Equal([10], IndexesOf(Manual));

        // Five herbs are held and nine asked for: all five go and the call still returns true. The
        // result therefore does not tell whether the holding covered the spend.
        Assert.True(Currency.SubValue(Herb, 9, true));
        Assert.Empty(IndexesOf(Herb));
        Assert.Equal(1, Currency.GetAllBagItemNum());
    }

    [Fact]
    public void Spending_by_id_never_takes_a_worn_unit()
    {
        Currency.AddValue(RedSword, 3, true); // 8, 9, 10
        // Index 10 is the newest unit and would be the first to go if it were not worn. The spend
        // of 2 takes 8 and 9 instead, and the next spend finds nothing it may take.
        World.Fake(DataEnum.Equipment).Worn.Add(10);

        Currency.SubValue(RedSword, 2, true);
        Assert.Equal([10], IndexesOf(RedSword));

        Currency.SubValue(RedSword, 1, true);
        Assert.Equal([10], IndexesOf(RedSword));
    }

    [Theory]
    [InlineData(300, 500, "0")]
    [InlineData(500, 500, "0")]
    [InlineData(501, 500, "1")]
    public void A_currency_spend_stops_at_zero(int held, int spent, string left)
    {
        Currency.AddValue(CurrencyEnum.YinLiang, held, true);

        // A spend larger than the holding succeeds and leaves 0: 300 less 500 does not become
        // -200. Callers that need full cover have CheckCnt for asking first.
        Assert.True(Currency.SubValue(CurrencyEnum.YinLiang, spent, true));
        Assert.Equal(left, Currency.GetItemWithIndex(0)!.bigCnt);
    }

    [Fact]
    public void Amounts_go_beyond_every_machine_integer_and_are_saved_as_digits()
    {
        var huge = System.Numerics.BigInteger.Parse("123456789012345678901234567890");
        Currency.AddValue(CurrencyEnum.YinLiang, huge, true);
        // The overload taking a plain id reaches the same silver entry when the id is a
        // currency's, so ...890 plus 10 ends in ...900.
        Currency.AddValue((int)CurrencyEnum.YinLiang, 10, true);

        Assert.Equal("123456789012345678901234567900", Currency.GetItemWithIndex(0)!.bigCnt);
        // Holding at least the asked amount is enough; it need not be equal.
        Assert.True(Currency.CheckCnt(CurrencyEnum.YinLiang, huge));
        Assert.False(Currency.CheckCnt(CurrencyEnum.YinLiang, huge * 2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Grants_and_spends_of_nothing_change_nothing(int amount)
    {
        var before = Currency.GetCurData();

        // The overloads report refusal differently: a grant by item id returns -1 in place of an
        // index, while currency grants and both spends return false.
        Assert.Equal(-1, Currency.AddValue(Herb, amount, true));
        Assert.False(Currency.AddValue(CurrencyEnum.YinLiang, amount, true));
        Assert.False(Currency.SubValue(Herb, amount, true));
        Assert.False(Currency.SubValue(CurrencyEnum.YinLiang, amount, true));
        Assert.Equal(before, Currency.GetCurData());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the call to make and a fragment of the error
    /// line it must log. C# lets any integer be cast to an enum, so a wrong currency id compiles
    /// and has to be refused at run time.
    /// </summary>
    public static TheoryData<string, Action<Currency>, string> RefusedGrants => new()
    {
        { "units of an unknown item", c => c.AddValue(9999, 1, true), "not in the item table" },
        { "an unknown currency", c => c.AddValue((CurrencyEnum)9999, 5, true), "not in the item table" },
        { "a spend of an unknown item", c => c.SubValue(9999, 1, true), "not in the item table" },
        { "a bag item as a currency", c => c.AddValue((CurrencyEnum)Herb, 5, true), "not a currency" },
    };

    [Theory]
    [MemberData(nameof(RefusedGrants))]
    public void A_grant_that_names_no_such_item_is_logged_and_changes_nothing(string what, Action<Currency> grant, string line)
    {
        var before = Currency.GetCurData();
        using var log = Log.Capture();

        grant(Currency);

        Assert.True(log.Errors.Any(e => e.Contains(line)), what);
        // Comparing the full record text also catches stray entries or a moved next index, which a
        // check of one amount would miss.
        Assert.Equal(before, Currency.GetCurData());
    }

    [Fact]
    public void Removing_one_unit_by_index_refuses_a_currency_entry_and_an_unknown_index()
    {
        Currency.AddValue(CurrencyEnum.YinLiang, 100, true);
        var herb = Currency.AddValue(Herb, 1, true);
        using var log = Log.Capture();

        // Index 0 exists but is silver: removing that entry would wipe the whole amount, so it is
        // refused just like the unknown 777.
        Assert.False(Currency.SubValueWithIndex(0));
        Assert.False(Currency.SubValueWithIndex(777));
        Assert.Equal(100, Currency.GetValue(CurrencyEnum.YinLiang));

        // Clears the events of the setup grants, leaving those of the removal.
        World.Events.Clear();
        Assert.True(Currency.SubValueWithIndex(herb));
        Assert.Null(Currency.GetItemWithIndex(herb));
        Assert.Equal(0, Currency.GetAllBagItemNum());
        Assert.Equal([KW_EventType.FlushRed, KW_EventType.FlushCurrency], World.Events);
    }

    /// <summary>
    /// The pouch is worth 7 reputation and the talent adds its value as a share: 7 x 1.5 = 10.5
    /// gives 10, 7 x 2 gives 14, and 7 x 1.33 = 9.31 gives 9. With no such talent active the value
    /// 0.5 is ignored.
    /// </summary>
    public static TheoryData<ETalentType, float, string> ReputationPouches => new()
    {
        { ETalentType.None, 0.5f, "7" },
        { ETalentType.GetShengWangFanBei, 0.5f, "10" },
        { ETalentType.GetShengWangFanBei, 1f, "14" },
        { ETalentType.GetShengWangFanBei, 0.33f, "9" },
    };

    [Theory]
    [MemberData(nameof(ReputationPouches))]
    public void An_auto_use_item_turns_into_its_reward_with_the_reputation_talent(ETalentType talent, float value, string reputation)
    {
        World.Fake(DataEnum.Talent).TalentType = talent;
        World.Fake(DataEnum.Talent).TalentValue = value;

        // The pouch is consumed on receipt, so there is no unit whose index could be returned and
        // the result is -1.
        Assert.Equal(-1, Currency.AddValue(ReputationPouch, 1, true));

        Assert.Equal(reputation, Currency.GetValue(CurrencyEnum.ShengWang).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(0, Currency.GetValue(ReputationPouch));
        Assert.Equal(["currency ShengWang x" + reputation], World.Views.Shown);
        Assert.Contains("Shop.CheckGuiBinUpgrade", World.Calls);
    }

    [Fact]
    public void An_auto_use_item_that_rewards_items_grants_the_count_times_the_reward()
    {
        // Both bundles are opened within one grant, and their reward is shown once.
        Assert.Equal(-1, Currency.AddValue(HerbBundle, 2, true));

        Assert.Equal(2 * HerbsPerBundle, Currency.GetValue(Herb));
        Assert.Equal(0, Currency.GetValue(HerbBundle));
        Assert.Equal(["item 201 x1"], World.Views.Shown);
    }

    [Fact]
    public void An_auto_use_item_that_rewards_itself_ends_and_is_kept()
    {
        using var log = Log.Capture();

        // Opening this item would grant it again without end. The grant stops, logs an error and
        // leaves one unit in the bag.
        Currency.AddValue(LoopingPouch, 1, true);

        Assert.Equal(1, Currency.GetValue(LoopingPouch));
        Assert.Contains(log.Errors, e => e.Contains("cannot be granted"));
    }

    [Theory]
    [InlineData(LuckCharm, "toast your_fuyuan_add_tip")]
    [InlineData(RootCharm, "attribute GenJi +5")]
    public void A_curio_that_gives_an_attribute_announces_it(int charm, string shown)
    {
        // How the gain is announced depends on the charm: one shows a toast, the other an
        // attribute change. Both raise the attribute event.
        Currency.AddValue(charm, 1, true);

        Assert.Equal([shown], World.Views.Shown);
        Assert.Contains(KW_EventType.FlushAttribute, World.Events);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ZhenWuFu_before_its_hall_is_open_shows_the_hall_tip(bool open, int tips)
    {
        World.Fake(DataEnum.SystemOpen).SystemsOpen = open;

        Currency.AddValue((int)CurrencyEnum.ZhenWuFu, 1, true);

        // Counts only the hall panel, so other views shown by the grant do not matter.
        Assert.Equal(tips, World.Views.Shown.Count(s => s == "panel " + Currency.ZhenWuGetTipPanel));
    }

    [Fact]
    public void A_granted_unit_of_a_unique_duel_item_is_linked_back_to_the_duel_shop()
    {
        Currency.AddValue(new CurrencyItem { configId = DuelToken, cnt = 1 }, true);

        // The shop is told the item id and the index of the new unit, here 601 and 8, the first
        // free index.
        Assert.Equal(["DuiJue.RebackYanWuShopItem(601,8)"], World.Calls);
    }

    [Fact]
    public void A_rebirth_carries_red_items_and_the_lesser_currencies_and_starts_with_silver_and_one_ZhenWuFu()
    {
        // Gives one example of each fate at rebirth: the red item stays, the orange one goes,
        // silver is replaced by the starting 100000 and reputation (ShengWang) is lost. YuQiEXP is
        // carried over, and ZhenWuFu is carried with one added, 3 + 1 = 4.
        Currency.AddValue(RedSword, 1, true);
        Currency.AddValue(OrangeArmour, 1, true);
        Currency.AddValue(CurrencyEnum.YinLiang, 5000, true);
        Currency.AddValue(CurrencyEnum.ShengWang, 70, true);
        Currency.AddValue(CurrencyEnum.YuQiEXP, 40, true);
        Currency.AddValue(CurrencyEnum.ZhenWuFu, 3, true);
        // Red arts the player has learned come back as bag items, which is why one RedManual is
        // held afterwards without having been granted.
        World.Fake(DataEnum.WuXue).RedArts = [RedManual];
        World.Calls.Clear();

        Currency.Restart();

        Assert.Equal(100000, Currency.GetValue(CurrencyEnum.YinLiang));
        Assert.Equal(4, Currency.GetValue(CurrencyEnum.ZhenWuFu));
        Assert.Equal(40, Currency.GetValue(CurrencyEnum.YuQiEXP));
        Assert.Equal(0, Currency.GetValue(CurrencyEnum.ShengWang));
        Assert.Equal(1, Currency.GetValue(RedSword));
        Assert.Equal(0, Currency.GetValue(OrangeArmour));
        Assert.Equal(1, Currency.GetValue(RedManual));
        Assert.Equal(2, Currency.GetAllBagItemNum());
        // After a rebirth numbering begins at 1, not at 0 as in a fresh record, so index 0 no
        // longer finds silver.
        Assert.Equal(1, Currency.GetAllItems().Min(e => e.index));
        Assert.Contains("WuXue.InitData", World.Calls);
    }

    [Fact]
    public void An_item_removed_from_the_table_is_gone_at_the_next_start()
    {
        Currency.AddValue(Herb, 1, true);
        Currency.AddValue(Manual, 2, true);
        World.Flush();

        // The reduced table must be in place before the start, because loading is when entries
        // without a table row are dropped.
        World.UseTables(ItemTables.Build(Herb));
        World.Start(Fakes);

        Assert.Equal(0, Currency.GetValue(Herb));
        Assert.Equal(2, Currency.GetValue(Manual));
        Assert.Equal(2, Currency.GetAllBagItemNum());
    }

    /// <summary>
    /// Each row is a stored record, the silver expected after loading and the expected next index.
    /// In the second row the highest index in use is 2, so the repeated unit moves to 3 and the
    /// next index becomes 4.
    /// </summary>
    public static TheoryData<string, string, int> MendedRecords => new()
    {
        // A second silver entry: both amounts stay.
        { "{\"data\":[{\"configId\":1,\"index\":0,\"bigCnt\":\"5\"},{\"configId\":1,\"index\":3,\"bigCnt\":\"7\"}],\"index\":4}", "12", 4 },
        // An index held twice and a next index behind them: the second unit gets a new one.
        { "{\"data\":[{\"configId\":1,\"index\":0,\"bigCnt\":\"5\"},{\"configId\":201,\"index\":2,\"cnt\":1},{\"configId\":201,\"index\":2,\"cnt\":1}],\"index\":1}", "5", 4 },
        // An amount that is no amount.
        { "{\"data\":[{\"configId\":1,\"index\":0,\"bigCnt\":\"-5\"}],\"index\":1}", "0", 1 },
    };

    [Theory]
    [MemberData(nameof(MendedRecords))]
    public void A_record_that_breaks_the_invariants_is_mended_and_kept_aside(string record, string silver, int nextIndex)
    {
        // Written straight into the stored files, so the start below loads this text in place of
        // the record from the constructor's start.
        World.Storage.Files["Currency"] = record;
        using var log = Log.Capture();

        World.Start(Fakes);

        Assert.Equal(silver, Currency.GetValue(CurrencyEnum.YinLiang).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(nextIndex, Currency.NextIndex);
        Assert.Equal(Currency.GetAllItems().Count, Currency.GetAllItems().Select(e => e.index).Distinct().Count());
        // The text as it was before mending is kept under a separate name, so nothing of the
        // player's record is lost by the repair.
        Assert.Contains(World.Storage.Files, f => f.Key.StartsWith("Currency_damaged_") && f.Value == record);
        Assert.NotEmpty(log.Errors);
    }
}
