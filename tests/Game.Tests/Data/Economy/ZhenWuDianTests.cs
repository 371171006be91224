/*
 * Checks the hall's artefacts, its run timer, its record of full clears and the repair of its
 * stored file. The constructor starts a game for each test case, so a test that needs another
 * stored state writes the file and calls Start again. Close saves the state first, whereas Start
 * without Close acts as a sudden end. Time moves only through PlaySeconds, and artefacts are
 * mostly handed out through Own.
 */
using Engine.Diagnostics;
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>The hall: artefacts bought and their effect sums, the run timer and the full clears.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ZhenWuDianTests : EconomyTest
{
    public ZhenWuDianTests() => Start();

    /// <summary>
    /// Gives the artefacts as gifts, which cost no ZhenWuFu, in the order listed; that order
    /// decides how attribute bonuses are read. A refused gift fails the test here instead of
    /// distorting a later sum.
    /// </summary>
    private static void Own(params int[] artefacts)
    {
        foreach (var id in artefacts) Assert.True(Hall.BuyShenQi(id, true));
    }

    [Theory]
    [InlineData(new int[0], EShenQiEffectType.ShopRefreshChuHuoAdd, 0, false)]
    [InlineData(new[] { BigCart }, EShenQiEffectType.ShopRefreshChuHuoAdd, 3, true)]
    [InlineData(new[] { Abacus }, EShenQiEffectType.FangShiRewardAddRatio, 20, true)]
    [InlineData(new[] { Abacus }, EShenQiEffectType.OfflineRewardAdd, 20, true)]
    [InlineData(new[] { IronSword, Abacus }, EShenQiEffectType.YuQiDamagePromote, 50, true)]
    [InlineData(new[] { Abacus }, EShenQiEffectType.YuQiDamagePromote, 0, false)]
    public void An_effect_sums_both_effects_of_every_owned_artefact_of_its_kind(int[] artefacts, EShenQiEffectType kind, int sum, bool owned)
    {
        Own(artefacts);

        // The ratio is the same sum in hundredths: 50 reads as 0.5. The abacus alone gives no
        // YuQiDamagePromote, so the 50 in the two-artefact case comes from the iron sword.
        Assert.Equal((sum, sum * 0.01f, owned), (Hall.GetShenQiEffectValueInt(kind), Hall.GetShenQiEffectValueRatio(kind), Hall.ContainEffectTypeShenQi(kind)));
    }

    // Iron sword: Atk + 10 as a fixed value; sword heart: Atk + 5 as a ratio. The last match decides.
    [Theory]
    [InlineData(new int[0], EAttribute.Atk, 0f)]
    [InlineData(new[] { IronSword }, EAttribute.Atk, 10f)]
    [InlineData(new[] { SwordHeart }, EAttribute.Atk, 5 * 0.01f)]
    [InlineData(new[] { IronSword, SwordHeart }, EAttribute.Atk, 15 * 0.01f)]
    [InlineData(new[] { SwordHeart, IronSword }, EAttribute.Atk, 15f)]
    [InlineData(new[] { IronSword }, EAttribute.NeiLi, 0f)]
    public void An_attribute_bonus_sums_the_matching_effects_read_as_the_last_one_says(int[] artefacts, EAttribute attribute, float bonus)
    {
        Own(artefacts);

        // Both orders add up to 10 + 5 = 15. With the sword heart bought last the sum is read as a
        // ratio, 0.15; with the iron sword last it stays 15.
        Assert.Equal(bonus, Hall.GetShenQiAttributeAdd(attribute));
    }

    [Fact]
    public void An_artefact_is_bought_with_ZhenWuFu_once_and_the_spend_is_stored_with_it()
    {
        Give(CurrencyEnum.ZhenWuFu, 3);
        Close();
        TakeToasts();

        Assert.True(Hall.BuyShenQi(GuestSeal, false));
        Assert.False(Hall.BuyShenQi(GuestSeal, false));
        Close();

        // Only the first purchase announces itself, with two toasts; the refused repeat adds none.
        Assert.Equal(["get_shenqi_pz guest_seal", "guest_seal_desc"], TakeToasts());
        Start();
        Assert.Equal([GuestSeal], Hall.GetCurAllShenqiList());
        // 3 - 2 = 1 ZhenWuFu is left after the restart, so the price was taken once and saved
        // along with the artefact.
        Assert.Equal((1, 3), ((int)Held.GetValue(CurrencyEnum.ZhenWuFu), Shop.GetGuiBinLv()));
    }

    [Fact]
    public void An_artefact_short_of_ZhenWuFu_is_refused_a_gift_needs_none()
    {
        Give(CurrencyEnum.ZhenWuFu, 1);
        TakeToasts();

        Assert.False(Hall.BuyShenQi(GuestSeal, false));
        Assert.Equal(["zhen_wu_fu_lack"], TakeToasts());
        // A refusal must leave both sides alone: no artefact added and the single ZhenWuFu still
        // held.
        Assert.Equal((0, 1), (Hall.GetShenQiNum(), (int)Held.GetValue(CurrencyEnum.ZhenWuFu)));

        Assert.True(Hall.BuyShenQi(GuestSeal, true));
        Assert.Equal((1, 1), (Hall.GetShenQiNum(), (int)Held.GetValue(CurrencyEnum.ZhenWuFu)));
    }

    [Fact]
    public void The_effects_come_back_from_the_stored_list_after_a_restart()
    {
        Own(BigCart, SwordHeart);
        Close();

        Start();

        // The sums are rebuilt from the loaded artefact list; adding them onto sums left from
        // before would give 6 instead of 3.
        Assert.Equal((3, 5 * 0.01f), (Hall.GetShenQiEffectValueInt(EShenQiEffectType.ShopRefreshChuHuoAdd), Hall.GetShenQiAttributeAdd(EAttribute.Atk)));
    }

    [Fact]
    public void A_stored_list_with_repeats_or_unknown_artefacts_counts_each_known_one_once()
    {
        World.Storage.Files["ZhenWuDian"] = "{\"isCheckTime\":true,\"shenQiList\":[1,1,99]}";

        Start();

        // The effect sum is 3 and not 6, so the repeated id 1 adds its effect a single time and
        // the unknown 99 adds nothing.
        Assert.Equal((2, 3), (Hall.GetShenQiNum(), Hall.GetShenQiEffectValueInt(EShenQiEffectType.ShopRefreshChuHuoAdd)));
    }

    /// <summary>
    /// Moves the clock one second ahead before each Update, so the hall sees single-second steps
    /// rather than one long jump.
    /// </summary>
    private void PlaySeconds(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            World.Pass(TimeSpan.FromSeconds(1));
            Hall.Update();
        }
    }

    [Fact]
    public void The_fastest_clear_keeps_the_best_run_while_every_clear_is_counted()
    {
        Totals.Values[EAttribute.Power] = 900;
        PlaySeconds(3600);
        Hall.PassLevel();
        Hall.Restart();
        Totals.Values[EAttribute.Power] = 700;
        PlaySeconds(4000);

        Hall.PassLevel();

        Assert.Equal((3600L, 900L, 2), (Hall.GetFastTime(), Hall.GetMaxPower(), Hall.GetPassLvCnt()));
        // 4000 rather than 7600 shows that Restart put the run timer back to zero after the first
        // clear.
        Assert.Equal(4000, Hall.GetGameTime());
    }

    [Theory]
    [InlineData("{\"curLevel\":3}", 10)]
    [InlineData("{\"curLevel\":3,\"isPassLv\":true}", 0)]
    public void The_run_timer_counts_up_to_the_last_level_s_win_and_stands_after(string level, int counted)
    {
        World.Storage.Files["Level"] = level;
        // Loads the Level record just written, which the start in the constructor could not have
        // seen.
        Start();

        PlaySeconds(10);

        Assert.Equal(counted, Hall.GetGameTime());
    }

    [Fact]
    public void A_sudden_end_loses_at_most_the_last_four_counted_seconds()
    {
        PlaySeconds(9);

        Start();

        // Start comes without Close, so only what was already stored survives: the count at the
        // fifth second. Seconds 6 to 9 are lost.
        Assert.Equal(5, Hall.GetGameTime());
    }

    [Theory]
    [InlineData(10, 1500)]
    [InlineData(0, 0)]
    public void A_save_played_before_the_timer_is_credited_the_par_times_of_its_passed_levels_once(int silver, long credited)
    {
        // Held silver is what tells a played save from a fresh one here: with 0 the same Level
        // record earns no credit.
        Give(CurrencyEnum.YinLiang, silver);
        Close();
        World.Storage.Files["Level"] = "{\"curLevel\":3}";
        World.Storage.Files["ZhenWuDian"] = "{\"gameTime\":100}";

        Start();
        // The second start must not credit again: the time has to read 100 + 1500 = 1600, not
        // 3100.
        Start();
        Hall.PassLevel();

        // The fastest clear takes only the 100 seconds of the run; the credited time counts
        // towards the game time alone.
        Assert.Equal((100 + credited, 100L), (Hall.GetGameTime(), Hall.GetFastTime()));
        Hall.Restart();
        // Restart clears the run's 100 seconds but keeps the credit, leaving 1500 or 0.
        Assert.Equal((credited, true), (Hall.GetGameTime(), Hall.GetRestartState()));
    }

    [Fact]
    public void A_hall_without_a_clear_keeps_the_largest_time_through_its_file()
    {
        Close();

        // The number is long.MaxValue, standing for no clear yet, so any real run is faster. It
        // must be stored digit for digit, since a double cannot hold it exactly.
        Assert.Contains("\"fastPassTime\":9223372036854775807", World.Storage.Files["ZhenWuDian"], StringComparison.Ordinal);
        Start();
        Assert.Equal(long.MaxValue, Hall.GetFastTime());
    }
    /// <summary>
    /// Each row gives a name, the stored text and the expected time, fastest clear and clears. A
    /// bad field is mended alone, its neighbours keeping their values. A fastest time of zero or
    /// less becomes long.MaxValue, other negatives 0. In the last row the time stays 7, so the -9
    /// is not added. isCheckTime is set to keep the par-time credit out.
    /// </summary>
    public static TheoryData<string, string, long, long, int> StoredRecords => new()
    {
        { "a whole record", "{\"isCheckTime\":true,\"gameTime\":120,\"fastPassTime\":3600,\"maxPower\":99,\"passLvCnt\":2}", 120, 3600, 2 },
        { "negative run time", "{\"isCheckTime\":true,\"gameTime\":-5,\"fastPassTime\":3600,\"passLvCnt\":2}", 0, 3600, 2 },
        { "negative fastest clear", "{\"isCheckTime\":true,\"gameTime\":120,\"fastPassTime\":-1,\"passLvCnt\":2}", 120, long.MaxValue, 2 },
        { "a clear in no time", "{\"isCheckTime\":true,\"gameTime\":120,\"fastPassTime\":0,\"passLvCnt\":1}", 120, long.MaxValue, 1 },
        { "negative full clears", "{\"isCheckTime\":true,\"gameTime\":120,\"fastPassTime\":3600,\"passLvCnt\":-3}", 120, 3600, 0 },
        { "negative credited time and Power", "{\"isCheckTime\":true,\"gameTime\":7,\"extraTime\":-9,\"maxPower\":-1}", 7, long.MaxValue, 0 },
    };

    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void Values_no_play_can_reach_are_repaired_with_a_kept_copy_and_a_log_line(string what, string stored, long gameTime, long fastest, int clears)
    {
        // Closing first keeps the running game's save from overwriting the record placed next; the
        // log is captured before Start because the repair happens while loading.
        Close();
        World.Storage.Files["ZhenWuDian"] = stored;
        using var log = Log.Capture();

        Start();

        Assert.True((gameTime, fastest, clears) == (Hall.GetGameTime(), Hall.GetFastTime(), Hall.GetPassLvCnt()), what);
        Assert.True(Hall.GetMaxPower() >= 0, what);
        // The row's name decides what is expected, so renaming the first row means changing this
        // text too.
        bool repaired = what != "a whole record";
        Assert.Equal(repaired, Copies().Contains(stored));
        Assert.Equal(repaired, log.Errors.Any(line => line.Contains("ZhenWuDian", StringComparison.Ordinal)));
        // The mended record was stored: the next start has nothing left to mend.
        Close();
        Start();
        // Still one copy after a second start: another would mean the mended record had not been
        // stored.
        Assert.Equal(repaired ? 1 : 0, Copies().Count);
        Assert.Equal(gameTime, Hall.GetGameTime());
    }

    /// <summary>
    /// Returns the contents of the kept copies, found by the prefix of their file names, so that a
    /// test can compare them with the text before the repair.
    /// </summary>
    private List<string> Copies() =>
        World.Storage.Files.Where(f => f.Key.StartsWith("ZhenWuDian_damaged_", StringComparison.Ordinal)).Select(f => f.Value).ToList();
}
