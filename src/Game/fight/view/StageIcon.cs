using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Game.Fight;

/// <summary>
/// A picture centred on its object. Until its picture loads (or when it never does) it draws a
/// plain tile of its size, so a missing picture is never silent.
/// </summary>
public sealed class StageIcon : Behaviour, IDrawable
{
    public Sprite? Sprite { get; set; }

    public Vector2 Size { get; set; } = new(48, 48);

    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour of the tile drawn while there is no picture.</summary>
    public Color Placeholder { get; set; } = new(200, 160, 60);

    /// <summary>Shows a picture from the texture folder at its own size; a failed load keeps the tile.</summary>
    public void LoadTexture(string address)
    {
        if (string.IsNullOrEmpty(address)) return;
        World.Assets.Load<Sprite>(address, sprite =>
        {
            if (!IsAlive) return;
            Sprite = sprite;
            Size = new Vector2(sprite.Width, sprite.Height);
        });
    }

    public void Draw(DrawContext context)
    {
        var half = Size / 2f;
        var m = context.Matrix;
        var tl = Vector2.Transform(new Vector2(-half.X, half.Y), m);
        var tr = Vector2.Transform(new Vector2(half.X, half.Y), m);
        var br = Vector2.Transform(new Vector2(half.X, -half.Y), m);
        var bl = Vector2.Transform(new Vector2(-half.X, -half.Y), m);
        var tint = (Sprite is null ? Placeholder : Tint).WithAlpha(context.Alpha);
        context.Renderer.DrawQuad(Sprite?.Texture, Sprite?.Source ?? default, tl, tr, br, bl, tint);
    }
}
