/*
 * Exercises the toast, floating-text and reward-message helpers of GlobalFunc against a headless
 * UiWorld that each test steps by hand. A test gives one or more texts, advances the clock by
 * whole frames, then reads the active children beside the toast host to see which lines are up,
 * where they lie and what they say. The constructor installs the text and row tables that the
 * messages are built from, and Dispose tears down the world, which also resets the data links.
 * Those links are process-wide, so the class belongs to the collection that runs alone.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class ToastTests : IDisposable
{
    /// <summary>
    /// Half of the tenth of a second between queued toasts, so each new line is due on every second
    /// frame.
    /// </summary>
    private const double Frame = 0.05;
    private readonly UiWorld ui = new();

    /// <summary>
    /// The field initialiser has already built the world by now. Its Dispose clears the lookups
    /// again, so they must be installed anew for each test.
    /// </summary>
    public ToastTests() => UiTables.Install();

    public void Dispose() => ui.Dispose();

    private UIMorePiaoZiAddin Toasts => ui.Layers.Toasts;

    /// <summary>
    /// Finished lines stay as inactive children so that they can be used again, hence the filter on
    /// ActiveSelf. The query is lazy: each enumeration looks at the scene as it is at that moment.
    /// </summary>
    private IEnumerable<GameObject> ShownLines() => Toasts.parent!.Children.Where(l => l.ActiveSelf);

    private string[] ShownTexts() => ShownLines().Select(l => l.GetComponentInChildren<Label>(true)!.Text).ToArray();

    [Fact]
    public void Toasts_given_together_follow_a_tenth_of_a_second_apart_in_order_and_one_given_later_shows_at_once()
    {
        var firstSeen = new Dictionary<string, double>();
        double now = 0;
        // TryAdd keeps the first sighting, so a line that is still up on later frames doesn't
        // overwrite its time. Rounding removes the drift from adding 0.05 over and over, which
        // lets the times be compared exactly.
        void Look()
        {
            foreach (var text in ShownTexts()) firstSeen.TryAdd(text, Math.Round(now, 3));
        }
        for (int i = 1; i <= 5; i++) GlobalFunc.MorePiaoZi("tip" + i);
        // Looking before any step proves that the first toast shows inside the call itself, at
        // time 0.
        Look();
        // 28 frames of 0.05 s end at 1.4 s, a full second after tip5 appeared at 0.4 s. The queue
        // has long been empty by then, so "late" has nothing to wait for.
        for (int frame = 0; frame < 28; frame++)
        {
            ui.Step(1, Frame);
            now += Frame;
            Look();
        }
        GlobalFunc.MorePiaoZi("late");
        Look();

        Assert.Equal(
            new Dictionary<string, double> { ["tip1"] = 0, ["tip2"] = 0.1, ["tip3"] = 0.2, ["tip4"] = 0.3, ["tip5"] = 0.4, ["late"] = 1.4 },
            firstSeen);
    }

    /// <summary>
    /// Only the text before the first complete tag is kept and the picture is switched on; whatever
    /// follows is dropped, even a second tag. A tag at the very start leaves an empty text with the
    /// picture, and one without its closing bracket counts as ordinary text.
    /// </summary>
    [Theory]
    [InlineData("银两+100<ShowImg>1", "银两+100", true)]
    [InlineData("已装备", "已装备", false)]
    [InlineData("<ShowImg>1", "", true)]
    [InlineData("前<ShowImg>中<ShowImg>后", "前", true)]
    [InlineData("<ShowImg", "<ShowImg", false)]
    public void The_picture_tag_cuts_the_text_and_shows_the_currency_picture(string tip, string shown, bool picture)
    {
        GlobalFunc.MorePiaoZi(tip);

        var line = Assert.Single(ShownLines());
        Assert.Equal(shown, line.GetComponentInChildren<Label>(true)!.Text);
        Assert.Equal(picture, line.Find("img")!.ActiveSelf);
    }

    [Fact]
    public void A_line_grows_fades_in_and_out_and_is_reused_from_the_pool_with_the_next_texts_picture_rule()
    {
        GlobalFunc.MorePiaoZi("first<ShowImg>1");
        var line = Assert.Single(ShownLines());
        var size = FrameworkTemplates.ToastLineSize;
        // A quarter of a second is enough for both the growth and the fade-in to finish.
        ui.Step(5, Frame);
        Assert.Equal(size, line.RectTransform!.SizeDelta);
        Assert.Equal(1f, line.GetComponent<CanvasGroup>()!.Alpha);

        // 1.85 s after it was given, the line has gone through its fade-out and been switched off,
        // not destroyed, so the next toast can take it.
        ui.Step(32, Frame);
        Assert.False(line.ActiveSelf);
        Assert.Empty(ShownLines());

        // The reused line must lose all traces of its first text: "first" had the picture tag and
        // "second" has none, so the picture goes off, and the size starts again from zero.
        GlobalFunc.MorePiaoZi("second");
        Assert.Same(line, Assert.Single(ShownLines()));
        Assert.Equal("second", line.GetComponentInChildren<Label>(true)!.Text);
        Assert.False(line.Find("img")!.ActiveSelf);
        Assert.Equal(Vector2.Zero, line.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_line_fades_in_over_a_tenth_of_a_second_on_an_opaque_backing()
    {
        GlobalFunc.MorePiaoZi("first");
        var line = Assert.Single(ShownLines());
        var fade = line.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, fade.Alpha);
        // 0.04 s lies inside the 0.1 s fade. The wide range asks only for a value between the
        // ends, so it doesn't depend on the exact curve; two more frames bring the time to 0.14 s,
        // past the end.
        ui.Step(1, 0.04);
        Assert.InRange(fade.Alpha, 0.05f, 0.95f);
        ui.Step(2, Frame);
        Assert.Equal(1f, fade.Alpha);
        // The fade works through the CanvasGroup alone, and the backing's own colour keeps full
        // alpha.
        Assert.Equal(255, line.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void In_a_flood_the_oldest_lines_leave_early_so_no_more_than_four_stack_up()
    {
        for (int i = 1; i <= 8; i++) GlobalFunc.MorePiaoZi("tip" + i);
        // The eighth shows at 0.7 s and the fourth has faded out by 0.8 s, long before its time is up.
        ui.Step(17, Frame);

        // Sorted because the order of the children need not follow the age of the lines once
        // objects are reused.
        Assert.Equal(["tip5", "tip6", "tip7", "tip8"], ShownTexts().Order());
        // One slot is a line's height plus the gap, so each line has to sit below the top of the
        // fourth slot.
        Assert.True(ShownLines().All(l => l.RectTransform!.AnchoredPosition.Y < UIMorePiaoZiAddin.MostShown * (l.RectTransform.SizeDelta.Y + UIMorePiaoZiAddin.LineGap)));
    }

    [Fact]
    public void Lines_shown_together_rise_apart_and_a_reused_line_comes_back_to_the_spot()
    {
        GlobalFunc.MorePiaoZi("first");
        GlobalFunc.MorePiaoZi("second");
        GlobalFunc.MorePiaoZi("third");
        // At 0.4 s the third line, shown at 0.2 s, has had 0.2 s to grow and the older two have
        // been pushed up by those after them.
        ui.Step(8, Frame);

        // Sorted from the bottom up: the newest line holds the spot at zero and the oldest is
        // highest.
        var lines = ShownLines().OrderBy(l => l.RectTransform!.AnchoredPosition.Y).ToList();
        Assert.Equal(["third", "second", "first"], lines.Select(l => l.GetComponentInChildren<Label>(true)!.Text));
        Assert.Equal(0f, lines[0].RectTransform!.AnchoredPosition.Y);
        for (int i = 1; i < lines.Count; i++)
        {
            var (below, above) = (lines[i - 1].RectTransform!, lines[i].RectTransform!);
            // Two neighbours are clear of each other when their positions differ by at least the
            // height of the lower one.
            Assert.True(above.AnchoredPosition.Y - below.AnchoredPosition.Y >= below.SizeDelta.Y, $"\"{above.GameObject.Name}\" covers the line under it");
        }

        // Two more seconds empty the screen. The next toast must start from zero although the
        // pooled line it may get was last left higher up.
        ui.Step(40, Frame);
        GlobalFunc.MorePiaoZi("again");
        Assert.Equal(Vector2.Zero, Assert.Single(ShownLines()).RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Toasts_given_over_a_dialog_fall_under_its_card_as_many_as_fit_on_the_screen()
    {
        // The dialog has to be open before the toasts are given; the case where it opens later has
        // its own test.
        var card = Dialog(new Vector2(400, 300));
        for (int i = 1; i <= 5; i++) GlobalFunc.MorePiaoZi("over" + i);
        ui.Step(12, Frame);

        Assert.Equal(["over3", "over4", "over5"], ShownTexts().Order());
        var (cardMin, _) = WorldBox(card);
        var (screenMin, _) = WorldBox(ui.Canvas);
        // Ordered from the top down, so the first box is the one nearest the card and the last is
        // the one nearest the screen's foot.
        var boxes = ShownLines().Select(WorldBox).OrderByDescending(box => box.Max.Y).ToList();
        // Room under the card for three lines in this screen: the newest nearest the card.
        Assert.Equal(3, boxes.Count);
        Assert.True(boxes[0].Max.Y <= cardMin.Y, $"a toast reaches {boxes[0].Max.Y} over the card's foot at {cardMin.Y}");
        Assert.True(boxes[^1].Min.Y >= screenMin.Y, "a toast runs off the screen's foot");
        for (int i = 1; i < boxes.Count; i++) Assert.True(boxes[i].Max.Y <= boxes[i - 1].Min.Y, "two toasts lie over each other");
    }

    [Fact]
    public void A_dialog_that_opens_while_toasts_rise_over_the_screen_below_takes_them_under_its_card()
    {
        for (int i = 1; i <= 4; i++) GlobalFunc.MorePiaoZi("before" + i);
        // After 0.9 s all four lines are up, the last having appeared at 0.3 s, so the dialog
        // meets lines already placed for an open screen and has to move them.
        ui.Step(18, Frame);
        var card = Dialog(new Vector2(400, 300));
        ui.Step(12, Frame);

        // Room for three under the card: the oldest goes, the newest stays nearest the card.
        var lines = ShownLines().OrderByDescending(line => WorldBox(line).Max.Y).ToList();
        Assert.Equal(["before4", "before3", "before2"], lines.Select(line => line.GetComponentInChildren<Label>(true)!.Text));
        Assert.True(WorldBox(lines[0]).Max.Y <= WorldBox(card).Min.Y, "a toast lies over the card");
        for (int i = 1; i < lines.Count; i++) Assert.True(WorldBox(lines[i]).Max.Y <= WorldBox(lines[i - 1]).Min.Y, "two toasts lie over each other");
    }

    [Fact]
    public void Under_a_tall_dialog_a_flood_shows_one_line_at_a_time_each_grown_to_its_full_size()
    {
        Dialog(new Vector2(400, 800));
        // One round wouldn't show the fault this guards against: lines pushed out half grown in
        // one round are the ones handed out in the next.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 1; i <= 4; i++) GlobalFunc.MorePiaoZi("tip" + i);
            // The fourth toast appears at 0.3 s and has 0.3 s left to grow. The 60 frames at the
            // end of the round, 3 s, clear the screen for the next.
            ui.Step(12, Frame);
            var line = Assert.Single(ShownLines());
            // Lines that left while still growing come back from the pool whole.
            Assert.Equal(FrameworkTemplates.ToastLineSize, line.RectTransform!.SizeDelta);
            ui.Step(60, Frame);
        }
    }

    /// <summary>A dialog of the kit opened over the screen; its card.</summary>
    private GameObject Dialog(Vector2 cardSize)
    {
        // Placed straight under the panel manager's object, without going through its opening and
        // loading steps, so the card is there at once.
        var root = GameObject.CreateUI("Dialog", ui.Panels.GameObject);
        return UiKit.PanelFrame(root, "", cardSize).Card;
    }

    /// <summary>
    /// Taking the minimum and maximum of each coordinate gives an ordered box whichever way the
    /// axes run between the two corners. World space makes boxes under different parents
    /// comparable.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldBox(GameObject shown)
    {
        var corners = shown.RectTransform!.GetWorldCorners();
        return (Vector2.Min(corners.BottomLeft, corners.TopRight), Vector2.Max(corners.BottomLeft, corners.TopRight));
    }

    /// <summary>
    /// The calls are wrapped in actions because this list is read apart from the test's own body,
    /// and they need the tables the constructor installs. A count of 1 leaves out the "*1", the
    /// flag chooses between the shortened and the plain number, and an offset of 0 takes the same
    /// colour as a loss, without a sign.
    /// </summary>
    public static TheoryData<Action, string> Messages => new()
    {
        { () => GlobalFunc.ShowGetItemPz(UiTables.Sword, 1), "获得青锋剑" },
        { () => GlobalFunc.ShowGetItemPz(UiTables.Sword, 3), "获得青锋剑*3" },
        { () => GlobalFunc.ShowGetCurrencyPz(CurrencyEnum.YinLiang, 1234567, true), "获得银两×" + GlobalFunc.FormatNum(new System.Numerics.BigInteger(1234567)) },
        { () => GlobalFunc.ShowGetCurrencyPz(CurrencyEnum.YinLiang, 1234567, false), "获得银两×1234567" },
        { () => GlobalFunc.ShowResumeCurrencyBuZuPz(CurrencyEnum.ShengWang), "声望不足" },
        { () => new UiRewardDisplay().ShowGetCurrencyPz(CurrencyEnum.ShengWang, 1234567), "获得声望×" + GlobalFunc.FormatNum(new System.Numerics.BigInteger(1234567)) },
        { () => new UiRewardDisplay().ShowAttributeOffset(EAttribute.Atk, 5), "攻击<#5D9343>+5</color>" },
        { () => new UiRewardDisplay().ShowAttributeOffset(EAttribute.Atk, -3), "攻击<#A30000>-3</color>" },
        { () => new UiRewardDisplay().ShowAttributeOffset(EAttribute.Power, 0), "战力<#A30000>0</color>" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Reward_and_refusal_messages_read_as_their_texts_say(Action show, string expected)
    {
        show();

        Assert.Equal([expected], ShownTexts());
    }

    /// <summary>
    /// None of these ids has a row in the installed tables. The second value is the part of the
    /// error that names the missing row.
    /// </summary>
    public static TheoryData<Action, string> UnknownRows => new()
    {
        { () => GlobalFunc.ShowGetItemPz(999, 2), "item 999" },
        { () => GlobalFunc.ShowGetCurrencyPz((CurrencyEnum)7, 5, true), "item 7" },
        { () => new UiRewardDisplay().ShowAttributeOffset(EAttribute.FuYuan, 4), "attribute FuYuan" },
    };

    [Theory]
    [MemberData(nameof(UnknownRows))]
    public void A_row_the_table_lacks_costs_the_toast_and_says_why(Action show, string named)
    {
        // Capture has to begin before the call, since the error is logged during it.
        using var log = Log.Capture();

        show();

        Assert.Empty(ShownTexts());
        Assert.Contains(log.Errors, e => e.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void The_data_layer_reaches_the_toasts_and_counts_the_waiting_ones()
    {
        UiLinks.Connect();
        for (int i = 0; i < 5; i++) DataLinks.Rewards.MorePiaoZi("tip" + i);

        // No frame has run, so only the first of the five is up. The count covers the four still
        // queued and leaves out the one shown.
        Assert.Equal(4, DataLinks.PendingToasts());
        Assert.Equal(["tip0"], ShownTexts());
    }

    [Fact]
    public void Without_the_hosts_in_the_scene_toasts_floating_texts_and_marquee_lines_do_nothing()
    {
        using var log = Log.Capture();
        // Destroyed at once and not at the end of a frame, so the calls below already find the
        // hosts gone.
        ui.Layers.Toasts.GameObject.DestroyImmediate();
        ui.PiaoZiRoot.DestroyImmediate();
        ui.Layers.Marquee.GameObject.Parent!.DestroyImmediate();

        GlobalFunc.MorePiaoZi("tip");
        GlobalFunc.Piaozi("-15", Vector3.Zero);
        GlobalFunc.Paomadeng(new PMDShowData("line"));
        // One frame gives any work the calls may have put off a chance to fail and be logged.
        ui.Step();

        Assert.Null(GlobalFunc.GetMorePiaoZiInstance());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_floating_text_rises_and_fades_where_the_point_shows_then_its_object_is_used_again()
    {
        var root = ui.PiaoZiRoot.RectTransform!;
        // The point is converted from a known place in the root, so the text must come back to
        // (30, -40) whatever the canvas scale.
        var stagePoint = root.LocalToWorld(new Vector2(30, -40));
        GlobalFunc.Piaozi("-15", new Vector3(stagePoint, 0));
        ui.Step();
        var text = Assert.Single(ui.PiaoZiRoot.Children);
        Assert.Equal("-15", text.GetComponent<UIPiaoziAddin>()!.show!.Text);
        AssertNear(new Vector2(30, -40), text.RectTransform!.AnchoredPosition);

        // About 0.47 s in, the text still rests at its start. Ten more frames bring it to about
        // 0.97 s, when it has risen by 45 to 50 units and nearly faded; two more take it past one
        // second and it is switched off.
        ui.Step(9, Frame);
        AssertNear(new Vector2(30, -40), text.RectTransform.AnchoredPosition);
        ui.Step(10, Frame);
        Assert.InRange(text.RectTransform.AnchoredPosition.Y, 5f, 10f);
        Assert.InRange(text.GetComponent<CanvasGroup>()!.Alpha, 0f, 0.1f);
        ui.Step(2, Frame);
        Assert.False(text.ActiveSelf);

        GlobalFunc.Piaozi("-16", new Vector3(stagePoint, 0));
        // Single counts inactive children too, so this also proves that no second object was made.
        // The alpha must be back at 1 straight away.
        Assert.Same(text, Assert.Single(ui.PiaoZiRoot.Children));
        Assert.Equal(1f, text.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("-16", text.GetComponent<UIPiaoziAddin>()!.show!.Text);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
