using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A node of the object tree: a name, an own active flag, a parent and ordered children
/// (sibling order is draw order), components, and a transform (a <see cref="RectTransform"/> for
/// UI objects). An object runs (its behaviours get their hooks) when it is alive, active in
/// hierarchy and in a live scene. Objects built by a template or a scene that is not yet
/// activated exist but do not run.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly World _world;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _running;
    private bool _alive = true;
    private bool _dying;

    /// <summary>A root object of whatever is being built: the scene or template under construction, else the active scene of <see cref="World.Current"/>.</summary>
    public GameObject(string name = "GameObject")
        : this(World.Current, name, null, false) { }

    /// <summary>A child at the end of <paramref name="parent"/>'s children; under a destroyed parent it is born destroyed.</summary>
    public GameObject(string name, GameObject? parent)
        : this(parent?._world ?? World.Current, name, parent, false) { }

    /// <summary>An object with a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, GameObject? parent = null) =>
        new(parent?._world ?? World.Current, name, parent, true);

    internal GameObject(World world, string name, GameObject? parent, bool ui)
    {
        _world = world;
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is null)
        {
            _scene = world.CreationScene;
            _scene?.Roots.Add(this);
        }
        else if (parent.IsAlive)
        {
            _parent = parent;
            _scene = parent._scene;
            parent._children.Add(this);
            Transform.PlacementChanged();
        }
        else
        {
            Log.Info("\"" + name + "\" was created under a destroyed object, so it is destroyed too");
            _alive = false;
            return;
        }
        Propagate();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public override World World => _world;

    /// <summary>The scene the object belongs to; null while a template is being built, or once destroyed.</summary>
    public Scene? Scene => _scene;

    public override bool IsAlive => _alive;

    public bool ActiveSelf => _activeSelf;

    /// <summary>This object and all its parents are active (whatever the scene).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Alive, active in hierarchy, not being destroyed, and in a live scene.</summary>
    internal bool IsRunning => _running;

    public void SetActive(bool active)
    {
        if (!IsAlive || _activeSelf == active) return;
        _activeSelf = active;
        Transform.PlacementChanged();
        Propagate();
    }

    /// <summary>
    /// Recomputes the cached active and running flags from the parent and scene and sends the
    /// hooks for what changed, parents before children. Hooks may change the tree; every step
    /// re-reads the current state, so nested changes end consistent.
    /// </summary>
    internal void Propagate()
    {
        bool parentActive = _parent?._activeInHierarchy ?? true;
        bool parentRunning = _parent is not null ? _parent._running : _scene is { IsLive: true };
        bool active = _activeSelf && parentActive;
        bool running = _alive && !_dying && active && parentRunning;
        if (active == _activeInHierarchy && running == _running) return;
        _activeInHierarchy = active;
        bool stopped = _running && !running;
        _running = running;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour behaviour) continue;
            if (stopped) behaviour.StopAllCoroutines();
            behaviour.Refresh();
        }
        foreach (var child in _children.ToArray()) child.Propagate();
    }

    internal override void DestroyNow()
    {
        if (!_alive || _dying) return;
        _dying = true;
        Propagate();
        SendOnDestroy();
        DetachFromSiblings();
        _parent = null;
        Transform.MarkStale();
        Transform.PlacementChanged();
        MarkDead();
    }

    private void SendOnDestroy()
    {
        foreach (var component in _components.ToArray())
        {
            if (component is Behaviour { Awoken: true, Destroyed: false } behaviour)
            {
                behaviour.Dying = true;
                behaviour.Invoke(Hook.OnDestroy);
            }
        }
        foreach (var child in _children.ToArray())
            if (child._alive) child.SendOnDestroy();
    }

    private void MarkDead()
    {
        _alive = false;
        _running = false;
        _scene = null;
        foreach (var component in _components)
        {
            component.Destroyed = true;
            if (component is Behaviour behaviour) behaviour.StopAllCoroutines();
        }
        foreach (var child in _children) child.MarkDead();
    }
}
