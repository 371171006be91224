using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips it (in a group, turns it on unless the group lets all be
/// off); <see cref="Graphic"/> (the check mark) shows while on; every change of state runs
/// <see cref="OnValueChanged"/> with the new state.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public ActionList<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled exactly while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled) _group.Register(this);
            if (_isOn && _group is not null && IsActiveAndEnabled) _group.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        data.Use();
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowCheck();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled) _group.NotifyOn(this);
        ShowCheck();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheck()
    {
        if (Graphic is { IsAlive: true } check) check.Enabled = _isOn;
    }
}
