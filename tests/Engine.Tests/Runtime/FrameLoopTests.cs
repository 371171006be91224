/*
 * Pins down what happens within one host step and in what order, and how input, pause and quit
 * reach the running behaviours. Order is checked through a journal kept per world, to which
 * HookRecorder components and the tests' own callbacks both write. Tests clear it after setting
 * up, so that it holds only the entries under test.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Runtime;

public class FrameLoopTests
{
    private readonly HeadlessHost _host = new();
    private List<string> Journal => Support.Journal.Of(_host.World);

    [Fact]
    public void A_frame_runs_posted_work_and_loads_before_starts_then_the_update_passes_then_destructions()
    {
        var world = _host.World;
        world.Templates.Register("Assets/AddressResources/Prefabs/Thing.prefab", () => new GameObject("Thing"));
        var doomed = new GameObject("Doomed");
        doomed.AddComponent<Probe>().OnDestroyed = _ => Journal.Add("destroy");
        var recorder = new GameObject("A").AddComponent<HookRecorder>();
        Journal.Clear();
        world.MainThread.Post(() => Journal.Add("posted"));
        world.Assets.Load<Template>("Assets/AddressResources/Prefabs/Thing.prefab", _ => Journal.Add("loaded"));
        // The routine's first part runs during this call, so "routine" leads the list ahead of the
        // posted work. Its second entry falls between Update and LateUpdate.
        recorder.StartCoroutine(Routine());
        // Destroy only marks the object: its note comes last, after the update passes of the
        // coming frame.
        doomed.Destroy();

        _host.Step();

        Assert.Equal(["routine", "posted", "loaded", "A.Start", "A.FixedUpdate", "A.Update", "routine", "A.LateUpdate", "destroy"], Journal);

        IEnumerator<object?> Routine()
        {
            while (true)
            {
                Journal.Add("routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void Injected_input_is_seen_during_the_frame_and_its_one_frame_parts_are_cleared_after()
    {
        InputState? seen = null;
        bool pressed = false, held = false;
        string typed = "";
        new GameObject("Reader").AddComponent<Probe>().OnUpdate = _ =>
        {
            seen = _host.World.Input;
            pressed = seen.PointerPressed;
            held = seen.KeysHeld.Contains(Key.K);
            // Copied into a string while the frame runs, because the typed characters last for one
            // frame.
            typed = new string(seen.TypedCharacters.ToArray());
        };

        _host.PointerDown(new Vector2(100, 200));
        _host.PressKey(Key.K);
        _host.TypeText("侠客");
        _host.Step();

        Assert.Same(_host.Input, seen);
        Assert.True(pressed);
        Assert.True(held);
        Assert.Equal("侠客", typed);
        // The press itself is gone after the frame, while the button's held state and the position
        // stay until new input changes them.
        Assert.False(_host.Input.PointerPressed);
        Assert.True(_host.Input.PointerDown);
        Assert.Empty(_host.Input.KeysPressed);
        Assert.Equal(new Vector2(100, 200), _host.Input.PointerPosition);
    }

    [Fact]
    public void Pause_and_quit_reach_every_running_behaviour_and_then_the_events()
    {
        using var log = Log.Capture();
        new GameObject("A").AddComponent<HookRecorder>();
        var off = new GameObject("Off");
        off.AddComponent<HookRecorder>();
        off.SetActive(false);
        _host.World.Paused += p => Journal.Add("paused " + p);
        // Subscribed ahead of the journalling handler on purpose: "quitting" appears only if one
        // handler's exception is logged and the next still runs.
        _host.World.ApplicationQuitting += () => throw new InvalidOperationException("save failed");
        _host.World.ApplicationQuitting += () => Journal.Add("quitting");
        Journal.Clear();

        _host.Pause(true);
        // Repeating the current state raises nothing. Quit, called while unpaused, sends a pause
        // first and then the quitting event.
        _host.Pause(true);
        _host.Pause(false);
        _host.Quit();

        Assert.Equal(["A.Pause(True)", "paused True", "A.Pause(False)", "paused False", "A.Pause(True)", "paused True", "quitting"], Journal);
        Assert.Contains(log.Errors, e => e.Contains("save failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quit_request_is_visible_to_the_host()
    {
        Assert.False(_host.World.QuitRequested);
        // The request only sets a flag; ending the run is left to the host.
        _host.World.RequestQuit();
        Assert.True(_host.World.QuitRequested);
    }
}
