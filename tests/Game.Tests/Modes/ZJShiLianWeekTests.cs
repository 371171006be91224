/*
 * Runs the boss trial through fake days and checks what it offers, refuses, stores and resets. The
 * constructor starts the inherited world anew for each test, on a Sunday. Tests move time with
 * NextDay, which also carries out the day change, or set World.Now directly where only the weekday
 * matters. What must outlast a session is read again after Close and a new start.
 */
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>The trial's week on a fake clock: which boss opens, the challenge gates, the best damage and the daily resets.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ZJShiLianWeekTests : ShiLianTest
{
    public ZJShiLianWeekTests() => StartWithClears(1);

    // Day by day from Sunday: today's boss, whether it is open, and the reward dot ("all", then each boss).
    [Fact]
    public void Over_a_week_each_day_offers_its_boss_and_the_day_after_a_boss_day_lights_that_boss_s_reward()
    {
        // Sunday goes in before the loop, so seven day changes give eight lines and the second
        // Sunday can show Saturday's reward.
        var week = new List<string> { Day() };
        for (int i = 0; i < 7; i++)
        {
            NextDay(hour: 9);
            week.Add(Day());
        }

        Assert.Equal(
        [
            "Sunday 10010 shut -",
            "Monday 10010 open -",
            "Tuesday 20010 shut 10010",
            "Wednesday 20010 open -",
            "Thursday 30010 shut 20010",
            "Friday 30010 shut -",
            "Saturday 30010 open -",
            "Sunday 10010 shut 30010",
        ], week);
    }

    private string Day()
    {
        int boss = Trial.GetBossId();
        var lit = new[] { Sword, Blade, Spear }.Where(b => Trial.CheckRed(b.ToString())).Select(b => b.ToString()).ToList();
        // The overall dot must be lit exactly when one of the three single dots is, and this is
        // checked on each of the eight days.
        Assert.Equal(lit.Count > 0, Trial.CheckRed(ZJShiLian.AllRedType));
        return World.Now.DayOfWeek + " " + boss + " " + (ZJShiLian.IsOpenToday(boss) ? "open" : "shut") + " " + (lit.Count == 0 ? "-" : string.Join(",", lit));
    }

    /// <summary>
    /// Each refused row breaks one rule only, so the text shows which check answered; null means
    /// the challenge is accepted. Row two brings Dao to Sword on its open Monday and fails on the
    /// weapon alone.
    /// </summary>
    public static TheoryData<int, int, EWeaponType, string?> Challenges => new()
    {
        { 1, Sword, EWeaponType.Jian, null },
        { 1, Sword, EWeaponType.Dao, "challenge_need_weapon_type_desc jian_lei" },
        { 1, Blade, EWeaponType.Dao, "can_not_challenge_time" },
        { 3, Blade, EWeaponType.Jian, "challenge_need_weapon_type_desc dao_lei" },
        { 3, Blade, EWeaponType.Dao, null },
        { 6, Spear, EWeaponType.Jian, "challenge_need_weapon_type_desc qiang_gun_lei" },
        { 0, Spear, EWeaponType.Qiang, "can_not_challenge_time" },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public void A_challenge_is_refused_on_another_weekday_and_with_the_wrong_weapon_type(int daysAfterSunday, int boss, EWeaponType worn, string? refusal)
    {
        World.Now = Sunday.AddDays(daysAfterSunday);

        Assert.Equal(refusal, ZJShiLian.RefuseChallenge(boss, worn));
    }

    /// <summary>
    /// A total equal to the best is not better: 100 against 100 returns false. The last row is
    /// capped at long.MaxValue / 3 rounded down, so the kept value can be tripled without overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(100, 50, false, 100)]
    [InlineData(100, 100, false, 100)]
    [InlineData(100, 150, true, 150)]
    [InlineData(0, 4_000_000_000_000_000_000, true, 3_074_457_345_618_258_602)]
    public void A_fight_keeps_the_better_of_its_total_and_the_best_and_the_best_survives_a_restart(long best, long total, bool better, long kept)
    {
        if (best > 0) Trial.SetBossHurt(Sword, best);

        Assert.Equal(better, Trial.SetBossHurt(Sword, total));
        Close();
        StartWithClears(1);

        Assert.Equal(kept, Trial.GetBossHurt(Sword));
        Assert.Equal(kept, World.Data.Find<ITrialBossHurt>(DataEnum.ZJShiLian)?.GetBossHurt(Sword));
        // The comma in the search text keeps a kept 100 from matching the start of 1000.
        Assert.DoesNotContain("\"hurt\":" + kept + ",", World.Storage.Files["ZJShiLian"] + ",");
    }

    [Fact]
    public void The_first_fight_on_a_boss_records_its_entry_even_with_no_damage()
    {
        // False says only that no best was beaten; the entry must be written all the same.
        Assert.False(Trial.SetBossHurt(Blade, 0));
        Close();

        Assert.Contains("\"bossId\":20010", World.Storage.Files["ZJShiLian"]);
        Assert.Equal(0, Trial.GetBossHurt(Blade));
    }

    [Fact]
    public void A_boss_s_open_day_starts_its_record_from_nothing_and_leaves_the_other_bosses_alone()
    {
        Trial.SetBossHurt(Sword, 500);
        Trial.SetBossHurt(Blade, 700);

        // Monday is Sword's open day, so its 500 goes while Blade keeps 700. Tuesday clears
        // neither, so the 800 is still there.
        NextDay();
        Assert.Equal((0L, 700L), (Trial.GetBossHurt(Sword), Trial.GetBossHurt(Blade)));

        Trial.SetBossHurt(Sword, 800);
        NextDay();
        Assert.Equal((800L, 700L), (Trial.GetBossHurt(Sword), Trial.GetBossHurt(Blade)));
        Assert.Equal([KW_EventType.ZJShiLianSwitchChallengeBoss, KW_EventType.ZJShiLianSwitchChallengeBoss], TrialEvents);
    }
}
