/*
 * Checks how a registered template builds, parents and wakes its instances. The constructor
 * registers one panel builder in the world of a headless host, and the tests instantiate it under
 * a running parent, an inactive one, none and a destroyed one. The private counter shows whether
 * waking came after the builder's assignments, while the recorder on the child writes its hooks to
 * the journal of that world. xUnit constructs the class anew for each test, so hosts, worlds and
 * journals are not shared between them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class TemplateTests
{
    private const string PanelAddress = "Assets/AddressResources/Prefabs/UI/Panel/UIBagPanel.prefab";
    private readonly HeadlessHost _host = new();
    private readonly Template _panel;

    /// <summary>Takes the value the builder gave it at its waking.</summary>
    private sealed class Counter : Behaviour
    {
        public int Initial { get; set; }
        /// <summary>
        /// Stays -1 until Awake copies Initial, so "not woken" differs from both the default 0 and
        /// the 7 set by the builder.
        /// </summary>
        public int SeenAtAwake { get; private set; } = -1;
        public int Value { get; set; }

        protected override void Awake() => SeenAtAwake = Initial;
    }

    public TemplateTests()
    {
        _panel = _host.World.Templates.Register(PanelAddress, () =>
        {
            var root = GameObject.CreateUI("UIBagPanel");
            // Initial is assigned only after AddComponent has returned; a SeenAtAwake of 7
            // therefore proves that Awake waited for the builder.
            root.AddComponent<Counter>().Initial = 7;
            var close = GameObject.CreateUI("Close", root);
            close.Transform.LocalPosition = new Vector3(40, 30, 0);
            close.AddComponent<HookRecorder>();
            return root;
        });
    }

    [Fact]
    public void Each_instance_is_a_fresh_copy_that_wakes_under_a_running_parent_after_being_built()
    {
        var layer = new GameObject("OpenPanelMgr");

        var first = _panel.Instantiate(layer);
        var second = _panel.Instantiate(layer);
        // Written to the first copy alone: the second must still read 0, or the two would share a
        // component.
        first.GetComponent<Counter>()!.Value = 99;

        Assert.Equal([first, second], layer.Children);
        Assert.NotSame(first.Find("Close"), second.Find("Close"));
        Assert.Equal(0, second.GetComponent<Counter>()!.Value);
        Assert.Equal(7, first.GetComponent<Counter>()!.SeenAtAwake);
        Assert.Equal(new Vector3(40, 30, 0), first.Find("Close")!.Transform.LocalPosition);
        // Both copies write to one journal. The pairs do not interleave because the first copy has
        // woken fully before the second is instantiated.
        Assert.Equal(["Close.Awake", "Close.OnEnable", "Close.Awake", "Close.OnEnable"], Journal.Of(_host.World));
    }

    [Fact]
    public void An_instance_under_an_inactive_parent_waits_to_wake()
    {
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);

        var panel = _panel.Instantiate(hidden);
        Assert.Equal(-1, panel.GetComponent<Counter>()!.SeenAtAwake);

        hidden.SetActive(true);
        Assert.Equal(7, panel.GetComponent<Counter>()!.SeenAtAwake);
    }

    [Fact]
    public void Without_a_parent_an_instance_is_a_root_of_the_scene_being_built()
    {
        _host.World.Scenes.Register("WithPanel", _ => _panel.Instantiate());
        _host.World.Scenes.LoadScene("WithPanel");

        Assert.NotNull(_host.World.Scenes.ActiveScene.Find("UIBagPanel/Close"));
    }

    [Fact]
    public void A_failing_builder_or_a_destroyed_parent_gives_an_already_destroyed_object()
    {
        using var log = Log.Capture();
        var broken = _host.World.Templates.Register("Assets/AddressResources/Prefabs/Broken.prefab", () => throw new InvalidOperationException("no parts"));
        // This builder succeeds but returns an object that already has a parent, which the
        // template refuses. The last assertion also requires that "Elsewhere" is not left behind
        // as a root of the active scene.
        var attached = _host.World.Templates.Register("Assets/AddressResources/Prefabs/Attached.prefab", () => new GameObject("Child", new GameObject("Elsewhere")));
        var gone = new GameObject("Gone");
        gone.DestroyImmediate();

        Assert.False(broken.Instantiate().IsAlive);
        Assert.False(attached.Instantiate().IsAlive);
        Assert.False(_panel.Instantiate(gone).IsAlive);

        Assert.Contains(log.Errors, e => e.Contains("no parts", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("Attached.prefab", StringComparison.Ordinal));
        Assert.Empty(_host.World.Scenes.ActiveScene.RootObjects);
    }
}
