using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Delivers UI events to handler components. Only enabled components on running objects
/// receive anything; a handler that throws is logged and the others still run.
/// </summary>
public static class UiEvents
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with a component that handles the event.</summary>
    public static GameObject? FindHandler<T>(GameObject? start, UiEvent kind) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
            if (Handles<T>(node, kind)) return node;
        return null;
    }

    /// <summary>Gives the event to every handling component of the object; false when none handles it.</summary>
    public static bool Execute<T>(GameObject? target, UiEvent kind, Action<T> call) where T : class
    {
        if (target is null || !target.IsAlive) return false;
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!Handles<T>(components[i], kind)) continue;
            handled = true;
            try { call((components[i] as T)!); }
            catch (Exception e) { Log.Error(kind + " handler " + components[i].GetType().Name + " on \"" + target.GetPath() + "\" failed: " + e); }
            if (!target.IsAlive) break;
            components = target.Components;
        }
        return handled;
    }

    /// <summary>Gives the event to the nearest handler from <paramref name="start"/> upwards, and names it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, UiEvent kind, Action<T> call) where T : class
    {
        var target = FindHandler<T>(start, kind);
        Execute(target, kind, call);
        return target;
    }

    private static bool Handles<T>(GameObject node, UiEvent kind) where T : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (Handles<T>(components[i], kind)) return true;
        return false;
    }

    private static bool Handles<T>(Component component, UiEvent kind) where T : class =>
        component is T && component is Behaviour { IsActiveAndEnabled: true }
        && (component is not IUiEventFilter filter || filter.Handles(kind));
}
