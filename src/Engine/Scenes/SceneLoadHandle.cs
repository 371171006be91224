using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// A scene load in progress. It completes on a later frame; a load that failed (unknown scene,
/// builder error) completes too, with <see cref="Succeeded"/> false, so the caller can say so.
/// </summary>
public sealed class SceneLoadHandle
{
    private readonly SceneManager _manager;
    private List<Action<SceneLoadHandle>>? _callbacks = new();

    internal SceneLoadHandle(SceneManager manager, string sceneName)
    {
        _manager = manager;
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>The built scene, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Activation was asked for (it takes place between frames).</summary>
    public bool ActivationRequested { get; private set; }

    /// <summary>Called when the load completes; at once when it already has.</summary>
    public void OnCompleted(Action<SceneLoadHandle> callback)
    {
        if (_callbacks is null) Call(callback);
        else _callbacks.Add(callback);
    }

    /// <summary>Swaps the built scene in (single mode), at the end of the frame when asked during one.</summary>
    public void Activate()
    {
        if (Scene is null)
        {
            Log.Error("scene \"" + SceneName + "\" cannot be activated: " + (IsDone ? "its load failed" : "it is still loading"));
            return;
        }
        if (ActivationRequested) return;
        ActivationRequested = true;
        _manager.RequestSwap(Scene);
    }

    internal void Complete(Scene? scene)
    {
        IsDone = true;
        Succeeded = scene is not null;
        Scene = scene;
        var callbacks = _callbacks!;
        _callbacks = null;
        foreach (var callback in callbacks) Call(callback);
    }

    private void Call(Action<SceneLoadHandle> callback)
    {
        try { callback(this); }
        catch (Exception e) { Log.Error("scene load callback of \"" + SceneName + "\" failed: " + e); }
    }
}
