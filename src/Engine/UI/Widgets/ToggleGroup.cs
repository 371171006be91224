using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// At most one of its toggles is on. Unless <see cref="AllowSwitchOff"/>, one always is: the
/// first at the start when none is, and a click on the one that is on changes nothing.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    public bool AnyTogglesOn => _toggles.Any(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        foreach (var toggle in _toggles.ToArray()) toggle.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>The others go off, each told.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != on) toggle.IsOn = false;
    }

    protected override void Start()
    {
        var on = _toggles.Where(t => t.IsOn).ToList();
        if (on.Count > 1) NotifyOn(on[0]);
        else if (on.Count == 0 && !AllowSwitchOff && _toggles.Count > 0) _toggles[0].IsOn = true;
    }
}
