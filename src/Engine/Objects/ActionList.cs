using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Scene-wired actions (a button's click list, an event's handlers): parameterless delegates
/// called in the order they were added. One that throws is logged and the rest still run.
/// Changes made while invoking take effect from the next invocation.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;

    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Removes the last added occurrence, as delegate removal does.</summary>
    public bool Remove(Action action)
    {
        int index = _actions.LastIndexOf(action);
        if (index < 0) return false;
        _actions.RemoveAt(index);
        return true;
    }

    public void Clear() => _actions.Clear();

    public void Invoke()
    {
        if (_actions.Count == 0) return;
        foreach (var action in _actions.ToArray())
        {
            try { action(); }
            catch (Exception e) { Log.Error("action " + action.Method.Name + " failed: " + e); }
        }
    }
}
