/*
 * Measures updating and drawing a scene of endless tweens and animated bone chains, as two
 * separate benchmarks over one host. Setup generates the figure description as JSON text, parses
 * it once and gives the result to all the figures. The clip name it plays must match the one
 * ChainFigure writes.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Hosts;
using Engine.Input;
using Engine.Motion;
using Engine.Objects;

namespace Benchmarks;

/// <summary>One frame's update of 1,000 running tweens and 50 figures of 20 bones each, and its drawing.</summary>
[MemoryDiagnoser]
public class MotionBenchmarks
{
    private const int Bones = 20;

    private HeadlessHost _host = null!;
    private readonly InputState _input = new();

    [Params(1000)]
    public int Tweens { get; set; }

    [Params(50)]
    public int Figures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var data = FigureJson.Parse(ChainFigure(), "chain", out _);
        for (int i = 0; i < Tweens; i++)
        {
            var item = new GameObject("Item" + i.ToString(CultureInfo.InvariantCulture));
            // Durations spread from 1.0 to 1.6 seconds and the ease values run from 0 to 30, so
            // the tweens don't move in step. Item 40 gets 1.5 seconds and ease 9. Endless loops
            // keep the number of running tweens constant.
            item.Transform.TweenLocalMoveX(100f, 1f + i % 7 * 0.1f).SetEase((Ease)(i % 31)).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < Figures; i++)
        {
            var figure = new GameObject("Figure" + i.ToString(CultureInfo.InvariantCulture)).AddComponent<Figure>();
            figure.SetData(data);
            figure.AnimationState.SetAnimation(0, "sway", true);
        }
        // The first frame of the tweens and figures runs here, outside the measurements.
        _host.Step();
    }

    [Benchmark]
    public void UpdateFrame() => _host.World.Tick(1.0 / 60, _input);

    [Benchmark]
    public void DrawFrame() => _host.World.Draw(_host.Renderer);

    /// <summary>A chain of bones, each with a rectangle, swaying on a looping clip with an event.</summary>
    private static string ChainFigure()
    {
        // The root bone is written up front because it has no parent; the loop adds bones from b1
        // on.
        var bones = new StringBuilder("{ \"name\": \"b0\" }");
        var slots = new StringBuilder();
        var shapes = new StringBuilder();
        var timelines = new StringBuilder();
        for (int b = 0; b < Bones; b++)
        {
            string n = b.ToString(CultureInfo.InvariantCulture);
            // Each bone hangs on the one before it, so b3 has parent b2 and a rotation low in the
            // chain carries through to the end.
            if (b > 0) bones.Append(", { \"name\": \"b" + n + "\", \"parent\": \"b" + (b - 1).ToString(CultureInfo.InvariantCulture) + "\", \"y\": 10 }");
            // The separator goes before every entry but the first, which leaves no trailing comma
            // in the JSON. The attachment r has to exist under the same slot name in the skin
            // below.
            slots.Append((b > 0 ? ", " : "") + "{ \"name\": \"s" + n + "\", \"bone\": \"b" + n + "\", \"attachment\": \"r\" }");
            shapes.Append((b > 0 ? ", " : "") + "\"s" + n + "\": { \"r\": { \"type\": \"rect\", \"y\": 5, \"width\": 6, \"height\": 10, \"outlineWidth\": 1 } }");
            // The rotation goes from -5 to 5 at half a second and back to -5 at the end, so the
            // loop restarts without a jump.
            timelines.Append((b > 0 ? ", " : "") + "\"b" + n + "\": { \"rotate\": [ { \"time\": 0, \"value\": -5, \"curve\": \"InOutSine\" }, { \"time\": 0.5, \"value\": 5, \"curve\": \"InOutSine\" }, { \"time\": 1, \"value\": -5 } ] }");
        }
        return "{ \"bones\": [" + bones + "], \"slots\": [" + slots + "], \"skins\": { \"default\": { " + shapes + " } }, "
            + "\"clips\": { \"sway\": { \"duration\": 1, \"bones\": { " + timelines + " }, \"events\": [ { \"time\": 0.5, \"name\": \"fire\" } ] } } }";
    }
}
