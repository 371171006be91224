using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Its space is a portrait reference resolution scaled to
/// the screen: the scale blends, in log space, between fitting the width (match 0) and the
/// height (match 1), and the canvas rect is the screen in canvas units. Before its subtree
/// draws it lays out what changed. Only a root object's canvas does this; a canvas further down
/// is a plain part of its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour, IDrawable
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match;
    private bool _fitted;

    /// <summary>The design size of the screens; the game may multiply it at run time (wide screens).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0))
            {
                Log.Error("canvas \"" + GameObject.Name + "\": reference resolution " + Format(value) + " refused; it stays " + Format(_referenceResolution));
                return;
            }
            _referenceResolution = value;
            Refit();
        }
    }

    /// <summary>0 keeps the reference width across the screen, 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            Refit();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The screen the canvas was last fitted to, in screen pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    public RectTransform RectTransform => GameObject.RectTransform!;

    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (!(screen.X > 0 && screen.Y > 0 && reference.X > 0 && reference.Y > 0)) return 1;
        float logWidth = MathF.Log2(screen.X / reference.X), logHeight = MathF.Log2(screen.Y / reference.Y);
        float scale = MathF.Pow(2, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0, 1));
        return float.IsFinite(scale) && scale > 0 ? scale : 1;
    }

    /// <summary>The root canvas above an object (its own included), or null outside any canvas.</summary>
    public static Canvas? Of(GameObject? obj)
    {
        Canvas? found = null;
        for (var node = obj; node is not null; node = node.Parent)
            if (node.Parent is null) found = node.GetComponent<Canvas>();
        return found;
    }

    /// <summary>Sizes and scales the canvas for a screen; a change relays out everything under it.</summary>
    public void Fit(float screenWidth, float screenHeight)
    {
        if (GameObject.Parent is not null || GameObject.RectTransform is not { } rect) return;
        var screen = new Vector2(screenWidth, screenHeight);
        float scale = ComputeScale(screen, _referenceResolution, _match);
        if (_fitted && screen == ScreenSize && scale == ScaleFactor) return;
        _fitted = true;
        ScreenSize = screen;
        ScaleFactor = scale;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = screen.X > 0 && screen.Y > 0 ? screen / scale : _referenceResolution;
        rect.LocalScale = new Vector3(scale, scale, 1);
        rect.LocalRotationZ = 0;
        LayoutScheduler.Of(World).MarkSubtree(GameObject);
    }

    /// <summary>Runs the pending layout now, as the next draw would.</summary>
    public void ForceUpdateLayout() => LayoutScheduler.Of(World).Run();

    protected override void Awake()
    {
        if (GameObject.RectTransform is null) Log.Error("canvas \"" + GameObject.GetPath() + "\" needs a UI object (GameObject.CreateUI)");
        else if (!_fitted) Fit(_referenceResolution.X, _referenceResolution.Y);
    }

    public void Draw(DrawContext context)
    {
        if (GameObject.Parent is not null || GameObject.RectTransform is null) return;
        var renderer = context.Renderer;
        Fit(renderer.Width, renderer.Height);
        LayoutScheduler.Of(World).Run();
        context.Matrix = Transform.LocalToWorldMatrix * ScreenSpace.FromWorld(renderer.Height);
    }

    private void Refit()
    {
        if (!_fitted) return;
        _fitted = false;
        Fit(ScreenSize.X, ScreenSize.Y);
    }

    private static string Format(Vector2 v) =>
        v.X.ToString(CultureInfo.InvariantCulture) + "x" + v.Y.ToString(CultureInfo.InvariantCulture);
}
