/*
 * Runs a colour tween and a fade tween side by side on one label, advancing the host by fixed
 * frame times so that the result does not depend on real time.
 */
using Engine.Hosts;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTweenTargetTests
{
    [Fact]
    public void Colour_tweens_reach_a_label_and_fades_a_fade_group_on_the_manual_clock()
    {
        var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(host.World.Scenes.ActiveScene);
        var label = UiFactory.Label(canvas.GameObject, "txt", "淡出", 30);
        label.Color = new Color(200, 40, 40);
        var group = label.GameObject.AddComponent<CanvasGroup>();

        label.TweenColor(new Color(200, 40, 40, 0), 1).SetEase(Ease.Linear);
        group.TweenFade(0.5f, 1).SetEase(Ease.Linear);
        // Thirty frames are half of the one-second tweens: alpha falls from 255 to about 127, and
        // the group's from 1 to about 0.75.
        host.StepFrames(30, 1 / 60f);

        Assert.InRange(label.Color.A, 120, 135);
        Assert.Equal((200, 40, 40), (label.Color.R, label.Color.G, label.Color.B));
        Assert.InRange(group.Alpha, 0.7f, 0.8f);

        // Seventy frames in all pass the end, so both must rest exactly on their targets.
        host.StepFrames(40, 1 / 60f);
        Assert.Equal(0, label.Color.A);
        Assert.Equal(0.5f, group.Alpha, 3);
    }
}
