using System.Collections;
using Engine.Diagnostics;
using Engine.Tasks;

namespace Engine.Objects;

/// <summary>
/// A component with a life: <see cref="Awake"/> when its object first runs (live scene, active
/// in hierarchy), <see cref="OnEnable"/>/<see cref="OnDisable"/> as it starts and stops running,
/// <see cref="Start"/> once before its first update, then the per-frame hooks, and
/// <see cref="OnDestroy"/> at its destruction if it ever woke. A hook that throws is logged and
/// the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Running;
    internal bool Started;
    internal bool StartQueued;
    // Where it sits in each of the runner's rosters; -1 when not in it.
    internal readonly int[] RosterSlots = [-1, -1, -1, -1, -1];
    internal List<Coroutine>? Routines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive) Refresh();
        }
    }

    /// <summary>Enabled, and its object active in a live scene: the per-frame hooks run.</summary>
    public bool IsActiveAndEnabled => Running;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }

    /// <summary>Before each drawn frame, after the frame's updates: for work only a picture needs
    /// (placing and painting what shows), which a frame that is not drawn skips.</summary>
    protected virtual void BeforeDraw() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs the routine up to its first yield now, then once per frame after the updates.
    /// It stops when it ends, when asked, or when the object stops being active or is destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine?.Owner == this) routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (Routines is null) return;
        foreach (var routine in Routines.ToArray()) routine.Stop();
    }

    /// <summary>Brings the hook state in line with the flags; safe to call again from inside a hook.</summary>
    internal void Refresh()
    {
        if (!Awoken && CanRun)
        {
            Awoken = true;
            Invoke(Hook.Awake);
        }
        bool want = Awoken && _enabled && CanRun;
        if (want == Running) return;
        Running = want;
        if (want)
        {
            World.Behaviours.Add(this);
            Invoke(Hook.OnEnable);
        }
        else
        {
            World.Behaviours.Remove(this);
            Invoke(Hook.OnDisable);
        }
    }

    private bool CanRun => !Dying && !Destroyed && GameObject.IsRunning;

    internal void Invoke(Hook hook, bool paused = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.BeforeDraw: BeforeDraw(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.OnApplicationPause: OnApplicationPause(paused); break;
            }
        }
        catch (Exception e)
        {
            Log.Error(GetType().Name + "." + hook + " on \"" + GameObject.GetPath() + "\" failed: " + e);
        }
    }
}

internal enum Hook { Awake, OnEnable, Start, Update, LateUpdate, FixedUpdate, BeforeDraw, OnDisable, OnDestroy, OnApplicationPause }
