using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>A settings toggle that is on when the performance choice is its own; turning it on runs the scene's actions.</summary>
public sealed class ToggleCall : Behaviour
{
    public ActionList FinishCall { get; } = new();
    public Toggle? toggle;
    public int initState;

    protected override void Start()
    {
        toggle ??= GetComponent<Toggle>();
        if (toggle is null) return;
        toggle.OnValueChanged.Add(OnChanged);
        toggle.IsOn = PlayerData.GetDataForId<Setup>(DataEnum.Setup).GetXingneng() == initState;
    }

    private void OnChanged(bool isOn)
    {
        if (isOn) FinishCall.Invoke();
    }
}
