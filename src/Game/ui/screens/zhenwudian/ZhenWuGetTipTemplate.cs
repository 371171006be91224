/*
 * Builds a note with a title, a wrapped text and one button. The root is named by
 * Currency.ZhenWuGetTipPanel, and the button closes the note by destroying that root with all it
 * holds.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI.ZhenWuDianScreen;

/// <summary>The note shown when the first ZhenWuFu arrives before the hall is open: what it is for.</summary>
public static class ZhenWuGetTipTemplate
{
    public static readonly Vector2 Card = new(860, 640);

    public static GameObject Build()
    {
        var root = GameObject.CreateUI(Currency.ZhenWuGetTipPanel);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("zhenwu_get_tip_title"), Card);
        var text = UiKit.Text(frame.Body, "txtTip", UiText.GetLang1("zhenwu_get_tip_desc"), UiKit.BodySize);
        text.Color = UiKit.Ink;
        text.Wrap = true;
        // Anchored to both top corners, so the width follows the body, less 20, while the height
        // stays at 280.
        text.RectTransform!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(-20, 280));
        var buttons = UiKit.ButtonRow(frame.Body);
        UiKit.PrimaryButton(buttons, "btnOk", UiText.GetLang1("zhenwu_get_tip_ok"), () => root.Destroy());
        return root;
    }
}
