using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The main screen's hall entry: its lock mark shows while the hall is not open yet.</summary>
public sealed class ZhenWuDianBtn : Behaviour
{
    public GameObject? lockTip;

    protected override void Start() =>
        lockTip?.SetActive(PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.ZhenWuDian) != true);
}
