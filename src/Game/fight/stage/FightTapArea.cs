using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Fight;

/// <summary>
/// The fight area: a press of the finger (the left mouse button) that begins on it and is released
/// on it, neither time on UI above it, is a tap; so is the Space key while no screen panel is open.
/// Where the area lies on screen is taken from the last frame it was drawn in.
/// </summary>
public sealed class FightTapArea : Behaviour, IDrawable
{
    /// <summary>The area, centred on its object, in its own units.</summary>
    public Vector2 Size { get; set; } = new(540, 700);

    public FightMgr? Fight { get; set; }

    private Matrix3x2? screenToLocal;
    private bool pressedHere;

    /// <summary>Whether a screen point (pixels, y down) lies on the area as last drawn.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (screenToLocal is not { } inverse) return false;
        var local = Vector2.Transform(screenPoint, inverse);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerPressed) pressedHere = IsOnStage(input.PointerPosition);
        if (input.PointerReleased && pressedHere)
        {
            pressedHere = false;
            if (IsOnStage(input.PointerPosition)) Fight?.OnPointUp();
        }
        if (input.WasPressed(Key.Space) && FightLinks.IsNoOpenPanel()) Fight?.OnPointUp();
    }

    protected override void OnDisable() => pressedHere = false;

    private bool IsOnStage(Vector2 screenPoint) => Contains(screenPoint) && !FightLinks.IsPointerOverUI();

    public void Draw(DrawContext context)
        => screenToLocal = Matrix3x2.Invert(context.Matrix, out var inverse) ? inverse : null;
}
