using Engine.Runtime;

namespace Engine.Objects;

/// <summary>A part of a game object: its transform, a behaviour, a picture, a label.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>Set while the component is being destroyed: it no longer runs but is still alive.</summary>
    internal bool Dying;

    internal bool Destroyed;

    /// <summary>The object this component was added to; set by <see cref="GameObject.AddComponent{T}"/>.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException(GetType().Name + " was never added to an object");

    public Transform Transform => GameObject.Transform;

    public override bool IsAlive => !Destroyed && _gameObject is { IsAlive: true };

    public override World World => GameObject.World;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal override void DestroyNow() => GameObject.DestroyComponentNow(this);
}
