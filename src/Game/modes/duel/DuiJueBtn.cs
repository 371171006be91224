using Engine.Objects;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>The main screen's duel entry: its lock mark shows while the duel is not open, and a tap opens it through its gate.</summary>
public sealed class DuiJueBtn : Behaviour
{
    public GameObject? lockTip;

    protected override void Start() => Refresh();

    public void Refresh() =>
        lockTip?.SetActive(PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.DuiJue) != true);

    public void OnDuiJueClick() => GetComponent<MainEntry>()?.Open();
}
