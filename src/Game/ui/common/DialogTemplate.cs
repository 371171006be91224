/*
 * Builds the object tree that UIDailogPanel drives and hands it the labels, buttons and sprites it
 * works on. Texts and actions are left open here; they come later through the panel's setters,
 * before the player answers.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The dialog's template: a framed card that must be answered, its body text and its two buttons.</summary>
public static class DialogTemplate
{
    public static readonly Vector2 CardSize = new(880, 660);

    public static GameObject Build()
    {
        var root = GameObject.CreateUI(UIDailogPanel.PanelName);
        root.RectTransform!.Stretch();
        // Without a close button the player can leave only through OkCall or CanelCall, so an
        // answer is always recorded.
        var frame = UiKit.PanelFrame(root, "", CardSize, closable: false);
        var ps = UiKit.Text(frame.Body, "Ps", "");
        ps.RectTransform!.Stretch();
        // Ends the body text 20 units above the button row, so long texts do not run under the
        // buttons.
        ps.RectTransform.OffsetMin = new Vector2(0, UiKit.ButtonRowHeight + 20);
        var buttons = UiKit.ButtonRow(frame.Body);
        // Added before the buttons because their click handlers are methods of this component.
        var dialog = root.AddComponent<UIDailogPanel>();
        var cancel = UiKit.SecondaryButton(buttons, "CancelBtn", "", dialog.CanelCall);
        var confirm = UiKit.PrimaryButton(buttons, "ConfirmBtn", "", dialog.OkCall);
        dialog.Title = frame.Title;
        dialog.Ps = ps;
        dialog.ConfirmBtn = confirm;
        dialog.CancelBtn = cancel;
        dialog.QuerenShow = UiKit.Caption(confirm);
        dialog.CancelShow = UiKit.Caption(cancel);
        dialog.redSprite = UiKit.StyleSprite(KitButtonStyle.Primary);
        dialog.yellowSprite = UiKit.StyleSprite(KitButtonStyle.Secondary);
        root.AddComponent<ReleaseUIPanel>().releaseName = UIDailogPanel.PanelName;
        return root;
    }
}
