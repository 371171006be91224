using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// The event bus. Listeners are called synchronously, in registration order, on the raiser's stack.
/// A listener is identified by delegate equality (owner and method), so an owner can remove a
/// listener it builds anew from the same method.
/// </summary>
public sealed class EventManager
{
    private static EventManager? _instance;

    // Each chain is replaced, never changed in place, so a raise keeps walking the chain as it
    // stood when the raise began even if a listener adds or removes listeners.
    private readonly Dictionary<KW_EventType, Action<string, string, string>[]> eventDic = new();

    internal EventManager() { }

    public static EventManager Instance() => _instance ??= new EventManager();

    public void AddEventListener(KW_EventType eventName, Action<string, string, string> action)
    {
        if (action is null) return;
        if (!eventDic.TryGetValue(eventName, out var chain))
        {
            eventDic[eventName] = [action];
            return;
        }
        var grown = new Action<string, string, string>[chain.Length + 1];
        chain.CopyTo(grown, 0);
        grown[chain.Length] = action;
        eventDic[eventName] = grown;
    }

    /// <summary>Removes the last registration equal to <paramref name="action"/>; the kind keeps its (maybe empty) entry.</summary>
    public void RemoveEventListener(KW_EventType eventName, Action<string, string, string> action)
    {
        if (action is null || !eventDic.TryGetValue(eventName, out var chain)) return;
        var index = Array.LastIndexOf(chain, action);
        if (index < 0) return;
        var shrunk = new Action<string, string, string>[chain.Length - 1];
        Array.Copy(chain, 0, shrunk, 0, index);
        Array.Copy(chain, index + 1, shrunk, index, chain.Length - index - 1);
        eventDic[eventName] = shrunk;
    }

    /// <summary>
    /// Calls every listener of the kind. A listener that throws ends this raise: the listeners
    /// after it are skipped, the failure is logged and the raiser carries on.
    /// </summary>
    public void EventTrigger(KW_EventType eventName, string info, string info2, string info3)
    {
        if (!eventDic.TryGetValue(eventName, out var chain) || chain.Length == 0) return;
        try
        {
            foreach (var listener in chain) listener(info, info2, info3);
        }
        catch (Exception ex)
        {
            Log.Error("eventName:" + eventName + " " + info + " " + info2);
            Log.Error("EventTrigger -----" + ex.Message);
        }
    }
}
