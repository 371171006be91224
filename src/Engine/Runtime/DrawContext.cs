using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Runtime;

/// <summary>
/// What a drawable sees: the renderer, the matrix from the current object's local space to
/// screen pixels (y down), the alpha accumulated down the tree, and clips. The walk starts from
/// the default view of <see cref="ScreenSpace"/>; a component (a canvas, a camera) may set its
/// own matrix for its subtree.
/// </summary>
public sealed class DrawContext
{
    private int _clipDepth;

    internal DrawContext(IRenderer renderer)
    {
        Renderer = renderer;
        Matrix = ScreenSpace.FromWorld(renderer.Height);
    }

    /// <summary>Back to the start of a frame: the default view, full alpha, no clips.</summary>
    internal void Reset()
    {
        Matrix = ScreenSpace.FromWorld(Renderer.Height);
        Alpha = 1f;
        SubtreeState = null;
        _clipDepth = 0;
    }

    public IRenderer Renderer { get; }

    /// <summary>The painter the UI's graphics share while this context draws; one graphic at a time uses it.</summary>
    internal UI.UiPainter? Painter { get; set; }

    /// <summary>The object being drawn.</summary>
    public GameObject Object { get; internal set; } = null!;

    public Matrix3x2 Matrix { get; set; }

    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Whatever a component hands down to its subtree besides matrix, alpha and clips (the UI
    /// keeps its soft clip here); restored like them after the subtree.
    /// </summary>
    public object? SubtreeState { get; set; }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>Clips the rest of this subtree to a screen rectangle (within the clips already in force).</summary>
    public void PushClip(RectF screenRect)
    {
        Renderer.PushClip(screenRect);
        _clipDepth++;
    }

    internal readonly record struct State(Matrix3x2 Matrix, float Alpha, int ClipDepth, object? SubtreeState);

    internal State Save() => new(Matrix, Alpha, _clipDepth, SubtreeState);

    internal void Restore(State state)
    {
        for (; _clipDepth > state.ClipDepth; _clipDepth--) Renderer.PopClip();
        Matrix = state.Matrix;
        Alpha = state.Alpha;
        SubtreeState = state.SubtreeState;
    }
}
