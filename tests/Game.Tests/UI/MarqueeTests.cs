/*
 * Tests the scrolling line at the top layer and the announcer that feeds it. Lines enter through
 * GlobalFunc.Paomadeng, which queues them, or through Marquee.Show, which replaces the current
 * one, and time moves only by ui.Step. Scrolling reduces the bar to its visible text, or null once
 * the bar is hidden, and the timing tests watch that value. The announcement tests call Compose
 * directly with a fixed draw, or run a seeded announcer until its first line appears.
 */
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class MarqueeTests : IDisposable
{
    private const double Frame = 0.05;
    private readonly UiWorld ui = new();

    public MarqueeTests() => UiTables.Install();

    public void Dispose() => ui.Dispose();

    private UIPaomadengAddin Marquee => ui.Layers.Marquee;

    /// <summary>
    /// Tests ActiveSelf first, because the label may still hold the last text after the bar has
    /// gone.
    /// </summary>
    private string? Scrolling => Marquee.GameObject.ActiveSelf ? Marquee.show!.Text : null;

    [Fact]
    public void A_line_enters_at_the_right_becomes_visible_scrolls_past_the_left_edge_in_twelve_seconds_and_the_bar_goes()
    {
        GlobalFunc.Paomadeng(new PMDShowData("恭喜少侠"));
        var rect = Marquee.show!.RectTransform!;
        // Start and end are computed from the bar's width and the text's preferred width, so the
        // expected positions hold for other layouts and texts too.
        float fWidth = Marquee.GameObject.RectTransform!.Rect.Width - 400;
        float end = -fWidth - Marquee.show.PreferredWidth;

        Assert.Equal("恭喜少侠", Scrolling);
        Assert.Equal(fWidth * 0.5f + 100, rect.AnchoredPosition.X);
        Assert.Equal(0, Marquee.show.Color.A);
        ui.Step(2, Frame);
        Assert.Equal(255, Marquee.show.Color.A);
        // 2 + 119 frames of 0.05 s make 6.05 s, about half of the scroll, so the line should be
        // midway between start and end, within one unit.
        ui.Step(119, Frame);
        Assert.Equal((fWidth * 0.5f + 100 + end) / 2, rect.AnchoredPosition.X, 1f);
        // Frame 240 is 12.0 s and the line is still up; three more frames reach 12.15 s, past the
        // 12.05 s a line takes.
        ui.Step(119, Frame);
        Assert.Equal("恭喜少侠", Scrolling);
        ui.Step(3, Frame);
        Assert.Null(Scrolling);
        Assert.Equal(end, rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Lines_given_while_one_scrolls_wait_their_turn_and_the_bar_goes_after_the_last()
    {
        GlobalFunc.Paomadeng(new PMDShowData("first"));
        ui.Step(20, Frame);
        GlobalFunc.Paomadeng(new PMDShowData("second"));
        GlobalFunc.Paomadeng(new PMDShowData("third"));

        var seen = new List<(string? Line, double At)>();
        // Counting starts at 21 because 20 frames have already run, so frame * 0.05 is the time
        // since the first line. The end at 760 is 38 s, past the 36.15 s that three lines need.
        for (int frame = 21; frame <= 760; frame++)
        {
            ui.Step(1, Frame);
            // Records changes only, so the list holds one entry per line and a final null when the
            // bar goes.
            if (seen.Count == 0 || seen[^1].Line != Scrolling) seen.Add((Scrolling, Math.Round(frame * Frame, 2)));
        }

        // Each line takes 12.05 s; a switch may land one frame late.
        Assert.Equal(["first", "second", "third", null], seen.Select(s => s.Line));
        Assert.InRange(seen[1].At, 12.05, 12.1);
        // Lateness adds up over the switches: 2 * 12.05 = 24.1 s may be two frames late, and 3 *
        // 12.05 = 36.15 s three frames.
        Assert.InRange(seen[2].At, 24.1, 24.2);
        Assert.InRange(seen[3].At, 36.15, 36.3);
    }

    [Fact]
    public void A_line_shown_at_once_replaces_the_scrolling_one_and_the_waiting_line_still_waits_for_its_full_scroll()
    {
        GlobalFunc.Paomadeng(new PMDShowData("first"));
        GlobalFunc.Paomadeng(new PMDShowData("waiting"));
        ui.Step(100, Frame);
        Marquee.Show("urgent");

        // The first line would have ended 7.05 s after the replacement. At 11.5 s "urgent" is
        // still up, so its scroll began anew, and at 12.5 s the waiting line has taken over.
        ui.Step(230, Frame);
        Assert.Equal("urgent", Scrolling);
        ui.Step(20, Frame);
        Assert.Equal("waiting", Scrolling);
    }

    /// <summary>
    /// List 4 depends on both weekday and boss: Monday with 10010 names the leader, while Tuesday
    /// with 10010 or Monday with 40010 falls back to the anonymous line. An empty leader falls back
    /// as well. In the last row the name's own tags must survive as plain text.
    /// </summary>
    public static TheoryData<int, string, DayOfWeek, int, string> Announcements => new()
    {
        // list drawn, its leader (as the rank service sent it), weekday, today's trial boss -> the line
        { 1, "张三", DayOfWeek.Monday, 10010, "天下第一张三" },
        { 1, "", DayOfWeek.Monday, 10010, "某位少侠通过丙获得枪" },
        { 2, "张三", DayOfWeek.Monday, 10010, "某位少侠通过丙获得枪" },
        { 3, "李四", DayOfWeek.Monday, 10010, "本区第一李四" },
        { 5, "王五", DayOfWeek.Monday, 10010, "大会第一王五" },
        { 4, "赵六", DayOfWeek.Monday, 10010, "试炼第一赵六" },
        { 4, "赵六", DayOfWeek.Tuesday, 10010, "某位少侠通过丙获得枪" },
        { 4, "赵六", DayOfWeek.Wednesday, 20010, "试炼第一赵六" },
        { 4, "赵六", DayOfWeek.Monday, 40010, "某位少侠通过丙获得枪" },
        { 5, "<color=#ff0000>王五</color>", DayOfWeek.Monday, 10010, "大会第一<color=#ff0000>王五</color>" },
    };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void An_announcement_names_the_drawn_lists_leader_or_tells_of_an_anonymous_find(int list, string leader, DayOfWeek day, int boss, string shown)
    {
        var platform = ui.Platform;
        platform.PiaoZiRankName = platform.PiaoZiShiliName = platform.PiaoZiWuLinName = "";
        switch (list)
        {
            case 1: platform.PiaoZiRankName = leader; break;
            case 3: platform.PiaoZiShiliName = leader; break;
            case 5: platform.PiaoZiWuLinName = leader; break;
        }
        // Set for every list, so rows for lists 1, 2, 3 and 5 also prove that a trial leader does
        // not leak into their lines.
        platform.PiaoZiShiLian10010Name = platform.PiaoZiShiLian20010Name = platform.PiaoZiShiLian30010Name = leader;
        // The base day is a Sunday, which is 0 in DayOfWeek, so adding the enum value lands on the
        // wanted weekday; Monday adds 1.
        platform.Now = new DateTime(2024, 5, 5, 20, 0, 0, DateTimeKind.Local).AddDays((int)day);
        UIAutoPmdMgr.TodayTrialBoss = () => boss;

        var line = UIAutoPmdMgr.Compose(list, () => 3);

        // Tags the composer adds are stripped before comparing, so the table holds only what a
        // player reads.
        Assert.Equal(shown, RichText.StripTags(line));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_first_announcement_comes_between_130_and_210_seconds_in_steps_of_ten(int seed)
    {
        ui.Layers.Announcer.DestroyImmediate(); // a seeded one stands in for the scene's own
        var announcer = new GameObject("Announcer", ui.Canvas).AddComponent<UIAutoPmdMgr>();
        announcer.random = new RandomSource(seed);

        int seconds = 0;
        // The limit of 300 turns an announcer that never speaks into a failed range check instead
        // of an endless loop.
        while (Scrolling is null && seconds < 300)
        {
            ui.Step(1, 1.0);
            seconds++;
        }

        Assert.InRange(seconds, 130, 210);
        Assert.Equal(0, seconds % 10);
    }
}
