using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A light sweep over the image on the same object: a soft slanted band of <see cref="FlowLightCycle.FlowColor"/>
/// laid over the picture inside its rect, crossing it once per sweep. It takes no pointer.
/// </summary>
public sealed class FlowLight : Graphic
{
    public readonly FlowLightCycle Flow = new();

    public void NowFlow() => Flow.NowFlow();

    protected override void Awake() => RaycastTarget = false;

    protected override void Start() => Flow.Begin(GameObject.GetPath());

    protected override void Update() => Flow.Step(World.Time.DeltaTime);

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        if (Flow.Progress is not { } progress || Flow.RenderMaterial is not { } material) return;
        var light = material.FlowColor.WithAlpha(alpha);
        LightBand.Emit(rect.Rect, progress, material.Width, material.Angle,
            (a, b, c, strength) => painter.Triangle(null, a, b, c, default, default, default, light.WithAlpha(strength)));
    }
}

/// <summary>
/// The same sweep over a picture drawn outside the UI (the stage's pictures), over a rectangle
/// of <see cref="Size"/> centred on the object, drawn after the picture on the same object.
/// </summary>
public sealed class FlowLightSpriteRender : Behaviour, IDrawable
{
    public readonly FlowLightCycle Flow = new();

    public Vector2 Size = new(48, 48);

    public void NowFlow() => Flow.NowFlow();

    protected override void Start() => Flow.Begin(GameObject.GetPath());

    protected override void Update() => Flow.Step(World.Time.DeltaTime);

    public void Draw(DrawContext context)
    {
        if (Flow.Progress is not { } progress || Flow.RenderMaterial is not { } material) return;
        var light = material.FlowColor.WithAlpha(context.Alpha);
        var rect = new LocalRect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        LightBand.Emit(rect, progress, material.Width, material.Angle, (a, b, c, strength) =>
            context.Renderer.DrawTriangle(null, context.ToScreen(a), context.ToScreen(b), context.ToScreen(c), default, default, default, light.WithAlpha(strength)));
    }
}
