using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// Everything one running game owns: its scenes and templates, its clock, its main-thread
/// queue, its asset loader and the frame loop that drives them.
/// <para>
/// <see cref="Current"/> is per async flow (AsyncLocal), not process-wide, so tests running in
/// parallel each drive their own world. A host sets it when it is created and every frame
/// sets it again, so code called from the loop always sees its own world.
/// </para>
/// </summary>
public sealed class World : IFrameLoop
{
    private static readonly AsyncLocal<World?> CurrentWorld = new();
    private readonly Stack<Scene?> _buildTargets = new();
    private bool _paused;
    private DrawContext? _drawContext;

    /// <param name="mainThread">The queue drained each frame; the process-wide one by default.</param>
    /// <param name="contentPath">The content folder for asset loads; <see cref="ContentRoot.Path"/> by default.</param>
    public World(MainThreadQueue? mainThread = null, string? contentPath = null)
    {
        MainThread = mainThread ?? MainThreadQueue.Shared;
        Time = new FrameTime();
        Later = new LaterFrameWork(Time);
        Coroutines = new CoroutineRunner(Time);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Assets = new AssetLoader(this, contentPath ?? ContentRoot.Path);
    }

    /// <summary>The world of this flow; a clear error when there is none.</summary>
    public static World Current
    {
        get => CurrentWorld.Value ?? throw new InvalidOperationException("no engine world is current: create a host, or set World.Current");
        set => CurrentWorld.Value = value;
    }

    public static World? CurrentOrNull => CurrentWorld.Value;

    public FrameTime Time { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public AssetLoader Assets { get; }
    public MainThreadQueue MainThread { get; }

    /// <summary>The running tweens, advanced each frame after the behaviours' updates.</summary>
    public TweenManager Tweens { get; } = new();

    /// <summary>Music and sound; silent until the desktop opens the sound card.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>The input of the frame being run, for the UI to read.</summary>
    public InputState Input { get; private set; } = new();

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Inside <see cref="Tick"/>: scene swaps wait for the end of the frame.</summary>
    public bool IsInFrame { get; private set; }

    public bool IsPaused => _paused;

    public bool QuitRequested { get; private set; }

    public int TargetFrameRate => Time.TargetFrameRate;

    /// <summary>The window lost or regained focus, after the behaviours were told.</summary>
    public event Action<bool>? Paused;

    /// <summary>The game is closing, after the behaviours were told it pauses: last chance to save.</summary>
    public event Action? ApplicationQuitting;

    internal BehaviourRunner Behaviours { get; } = new();
    internal DestroyQueue Destroys { get; } = new();
    internal CoroutineRunner Coroutines { get; }
    internal LaterFrameWork Later { get; }

    /// <summary>Where new root objects go: the scene or template being built, else the active scene (null: detached).</summary>
    internal Scene? CreationScene => _buildTargets.Count > 0 ? _buildTargets.Peek() : Scenes.ActiveScene;

    internal BuildScope BuildInto(Scene? target)
    {
        _buildTargets.Push(target);
        return new BuildScope(_buildTargets);
    }

    internal readonly struct BuildScope(Stack<Scene?> targets) : IDisposable
    {
        public void Dispose() => targets.Pop();
    }

    public void MakeCurrent() => Current = this;

    /// <summary>Counts of what the world holds now: objects, behaviours, tweens, queued work, caches.</summary>
    public WorldCensus TakeCensus() => WorldCensus.Of(this);

    public void RequestQuit() => QuitRequested = true;

    public void Tick(double unscaledDeltaSeconds, InputState input)
    {
        MakeCurrent();
        IsInFrame = true;
        try
        {
            Time.Advance(unscaledDeltaSeconds);
            Input = input;
            MainThread.RunPending();
            Later.RunDue();
            Behaviours.RunStarts();
            Behaviours.RunPass(Hook.FixedUpdate);
            Behaviours.RunPass(Hook.Update);
            Tweens.Update(Time);
            Coroutines.RunDue();
            Behaviours.RunPass(Hook.LateUpdate);
            Audio.Update();
            EndFrame();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    private void EndFrame()
    {
        do Destroys.RunAll();
        while (Scenes.RunPendingSwaps());
        Behaviours.Compact();
    }

    public void Draw(IRenderer renderer)
    {
        MakeCurrent();
        Behaviours.RunPass(Hook.BeforeDraw);
        renderer.Clear(ClearColor);
        _drawContext = DrawPass.Run(Scenes.LoadedScenes, renderer, _drawContext);
    }

    public void ApplicationPause(bool paused)
    {
        MakeCurrent();
        if (_paused == paused) return;
        _paused = paused;
        Behaviours.NotifyPause(paused);
        Raise(Paused, h => h(paused), "pause");
    }

    public void ApplicationQuit()
    {
        MakeCurrent();
        ApplicationPause(true);
        Raise(ApplicationQuitting, h => h(), "quit");
        Audio.Close();
    }

    private static void Raise<T>(T? handlers, Action<T> call, string what) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<T>())
        {
            try { call(handler); }
            catch (Exception e) { Log.Error(what + " handler " + handler.Method.Name + " failed: " + e); }
        }
    }
}
