/*
 * Steps a headless host over small behaviours that each override a different set of hooks. They
 * append "name.hook" to one shared list, whose order then shows both the sequence of the passes
 * and the order of the behaviours within a pass.
 */
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Runtime;

/// <summary>Each per-frame pass runs only the behaviours whose type has that hook, in enabling order.</summary>
public class FrameHookTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _ran = new();

    private class Noter : Behaviour
    {
        /// <summary>
        /// Null until Add() assigns it, so hooks that ran while the component was being added would
        /// leave no note.
        /// </summary>
        public List<string>? Ran;

        protected void Note(string hook) => Ran?.Add(GameObject.Name + "." + hook);
    }

    private class UpdateOnly : Noter
    {
        protected override void Update() => Note("Update");
    }

    // The hook comes from a base class of the type that is enabled.
    private sealed class InheritsUpdate : UpdateOnly
    {
        protected override void LateUpdate() => Note("LateUpdate");
    }

    // A method that only hides the hook is not one the frame calls.
    private sealed class HidesUpdate : Noter
    {
        public new void Update() => Note("hidden");

        protected override void FixedUpdate() => Note("FixedUpdate");
    }

    private sealed class Painter : Noter
    {
        protected override void LateUpdate() => Note("LateUpdate");

        protected override void BeforeDraw() => Note("BeforeDraw");
    }

    private T Add<T>(string name) where T : Noter, new()
    {
        var behaviour = new GameObject(name).AddComponent<T>();
        behaviour.Ran = _ran;
        return behaviour;
    }

    [Fact]
    public void Passes_call_the_hooks_a_type_has_through_its_bases_and_never_a_hiding_method()
    {
        Add<UpdateOnly>("A");
        Add<InheritsUpdate>("B");
        Add<HidesUpdate>("C");

        _host.Step();

        // One pass finishes for all behaviours before the next begins, which is why C, added last,
        // comes first with its FixedUpdate.
        Assert.Equal(["C.FixedUpdate", "A.Update", "B.Update", "B.LateUpdate"], _ran);
    }

    [Fact]
    public void A_behaviour_enabled_again_runs_after_those_that_stayed_and_a_disabled_one_not_at_all()
    {
        var a = Add<InheritsUpdate>("A");
        var b = Add<InheritsUpdate>("B");
        Add<InheritsUpdate>("C");
        _host.Step();

        a.Enabled = false;
        b.Enabled = false;
        _host.Step();
        a.Enabled = true;
        // Drops the notes of the first two frames, so only the order after enabling A again is
        // compared. A has moved behind C, and B stays out.
        _ran.Clear();
        _host.Step();

        Assert.Equal(["C.Update", "A.Update", "C.LateUpdate", "A.LateUpdate"], _ran);
    }
    [Fact]
    public void The_before_draw_hook_runs_after_the_updates_of_a_drawn_frame_and_not_at_all_in_an_undrawn_one()
    {
        Add<Painter>("P");
        _host.DrawsFrames = false;
        _host.StepFrames(3);
        _host.DrawsFrames = true;
        _host.Step();

        // Four frames give four LateUpdate notes, but only the last frame is drawn, so BeforeDraw
        // appears once.
        Assert.Equal(["P.LateUpdate", "P.LateUpdate", "P.LateUpdate", "P.LateUpdate", "P.BeforeDraw"], _ran);
    }
}
