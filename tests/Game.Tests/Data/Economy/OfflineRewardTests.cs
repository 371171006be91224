/*
 * Runs the offline reward from the last heartbeat to the claim, with a clock and stored files that
 * the tests set by hand. Arrange stores the save, starts the game and equips the player; Away
 * stamps the heartbeat, closes, moves the clock and starts again, and that start counts the
 * absence. Reward then reads time, both silver amounts and refresh counts as one tuple. Stored
 * files and replaced tables have to be in place before the start that reads them.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>Offline time counted from the last heartbeat, the rewards computed from it, and the claim.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class OfflineRewardTests : EconomyTest
{
    public OfflineRewardTests() : this(null) { }

    private OfflineRewardTests(Func<Type, string, string>? tables) : base(tables) { }

    /// <summary>
    /// An unlocked auto attack of 2 a second, Power 400, the iron sword (+50 % damage), the first
    /// two properties open (35 a second), and optionally the abacus (+20 % offline and on the properties).
    /// </summary>
    private void Arrange(bool abacus = false)
    {
        World.Storage.Files["YuQi"] = "{\"lv\":1,\"isUnlock\":true}";
        Totals.Values[EAttribute.Power] = 400;
        Start();
        Hall.BuyShenQi(IronSword, true);
        if (abacus) Hall.BuyShenQi(Abacus, true);
        Give(CurrencyEnum.YinLiang, 6000);
        Fangshi.OpenFangshi(1);
        Fangshi.OpenFangshi(2);
    }

    /// <summary>The game closes at its last heartbeat and starts again after <paramref name="seconds"/>.</summary>
    private void Away(int seconds)
    {
        // The heartbeat is stamped before the clock moves, so the next start sees a gap of exactly
        // the given seconds. A gap of 7200 counts as 6900, because the first 300 are dropped.
        LoginTime.RefreshLastOnlineTime();
        Close();
        World.Now += TimeSpan.FromSeconds(seconds);
        Start();
    }

    private (long Time, long YuQi, long Fangshi, int Refresh) Reward()
        => (Offline.GetOfflineTime(), (long)Offline.GetOffline_YuQiReward(), (long)Offline.GetOffline_FangShiReward(), Offline.GetOffline_RefreshCnt());

    // 6900 s: 31050 kills worth 30 and 6210 bounties of 100, half paid; the properties' 35 a second, half paid.
    [Theory]
    [InlineData(false, 776250, 120750, 9)]
    [InlineData(true, 931499, 173880, 11)]
    public void Two_hours_away_pay_the_hand_computed_rewards(bool abacus, long yuqi, long fangshi, int refresh)
    {
        Arrange(abacus);

        Away(7200);

        // The abacus works twice on the properties: 35 a second becomes 42, and the half paid
        // grows by a fifth, so 42 × 6900 × 0.5 × 1.2 = 173880. The counts go from 9.58 to 11.5 and
        // are cut to 11.
        Assert.Equal((6900L, yuqi, fangshi, refresh), Reward());
    }

    // Sword: a quarter off; spear: half off; blade: nothing off.
    [Theory]
    [InlineData(5001, 776250)]
    [InlineData(5002, 517500)]
    [InlineData(5003, 1035000)]
    public void The_enemy_defends_against_the_kind_of_the_worn_weapon(int weapon, long yuqi)
    {
        // The weapon id is swapped in the parameter table before Arrange starts the game. A kill
        // brings 30 plus a fifth of 100, so 50. The spear's half defence leaves 20700 kills, and
        // half of 20700 × 50 is 517500.
        World.UseTables(EconomyTables.Build((type, json) => type == typeof(CanshuHelper) ? json.Replace("\"5001\"", "\"" + weapon + "\"") : json));
        Arrange();

        Away(7200);

        Assert.Equal(yuqi, (long)Offline.GetOffline_YuQiReward());
    }

    /// <summary>
    /// The 300 seconds are subtracted and are not just a threshold: 301 seconds away count as 1,
    /// not as 301.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(301, 1)]
    public void The_first_seconds_away_earn_nothing(int away, long counted)
    {
        Arrange();

        Away(away);

        Assert.Equal(counted, Offline.GetOfflineTime());
    }

    /// <summary>
    /// Every absence loses its own first seconds, so OfflineStart is added to both. The counted
    /// 20000 and 15000 make 35000, which is cut to the cap of 28800, and only then is the mark set.
    /// </summary>
    [Fact]
    public void Unclaimed_time_adds_up_over_starts_to_the_cap_and_marks_it()
    {
        Arrange();
        Away(20000 + OfflineStart);
        Assert.False(OverLimit());

        Away(15000 + OfflineStart);

        Assert.Equal(OfflineLimit, Offline.GetOfflineTime());
        Assert.True(OverLimit());
    }

    /// <summary>
    /// The absence fills the ordinary cap, which is half of the doubled one, so the mark stays off.
    /// The counts double along with the cap: 80 × 28800 / 57600 = 40.
    /// </summary>
    [Fact]
    public void The_time_limit_talent_doubles_the_cap_and_the_refresh_counts_of_a_full_cap()
    {
        World.Storage.Files["Talent"] = "{\"curTalentId\":1}";
        Arrange();

        Away(OfflineLimit + OfflineStart);

        Assert.Equal(2 * OfflineLimit, Offline.GetOfflineTimeUpLimit());
        Assert.Equal((28800L, 40), (Offline.GetOfflineTime(), Offline.GetOffline_RefreshCnt()));
        Assert.False(OverLimit());
    }

    /// <summary>
    /// The check must be repeatable: if a further run counted the same gap again, the time and the
    /// rewards would grow without any absence.
    /// </summary>
    [Fact]
    public void Running_the_start_up_checks_again_adds_no_offline_time()
    {
        Arrange();
        Away(7200);

        World.Data.CtorLastCheck();
        World.Data.CtorLastCheck();

        Assert.Equal((6900L, 776250L, 120750L, 9), Reward());
    }

    /// <summary>
    /// An absence of exactly the dropped 300 seconds is the boundary: zero time has to give zero
    /// for all three rewards.
    /// </summary>
    [Fact]
    public void Without_unclaimed_time_nothing_is_computed()
    {
        Arrange();

        Away(OfflineStart);

        Assert.Equal((0L, 0L, 0L, 0), Reward());
    }

    [Fact]
    public void The_claim_grants_once_and_leaves_nothing_to_claim_again()
    {
        Arrange();
        Away(7200);
        var silver = Silver;
        // Emptying both lists here leaves only what the two claims show and raise for the
        // comparisons below.
        World.Views.Shown.Clear();
        TakeRaised();

        Offline.GetReward();
        Offline.GetReward();

        Assert.Equal(silver + 776250 + 120750, Silver);
        Assert.Equal(RecoverMax + 9, Shop.GetReleaseRefreshCnt());
        // Both silver rewards are shown as one sum, 776250 + 120750 = 897000. The second claim
        // shows nothing, although it raises the event again.
        Assert.Equal(["currency YinLiang x897000", "toast add_refresh_tip 9"], World.Views.Shown);
        Assert.Equal(["OfflineRewardGot", "OfflineRewardGot"], TakeRaised().Where(e => e == "OfflineRewardGot"));
        Assert.Equal((0L, 0L, 0L, 0), Reward());

        // The clock stands still over this restart, so it checks that the grant and the emptied
        // record were both stored.
        Close();
        Start();
        Assert.Equal((silver + 897000, 0L), (Silver, Offline.GetOfflineTime()));
    }

    [Fact]
    public void With_the_auto_attack_locked_only_the_properties_and_the_refresh_counts_pay()
    {
        Arrange();
        // This replaces the record Arrange started from and is read by the start inside Away. It
        // works only while closing the game does not write the old record back.
        World.Storage.Files["YuQi"] = "{\"lv\":1,\"isUnlock\":false}";

        Away(7200);

        Assert.Equal((6900L, 0L, 120750L, 9), Reward());
    }

    /// <summary>
    /// A row without hit points, a row whose defence leaves no damage, and a table without the row.
    /// </summary>
    public static TheoryData<string> BrokenEnemies =>
    [
        "{\"root\":[{\"enemy_id\":9001,\"hp\":0,\"reward_cnt\":30}]}",
        "{\"root\":[{\"enemy_id\":9001,\"hp\":200,\"reward_cnt\":30,\"jian_defend\":15000}]}",
        "{\"root\":[]}",
    ];

    /// <summary>
    /// The fault stays within the auto attack silver: time, property silver and refresh counts are
    /// paid as usual.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEnemies))]
    public void A_broken_enemy_row_pays_no_auto_attack_silver_and_says_why(string enemies)
    {
        World.UseTables(EconomyTables.Build((type, json) => type == typeof(LevelEnemyHelper) ? enemies : json));
        Arrange();
        using var log = Log.Capture();

        Away(7200);

        Assert.Equal((6900L, 0L, 120750L, 9), Reward());
        Assert.Contains(log.Errors, e => e.StartsWith("OfflineReward", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_record_reads_as_nothing_to_claim()
    {
        Arrange();
        Close();
        // Written after the close, so that closing cannot overwrite it. Even the positive stored
        // amount of 1e9 must not be paid out.
        World.Storage.Files["OfflineReward"] = "{\"OfflineTime\":-50,\"yuqiReward\":\"-100\",\"fangshiReward\":\"1e9\",\"refreshCntReward\":-4}";
        using var log = Log.Capture();
        Start();
        var silver = Silver;

        Offline.GetReward();

        Assert.Equal((0L, silver, RecoverMax), (Offline.GetOfflineTime(), Silver, Shop.GetReleaseRefreshCnt()));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// Looks for the mark in the serialized record, so it depends on compact JSON: a space after
    /// the colon would make it read as false.
    /// </summary>
    private bool OverLimit() => Offline.GetCurData().Contains("\"isOverLimit\":true", StringComparison.Ordinal);
}
