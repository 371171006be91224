using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// A figure on an object: its data, pose and animation state, advanced each frame on scaled
/// time times <see cref="TimeScale"/>, and drawn in the object's space (figure units, y up)
/// with the tint <see cref="Color"/>. Until data is set it draws nothing and plays nothing.
/// </summary>
public sealed class Figure : Behaviour, IDrawable, IColorTarget
{
    private readonly Dictionary<SpriteAttachment, Sprite?> _sprites = new();
    private float _timeScale = 1f;
    private int _appliedVersion = -1;
    private FigurePose? _pose;

    public FigureData? Data { get; private set; }

    /// <summary>The pose of the tracks as they are now; posed on first look after they moved.</summary>
    public FigurePose? Pose
    {
        get
        {
            if (_pose != null && _appliedVersion != AnimationState.Version) ApplyPose();
            return _pose;
        }
    }

    public FigureAnimationState AnimationState { get; } = new();

    /// <summary>The figure's speed; 0 freezes it. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _timeScale = value;
            else Log.Error("a figure's time scale cannot be " + value.ToString(CultureInfo.InvariantCulture) + "; it stays " + _timeScale.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Tint over the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    public string? SkinName => _pose?.Skin?.Name;

    /// <summary>Shows <paramref name="data"/> in its setup pose with its default skin; tracks start empty.</summary>
    public void SetData(FigureData? data)
    {
        Data = data;
        _pose = data is null ? null : new FigurePose(data);
        _sprites.Clear();
        AnimationState.Bind(data);
        _appliedVersion = -1;
    }

    /// <summary>Reads the figure file at <paramref name="address"/> now (or takes it from the cache); false, logged, when it cannot be read.</summary>
    public bool Load(string address)
    {
        var data = World.Assets.LoadNow<FigureData>(address);
        if (data is null) return false;
        SetData(data);
        return true;
    }

    public FigureClip? FindClip(string name) => Data?.FindClip(name);

    /// <summary>Changes the skin; the slots keep their attachment names, now looked up in the new skin.</summary>
    public bool SetSkin(string name) => _pose?.SetSkin(name) ?? NoData("set skin \"" + name + "\"");

    public void SetSlotsToSetupPose()
    {
        _pose?.SetSlotsToSetupPose();
        _appliedVersion = -1;
    }

    public void SetToSetupPose()
    {
        _pose?.SetToSetupPose();
        _appliedVersion = -1;
    }

    /// <summary>
    /// Plays <paramref name="seconds"/> of animation (before the figure's own speed). The pose
    /// follows when it is drawn or looked at: a frame that draws nothing need not pose it.
    /// </summary>
    public void Advance(float seconds)
    {
        if (_pose is null) return;
        AnimationState.Update(seconds * _timeScale);
    }

    protected override void Update() => Advance(World.Time.DeltaTime);

    /// <summary>Poses the figure from its tracks now; drawing does it anyway when the tracks changed.</summary>
    public void Apply() => ApplyPose();

    public void Draw(DrawContext context)
    {
        if (_pose is null) return;
        if (_appliedVersion != AnimationState.Version) ApplyPose();
        FigureDrawer.Draw(context, _pose, Color.WithAlpha(context.Alpha), ResolveSprite);
    }

    private void ApplyPose()
    {
        if (_pose is null) return;
        _pose.SetBonesToSetupPose();
        AnimationState.Apply(_pose);
        _pose.UpdateWorld();
        _appliedVersion = AnimationState.Version;
    }

    private Sprite? ResolveSprite(SpriteAttachment attachment)
    {
        if (!_sprites.TryGetValue(attachment, out var sprite))
            _sprites[attachment] = sprite = World.Assets.LoadNow<Sprite>(attachment.Address);
        return sprite;
    }

    private bool NoData(string what)
    {
        Log.Error("figure on \"" + GameObject.GetPath() + "\" has no data yet; cannot " + what);
        return false;
    }
}
