using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Text;

namespace Game.Fight;

/// <summary>
/// Draws every damage number of the fight at once: each character one textured quad from the
/// digit atlas, all in one batch of one texture. Numbers jump out, fall under gravity, slow with
/// drag and fade over their life; they move on real time unless told otherwise, and after the
/// game logic of each frame. Its own space is the renderer's: units from its lower-left corner.
/// </summary>
public sealed class WXDigitsCanvasBatch : Behaviour, IDrawable
{
    public const string ObjectName = "WXDigitsCanvasBatch";
    public const string NoCanvasError = "[WXDigitsCanvasBatch] 场景中没有 Canvas。请传入 preferredCanvas 或先创建一个 Canvas。";
    public const string NoAtlasError = "[WXDigitsCanvasBatch] 请把 12x1 数字图集拖到 Atlas。";

    private static readonly ConditionalWeakTable<World, WXDigitsCanvasBatch> Instances = new();

    public DigitAtlas? atlas;
    public float monoAdvance = 0.6f;
    public int maxChars = 10000;
    public float defaultVxRight = 120f;
    public float defaultVyUp = 420f;
    public float defaultGravity = 1200f;
    public float defaultDrag = 0.2f;
    public float defaultLife = 0.9f;
    public bool useUnscaledTime = true;
    /// <summary>Numbers stay left of this x of the renderer's space; none by default.</summary>
    public float rightLimit = float.PositiveInfinity;
    public bool debugEmitCenterOnEnable = true;

    private readonly char[] numBuf = new char[DigitParticles.TextCapacity];
    private DigitParticles? particles;
    private QuadVertex[]? vertices;
    private Vector2 rectSize;
    private bool refused;

    /// <summary>The live renderer of the current world; none until one is made.</summary>
    public static WXDigitsCanvasBatch? Instance
        => World.CurrentOrNull is { } world && Instances.TryGetValue(world, out var live) && live.IsAlive ? live : null;

    /// <summary>The renderer, made at the top of the active scene when there is none.</summary>
    public static WXDigitsCanvasBatch? Inst => Ensure(null, null);

    public DigitParticles? Particles => particles;

    /// <summary>
    /// The live renderer, giving it <paramref name="forceAtlas"/> when it has none; else a new one
    /// under <paramref name="preferredParent"/> (by default a root of the active scene).
    /// </summary>
    public static WXDigitsCanvasBatch? Ensure(GameObject? preferredParent, DigitAtlas? forceAtlas)
    {
        if (Instance is { } live)
        {
            if (live.atlas is null && forceAtlas is not null) live.atlas = forceAtlas;
            return live;
        }
        if (preferredParent is null && World.CurrentOrNull is null)
        {
            Log.Error(NoCanvasError);
            return null;
        }
        var holder = preferredParent is { IsAlive: true }
            ? new GameObject(ObjectName, preferredParent)
            : World.Current.Scenes.ActiveScene.CreateRoot(ObjectName);
        holder.SetActive(false);
        var batch = holder.AddComponent<WXDigitsCanvasBatch>();
        batch.atlas = forceAtlas;
        batch.debugEmitCenterOnEnable = false;
        holder.SetActive(true);
        return batch;
    }

    /// <summary>A number at a world point, as the fight emits them; ignored when no renderer can be made.</summary>
    public static void EmitWorld(long value, Vector3 worldPos, Color color, float sizePx, float lifeSec,
        float? vxRight = null, float? vyUp = null, float? gravity = null, float? drag = null)
        => Ensure(null, null)?.EmitIntWorld(value, worldPos, color, sizePx, lifeSec, vxRight, vyUp, gravity, drag);

    /// <summary>A number at a point of the renderer's own space.</summary>
    public static void EmitUI(int value, Vector2 anchoredPos, Color color, float sizePx, float lifeSec,
        float? vxRight = null, float? vyUp = null, float? gravity = null, float? drag = null)
        => Ensure(null, null)?.EmitIntUI(value, anchoredPos, color, sizePx, lifeSec, vxRight, vyUp, gravity, drag);

    public void EmitIntWorld(long value, Vector3 worldPos, Color color, float sizePx, float lifeSec,
        float? vxRight = null, float? vyUp = null, float? gravity = null, float? drag = null)
    {
        if (Transform.TryWorldToLocal(new Vector2(worldPos.X, worldPos.Y), out var local))
            EmitIntUI(value, local, color, sizePx, lifeSec, vxRight, vyUp, gravity, drag);
    }

