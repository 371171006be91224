/*
 * Checks the unlock counters, which are numbered by XianZhiEnum: some are stored in the record,
 * others are read from the module that owns the value. StoreCounts can lay down a record before
 * Start loads it; counts are then raised through PlayerData.FinishiXianzhi or a day change and
 * read back through Counters. Counters looks the module up on each use, so it also works after a
 * Restart. The last tests cover kinds that the table lacks and numbers that are no kind.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

[Collection(PlayerDataCollection.Name)]
public sealed class XianzhiTests : UnlockTest
{
    private const string StorageId = nameof(DataEnum.Xianzhi);

    /// <summary>
    /// The position of a count decides its kind: the first argument gets id 1, the second id 2 and
    /// so on, so 5, 2, 1 fills ids 1 to 3. No arguments give an empty list, which is not the same
    /// as having no record.
    /// </summary>
    private void StoreCounts(params int[] counts)
        => World.Storage.Files[StorageId] = JsonSerializer.Serialize(new
        {
            day = 0,
            _list = counts.Select((cnt, i) => new { id = i + 1, cnt }).ToArray(),
        });

    [Theory]
    [InlineData(XianZhiEnum.LoginDay, 1)]
    [InlineData(XianZhiEnum.ShareCnt, 0)]
    [InlineData(XianZhiEnum.AdsCntAll, 0)]
    [InlineData(XianZhiEnum.AdsCntEveryday, 0)]
    [InlineData(XianZhiEnum.UpgradeBagCnt, 0)]
    [InlineData(XianZhiEnum.DefeatYeZhu, 0)]
    [InlineData(XianZhiEnum.WearWeaponCnt, 0)]
    public void A_fresh_record_counts_the_first_login_day_and_nothing_else(XianZhiEnum kind, int expected)
    {
        // Nothing is stored beforehand, so the 1 for LoginDay comes from creating the record and
        // not from a day change.
        Start();

        Assert.Equal(expected, Counters.GetXianzhiValue((int)kind));
    }

    // Stored counts of 99 under every kind must not show through for the live ones.
    [Theory]
    [InlineData(XianZhiEnum.LevelId, 7)]
    [InlineData(XianZhiEnum.ShopLv, 3)]
    [InlineData(XianZhiEnum.LiuYunJianFaLevel, 4)]
    [InlineData(XianZhiEnum.MissionFinishId, 0)]
    [InlineData(XianZhiEnum.FangShi_KeZhanLevel, 5)]
    [InlineData(XianZhiEnum.FangShi_DangPuLevel, 6)]
    [InlineData(XianZhiEnum.FangShi_YueFangLevel, 8)]
    [InlineData(XianZhiEnum.IsPassLv, 1)]
    [InlineData(XianZhiEnum.UpgradeBagCnt, 99)]
    public void Live_kinds_are_read_from_the_module_that_owns_them(XianZhiEnum kind, int expected)
    {
        // Any live kind that fell back on the record would read 99. UpgradeBagCnt is the contrast:
        // it has no other owner, so 99 is the right answer there.
        StoreCounts(Enumerable.Repeat(99, 15).ToArray());
        // The chain stands on its first mission with none claimed, which is why MissionFinishId
        // reads 0.
        Tables.Missions = [new MissionRow(1, EMissionType.UpgradeShop, 0, 1)];
        Live.CurLevel = 7;
        Live.ShopLv = 3;
        Live.Arts[30010] = 4;
        // A decoy: LiuYunJianFaLevel must follow art 30010 at 4 and not this one at 9.
        Live.Arts[30020] = 9;
        Live.Fangshi[1] = 5;
        Live.Fangshi[2] = 6;
        Live.Fangshi[3] = 8;
        Live.PassLv = true;
        Start();

        Assert.Equal(expected, Counters.GetXianzhiValue((int)kind));
    }

    [Fact]
    public void A_table_with_more_rows_grows_the_stored_list_and_keeps_its_counts()
    {
        // Only three counts are stored against a table of 15 rows. The added kinds must read 0 and
        // the stored ones must keep their values.
        StoreCounts(5, 2, 1);
        Start();

        Assert.Equal([5, 2, 1, 0, 0], Enumerable.Range(1, 5).Select(Counters.GetXianzhiValue));
        Assert.Equal(0, Counters.GetXianzhiValue((int)XianZhiEnum.WearWeaponCnt));
    }

    [Fact]
    public void A_stored_empty_list_starts_again_at_the_first_login_day()
    {
        // A record with an empty list is treated like a new one, so LoginDay starts at 1 and not
        // at 0.
        StoreCounts();
        Start();

        Assert.Equal(1, Counters.GetXianzhiValue((int)XianZhiEnum.LoginDay));
    }

    /// <summary>
    /// The second case fixes the order of the steps. With LoginDay itself reset daily, 3 goes to 0
    /// and then to 1; adding before the reset would leave 0. Without that reset it is 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(true, 1, 0)]
    public void A_new_day_zeroes_the_daily_counters_then_adds_a_login_day(bool loginDayResets, int loginDays, int adsToday)
    {
        Tables.DailyReset = loginDayResets
            ? [XianZhiEnum.AdsCntEveryday, XianZhiEnum.LoginDay]
            : [XianZhiEnum.AdsCntEveryday];
        StoreCounts(3, 0, 5, 2);
        Start();

        Counters.NextDay();

        Assert.Equal(loginDays, Counters.GetXianzhiValue((int)XianZhiEnum.LoginDay));
        Assert.Equal(adsToday, Counters.GetXianzhiValue((int)XianZhiEnum.AdsCntEveryday));
        // AdsCntAll is not in the reset list, so its stored 5 lasts through the new day.
        Assert.Equal(5, Counters.GetXianzhiValue((int)XianZhiEnum.AdsCntAll));
    }

    [Fact]
    public void Crossing_midnight_reaches_the_counters_through_the_day_change()
    {
        Start();
        // Moving the clock is not enough: CheckNextDay has to notice the new date and pass it on
        // to the counters, which takes LoginDay from 1 to 2.
        World.Pass(TimeSpan.FromDays(1));

        World.Data.CheckNextDay();

        Assert.Equal(2, Counters.GetXianzhiValue((int)XianZhiEnum.LoginDay));
    }

    [Fact]
    public void Counts_raised_through_the_registry_survive_a_restart()
    {
        Start();
        PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1);
        PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1);
        PlayerData.FinishiXianzhi(XianZhiEnum.WearWeaponCnt, 1);

        // Restart writes the pending saves before loading, so the values below come from storage.
        // The two raises add up to 2, and the other kind keeps its own count.
        Restart();

        Assert.Equal(2, Counters.GetXianzhiValue((int)XianZhiEnum.UpgradeBagCnt));
        Assert.Equal(1, Counters.GetXianzhiValue((int)XianZhiEnum.WearWeaponCnt));
    }

    [Fact]
    public void A_kind_the_table_lacks_is_still_counted_and_a_new_day_passes_over_it()
    {
        // Leaves the table with ids 1 to 3, so WearWeaponCnt has no row to say whether it resets
        // daily. Its count must stay at 1 while LoginDay still moves on to 2.
        Tables.CounterRows = 3;
        Start();

        PlayerData.FinishiXianzhi(XianZhiEnum.WearWeaponCnt, 1);
        Counters.NextDay();

        Assert.Equal(1, Counters.GetXianzhiValue((int)XianZhiEnum.WearWeaponCnt));
        Assert.Equal(2, Counters.GetXianzhiValue((int)XianZhiEnum.LoginDay));
    }

    [Theory]
    [InlineData(XianZhiEnum.None)]
    [InlineData((XianZhiEnum)99)]
    public void A_value_that_is_no_kind_is_logged_and_counts_nothing(XianZhiEnum kind)
    {
        Start();
        // Writes whatever Start left pending, so that the text kept next is a settled baseline.
        // Without this, the later flush could change the file for reasons unrelated to the bad
        // kind.
        World.Flush();
        var before = World.Storage.Files[StorageId];
        using var log = Log.Capture();

        PlayerData.FinishiXianzhi(kind, 1);
        World.Flush();

        Assert.Contains(log.Errors, e => e.Contains("not an unlock counter kind"));
        Assert.Equal(before, World.Storage.Files[StorageId]);
        // Reading a number that is no kind gives 0 and does not throw.
        Assert.Equal(0, Counters.GetXianzhiValue((int)kind));
    }
}
