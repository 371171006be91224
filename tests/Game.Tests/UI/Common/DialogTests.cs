/*
 * Opens the shared dialog through GlobalFunc.ShowDialogPanel and checks its texts, button
 * pictures, actions and closing. Open fills in a body and two actions that write their names to
 * ran, steps three frames and returns the panel. Shown searches the canvas afresh each time, so it
 * turns null once the dialog has closed. Buttons are tapped on screen or their handlers called
 * directly.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class DialogTests : IDisposable
{
    private readonly CommonUi common = new();
    private readonly List<string> ran = new();

    public void Dispose() => common.Dispose();

    private UIDailogPanel? Shown => common.OnCanvas(UIDailogPanel.PanelName)?.GetComponent<UIDailogPanel>();

    private UIDailogPanel Open(string title = "", string confirm = "", string cancel = "", bool showCancel = true, bool switchBg = false,
        bool withActions = true)
    {
        // Without actions, both callbacks are null, which the dialog must accept.
        GlobalFunc.ShowDialogPanel(title, "正文", withActions ? () => ran.Add("finish") : null, confirm, cancel,
            withActions ? () => ran.Add("cancel") : null, showCancel, switchBg);
        common.Ui.Step(3);
        return Assert.IsType<UIDailogPanel>(Shown);
    }

    [Theory]
    [InlineData("", "", "", "提示", "确定", "取消")]
    [InlineData(null, null, null, "提示", "确定", "取消")]
    [InlineData("挑战", "出手", "再想想", "挑战", "出手", "再想想")]
    public void Empty_title_and_captions_show_the_language_texts(string? title, string? confirm, string? cancel, string shownTitle, string shownConfirm, string shownCancel)
    {
        // The null rows are passed on purpose through parameters declared non-null; null must fall
        // back to the language text just as an empty string does.
        var dialog = Open(title!, confirm!, cancel!);

        Assert.Equal(shownTitle, dialog.Title!.Text);
        Assert.Equal("正文", dialog.Ps!.Text);
        Assert.Equal(shownConfirm, dialog.QuerenShow!.Text);
        Assert.Equal(shownCancel, dialog.CancelShow!.Text);
    }

    [Theory]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, true, true, false, true)]
    public void The_buttons_take_the_red_or_yellow_picture(bool showCancel, bool switchBg, bool cancelShown, bool confirmRed, bool cancelRed)
    {
        var dialog = Open(showCancel: showCancel, switchBg: switchBg);

        Assert.Equal(cancelShown, dialog.CancelBtn!.GameObject.ActiveSelf);
        // The confirm button is red only when the cancel button is shown and the pictures are not
        // swapped; a lone confirm button is yellow.
        Assert.Same(confirmRed ? dialog.redSprite : dialog.yellowSprite, UIDailogPanel.SpriteOf(dialog.ConfirmBtn));
        // The cancel picture is checked only in the swapped case; the cancelRed value of the other
        // rows is not used.
        if (switchBg) Assert.Same(cancelRed ? dialog.redSprite : dialog.yellowSprite, UIDailogPanel.SpriteOf(dialog.CancelBtn));
        // If both sprites were the same object, the checks above would pass whatever picture was
        // set.
        Assert.NotSame(dialog.redSprite, dialog.yellowSprite);
    }

    [Theory]
    [InlineData(true, "finish")]
    [InlineData(false, "cancel")]
    public void Each_button_runs_only_its_own_action_once_and_closes_the_dialog(bool confirm, string expected)
    {
        var dialog = Open();

        common.Tap((confirm ? dialog.ConfirmBtn! : dialog.CancelBtn!).GameObject);
        Assert.Null(common.OnCanvas(UIDailogPanel.PanelName));
        // Both handlers are called again on the closed dialog. Neither may add to ran, which must
        // hold just the entry from the tap.
        dialog.OkCall();
        dialog.CanelCall();

        Assert.Equal([expected], ran);
    }

    [Fact]
    public void A_dialog_without_actions_or_with_a_failing_action_just_closes()
    {
        Open(withActions: false).OkCall();
        common.Ui.Step();
        Assert.Null(common.OnCanvas(UIDailogPanel.PanelName));

        using var log = Log.Capture();
        // The exception must not escape OkCall, or the test would stop there. It has to end up in
        // the log as an error while the dialog still closes.
        GlobalFunc.ShowDialogPanel("", "", () => throw new InvalidOperationException("boom"));
        common.Ui.Step(3);
        Shown!.OkCall();
        common.Ui.Step();
        Assert.Null(common.OnCanvas(UIDailogPanel.PanelName));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }

    [Fact]
    public void A_second_dialog_is_refused_while_one_is_shown()
    {
        var first = Open(title: "甲");
        // The second request is dropped, not queued or merged: one panel remains, and it keeps the
        // first title.
        GlobalFunc.ShowDialogPanel("乙", "");
        common.Ui.Step(3);

        Assert.Single(common.Ui.Canvas.Children, c => c.Name == UIDailogPanel.PanelName);
        Assert.Equal("甲", first.Title!.Text);
    }
}
