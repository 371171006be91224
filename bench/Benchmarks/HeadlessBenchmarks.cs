using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Game.Pacing;
using Game.Startup;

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

/// <summary>
/// One frame of the game's own headless mode on the main scene, a minute after boot: the
/// sixtieth of a second the mode steps, ticked and drawn on the null renderer, or ticked alone;
/// and a second of play as the mode plays it (the real-time factor is a second over this).
/// </summary>
[MemoryDiagnoser]
public class GameHeadlessFrameBenchmarks
{
    private const double Frame = 1.0 / 60;
    private readonly InputState _input = new();
    private readonly InputState _noPointer = new() { HasPointer = false };
    private long _headlessFrame;
    private readonly NullRenderer _renderer = new(540, 960);
    private World _world = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        _folder = StartupBenchmarks.UseFreshSaveFolder("headless");
        _world = StartupBenchmarks.BootToTheMainScene();
        for (int i = 0; i < 3600; i++) TickAndDraw();
    }

    [GlobalCleanup]
    public void Cleanup() => StartupBenchmarks.RemoveSaveFolder(_folder);

    [Benchmark]
    public void TickAndDraw()
    {
        _world.Tick(Frame, _input);
        _world.Draw(_renderer);
    }

    [Benchmark]
    public void TickOnly() => _world.Tick(Frame, _input);

    /// <summary>A second of play as the headless mode runs it: no pointer, one frame in so many drawn.</summary>
    [Benchmark]
    public void OneSecondAsTheHeadlessModeRunsIt()
    {
        for (int frame = 0; frame < 60; frame++, _headlessFrame++)
        {
            _world.Tick(Frame, _noPointer);
            if (_headlessFrame % Game.Program.HeadlessFramesPerDraw == 0) _world.Draw(_renderer);
        }
    }
}
