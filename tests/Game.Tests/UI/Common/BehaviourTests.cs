/*
 * Checks small UI behaviours by attaching each to a bare object on a UiWorld canvas and stepping
 * frames by hand. Step takes a number of frames and, where a pause matters, its length in seconds.
 * Actions under test add to the ran counter, which starts at zero for each test because xUnit
 * builds a new instance. AlphaPulse is plain arithmetic and is stepped without the canvas.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class BehaviourTests : IDisposable
{
    private readonly UiWorld ui = new();
    private int ran;

    public void Dispose() => ui.Dispose();

    private GameObject NewObject() => GameObject.CreateUI("Obj", ui.Canvas);

    [Fact]
    public void A_delayed_call_restarts_its_whole_delay_when_enabled_again_and_fires_again_after_a_reset()
    {
        var call = NewObject().AddComponent<DelayCall>();
        call.eventCall.Add(() => ran++);
        ui.Step(30);
        // Switched off and on at frame 30. Had the elapsed time been kept, the next 40 frames
        // would make 70 and the call would have run; 70 frames after the restart it does.
        call.Enabled = false;
        call.Enabled = true;
        ui.Step(40);
        Assert.Equal(0, ran);
        ui.Step(30);
        Assert.Equal(1, ran);
        Assert.False(call.Enabled);

        // The call disabled itself after firing, and ResetTime alone must arm it again.
        call.ResetTime();
        ui.Step(70);
        Assert.Equal(2, ran);
    }

    [Theory]
    [InlineData(0f, 1, false)]
    [InlineData(-1f, 1, false)]
    [InlineData(1f, 30, true)]
    public void A_delayed_delete_destroys_its_object_once_its_delay_runs_out(float delay, int frames, bool alive)
    {
        var obj = NewObject();
        obj.AddComponent<DelayDelete>().ResetTime(delay);
        // A delay of zero or less is over within two frames, while a delay of 1 still holds after
        // 31.
        ui.Step(frames + 1);

        Assert.Equal(alive, obj.IsAlive);
    }

    [Theory]
    [InlineData(false, new[] { 0.5f, 1f, 1f, 1f })]
    [InlineData(true, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    public void An_alpha_pulse_fades_in_once_or_goes_back_and_forth(bool loop, float[] steps)
    {
        // Speed 2 over 0.25 seconds moves the alpha by 0.5. Without a loop it stays at 1; with one
        // it turns at 1 and again at 0.
        var pulse = new AlphaPulse(2, 0, 1, loop);

        Assert.Equal(steps, steps.Select(_ => pulse.Step(0.25f)).ToArray());
    }

    [Fact]
    public void A_fading_text_keeps_its_hue()
    {
        var label = UiFactory.Label(ui.Canvas, "Text", "", color: new Color(200, 30, 40));
        var fade = label.GameObject.AddComponent<AlphaTextAnima>();
        fade.minA = 0.2f;
        ui.Step(10);

        Assert.Equal((200, 30, 40), (label.Color.R, label.Color.G, label.Color.B));
        // The lower bound is minA in bytes, 0.2 x 255 = 51. The upper bound of 254 fails if the
        // text never left full opacity.
        Assert.InRange(label.Color.A, 51, 254);
    }

    [Theory]
    [InlineData(9, 0.5, false)]
    [InlineData(10, 0.5, true)]
    [InlineData(10, 2.1, false)]
    public void Ten_quick_taps_reveal_the_hidden_object_and_a_pause_starts_the_count_again(int taps, double pause, bool shown)
    {
        var hidden = NewObject();
        hidden.SetActive(false);
        var counter = NewObject().AddComponent<MakeMyProject>();
        counter.show = hidden;
        for (int i = 0; i < taps; i++)
        {
            // The pause falls between the fifth and sixth taps. After 2.1 seconds the count starts
            // anew, so the last five taps fall short of ten.
            if (i == 5) ui.Step(1, pause);
            counter.MakePj();
            ui.Step();
        }

        Assert.Equal(shown, hidden.ActiveSelf);
    }

    [Fact]
    public void A_close_notifier_runs_its_action_when_its_object_goes()
    {
        var obj = NewObject();
        obj.AddComponent<ClosePanelCall>().SetAction(() => ran++);
        obj.Destroy();
        ui.Step();

        Assert.Equal(1, ran);
    }
}
