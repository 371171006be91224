using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Game.Pacing;

namespace Benchmarks;

/// <summary>
/// One frame of the pacing tool's play (a thirtieth of a second of game time on the headless
/// host, with the fight running): the real-time factor is a thirtieth of a second over this.
/// </summary>
[MemoryDiagnoser]
public class PacingFrameBenchmarks
{
    private PacingWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        _world = PacingWorld.Create(1) ?? throw new InvalidOperationException("the pacing world needs the shipped tables");
        for (int i = 0; i < 300; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame()
    {
        _world.Step(1.0 / 30);
        _world.Fight.OnPointUp();
    }
}
