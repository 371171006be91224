using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Demos.Gallery;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// A screen-sized scroll list of 200 rows, each a button laid out in a row of three label
/// columns with rich text and bitmap digits: one frame idle (whole, tick alone, draw alone),
/// one frame of a drag, and one frame after a text change in one row, which relays out that row.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int Rows = 200;
    private HeadlessHost _host = null!;
    private Label _changing = null!;
    private Vector2 _dragAt;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        var scene = _host.World.Scenes.ActiveScene;
        SpriteSheets.Of(_host.World).Register("Number", GalleryArt.Numbers());
        var canvas = UiFactory.CreateCanvas(scene);
        var list = UiFactory.ScrollView(canvas.GameObject, "List", spacing: 4);
        list.GameObject.RectTransform!.Stretch();
        for (int i = 0; i < Rows; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            var row = UiFactory.Button(list.Content!.GameObject, "Row" + n, "");
            row.GameObject.RectTransform!.SizeDelta = new Vector2(0, 90);
            var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            line.ChildControlWidth = line.ChildControlHeight = line.ChildForceExpandHeight = true;
            line.Padding = new RectPadding(20, 20, 0, 0);
            line.Spacing = 16;
            UiFactory.Label(row.GameObject, "Rank", "第" + n + "名", 34).GameObject.AddComponent<LayoutElement>().PreferredWidth = 150;
            var name = UiFactory.Label(row.GameObject, "Name", "<#A30000>侠客" + n + "</color> 江湖", 34, alignment: TextAnchor.MiddleLeft);
            var column = name.GameObject.AddComponent<LayoutElement>();
            column.PreferredWidth = 300;
            column.FlexibleWidth = 1;
            var power = UiFactory.Label(row.GameObject, "Power", "战力" + string.Concat(n.Select(d => "<sprite=\"Number\" name=\"" + d + "\">")), 34);
            power.GameObject.AddComponent<LayoutElement>().PreferredWidth = 200;
            if (i == 3) _changing = name;
        }
        _dragAt = UiSpace.ScreenCenterOf(list.GameObject.RectTransform!);
        _host.StepFrames(3);
    }

    [Benchmark]
    public void IdleFrame() => _host.Step();

    /// <summary>The behaviours and the event system alone.</summary>
    [Benchmark]
    public void IdleTick() => _host.World.Tick(1.0 / 60, _host.Input);

    /// <summary>Layout checks and drawing alone.</summary>
    [Benchmark]
    public void IdleDraw() => _host.World.Draw(_host.Renderer);

    [Benchmark]
    public void DraggingFrame()
    {
        if (_frame++ % 40 == 0)
        {
            _host.PointerUp(_dragAt);
            _host.Step();
            _host.PointerDown(_dragAt);
        }
        _host.PointerMove(_dragAt + new Vector2(0, (_frame % 40 < 20 ? -1 : 1) * 12));
        _dragAt = _host.Input.PointerPosition;
        _host.Step();
    }

    [Benchmark]
    public void FrameAfterARowTextChange()
    {
        _changing.Text = _frame++ % 2 == 0 ? "<#A30000>侠客三</color> 江湖" : "<#5D9343>大侠客三号</color> 天下第一";
        _host.Step();
    }
}
