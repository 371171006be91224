using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What widgets the player works share: an interactable flag (also off while a fade group above
/// says so), and a target graphic that shows <see cref="DisabledTint"/> while not interactable
/// (the groups above tell their widgets when they change).
/// A widget that is not interactable still takes the pointer, so nothing behind it gets the press.
/// </summary>
public abstract class Selectable : Behaviour
{
    public static readonly Color DefaultDisabledTint = new(200, 200, 200, 128);

    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ShowState();
        }
    }

    private Graphic? _targetGraphic;

    /// <summary>The graphic that shows the state; the one on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (IsAlive ? GetComponent<Graphic>() : null);
        set => _targetGraphic = value;
    }

    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        if (TargetGraphic is { } graphic) graphic.TransitionTint = Color.White;
    }

    /// <summary>Shows whether it can be used now; fade groups above call it when they change.</summary>
    internal void ShowState()
    {
        if (TargetGraphic is { IsAlive: true } graphic) graphic.TransitionTint = IsInteractable() ? Color.White : DisabledTint;
    }
}
