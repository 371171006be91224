using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>Tells the game a managed screen has opened (at its start) and closed (at its destruction).</summary>
public sealed class OpenPanelEventAddin : Behaviour
{
    protected override void Start() => EventManager.Instance().EventTrigger(KW_EventType.StartOpenPanel, "", "", "");

    protected override void OnDestroy() => EventManager.Instance().EventTrigger(KW_EventType.CloseOpenPanel, "", "", "");
}
