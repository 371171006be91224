using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The pieces of a framed panel, for the screen to fill.</summary>
public sealed record KitPanel(GameObject Root, GameObject Card, Label Title, GameObject Body, Button? Close);

public static partial class UiKit
{
    public const float TitleBandHeight = 130;
    public const float CardPadding = 40;
    public const float CloseSize = 84;

    /// <summary>
    /// A dim backdrop that swallows taps over the whole screen, a paper card of
    /// <paramref name="cardSize"/> in its centre with the title on top, and a close button at the
    /// card's top right that destroys <paramref name="root"/> (left out when not
    /// <paramref name="closable"/>: panels that must be answered). The body spans the card below the title;
    /// the card keeps its toasts' spot just under itself.
    /// </summary>
    public static KitPanel PanelFrame(GameObject root, string title, Vector2 cardSize, bool closable = true)
    {
        // The backdrop spans the root: a root left at its made size would dim nothing.
        root.RectTransform!.Stretch();
        var dim = UiFactory.Image(root, "Dim", color: Dim);
        dim.RectTransform!.Stretch();
        var card = PaperCard(root, "Card");
        card.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: cardSize);
        // Toasts given while the dialog is up show under its card, never over its words.
        ToastSpot.Under(card);
        var titleLabel = UiFactory.Label(card, "Title", title, TitleSize, Ink);
        titleLabel.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(-2 * CloseSize, TitleBandHeight));
        var line = UiFactory.Image(card, "TitleLine", color: Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -TitleBandHeight), size: new Vector2(-2 * CardPadding, 4));
        var close = closable ? CloseButton(card, () => root.Destroy()) : null;
        var body = UiFactory.Panel(card, "Body");
        body.RectTransform!.OffsetMin = new Vector2(CardPadding, CardPadding);
        body.RectTransform.OffsetMax = new Vector2(-CardPadding, -TitleBandHeight - 20);
        return new KitPanel(root, card, titleLabel, body, close);
    }

    /// <summary>The framed paper rectangle of the common atlas; it catches taps so nothing behind it gets them.</summary>
    public static GameObject PaperCard(GameObject parent, string name)
    {
        var sprite = CommonSprite("kuang");
        var card = UiFactory.Image(parent, name, sprite, sprite is null ? Paper : null, ImageType.Sliced);
        return card.GameObject;
    }

    public static Button CloseButton(GameObject card, Action onClose)
    {
        var close = UiFactory.Button(card, "CloseBtn", "×", onClose, CommonSprite("kuang"));
        // Centred in the title band, clear of the rule under it.
        float inset = (TitleBandHeight - CloseSize) / 2;
        close.GameObject.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-inset, -inset), size: new Vector2(CloseSize, CloseSize));
        var caption = Caption(close);
        caption.FontSize = TitleSize;
        caption.Color = Seal;
        return close;
    }

    /// <summary>A text of the kit's body size, placed by the caller.</summary>
    public static Label Text(GameObject parent, string name, string text, float size = BodySize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, text, size, Ink, alignment);
        label.Wrap = true;
        return label;
    }

    /// <summary>An amount, a price or a name: one line, drawn smaller when it outgrows the box.</summary>
    public static Label FitLine(Label label)
    {
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        return label;
    }
}
