using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A click target: while interactable, a click runs <see cref="OnClick"/> in order. While held
/// down it shrinks to <see cref="PressedScale"/> of its size (1 for no feedback).
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Vector3? _restScale;

    public ActionList OnClick { get; } = new();

    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed => _restScale is not null;

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable() || _restScale is not null) return;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(_restScale.Value.X * PressedScale, _restScale.Value.Y * PressedScale, _restScale.Value.Z);
    }

    public void OnPointerUp(PointerEventData data) => Restore();

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        data.Use();
        OnClick.Invoke();
    }

    /// <summary>Runs the click actions as a click would, for code and keys.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected override void OnDisable()
    {
        Restore();
        base.OnDisable();
    }

    private void Restore()
    {
        if (_restScale is not { } scale) return;
        _restScale = null;
        Transform.LocalScale = scale;
    }
}
