/*
 * Exercises the seven-day sign-in: one claim a day, a step forward at each new date, and a change
 * of cycle after day 7. Tests move time with NextDayStart and then read the module. The fixture's
 * table holds cycles 0 and 1 and sets each amount to 100 * cycle + day, so a wrong row shows up in
 * the value.
 */
using Game.Data;

namespace Game.Tests.Data.Rebirth;

[Collection(PlayerDataCollection.Name)]
public sealed class SignInTests : EngagementTest
{
    private static Qitiandenglu SignIn => Module<Qitiandenglu>(DataEnum.Qitiandenglu);

    [Fact]
    public void A_day_claims_once_and_the_next_day_claims_again()
    {
        Assert.True(SignIn.CheckRed(""));
        Assert.True(SignIn.GetAward());
        Assert.False(SignIn.GetAward());
        Start();
        Assert.False(SignIn.GetAward());
        Assert.False(SignIn.CheckRed(""));

        NextDayStart();

        Assert.Equal(2, SignIn.GetCurDay());
        Assert.True(SignIn.GetAward());
    }

    /// <summary>
    /// From day 1 of cycle 0, 6 new days reach day 7, and 7 wrap to day 1 of cycle 1, which pays
    /// 101. After 16, two whole weeks and two days have gone by, giving day 3 and 103.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(6, 7, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(14, 1, 1)] // the last cycle repeats
    [InlineData(16, 3, 1)]
    public void Each_new_day_moves_on_one_day_and_after_seven_the_next_cycle_begins(int newDays, int day, int cycle)
    {
        for (int i = 0; i < newDays; i++) NextDayStart();

        Assert.Equal(day, SignIn.GetCurDay());
        Assert.Equal(1, SignIn.GetAwardCnt());
        Assert.Equal($"day{cycle}.{day}", SignIn.GetName(day));
        Assert.Equal(100 * cycle + day, SignIn.GetAwardCnt1(day));
    }

    [Fact]
    public void Missed_days_are_skipped_and_leave_one_claim()
    {
        NextDayStart();
        NextDayStart();

        Assert.Equal(3, SignIn.GetCurDay());
        Assert.True(SignIn.GetAward());
        Assert.False(SignIn.GetAward());
    }

    [Fact]
    public void Only_the_start_that_made_the_record_keeps_the_screen_from_opening_by_itself()
    {
        Assert.False(SignIn.IsTan());
        Start();
        Assert.True(SignIn.IsTan());
    }

    [Fact]
    public void A_day_the_table_lacks_reads_as_no_reward()
    {
        Assert.Equal(0, SignIn.GetAwardId1(8));
        Assert.Equal("", SignIn.GetName(0));
    }
}
