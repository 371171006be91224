/*
 * Checks how scenes are registered, loaded at once or in the background, activated and replaced.
 * The constructor registers two builders, "EnterScene" and "Main", each with a HookRecorder that
 * writes its life-cycle calls to the world's journal. Tests load by name or by asset address, step
 * the host and compare the journal, the active scene and what Scenes.Find returns. When a swap
 * happens depends on where the load is asked for: at once outside a frame, at the frame's end
 * inside one.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly HeadlessHost _host = new();
    private SceneManager Scenes => _host.World.Scenes;
    private List<string> Journal => Support.Journal.Of(_host.World);

    public SceneLoadTests()
    {
        Scenes.Register("EnterScene", scene =>
        {
            var canvas = scene.CreateUIRoot("Canvas");
            new GameObject("Bar", canvas).AddComponent<HookRecorder>();
        });
        Scenes.Register("Main", scene =>
        {
            // The object is created without naming the scene, yet it must belong to the one being
            // built. The test for loading without activation depends on that: it finds the panel
            // through the handle's scene but not through Scenes.Find.
            var canvas = new GameObject("Canvas");
            new GameObject("OpenPanelMgr", canvas).AddComponent<HookRecorder>();
        });
    }

    [Fact]
    public void A_single_load_replaces_everything_but_the_objects_kept_across_loads()
    {
        Scenes.LoadScene("EnterScene");
        var bar = Scenes.Find("Canvas/Bar")!;
        var kept = new GameObject("PlatformAddin");
        kept.AddComponent<HookRecorder>();
        Scenes.DontDestroyOnLoad(kept);
        var child = new GameObject("NotARoot", bar);
        // Keeping works for root objects only: this child is destroyed together with its parent,
        // Bar.
        Scenes.DontDestroyOnLoad(child);
        _host.Step();
        Journal.Clear();

        Scenes.LoadScene("Assets/AddressResources/Scenes/Main.unity");

        Assert.False(bar.IsAlive);
        Assert.False(child.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.NotNull(Scenes.Find("Canvas/OpenPanelMgr"));
        Assert.Same(kept, Scenes.Find("PlatformAddin"));
        // The old scene is torn down before the new one wakes. The kept object's recorder adds
        // nothing, so it was neither disabled nor woken again.
        Assert.Equal(["Bar.OnDisable", "Bar.OnDestroy", "OpenPanelMgr.Awake", "OpenPanelMgr.OnEnable"], Journal);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_swaps_at_its_end()
    {
        Scenes.LoadScene("EnterScene");
        var bar = Scenes.Find("Canvas/Bar")!;
        bool barAliveAfterTheCall = false;
        new GameObject("Restart").AddComponent<Probe>().OnUpdate = _ =>
        {
            Scenes.LoadScene("Main");
            // Recorded inside the frame, right after the call, to show that the old scene stays
            // intact until the frame ends.
            barAliveAfterTheCall = bar.IsAlive && Scenes.Find("Canvas/Bar") == bar;
        };

        _host.Step();

        Assert.True(barAliveAfterTheCall);
        Assert.False(bar.IsAlive);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_loaded_without_activation_is_built_later_and_runs_only_once_activated()
    {
        Scenes.LoadScene("EnterScene");
        _host.Step();
        Journal.Clear();
        var completions = new List<SceneLoadHandle>();

        var handle = Scenes.LoadSceneAsync("Assets/AddressResources/Scenes/Main.unity", activateOnLoad: false);
        handle.OnCompleted(completions.Add);
        // Nothing is built within the call itself; the work waits for a host step.
        Assert.False(handle.IsDone);
        Assert.Empty(completions);

        _host.WaitUntil(() => handle.IsDone, maxFrames: 1);
        Assert.Equal([handle], completions);
        Assert.True(handle.Succeeded);
        Assert.NotNull(handle.Scene!.Find("Canvas/OpenPanelMgr"));
        // A scene waiting for activation is reachable through its handle only, and its objects do
        // not even get Awake.
        Assert.Null(Scenes.Find("Canvas/OpenPanelMgr"));
        Assert.Equal("EnterScene", Scenes.ActiveScene.Name);
        _host.StepFrames(3);
        Assert.DoesNotContain(Journal, e => e.StartsWith("OpenPanelMgr", StringComparison.Ordinal));

        Journal.Clear();
        // Disabling the probe limits it to one Activate call. Bar still finishes its update passes
        // in this frame, because the swap waits for the end.
        new GameObject("Activator").AddComponent<Probe>().OnUpdate = p => { handle.Activate(); p.Enabled = false; };
        _host.Step();
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.Equal(["Bar.FixedUpdate", "Bar.Update", "Bar.LateUpdate",
            "Bar.OnDisable", "Bar.OnDestroy", "OpenPanelMgr.Awake", "OpenPanelMgr.OnEnable"], Journal);

        Journal.Clear();
        // Start and the first updates of the new objects come one frame after the swap that woke
        // them.
        _host.Step();
        Assert.Equal(["OpenPanelMgr.Start", "OpenPanelMgr.FixedUpdate", "OpenPanelMgr.Update", "OpenPanelMgr.LateUpdate"], Journal);

        // A callback added after completion is called straight away, which makes the count 2
        // without another step.
        handle.OnCompleted(completions.Add);
        Assert.Equal(2, completions.Count);
    }

    [Fact]
    public void A_scene_loaded_with_activation_swaps_in_at_the_end_of_the_frame_it_completes()
    {
        var handle = Scenes.LoadSceneAsync("Main");
        _host.Step();

        Assert.True(handle.IsDone);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        Assert.True(Scenes.Find("Canvas/OpenPanelMgr")!.ActiveInHierarchy);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_its_handle_reports_the_failure()
    {
        using var log = Log.Capture();
        Scenes.LoadScene("EnterScene");
        bool? succeeded = null;

        Scenes.LoadScene("Nowhere");
        var handle = Scenes.LoadSceneAsync("Assets/AddressResources/Scenes/Nowhere.unity", activateOnLoad: false);
        // The nullable flag tells a callback that never ran (null) from one that reported failure
        // (false).
        handle.OnCompleted(h => succeeded = h.Succeeded);
        _host.Step();
        handle.Activate();

        Assert.Equal(false, succeeded);
        Assert.Equal("EnterScene", Scenes.ActiveScene.Name);
        // Three errors are expected over the two loads and the Activate call on the failed handle.
        Assert.Equal(3, log.Errors.Count(e => e.Contains("Nowhere", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_builder_leaves_the_current_scene_and_nothing_of_the_new_one()
    {
        using var log = Log.Capture();
        Scenes.LoadScene("EnterScene");
        Scenes.Register("Broken", scene =>
        {
            // The builder creates an object before it throws, so there is something to discard.
            // The empty journal shows that "Half" never woke and that Bar was not disabled.
            scene.CreateRoot("Half").AddComponent<HookRecorder>();
            throw new InvalidOperationException("builder fault");
        });
        Journal.Clear();

        Scenes.LoadScene("Broken");

        Assert.Equal("EnterScene", Scenes.ActiveScene.Name);
        Assert.Null(Scenes.Find("Half"));
        Assert.Empty(Journal);
        Assert.Contains(log.Errors, e => e.Contains("builder fault", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("EnterScene", "EnterScene")]
    [InlineData("Assets/AddressResources/Scenes/EnterScene.unity", "EnterScene")]
    [InlineData("Assets/AddressResources/Scenes/Main", "Main")]
    [InlineData("Assets/AddressResources/Scenes/Sub/Part.scene", "Sub/Part")]
    [InlineData("Scenes/EnterScene.unity", "Scenes/EnterScene.unity")]
    public void Scenes_are_asked_for_by_name_or_by_address(string asked, string name)
    {
        // The folder prefix and the extension are removed, but subfolders stay in the name:
        // "Sub/Part". An address without the full prefix comes back unchanged, extension included.
        Assert.Equal(name, SceneAddress.ToName(asked));
    }
}