    /// <summary>
    /// Writes the value as decimal text and emits its characters. The gravity and drag of an
    /// emission are taken and not used: every character falls and slows alike.
    /// </summary>
    public void EmitIntUI(long value, Vector2 anchoredPos, Color color, float sizePx, float lifeSec,
        float? vxRight = null, float? vyUp = null, float? gravity = null, float? drag = null)
    {
        if (!Ready()) return;
        value.TryFormat(numBuf, out int written, default, CultureInfo.InvariantCulture);
        if (lifeSec <= 0f) lifeSec = defaultLife;
        if (sizePx <= 0f) sizePx = 48f;
        particles!.Drag = defaultDrag;
        particles.RightLimit = rightLimit;
        particles!.Emit(numBuf.AsSpan(0, written), anchoredPos, vxRight ?? defaultVxRight, vyUp ?? defaultVyUp, sizePx, Now,
            lifeSec, color, monoAdvance);
    }

    protected override void Awake()
    {
        if (Instance is { } older && older != this)
        {
            GameObject.Destroy();
            return;
        }
        Instances.AddOrUpdate(World, this);
    }

    protected override void OnEnable()
    {
        if (debugEmitCenterOnEnable && Ready())
            EmitIntUI(-50, rectSize / 2f, new Color(255, 80, 80), 72f, 1f);
        particles?.BuildMesh(Now, monoAdvance);
    }

    protected override void OnDestroy()
    {
        if (Instances.TryGetValue(World, out var live) && live == this) Instances.Remove(World);
    }

    protected override void LateUpdate()
    {
        if (particles is not { Alive: > 0 }) return;
        particles.Gravity = defaultGravity;
        particles.Drag = defaultDrag;
        particles.Step(Now, useUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);
        particles.BuildMesh(Now, monoAdvance);
    }

    public void Draw(DrawContext context)
    {
        rectSize = new Vector2(context.Renderer.Width, context.Renderer.Height);
        if (particles is not { QuadCount: > 0 } mesh || atlas is null) return;
        var corners = vertices ??= new QuadVertex[mesh.Capacity * 4];
        var m = context.Matrix;
        for (int q = 0; q < mesh.QuadCount; q++)
        {
            var tint = mesh.QuadColor(q);
            if (context.Alpha < 1f) tint = tint.WithAlpha(context.Alpha);
            int cell = mesh.QuadCell(q);
            var ink = atlas.InkSource(cell);
            var (fx0, fy0, fx1, fy1) = atlas.InkFractions(cell);
            var lowerLeft = mesh.Corner(q, 0);
            var upperRight = mesh.Corner(q, 2);
            float left = lowerLeft.X + (upperRight.X - lowerLeft.X) * fx0, right = lowerLeft.X + (upperRight.X - lowerLeft.X) * fx1;
            float top = upperRight.Y - (upperRight.Y - lowerLeft.Y) * fy0, bottom = upperRight.Y - (upperRight.Y - lowerLeft.Y) * fy1;
            int v = q * 4;
            corners[v] = new QuadVertex(Vector2.Transform(new Vector2(left, top), m), new Vector2(ink.X, ink.Y), tint);
            corners[v + 1] = new QuadVertex(Vector2.Transform(new Vector2(right, top), m), new Vector2(ink.Right, ink.Y), tint);
            corners[v + 2] = new QuadVertex(Vector2.Transform(new Vector2(right, bottom), m), new Vector2(ink.Right, ink.Bottom), tint);
            corners[v + 3] = new QuadVertex(Vector2.Transform(new Vector2(left, bottom), m), new Vector2(ink.X, ink.Bottom), tint);
        }
        context.Renderer.DrawQuads(atlas.Texture, corners.AsSpan(0, mesh.QuadCount * 4));
    }

    private double Now => useUnscaledTime ? World.Time.UnscaledElapsed : World.Time.Elapsed;

    // The arrays and the atlas come on first use, after the scene has set the fields.
    private bool Ready()
    {
        if (refused || !Enabled) return false;
        atlas ??= DigitAtlas.Load(World.Assets, FontSet.Default, monoAdvance);
        if (atlas is null)
        {
            refused = true;
            Log.Error(NoAtlasError);
            Enabled = false;
            return false;
        }
        particles ??= new DigitParticles(maxChars) { MaxChars = maxChars };
        return true;
    }
}
