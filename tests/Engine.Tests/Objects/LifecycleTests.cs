using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();

    private List<string> Journal => Support.Journal.Of(_host.World);

    private GameObject Recorded(string name, GameObject? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<HookRecorder>();
        return obj;
    }

    [Fact]
    public void Hooks_run_in_order_from_creation_to_destruction_at_the_end_of_the_frame()
    {
        var obj = Recorded("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], Journal);

        _host.Step();
        _host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start",
            "A.FixedUpdate", "A.Update", "A.LateUpdate",
            "A.FixedUpdate", "A.Update", "A.LateUpdate"], Journal);

        Journal.Clear();
        var watcher = new GameObject("Watcher").AddComponent<Probe>();
        bool aliveAfterDestroyCall = false;
        watcher.OnUpdate = _ => obj.Destroy();
        watcher.OnLateUpdate = _ => aliveAfterDestroyCall = obj.IsAlive;
        _host.Step();

        Assert.True(aliveAfterDestroyCall);
        Assert.False(obj.IsAlive);
        Assert.Equal(["A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], Journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_on_the_next_update_pass()
    {
        new GameObject("Spawner").AddComponent<Probe>().OnUpdate = p =>
        {
            if (Journal.Count == 0) Recorded("B");
        };
        _host.Step();
        Assert.Equal(["B.Awake", "B.OnEnable"], Journal);

        _host.Step();
        Assert.Equal(["B.Awake", "B.OnEnable", "B.Start", "B.FixedUpdate", "B.Update", "B.LateUpdate"], Journal);
    }

    [Fact]
    public void A_behaviour_enabled_by_a_start_also_starts_before_the_first_update()
    {
        var late = Recorded("Late");
        late.SetActive(false);
        new GameObject("Opener").AddComponent<Probe>().OnStart = _ => late.SetActive(true);
        Journal.Clear();

        _host.Step();

        Assert.Equal(["Late.OnEnable", "Late.Start", "Late.FixedUpdate", "Late.Update", "Late.LateUpdate"], Journal);
    }

    [Fact]
    public void Activation_changes_reach_the_whole_subtree_and_waking_waits_for_activity()
    {
        var root = new GameObject("Root");
        root.SetActive(false);
        var child = Recorded("Child", root);
        Recorded("Grandchild", child);
        Assert.Empty(Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        root.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Grandchild.Awake", "Grandchild.OnEnable"], Journal);

        Journal.Clear();
        root.SetActive(false);
        Assert.Equal(["Child.OnDisable", "Grandchild.OnDisable"], Journal);

        Journal.Clear();
        _host.Step();
        root.SetActive(true);
        _host.Step();
        Assert.Equal(["Child.OnEnable", "Grandchild.OnEnable",
            "Child.Start", "Grandchild.Start",
            "Child.FixedUpdate", "Grandchild.FixedUpdate", "Child.Update", "Grandchild.Update", "Child.LateUpdate", "Grandchild.LateUpdate"], Journal);
    }

    [Fact]
    public void A_disabled_behaviour_woke_but_gets_no_updates_and_starts_once_when_enabled()
    {
        var recorder = Recorded("A").GetComponent<HookRecorder>()!;
        recorder.Enabled = false;
        _host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable"], Journal);

        Journal.Clear();
        recorder.Enabled = true;
        _host.Step();
        recorder.Enabled = false;
        recorder.Enabled = true;
        _host.Step();
        Assert.Equal(["A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate",
            "A.OnDisable", "A.OnEnable", "A.FixedUpdate", "A.Update", "A.LateUpdate"], Journal);
    }

    [Fact]
    public void An_object_that_never_woke_gets_no_destroy_hook()
    {
        var obj = Recorded("Sleeper");
        Journal.Clear();
        var inactive = new GameObject("Off");
        inactive.SetActive(false);
        var sleeper = Recorded("Never", inactive);

        inactive.Destroy();
        _host.Step();

        Assert.False(sleeper.IsAlive);
        Assert.DoesNotContain(Journal, e => e.StartsWith("Never.", StringComparison.Ordinal));
        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_others_still_run()
    {
        using var log = Log.Capture();
        new GameObject("Bad").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("boom");
        Recorded("Good");
        Journal.Clear();

        _host.Step();

        Assert.Contains("Good.Update", Journal);
        Assert.Contains(log.Errors, e => e.Contains("Probe.Update on \"Bad\"", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_a_behaviour_removes_only_that_component()
    {
        var obj = Recorded("A");
        var recorder = obj.GetComponent<HookRecorder>()!;
        _host.Step();
        Journal.Clear();

        EngineObject.Destroy(recorder);
        Assert.Same(recorder, obj.GetComponent<HookRecorder>());
        _host.Step();

        Assert.Equal(["A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], Journal);
        Assert.False(recorder.IsAlive);
        Assert.True(obj.IsAlive);
        Assert.Null(obj.GetComponent<HookRecorder>());
    }
}
