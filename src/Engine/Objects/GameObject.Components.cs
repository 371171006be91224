using Engine.Diagnostics;

namespace Engine.Objects;

public sealed partial class GameObject
{
    private readonly List<Component> _components = new();

    /// <summary>The transform first, then the others in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as the list itself, for the walks of every frame; never changed through it.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>
    /// Adds a new component. On a running object a behaviour wakes and is enabled inside this
    /// call; its Start comes before its first update. On a destroyed object the component is
    /// returned unattached and dead.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        if (!IsAlive) return component;
        _components.Add(component);
        if (component is Behaviour behaviour) behaviour.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
            if (component is T match) found.Add(match);
        return found;
    }

    /// <summary>The first match on this object or its descendants, in tree order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var component in _components)
            if (component is T match) found.Add(match);
        foreach (var child in _children) child.CollectInChildren(found, includeInactive);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (!component.IsAlive) return;
        if (component is Transform)
        {
            Log.Error("the transform of \"" + GetPath() + "\" cannot be destroyed; destroy the object instead");
            return;
        }
        component.Dying = true;
        if (component is Behaviour behaviour)
        {
            behaviour.Refresh();
            behaviour.StopAllCoroutines();
            if (behaviour.Awoken) behaviour.Invoke(Hook.OnDestroy);
        }
        _components.Remove(component);
        component.Destroyed = true;
    }
}
