/*
 * Checks the opponent's generated values and the scoring arithmetic by calling
 * DuelOpponentGenerator and DuelScore directly. Fixed and Player supply a plain baseline, and a
 * test changes only the values it is about. Setting the lower and upper offset to the same number
 * pins a random draw, which makes an exact result possible. Where the draw itself is tested, one
 * seeded source serves many draws and the set or range of results is compared.
 */
using Engine.Randomness;
using Game.Data;
using Game.Modes;

namespace Game.Tests.Modes;

/// <summary>The generated opponent and the duel's scoring, apart from any screen.</summary>
public sealed class DuelOpponentTests
{
    /// <summary>
    /// Relief starts at three losses in a row. Harm and speed are in percent and critical in
    /// ten-thousandths, so 1000 takes a tenth off.
    /// </summary>
    private static readonly DuelTuning Fixed = new() { ReliefStreak = 3, ReliefHarm = 20, ReliefCritical = 1000, ReliefSpeed = 20 };

    /// <summary>
    /// A LevelledValue takes the real value first, then the level's own, the next level's and the
    /// previous level's. The tests of the shown rate rely on 5, 6 and 4 in that order.
    /// </summary>
    private static DuelPlayer Player(long power = 1000, int streak = 0, float critical = 0.2f, float speed = 5f) => new()
    {
        Power = power,
        LosingStreak = streak,
        Critical = new LevelledValue(critical, 0.2f, 0.25f, 0.15f),
        Speed = new LevelledValue(speed, 5f, 6f, 4f),
        ArtQuality = EQuality.Blue,
        WeaponQuality = EQuality.Blue,
    };

    // With no random offsets only the streak relief, the artefact bonus and the clamps act.
    [Theory]
    [InlineData(1000L, 0f, 2, 1000L, 0.2f, 5f)]
    [InlineData(1000L, 0f, 3, 800L, 0.18f, 4f)]
    [InlineData(1000L, 0.5f, 0, 1500L, 0.2f, 5f)]
    [InlineData(5_000_000_000L, 0f, 0, 5_000_000_000L, 0.2f, 5f)]
    public void Power_critical_and_rate_follow_the_player_and_the_losing_streak_softens_all_three(long power, float promote, int streak, long enemyPower, float critical, float frame)
    {
        // Two losses change nothing; the third gives 1000 x 0.8 = 800, 0.2 x 0.9 = 0.18 and 5 x
        // 0.8 = 4. A promotion of 0.5 raises power to 1500, and the last row needs more than 32
        // bits.
        var enemy = DuelOpponentGenerator.Generate(Player(power, streak) with { DamagePromote = promote }, Fixed, new RandomSource(1));

        Assert.Equal(enemyPower, enemy.Power);
        Assert.Equal(critical, enemy.Critical, 5);
        Assert.Equal(frame, enemy.Frame, 5);
    }

    [Theory]
    [InlineData(2f, 3.6f)]
    [InlineData(13f, 13f)]
    [InlineData(14f, 13.44f)]
    public void The_opponent_s_rate_is_kept_within_its_bounds(float playerRate, float frame)
    {
        var player = Player(speed: playerRate);

        // The bounds are 3.6 and 13.44. Passing false leaves the relief out: 13 stays 13, where a
        // fifth less would be 10.4.
        Assert.Equal(frame, DuelOpponentGenerator.Speed(player, Fixed, false, new RandomSource(1)).Real, 5);
    }

    // Offsets in ten-thousandths: +50000 lifts 0.8 to 4.8, -20000 takes it below 0.
    [Theory]
    [InlineData(50000f, 1f)]
    [InlineData(-20000f, 0f)]
    public void The_opponent_s_critical_chance_is_kept_within_zero_and_one(float offset, float expected)
    {
        var tuning = Fixed with { CriticalDown = offset, CriticalUp = offset };

        // The offset scales the chance: 0.8 x (1 + 5) = 4.8 is cut to 1, and 0.8 x (1 - 2) = -0.8
        // is raised to 0.
        Assert.Equal(expected, DuelOpponentGenerator.Critical(Player(critical: 0.8f), tuning, false, new RandomSource(1)).Real, 5);
    }

