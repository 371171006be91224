/*
 * Checks the shared widgets that UiKit builds, each on the canvas of a UiWorld made for the test
 * and disposed after it. The frame tests step the world before they read corners or tap, and Tap
 * goes through the host at an element's screen centre, so whatever lies on top gets the tap. The
 * bar and star tests read the widget straight after it is built or set, with no step between.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class KitTests : IDisposable
{
    private readonly UiWorld ui = new();

    public void Dispose() => ui.Dispose();

    private void Tap(GameObject obj) => ui.Host.Tap(UiSpace.ScreenCenterOf(obj.RectTransform!));

    [Fact]
    public void The_frame_swallows_taps_behind_it_and_its_close_button_destroys_the_panel()
    {
        // The button is built before the panel on the same canvas, so the panel lies over it. The
        // same tap must count 0 while the panel lives and 1 once it is gone, which shows that the
        // frame was what stopped it.
        int behind = 0;
        var under = UiKit.PrimaryButton(ui.Canvas, "Under", "下", () => behind++);
        var root = UiFactory.Panel(ui.Canvas, "Framed");
        var frame = UiKit.PanelFrame(root, "标题", new Vector2(400, 500));
        ui.Step();

        Tap(under.GameObject);
        Assert.Equal(0, behind);
        Assert.True(root.IsAlive);

        Tap(frame.Close!.GameObject);
        ui.Step();
        Assert.False(root.IsAlive);
        Tap(under.GameObject);
        Assert.Equal(1, behind);
    }

    [Fact]
    public void The_close_button_sits_inside_the_title_band_clear_of_its_rule()
    {
        var root = UiFactory.Panel(ui.Canvas, "Framed");
        var frame = UiKit.PanelFrame(root, "标题", new Vector2(600, 500));
        ui.Step();

        var card = frame.Close!.GameObject.Parent!.RectTransform!;
        var close = frame.Close.GameObject.RectTransform!.GetWorldCorners();
        var rule = card.GameObject.Find("TitleLine")!.RectTransform!.GetWorldCorners();
        var top = card.GetWorldCorners().TopLeft.Y;
        // y grows upwards on the canvas: the button stays between the card's top and the rule.
        Assert.True(close.BottomLeft.Y >= rule.TopLeft.Y, $"the button reaches {close.BottomLeft.Y}, the rule is at {rule.TopLeft.Y}");
        Assert.True(close.TopLeft.Y <= top, "the button sticks out above the card");
    }

    /// <summary>
    /// The ratio is held between 0 and 1 while the text keeps the raw numbers: 15 of 10 gives ratio
    /// 1 but reads "15/10". A maximum of 0 gives ratio 0, and at ratio 0 the fill object is
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f, "5/10", true)]
    [InlineData(0, 10, 0f, "0/10", false)]
    [InlineData(15, 10, 1f, "15/10", true)]
    [InlineData(-3, 10, 0f, "-3/10", false)]
    [InlineData(4, 0, 0f, "4/0", false)]
    public void The_progress_bar_holds_its_fill_inside_the_bar(long current, long max, float ratio, string text, bool fillShown)
    {
        var bar = UiKit.ProgressBar(ui.Canvas, "Bar");
        bar.SetValue(current, max);

        Assert.Equal(ratio, bar.Ratio);
        // The fill is sized by its right anchor, so a ratio of 0.5 ends it half way along the bar.
        Assert.Equal(ratio, bar.fill!.AnchorMax.X);
        Assert.Equal(fillShown, bar.fill.GameObject.ActiveSelf);
        Assert.Equal(text, bar.text!.Text);
    }

    /// <summary>
    /// The lit count is held between 0 and the number of stars: 9 of 5 lights 5, and -1 lights
    /// none. The strip has one star per point of the maximum, so a maximum of 0 gives an empty
    /// array.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 9, 5)]
    [InlineData(5, -1, 0)]
    [InlineData(0, 2, 0)]
    public void The_star_strip_lights_the_first_stars(int max, int lit, int shown)
    {
        var strip = UiKit.StarStrip(ui.Canvas, "Stars", max, lit);

        Assert.Equal(shown, strip.Lit);
        Assert.Equal(shown, strip.stars.Count(s => s.Color == UiKit.Gold));
        Assert.Equal(max, strip.stars.Length);
    }
}
