using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Demos.Motion;

/// <summary>
/// A frosted panel: on its first draw after being shown it blurs everything drawn before it
/// and shows that picture inside its rectangle, as a screen's blurred background would.
/// </summary>
internal sealed class DemoBlurPanel : Behaviour, IDrawable
{
    private static readonly Color Frame = new(60, 40, 30);
    private Texture? _blurred;
    private IRenderer? _owner;

    /// <summary>The panel in screen pixels.</summary>
    public RectF Area { get; set; } = new(70, 230, 400, 300);

    public void Draw(DrawContext context)
    {
        var renderer = context.Renderer;
        if (_blurred is null)
        {
            _blurred = BlurPass.Capture(renderer);
            _owner = renderer;
        }
        var a = Area;
        float sx = _blurred.Width / (float)renderer.Width, sy = _blurred.Height / (float)renderer.Height;
        var source = new RectF(a.X * sx, a.Y * sy, a.Width * sx, a.Height * sy);
        renderer.DrawRect(new RectF(a.X - 4, a.Y - 4, a.Width + 8, a.Height + 8), Frame);
        renderer.DrawQuad(_blurred, source, new Vector2(a.X, a.Y), new Vector2(a.Right, a.Y), new Vector2(a.Right, a.Bottom), new Vector2(a.X, a.Bottom), Color.White);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (_blurred is not null) _owner?.ReleaseTexture(_blurred);
        _blurred = null;
    }
}
