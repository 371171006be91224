using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Game.UI;

/// <summary>
/// The glow along a Red weapon: three soft layered ellipses in the tint, long along the object's
/// x axis. Its template is "Effect/ShenQiEffect.prefab" under the prefab folder.
/// </summary>
public sealed class ShenQiAura : Behaviour, IDrawable, IColorTarget
{
    public const string TemplatePath = "Effect/ShenQiEffect.prefab";
    private const int Segments = 24;

    private static readonly (Vector2 Radius, float Alpha)[] Layers =
        [(new Vector2(260, 60), 0.22f), (new Vector2(190, 40), 0.35f), (new Vector2(120, 22), 0.55f)];

    public Color Color { get; set; } = Color.White;

    /// <summary>Registers the aura's template with the world unless someone else did first.</summary>
    public static void EnsureTemplate(World world)
    {
        var address = Core.GlobalFunc.PrefabFolder + TemplatePath;
        if (world.Templates.Contains(address)) return;
        world.Templates.Register(address, () =>
        {
            var root = new GameObject("ShenQiEffect");
            root.AddComponent<ShenQiAura>();
            return root;
        });
    }

    public void Draw(DrawContext context)
    {
        foreach (var (radius, alpha) in Layers)
        {
            var tint = Color.WithAlpha(alpha * context.Alpha);
            var centre = context.ToScreen(Vector2.Zero);
            var previous = context.ToScreen(new Vector2(radius.X, 0));
            for (int i = 1; i <= Segments; i++)
            {
                float angle = MathF.Tau * i / Segments;
                var next = context.ToScreen(new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y));
                context.Renderer.DrawTriangle(null, centre, previous, next, default, default, default, tint);
                previous = next;
            }
        }
    }
}