    // Higher shows the next level's value, lower the previous level's, equal the level's own or the next.
    [Theory]
    [InlineData(10, 10, 6f)]
    [InlineData(-10, -10, 4f)]
    public void The_shown_rate_is_a_neighbouring_level_s(int down, int up, float shown)
    {
        var (_, seen) = DuelOpponentGenerator.Speed(Player(), Fixed with { SpeedDown = down, SpeedUp = up }, false, new RandomSource(1));

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void An_unchanged_rate_shows_the_level_s_own_or_the_next_and_both_come_up()
    {
        // One source is shared by all forty draws so that its sequence moves on; a new source with
        // the same seed would repeat its first draw.
        var random = new RandomSource(5);
        var seen = Enumerable.Range(0, 40).Select(_ => DuelOpponentGenerator.Speed(Player(), Fixed, false, random).Shown).ToHashSet();

        Assert.Equal(new HashSet<float> { 5f, 6f }, seen);
    }

    [Fact]
    public void Every_offset_range_is_inclusive_at_both_ends()
    {
        // Harm moves in whole percent, so -1 to 1 on a power of 1000 can give just 990, 1000 and
        // 1010. Comparing sets fails both on a missing end and on a value in between.
        var tuning = Fixed with { HarmDown = -1, HarmUp = 1 };
        var random = new RandomSource(3);
        var powers = Enumerable.Range(0, 200).Select(_ => DuelOpponentGenerator.Power(Player(), tuning, false, random)).ToHashSet();

        Assert.Equal(new HashSet<long> { 990, 1000, 1010 }, powers);
    }

    // Weaker: one lower or the same (Red drops to Orange, White stays); stronger: the same or one higher, never above Orange.
    [Theory]
    [InlineData(EQuality.Red, true, new[] { EQuality.Orange })]
    [InlineData(EQuality.White, true, new[] { EQuality.White })]
    [InlineData(EQuality.Blue, true, new[] { EQuality.Green, EQuality.Blue })]
    [InlineData(EQuality.Red, false, new[] { EQuality.Orange })]
    [InlineData(EQuality.Orange, false, new[] { EQuality.Orange })]
    [InlineData(EQuality.Blue, false, new[] { EQuality.Blue, EQuality.Purple })]
    public void The_opponent_s_gear_quality_sits_beside_the_player_s(EQuality mine, bool weaker, EQuality[] possible)
    {
        var random = new RandomSource(7);
        // Sixty draws give both neighbours ample chance to appear, and the set comparison also
        // rejects a quality that is not listed.
        var seen = Enumerable.Range(0, 60).Select(_ => DuelOpponentGenerator.Quality(mine, weaker, random)).ToHashSet();

        Assert.Equal(possible.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0.5f, 10f, 60f)]
    [InlineData(0.98f, 10f, 100f)]
    [InlineData(0f, -10f, 0f)]
    public void The_opponent_s_win_ratio_is_the_player_s_shifted_and_kept_within_percent(float ratio, float shift, float shown)
    {
        // The player's ratio goes in as a fraction and comes out in percent: 0.5 becomes 50 + 10 =
        // 60, while 98 + 10 is cut to 100 and -10 raised to 0.
        var enemy = DuelOpponentGenerator.Generate(Player() with { WinRatio = ratio }, Fixed with { WinRatioDown = shift, WinRatioUp = shift }, new RandomSource(1));

        Assert.Equal(shown, enemy.WinRatio, 4);
    }

    [Theory]
    [InlineData(false, 100L, 99L, true)]
    [InlineData(false, 100L, 100L, false)]
    [InlineData(false, 99L, 100L, false)]
    [InlineData(true, 500L, 0L, false)]
    public void More_damage_wins_a_tie_loses_and_a_surrender_always_loses(bool surrendered, long mine, long theirs, bool win)
        => Assert.Equal(win, DuelScore.IsWin(surrendered, mine, theirs));

    /// <summary>
    /// The rows fit 323 times mine over theirs: 50 to 100 gives 161.5 and 150 to 100 gives 484.5.
    /// Two to one already fills the 646. With no damage at all the bar stands at half, and with
    /// damage on my side alone it is full.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 323f)]
    [InlineData(100L, 0L, 646f)]
    [InlineData(50L, 100L, 161.5f)]
    [InlineData(150L, 100L, 484.5f)]
    [InlineData(0L, 100L, 0f)]
    [InlineData(6_000_000_000L, 3_000_000_000L, 646f)]
    public void The_bar_shows_the_player_s_share_of_the_damage(long mine, long theirs, float width)
        => Assert.Equal(width, DuelScore.BarWidth(mine, theirs), 3);

    /// <summary>
    /// In the first row 2 x 3 = 6 swings at 100 make 600 and the critical blows add the other 200.
    /// No rate or no time left adds nothing, even at a certain critical. The last row, 300 swings
    /// at 4,000,000,000, goes far beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 100.0, 0.25f, 800L)]
    [InlineData(0f, 3f, 100.0, 0.25f, 0L)]
    [InlineData(2f, 0f, 100.0, 1f, 0L)]
    [InlineData(10f, 30f, 4_000_000_000.0, 0f, 1_200_000_000_000L)]
    public void Skipping_adds_the_swings_left_and_the_expected_critical_blows(float frame, float seconds, double power, float critical, long added)
        => Assert.Equal(added, DuelScore.SkipDamage(frame, seconds, power, critical));

    [Fact]
    public void After_a_loss_the_opponent_shows_at_least_one_win_more_than_the_player()
    {
        var tuning = Fixed with { WinCntDown = -2, WinCntUp = 5 };
        var random = new RandomSource(11);

        var counts = Enumerable.Range(0, 100).Select(_ => DuelScore.EnemyWinCnt(4, false, tuning, random)).ToList();

        // The lowest offset alone would give 4 - 2 = 2, so a minimum of 5 shows the floor at work.
        Assert.True(counts.Min() >= 5);
        Assert.Equal(0f, DuelScore.EnemyShownRatio(40f, 0, true, random));
        Assert.InRange(DuelScore.EnemyShownRatio(40f, 3, false, random), 40f, 40.2f);
    }

    [Fact]
    public void A_certain_critical_chance_still_misses_about_once_in_a_hundred_hits()
    {
        var random = new RandomSource(13);

        int misses = Enumerable.Range(0, 20000).Count(_ => !Game.Fight.DuiJueUnitAddin.RollCritical(1f, random));

        // One miss in a hundred means about 200 here, with a spread of some 14. The range leaves
        // room for chance but rejects both no misses and two in a hundred.
        Assert.InRange(misses, 100, 300);
    }
}
