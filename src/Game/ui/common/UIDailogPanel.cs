/*
 * Shows a question and runs one action for the answer. The opener sets texts, colours and actions
 * through the setters; the buttons are bound once, to OkCall and CanelCall, which read the stored
 * action at the click, so it may be set any time before that. Both end in Answer, which lets the
 * first click through and closes the dialog.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The confirmation dialog: a title, a body and a confirm button, with an optional cancel button.</summary>
public sealed class UIDailogPanel : Behaviour
{
    public const string PanelName = "DailogPanel";

    public Label? Title;
    public Label? Ps;
    public Label? QuerenShow;
    public Label? CancelShow;
    public Button? ConfirmBtn;
    public Button? CancelBtn;
    public Sprite? redSprite;
    public Sprite? yellowSprite;

    private Action? _finishCall;
    private Action? _CancelCall;
    private bool answered;

    /// <summary>
    /// A null or empty title falls back to the language text "tip"; the two captions below do the
    /// same with "confirm" and "cancel", while the body has no default.
    /// </summary>
    public void SetTitle(string? sTitle) => SetText(Title, string.IsNullOrEmpty(sTitle) ? UiText.GetLang1("tip") : sTitle);

    public void SetPs(string? sPs) => SetText(Ps, sPs ?? "");

    public void SetQuerenShow(string? Show_) => SetText(QuerenShow, string.IsNullOrEmpty(Show_) ? UiText.GetLang1("confirm") : Show_);

    public void SetCancelShow(string? Show_) => SetText(CancelShow, string.IsNullOrEmpty(Show_) ? UiText.GetLang1("cancel") : Show_);

    /// <summary>
    /// Confirm is red while there is a cancel button beside it and yellow when it stands alone.
    /// </summary>
    public void SetCancelBtnActive(bool isShowCancel)
    {
        CancelBtn?.GameObject.SetActive(isShowCancel);
        Paint(ConfirmBtn, red: isShowCancel);
    }

    /// <summary>
    /// Swaps the emphasis to the cancel button. SetCancelBtnActive repaints the confirm button, so
    /// call this after it or the swap is half undone.
    /// </summary>
    public void SwitchBtnBg()
    {
        Paint(CancelBtn, red: true);
        Paint(ConfirmBtn, red: false);
    }

    public void SetFinishCall(Action? _act) => _finishCall = _act;

    public void SetCancelCall(Action? _act) => _CancelCall = _act;

    public void OkCall() => Answer(_finishCall);

    public void CanelCall() => Answer(_CancelCall);

    /// <summary>The sprite a dialog button shows now (tests and guides read it).</summary>
    public static Sprite? SpriteOf(Button? button) => button?.GetComponent<Image>()?.Sprite;

    // One answer per dialog: a second tap before the dialog is gone at the frame's end runs nothing.
    private void Answer(Action? action)
    {
        if (answered) return;
        answered = true;
        // A failing action is logged and not passed on, so the dialog, which may have no other way
        // out, still closes.
        try { action?.Invoke(); }
        catch (Exception e) { Log.Error("DailogPanel: the answer's action failed, the dialog closes anyway: " + e); }
        GameObject.Destroy();
    }

    private void Paint(Button? button, bool red)
    {
        if (button is null) return;
        // Sprite, caption colour and the last colour change together, so the caption stays
        // readable on either background.
        UiKit.SetButtonSprite(button, red ? redSprite : yellowSprite, red ? UiKit.OnSeal : UiKit.Ink, red ? UiKit.Seal : UiKit.Paper);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
