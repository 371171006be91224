/*
 * Paints a flat landscape from back to front, so each later shape covers the ones before it. Every
 * corner passes through the context's ToScreen, so the picture follows the transform of the object
 * that holds it. The sky and ground overrun a 540 by 960 view, which keeps small shakes from
 * baring the edges.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Demos.Motion;

/// <summary>Sky, hills and ground of the demo stage, drawn in its object's space so a shake moves them.</summary>
internal sealed class DemoBackdrop : Behaviour, IDrawable
{
    private static readonly Color Sky = new(236, 224, 196);
    private static readonly Color FarHills = new(170, 182, 170);
    private static readonly Color NearHills = new(120, 140, 118);
    private static readonly Color Ground = new(96, 78, 60);
    private static readonly Color Sun = new(200, 70, 50);

    public void Draw(DrawContext context)
    {
        Rect(context, new Vector2(-40, -40), new Vector2(620, 1040), Sky);
        Triangle(context, new Vector2(-60, 300), new Vector2(160, 620), new Vector2(380, 300), FarHills);
        Triangle(context, new Vector2(220, 300), new Vector2(440, 560), new Vector2(660, 300), FarHills);
        Triangle(context, new Vector2(-40, 300), new Vector2(80, 440), new Vector2(300, 300), NearHills);
        // Builds the disc from 24 slices of 15 degrees; slice 0 spans 0 to 15, and slice 23 closes
        // the circle at 360.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12f, b = (i + 1) * MathF.PI / 12f;
            var centre = new Vector2(420, 760);
            Triangle(context, centre, centre + 40f * new Vector2(MathF.Cos(a), MathF.Sin(a)), centre + 40f * new Vector2(MathF.Cos(b), MathF.Sin(b)), Sun);
        }
        // Drawn last, so its top at 340 hides the hills' bases at 300.
        Rect(context, new Vector2(-40, -40), new Vector2(620, 340), Ground);
    }

    private static void Rect(DrawContext c, Vector2 min, Vector2 max, Color color) =>
        c.Renderer.DrawQuad(null, default, c.ToScreen(new Vector2(min.X, max.Y)), c.ToScreen(max), c.ToScreen(new Vector2(max.X, min.Y)), c.ToScreen(min), color);

    /// <summary>
    /// Repeats the third corner to make a quad with one zero-length side, which fills a triangle.
    /// </summary>
    private static void Triangle(DrawContext c, Vector2 a, Vector2 b, Vector2 d, Color color)
    {
        var last = c.ToScreen(d);
        c.Renderer.DrawQuad(null, default, c.ToScreen(a), c.ToScreen(b), last, last, color);
    }
}
