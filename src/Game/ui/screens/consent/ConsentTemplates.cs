/*
 * Builds three panels as object trees, each from a root made by Frame, the panel's behaviour on
 * that root, and content under the frame's body. The behaviour is added before the buttons,
 * because their click handlers are methods of that very instance. ConsentScreenLinks registers the
 * three Build methods by panel name, and each root carries the same name. Input and Text place
 * children by their distance from the top of the body, so a changed height or top has to be
 * checked against the neighbours.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The consent, real-name and healthy-play screens built in code; none can be closed without an answer.</summary>
public static class ConsentTemplates
{
    public static readonly Vector2 ConsentCard = new(940, 1000);
    public static readonly Vector2 RealNameCard = new(940, 980);
    public static readonly Vector2 NoticeCard = new(900, 900);
    public static readonly Vector2 InputSize = new(780, 110);
    /// <summary>
    /// Counted in characters and enforced by the field itself, so a longer name cannot be typed in
    /// full.
    /// </summary>
    public const int NameLimit = 20;

    public static GameObject BuildConsent()
    {
        var (root, frame) = Frame(APKYinsizhengcePanel.PanelName, "apk_privacy_title", ConsentCard);
        var panel = root.AddComponent<APKYinsizhengcePanel>();
        // Takes the top 420 of the body from offset 0, and wraps because the text is longer than
        // one line.
        var summary = Text(frame.Body, "txtSummary", UiText.GetLang1("apk_privacy_summary"), 0, 420, TextAnchor.UpperLeft);
        summary.Wrap = true;
        var links = UiKit.ButtonRow(frame.Body, "Links", 170);
        UiKit.SecondaryButton(links, "btnUser", UiText.GetLang1("apk_user_link"), panel.Yonghuxieyi);
        UiKit.SecondaryButton(links, "btnPrivacy", UiText.GetLang1("apk_privacy_link"), panel.Yingsi);
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        UiKit.GreyButton(buttons, "NoBtn", UiText.GetLang1("apk_privacy_no"), panel.NoBtn);
        UiKit.PrimaryButton(buttons, "YesBtn", UiText.GetLang1("apk_privacy_yes"), panel.YesBtn);
        return root;
    }

    public static GameObject BuildRealName()
    {
        var (root, frame) = Frame(APKShimingTipsPanel.PanelName, "apk_shiming_title", RealNameCard);
        var panel = root.AddComponent<APKShimingTipsPanel>();
        Text(frame.Body, "txtTip", UiText.GetLang1("apk_shiming_tip"), 0, 200, TextAnchor.UpperLeft).Color = UiKit.InkSoft;
        // SendRenzheng reads these two references when submitting; a field left unassigned would
        // count as an empty string.
        panel._nameInput = Input(frame.Body, "nameInput", "apk_shiming_name", 230, NameLimit);
        // The limit comes from the panel's own constant, so the form and the field agree on 18
        // characters.
        panel._idInput = Input(frame.Body, "idInput", "apk_shiming_card", 380, APKShimingTipsPanel.CardLength);
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        UiKit.PrimaryButton(buttons, "btnSubmit", UiText.GetLang1("apk_shiming_btn"), panel.SendRenzheng);
        return root;
    }

    public static GameObject BuildNotice()
    {
        var (root, frame) = Frame(APKShilingPanel.PanelName, "apk_shiling_title", NoticeCard);
        var panel = root.AddComponent<APKShilingPanel>();
        // Starts 40 below the top and ends at 480, centred in that band.
        Text(frame.Body, "txtNotice", UiText.GetLang1("apk_shiling_text"), 40, 440, TextAnchor.MiddleCenter);
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        UiKit.PrimaryButton(buttons, "btnClose", UiText.GetLang1("apk_shiling_btn"), panel.OnClose);
        return root;
    }

    /// <summary>
    /// The root stretches over its parent while the card keeps its fixed size. The frame is made
    /// without a close control, which leaves the panel's own buttons as the way out.
    /// </summary>
    private static (GameObject Root, KitPanel Frame) Frame(string name, string titleKey, Vector2 card)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        return (root, UiKit.PanelFrame(root, UiText.GetLang1(titleKey), card, closable: false));
    }

    private static InputField Input(GameObject body, string name, string placeholderKey, float top, int limit)
    {
        // Small enough for the longest legal name the field takes.
        var field = UiFactory.InputField(body, name, UiText.GetLang1(placeholderKey), UiKit.SmallSize);
        // Half the field's height is added to the top: 230 gives y = -230 - 55 = -285 and 380
        // gives -435. The 150 between them leaves a gap of 40 after a field 110 high.
        field.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -top - InputSize.Y / 2), size: InputSize);
        field.CharacterLimit = limit;
        return field;
    }

    private static Label Text(GameObject body, string name, string text, float top, float height, TextAnchor alignment)
    {
        var label = UiKit.Text(body, name, text, UiKit.BodySize, alignment);
        // y grows upwards, so a distance from the top is negated; the zero width adds nothing to
        // the stretched width.
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, height));
        return label;
    }
}
