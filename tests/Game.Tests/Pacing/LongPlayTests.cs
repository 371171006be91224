using Engine.Objects;
using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Pacing;
using Game.Tests.Data;

namespace Game.Tests.Pacing;

/// <summary>
/// A long stretch of real play on the headless stage (taps, hundreds of kills, bosses, the
/// player's spending) leaves the world holding no more than it held after the warm-up: nothing
/// a kill, a hit or a boss fight makes is left behind. The object pool is counted apart: it
/// keeps one idle figure of every enemy kind met, as it should, and so grows with the kinds met.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class LongPlayTests
{
    private const double Frame = 1.0 / 30;
    private const double TapEvery = 0.2;
    private const double LookEvery = 5;

    [Fact]
    public void Hundreds_of_kills_and_the_bosses_between_them_leave_the_stage_as_full_as_after_the_warm_up()
    {
        try { Play(); }
        finally
        {
            // The shipped tables stay out of the process-wide registry, as the other tests expect.
            Game.Tests.Startup.StartupRig.UnloadTables();
        }
    }

    private static void Play()
    {
        using var world = PacingWorld.Create(seed: 1) ?? throw new InvalidOperationException("the shipped tables did not load");
        var play = new Player(world);

        var warm = play.PeakOver(minutes: 3);
        int killsBefore = Kills();
        var later = play.PeakOver(minutes: 20);
        int kills = Kills() - killsBefore;

        Assert.True(kills >= 100, kills + " kills");
        Assert.True(later.Objects <= warm.Objects * 1.25, $"objects {warm.Objects} after the warm-up, {later.Objects} later, outside the pool");
        Assert.True(later.Behaviours <= warm.Behaviours * 1.25, $"behaviours {warm.Behaviours} after the warm-up, {later.Behaviours} later");
        Assert.True(later.Tweens <= Math.Max(10, warm.Tweens * 1.25), $"tweens {warm.Tweens} after the warm-up, {later.Tweens} later");
        Assert.True(later.Coroutines + later.LaterWork + later.MainThreadWork <= Math.Max(10, 1.25 * (warm.Coroutines + warm.LaterWork + warm.MainThreadWork)), $"{later} against {warm}");
    }

    private static int Kills()
    {
        var mission = PlayerData.GetDataForId<Mission>(DataEnum.Mission);
        return DataLinks.Table<LevelEnemyHelper>().config.root.Select(e => e.enemy_id).Distinct().Sum(mission.GetDefeatValue);
    }

    /// <summary>The pacing player on the manual clock, taking the largest census of each stretch.</summary>
    private sealed class Player(PacingWorld world)
    {
        private readonly PlayerPolicy _policy = new(world);
        private double _time, _nextTap, _nextSecond = 1, _nextLook;

        public WorldCensus PeakOver(double minutes)
        {
            var peak = default(WorldCensus);
            for (double end = _time + minutes * 60; _time < end;)
            {
                world.Step(Frame);
                _time += Frame;
                if (_time >= _nextTap)
                {
                    world.Fight.OnPointUp();
                    _nextTap += TapEvery;
                }
                if (_time >= _nextSecond)
                {
                    _nextSecond += 1;
                    PacingWorld.SecondTick();
                    _policy.ClaimMissions();
                    _policy.TryBoss();
                    _policy.Spend();
                }
                if (_time < _nextLook) continue;
                _nextLook += LookEvery;
                var census = world.Host.World.TakeCensus();
                peak = Larger(peak, census with { Objects = census.Objects - Pooled() });
            }
            return peak;
        }

        private static int Pooled()
        {
            static int Count(GameObject o) => 1 + o.Children.Sum(Count);
            return GameObjectPoolMgr.Instance is { IsAlive: true } pool ? Count(pool.GameObject) : 0;
        }

        private static WorldCensus Larger(WorldCensus a, WorldCensus b) => new(
            Math.Max(a.Objects, b.Objects), Math.Max(a.Behaviours, b.Behaviours), Math.Max(a.Tweens, b.Tweens),
            Math.Max(a.Coroutines, b.Coroutines), Math.Max(a.LaterWork, b.LaterWork), Math.Max(a.MainThreadWork, b.MainThreadWork),
            Math.Max(a.CachedAssets, b.CachedAssets), Math.Max(a.Glyphs, b.Glyphs), Math.Max(a.GlyphPages, b.GlyphPages));
    }
}
