using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// The stage camera: its children are drawn in stage units around its centre, scaled so that the
/// view is <see cref="OrthographicSize"/> units from its middle to its top edge. At creation it
/// sizes the view for the screen: a fixed design width, a fixed design height, or the fixed
/// size of the orthographic stage. The first live camera of a world is its main camera.
/// </summary>
public sealed class CameraAutoSize : Behaviour, IDrawable
{
    public const string FixedWidth = "fixedWidth";
    public const string FixedHeight = "fixedHeight";

    private static readonly FirstCopyPerWorld<CameraAutoSize> Mains = new();

    public string scaleMode = FixedWidth;
    public float designWidth = 7.5f;
    public float designHeight = 16.6f;
    public bool isOrthographic;

    private Vector2 _screen = GameScreen.Size;

    /// <summary>Half the view's height in stage units.</summary>
    public float OrthographicSize { get; set; }

    /// <summary>The main camera of the current world, if one is alive.</summary>
    public static CameraAutoSize? Main => World.CurrentOrNull is { } world ? Mains.Get(world) : null;

    public static float ComputeSize(string scaleMode, float designWidth, float designHeight, bool isOrthographic, float screenWidth, float screenHeight)
    {
        if (isOrthographic) return designWidth - 2.8f;
        return scaleMode switch
        {
            FixedWidth => designWidth / (screenWidth / screenHeight * 2),
            FixedHeight => designHeight * 0.5f,
            _ => 0f,
        };
    }

    /// <summary>Screen pixels per stage unit; 0 while the view has no usable size.</summary>
    public float PixelsPerUnit => OrthographicSize > 0 && float.IsFinite(OrthographicSize) ? _screen.Y / (2 * OrthographicSize) : 0;

    /// <summary>Where a stage point shows on the screen (pixels, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View());

    protected override void Awake()
    {
        _screen = GameScreen.Size;
        OrthographicSize = ComputeSize(scaleMode, designWidth, designHeight, isOrthographic, _screen.X, _screen.Y);
        if (PixelsPerUnit <= 0)
            Log.Error("camera \"" + GameObject.GetPath() + "\": scale mode \"" + scaleMode + "\" gives the view size "
                + OrthographicSize.ToString(CultureInfo.InvariantCulture) + "; the stage is drawn unscaled");
        Mains.Keep(this);
    }

    protected override void OnDestroy() => Mains.Release(this);

    public void Draw(DrawContext context)
    {
        _screen = new Vector2(context.Renderer.Width, context.Renderer.Height);
        context.Matrix = Transform.LocalToWorldMatrix * View();
    }

    // Stage space to screen pixels: the camera's centre at the screen's centre, y flipped.
    private Matrix3x2 View()
    {
        float scale = PixelsPerUnit;
        if (scale <= 0) return Engine.Runtime.ScreenSpace.FromWorld(_screen.Y);
        Matrix3x2.Invert(Transform.LocalToWorldMatrix, out var toCamera);
        return toCamera * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(_screen.X / 2, _screen.Y / 2);
    }
}
