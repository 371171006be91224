using Engine.Objects;

namespace Game.Core;

/// <summary>Raises its event kind when a button or an animation event wired in the scene calls <see cref="ResetEvent"/>.</summary>
public sealed class FireEvent : Behaviour
{
    public KW_EventType eventType;

    public void ResetEvent()
    {
        // Wiring that outlives the object (a late animation event) ends silently.
        if (!IsAlive) return;
        EventManager.Instance().EventTrigger(eventType, "", "", "");
    }
}
