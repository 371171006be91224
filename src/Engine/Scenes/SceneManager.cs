using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Scenes;

/// <summary>
/// The scenes of one world. Scenes are registered by name with a builder that creates their
/// objects. Loading is single mode: everything outside the persistent scene is destroyed and
/// the new scene becomes the active one. Swaps never happen in the middle of a frame: asked for
/// during a frame they take place at its end (after the destructions), otherwise at once.
/// The new scene's objects wake during the swap and start in the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _pendingSwaps = new();
    private readonly Scene[] _loaded = new Scene[2];

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene(world, "", live: true);
        PersistentScene = new Scene(world, "DontDestroyOnLoad", live: true);
        _loaded[0] = ActiveScene;
        _loaded[1] = PersistentScene;
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Where objects that survive scene loads live.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The active scene, then the persistent one: the order of lookups and of drawing.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string nameOrAddress) => _builders.ContainsKey(SceneAddress.ToName(nameOrAddress));

    /// <summary>Builds the scene now and swaps it in (at the end of the frame when called during one).</summary>
    public void LoadScene(string nameOrAddress)
    {
        var scene = Build(SceneAddress.ToName(nameOrAddress));
        if (scene is not null) RequestSwap(scene);
    }

    /// <summary>
    /// Builds the scene detached on a later frame; then the handle completes. Without
    /// <paramref name="activateOnLoad"/> the built scene waits for <see cref="SceneLoadHandle.Activate"/>.
    /// </summary>
    public SceneLoadHandle LoadSceneAsync(string nameOrAddress, bool activateOnLoad = true)
    {
        var handle = new SceneLoadHandle(this, SceneAddress.ToName(nameOrAddress));
        _world.Later.Schedule(() =>
        {
            var scene = Build(handle.SceneName);
            if (scene is not null && activateOnLoad) RequestSwap(scene);
            handle.Complete(scene);
        });
        return handle;
    }

    /// <summary>Moves a root object into the persistent scene; other objects are refused with a log line.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        if (!target.IsAlive || target.World != _world) return;
        if (target.Parent is not null)
        {
            Log.Info("only root objects survive scene loads; \"" + target.GetPath() + "\" stays in its scene");
            return;
        }
        target.MoveToScene(PersistentScene);
    }

    /// <summary>An object by "/"-separated path from the roots of the loaded scenes; inactive ones too.</summary>
    public GameObject? Find(string path) => ActiveScene.Find(path) ?? PersistentScene.Find(path);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in _loaded)
            foreach (var root in scene.Roots)
                root.CollectInChildren(found, includeInactive);
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.Roots)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    internal void RequestSwap(Scene scene)
    {
        if (_world.IsInFrame) _pendingSwaps.Add(scene);
        else Swap(scene);
    }

    /// <summary>Carries out the swaps asked for during the frame; false when there were none.</summary>
    internal bool RunPendingSwaps()
    {
        if (_pendingSwaps.Count == 0) return false;
        var swaps = _pendingSwaps.ToArray();
        _pendingSwaps.Clear();
        foreach (var scene in swaps) Swap(scene);
        return true;
    }

    private Scene? Build(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Error("scene \"" + name + "\" is not registered");
            return null;
        }
        var scene = new Scene(_world, name, live: false);
        try
        {
            using (_world.BuildInto(scene)) builder(scene);
            return scene;
        }
        catch (Exception e)
        {
            Log.Error("building scene \"" + name + "\" failed: " + e);
            foreach (var root in scene.Roots.ToArray()) root.DestroyImmediate();
            return null;
        }
    }

    private void Swap(Scene next)
    {
        if (next.IsLive) return;
        var old = ActiveScene;
        old.IsLive = false;
        // Teardown hooks may create objects in the old scene; they never run and go too.
        for (int pass = 0; pass < 8 && old.Roots.Count > 0; pass++)
            foreach (var root in old.Roots.ToArray()) root.DestroyImmediate();
        ActiveScene = next;
        _loaded[0] = next;
        next.IsLive = true;
        foreach (var root in next.Roots.ToArray()) root.Propagate();
    }
}
