using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A background whose repeating picture drifts diagonally at <see cref="moveTimeScale"/> of its size a second.</summary>
public sealed class UIBgLine : Behaviour
{
    public float moveTimeScale = 0.1f;
    public Vector2 offset;

    private RawImage? material;

    protected override void Start() => material = GetComponent<RawImage>();

    protected override void Update()
    {
        offset += new Vector2(moveTimeScale * World.Time.DeltaTime);
        if (material is null) return;
        // Only the fraction shows on a repeating picture; keeping it small keeps it precise.
        var shown = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        material.UvRect = material.UvRect with { X = shown.X, Y = shown.Y };
    }
}
