using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// The engine's own share of drawing N textured quads (one image object each under a canvas):
/// the draw pass, placements and geometry, with a renderer that takes the quads and does
/// nothing. In the window the same scene is the engine-quads bench scene.
/// </summary>
[MemoryDiagnoser]
public class EngineQuadBenchmarks
{
    private HeadlessHost _host = null!;
    private GameObject _group = null!;
    private float _x;

    [Params(1000, 5000, 10000)]
    public int Quads { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        var canvas = UiFactory.CreateCanvas(_host.World.Scenes.ActiveScene, referenceResolution: new Vector2(540, 960));
        _group = UiFactory.Panel(canvas.GameObject, "Quads");
        var sprite = Sprite.FromTexture("quad", new Texture(128, 128));
        for (int i = 0; i < Quads; i++)
        {
            var image = UiFactory.Image(_group, "Quad", sprite, Color.White);
            image.RectTransform!.Place(Anchor.BottomLeft, position: new Vector2(i * 37 % 492, i * 53 % 912), size: new Vector2(48, 48));
        }
        _host.Step();
    }

    /// <summary>Nothing moves: every placement comes from its cache.</summary>
    [Benchmark]
    public void StillQuads() => _host.World.Draw(_host.Renderer);

    /// <summary>The parent of all quads moves every frame, so every placement is worked out again.</summary>
    [Benchmark]
    public void MovingParent()
    {
        _x = _x > 10 ? 0 : _x + 1;
        _group.RectTransform!.AnchoredPosition = new Vector2(_x, 0);
        _host.World.Draw(_host.Renderer);
    }
}
