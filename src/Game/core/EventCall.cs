using Engine.Objects;

namespace Game.Core;

/// <summary>
/// Runs its scene-wired actions whenever its event kind is raised, from its start until its
/// object is destroyed. The raised texts are ignored.
/// </summary>
public sealed class EventCall : Behaviour
{
    public KW_EventType eventType;

    public readonly ActionList eventCall = new();

    // The kind actually registered, so a later change of eventType cannot leave it behind.
    private KW_EventType? registered;

    protected override void Start()
    {
        registered = eventType;
        EventManager.Instance().AddEventListener(eventType, ResetEvent);
    }

    protected override void OnDestroy()
    {
        if (registered is not { } kind) return;
        EventManager.Instance().RemoveEventListener(kind, ResetEvent);
        registered = null;
    }

    public void ResetEvent(string info1, string info2, string info3) => eventCall.Invoke();
}
