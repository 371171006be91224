/*
 * Checks the two scene components that join game objects to the event bus: FireEvent raises its
 * kind, and EventCall runs its wired actions when that kind is raised. Listener and Raiser build
 * one of each, and calls counts what the actions did. A listener hears nothing until the host has
 * stepped once, so the tests call host.Step() between building and raising.
 */
using Engine.Hosts;
using Engine.Objects;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The scene behaviours use the process-wide bus, so they run apart from the parallel tests.</summary>
[Collection(CoreStaticsCollection.Name)]
public sealed class EventCallTests
{
    private const KW_EventType Kind = KW_EventType.FontIcon;

    private readonly HeadlessHost host = new();
    private int calls;

    private EventCall Listener(KW_EventType kind = Kind)
    {
        var call = new GameObject("Listener").AddComponent<EventCall>();
        call.eventType = kind;
        call.eventCall.Add(() => calls++);
        return call;
    }

    private static FireEvent Raiser(KW_EventType kind = Kind)
    {
        var fire = new GameObject("Button").AddComponent<FireEvent>();
        fire.eventType = kind;
        return fire;
    }

    [Fact]
    public void A_fired_kind_runs_the_wired_actions_once_per_raise()
    {
        var call = Listener();
        call.eventCall.Add(() => calls += 10);
        var fire = Raiser();
        host.Step();

        fire.ResetEvent();
        fire.ResetEvent();

        // Two raises, each adding 1 from the helper's action and 10 from the second one, make 22.
        Assert.Equal(22, calls);
    }

    [Fact]
    public void Other_kinds_are_not_heard()
    {
        Listener();
        var fire = Raiser(KW_EventType.FlushRed);
        host.Step();

        fire.ResetEvent();

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Listening_begins_at_the_start_and_ends_with_the_object()
    {
        var call = Listener();
        var fire = Raiser();

        // The listener has not started yet, so this raise is lost rather than kept for later.
        fire.ResetEvent();
        Assert.Equal(0, calls);

        host.Step();
        // The kind is taken when listening starts; changing it afterwards does not move the
        // listener, which still answers to Kind.
        call.eventType = KW_EventType.FlushRed;
        fire.ResetEvent();
        Assert.Equal(1, calls);

        call.GameObject.Destroy();
        // Destroy takes effect with the step, unlike DestroyImmediate.
        host.Step();
        fire.ResetEvent();
        // Raises the changed kind as well, since unregistering must leave the listener on neither
        // the old kind nor the new one.
        EventManager.Instance().EventTrigger(KW_EventType.FlushRed, "", "", "");
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_raiser_whose_object_is_gone_raises_nothing()
    {
        Listener();
        var fire = Raiser();
        host.Step();

        fire.GameObject.DestroyImmediate();
        fire.ResetEvent();

        Assert.Equal(0, calls);
    }
}
