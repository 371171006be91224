/*
 * Runs the whole motion demo on a headless host: it builds the scene, presses a row of keys, then
 * reads the outcome from the log, the hero's skin, the counted "fire" events and the silent audio
 * output.
 */
using Demos.Motion;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;

namespace Engine.Tests.Animation;

public class MotionDemoTests
{
    [Fact]
    public void The_demo_runs_its_swings_skins_panel_and_sounds_without_a_fault()
    {
        using var log = Log.Capture();
        var host = new HeadlessHost(540, 960);
        MotionDemo.Build(host.World);
        host.StepFrames(2);
        var figure = host.World.Scenes.ActiveScene.Find("Stage/Hero")!.GetComponent<Figure>()!;
        int hits = 0;
        figure.AnimationState.Event += (_, e) => hits += e.Name == "fire" ? 1 : 0;

        // The keys are held for 30 frames apiece and their order matters, as the final skin and
        // the music state are checked after the last one.
        foreach (var key in new[] { Key.Space, Key.D2, Key.B, Key.D3, Key.P, Key.M, Key.B })
        {
            host.PressKey(key);
            host.StepFrames(30);
            host.ReleaseKey(key);
        }

        Assert.Empty(log.Errors);
        Assert.Equal("dao", figure.SkinName);
        Assert.True(hits >= 2);
        var silent = Assert.IsType<SilentAudio>(host.World.Audio.Output);
        Assert.True(silent.Sounds.Count >= 3);
        Assert.False(silent.IsMusicAudible);
    }
}
