using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Scene-wired actions (a button's click list, an event's handlers): delegates called in the
/// order they were added. One that throws is logged and the rest still run. Changes made while
/// invoking take effect from the next invocation.
/// </summary>
public abstract class ActionListBase<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _actions = new();

    public int Count => _actions.Count;

    public void Add(TDelegate action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Removes the last added occurrence, as delegate removal does.</summary>
    public bool Remove(TDelegate action)
    {
        int index = _actions.LastIndexOf(action);
        if (index < 0) return false;
        _actions.RemoveAt(index);
        return true;
    }

    public void Clear() => _actions.Clear();

    protected void InvokeEach(Action<TDelegate> call)
    {
        if (_actions.Count == 0) return;
        foreach (var action in _actions.ToArray())
        {
            try { call(action); }
            catch (Exception e) { Log.Error("action " + action.Method.Name + " failed: " + e); }
        }
    }
}

/// <summary>Parameterless scene-wired actions.</summary>
public sealed class ActionList : ActionListBase<Action>
{
    public void Invoke() => InvokeEach(static action => action());
}

/// <summary>Scene-wired actions that receive a value (a toggle's new state, a field's text).</summary>
public sealed class ActionList<T> : ActionListBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(action => action(value));
}
