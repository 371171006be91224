/*
 * Measures frames of fight visuals at a steady load: the damage-number batch alone at two sizes,
 * and a whole fight with effects and numbers added. Each Setup fills the scene and runs a frame
 * before timing starts, and the benchmark then repeats the same frame on that state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Game.Data;
using Game.Fight;

namespace Benchmarks;

/// <summary>The damage-number renderer's frame (move, fade, rebuild the quads, draw) as the characters alive grow.</summary>
[MemoryDiagnoser]
public class DamageNumberBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000, 10000)]
    public int LiveCharacters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        var batch = WXDigitsCanvasBatch.Ensure(null, null)!;
        // Values run from -1000 to -9999, a sign and four digits, so dividing by five turns
        // characters into numbers: 1000 gives 200.
        for (int i = 0; i < LiveCharacters / 5; i++)
            batch.EmitIntUI(-1000 - i % 9000, new Vector2(i % 540, i % 960), Color.White, 60f, 1e9f, 150f, 550f);
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}

/// <summary>One frame of the fight: the hero on auto attack against the first level's minion, 30 hit effects and 500 characters of numbers.</summary>
[MemoryDiagnoser]
public class FightFrameBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;
    private readonly InputState _input = new();
    private readonly NullRenderer _renderer = new(540, 960);
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = FightDemo.Create() ?? throw new InvalidOperationException("the fight needs the configuration tables");
        // A second of simulated play, 60 frames of a sixtieth each, runs before the unlock and the
        // added load. Frame reads the world, so it must be assigned first.
        for (int i = 0; i < 60; i++) Frame();
        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();

        var holder = _world.Scenes.ActiveScene.CreateRoot("Effects");
        for (int i = 0; i < 30; i++)
        {
            var effect = EffectMgr.Instance.AddEffect("HitEffect", holder)!;
            effect.Transform.LocalPosition = new Vector3(100 + i * 10, 400, 0);
            // Cycles through the clip names 1, 2 and 3, looping so that the effects keep animating
            // while frames are measured.
            effect.GetComponentInChildren<Figure>()!.AnimationState.SetAnimation(0, (1 + i % 3).ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        }
        var batch = WXDigitsCanvasBatch.Instance!;
        for (int i = 0; i < 100; i++)
            batch.EmitIntUI(-10000 - i, new Vector2(200 + i, 500), Color.White, 60f, 1e9f, 150f, 550f);
        // Takes the new effects and numbers through their first frame outside the measurement.
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // The step is a fixed sixtieth of a second, so the game time simulated per call doesn't
        // depend on how fast the machine runs.
        _world.Tick(FrameSeconds, _input);
        _world.Draw(_renderer);
    }
}
