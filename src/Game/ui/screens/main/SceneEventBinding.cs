using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>The screen's own wiring of an event to a call, for as long as its object lives.</summary>
public sealed class SceneEventBinding : Behaviour
{
    public KW_EventType Kind;
    public Action? Call;

    private Action<string, string, string>? listener;

    public static SceneEventBinding Bind(GameObject owner, KW_EventType kind, Action call)
    {
        var binding = owner.AddComponent<SceneEventBinding>();
        binding.Kind = kind;
        binding.Call = call;
        return binding;
    }

    protected override void Start()
    {
        listener = (_, _, _) => Call?.Invoke();
        EventManager.Instance().AddEventListener(Kind, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(Kind, listener);
        listener = null;
    }
}
