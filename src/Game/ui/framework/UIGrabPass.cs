using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The blurred background of "UIGrabPassPanel": in its first drawn frame it blurs what the
/// screen shows behind it, in the next it shows that still picture, in the third it starts the
/// panel's opening animation, whose end event calls <see cref="RunFinish"/> (the requested
/// screen opens, the objects of the hide list go). The grab is counted per world while it is
/// being taken, so overlapping panels keep it on until the last one has its picture.
/// </summary>
public sealed class UIGrabPass : Behaviour, IDrawable
{
    private static readonly ConditionalWeakTable<World, GrabCount> Counts = new();

    public float blurredResolutionScale = 0.3f;
    public Texture? grabPassRenderTexture;
    public RawImage? m_RawImage;
    public int m_FrameCount;
    // Closed until it starts, so a panel that never started never counts down.
    public bool m_IsClosed = true;
    public bool isOver;
    public Action? finishCall;
    public readonly List<GameObject> hideList = new();

    private IRenderer? _textureOwner;
    private bool _finished;

    /// <summary>Grab panels of the current world between their start and the close of their grab.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public static int s_GrabPassObjectCount => Counts.TryGetValue(World.Current, out var count) ? count.Value : 0;

    /// <summary>Whether the current world takes blurred grabs now.</summary>
    public static bool IsGrabFeatureOn => Counts.TryGetValue(World.Current, out var count) && count.FeatureOn;

    public void SetFinishCall(Action? call) => finishCall = call;

    public void AddHideList(GameObject? obj)
    {
        if (obj is not null) hideList.Add(obj);
    }

    /// <summary>The end of the opening animation: opens the requested screen, then hides the listed objects.</summary>
    public void RunFinish()
    {
        if (_finished) return;
        _finished = true;
        finishCall?.Invoke();
        // A screen that failed to open has already taken this background down.
        if (!IsActiveAndEnabled) return;
        foreach (var obj in hideList) obj.SetActive(false);
    }

    protected override void Start()
    {
        var count = Counts.GetValue(World, _ => new GrabCount());
        if (count.Value == 0) count.FeatureOn = true;
        count.Value++;
        m_RawImage = GetComponent<RawImage>();
        if (m_RawImage is not null) m_RawImage.Enabled = false;
        m_IsClosed = false;
        m_FrameCount = 0;
    }

    protected override void Update()
    {
        if (isOver) return;
        switch (m_FrameCount++)
        {
            case 0:
                // The picture is taken when this frame draws.
                break;
            case 1:
                if (m_RawImage is not null)
                {
                    m_RawImage.Texture = grabPassRenderTexture;
                    m_RawImage.Enabled = true;
                }
                break;
            default:
                CloseGrab();
                isOver = true;
                if (GetComponent<ClipAnimation>() is { } opening) opening.Enabled = true;
                else RunFinish();
                break;
        }
    }

    public void Draw(DrawContext context)
    {
        if (m_IsClosed || grabPassRenderTexture is not null || !(Counts.TryGetValue(World, out var count) && count.FeatureOn)) return;
        _textureOwner = context.Renderer;
        grabPassRenderTexture = BlurPass.Capture(context.Renderer, BlurSettings.Default with { ResolutionScale = blurredResolutionScale });
    }

    protected override void OnDisable()
    {
        foreach (var obj in hideList)
            if (obj.IsAlive) obj.SetActive(true);
        CloseGrab();
        if (grabPassRenderTexture is not null) _textureOwner?.ReleaseTexture(grabPassRenderTexture);
        grabPassRenderTexture = null;
        if (m_RawImage is { IsAlive: true }) m_RawImage.Texture = null;
    }

    private void CloseGrab()
    {
        if (m_IsClosed) return;
        m_IsClosed = true;
        if (!Counts.TryGetValue(World, out var count)) return;
        if (count.Value <= 1)
        {
            count.Value = 0;
            count.FeatureOn = false;
        }
        else count.Value--;
    }

    private sealed class GrabCount
    {
        public int Value;
        public bool FeatureOn;
    }
}
