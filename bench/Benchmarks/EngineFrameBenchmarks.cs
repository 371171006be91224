/*
 * Measures a frame of a generated object tree three ways: a full host step, the tick alone and the
 * draw alone. Setup builds the tree once, and the benchmarks share it through the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Benchmarks;

/// <summary>One frame of a UI tree of about 2,000 objects, each with an updating behaviour and a drawable.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private sealed class Spinner : Behaviour, IDrawable
    {
        /// <summary>
        /// Turning on every tick keeps the transforms changing, so a full frame draws moved
        /// objects, while DrawOnly runs no tick between its draws.
        /// </summary>
        protected override void Update() => Transform.LocalRotationZ += 0.1f;

        public void Draw(DrawContext context)
        {
            var corner = context.ToScreen(Vector2.Zero);
            context.Renderer.DrawRect(new RectF(corner.X, corner.Y, 4, 4), Color.White);
        }
    }

    private HeadlessHost _host = null!;
    private readonly InputState _input = new();

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.RectTransform!.SizeDelta = new Vector2(720, 1280);
        const int perGroup = 49;
        // The count starts at 1 for the canvas and includes the groups. For 2000 that gives 39
        // groups of 49 items and a last one of 48: 1 + 40 + 1959.
        for (int made = 1; made < Objects;)
        {
            var group = GameObject.CreateUI("Group", canvas);
            group.RectTransform!.Stretch();
            made++;
            for (int i = 0; i < perGroup && made < Objects; i++, made++)
            {
                var item = GameObject.CreateUI("Item", group);
                item.RectTransform!.AnchorMin = item.RectTransform.AnchorMax = new Vector2(i / (float)perGroup, 0.5f);
                item.AddComponent<Spinner>();
            }
        }
        // One step before measuring keeps the tree's first frame out of the results.
        _host.Step();
    }

    [Benchmark]
    public void TickAndDraw() => _host.Step();

    [Benchmark]
    public void TickOnly() => _host.World.Tick(1.0 / 60, _input);

    [Benchmark]
    public void DrawOnly() => _host.World.Draw(_host.Renderer);
}
