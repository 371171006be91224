/*
 * Builds plain texts, boxes, buttons and cards from UiFactory parts, in one shared palette and
 * three text sizes. Each builder creates its part under the given parent, places it by one anchor
 * point, an offset and a size, and returns it so the caller can adjust it further. BossFrame
 * composes these builders: Card returns the card's game object, which is then the parent to hand
 * to Title and Close. Nothing here keeps state between calls.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Boss;

/// <summary>The ink-on-paper look of the boss screens and the small builders they share.</summary>
internal static class BossLook
{
    public static readonly Color Paper = new(243, 233, 210);
    public static readonly Color PaperDeep = new(228, 212, 180);
    public static readonly Color Ink = new(46, 33, 24);
    public static readonly Color InkSoft = new(96, 78, 60);
    public static readonly Color Seal = new(168, 40, 32);
    public static readonly Color Gold = new(196, 150, 60);
    public static readonly Color BarFrame = new(92, 70, 52);
    public static readonly Color Shade = new(30, 22, 16, 170);

    public const float Title = 60f;
    public const float Heading = 46f;
    public const float Body = 38f;

    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at its top edge, so a part hung from Top
    /// needs a negative y offset to move down into the parent.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Label Text(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 at, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, text, size, color, align);
        label.RectTransform!.Place(anchor, at, box);
        return label;
    }

    public static Image Box(GameObject parent, string name, Color color, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, color: color);
        image.RectTransform!.Place(anchor, at, size);
        return image;
    }

    /// <summary>A seal-red button with a paper caption.</summary>
    public static Button Button(GameObject parent, string name, string caption, Action onClick, Vector2 anchor, Vector2 at, Vector2 size, Color? back = null)
    {
        var button = UiFactory.Button(parent, name, caption, onClick);
        var image = button.GetComponent<Image>()!;
        // Without a back colour the button is seal red; Close passes InkSoft so the cross stands
        // apart from the action buttons.
        image.Color = back ?? Seal;
        image.RectTransform!.Place(anchor, at, size);
        // The caption is found by the child name "Text" that the factory button must contain;
        // First throws if no child has that name.
        var label = button.GameObject.Children.First(c => c.Name == "Text").GetComponent<Label>()!;
        label.FontSize = Body + 4f;
        label.Color = Paper;
        return button;
    }
}

internal static class BossFrame
{
    /// <summary>A screen root stretched over its parent with a card of <paramref name="size"/> in the middle; returns the card.</summary>
    public static GameObject Card(GameObject root, Vector2 size)
    {
        root.RectTransform!.Stretch();
        var card = BossLook.Box(root, "card", BossLook.Paper, BossLook.Centre, Vector2.Zero, size);
        // The bar is 40 narrower than the card, so a 960 wide card gets a 920 wide bar with 20
        // free on each side.
        var edge = BossLook.Box(card.GameObject, "edge", BossLook.BarFrame, BossLook.Top, new Vector2(0, -8), new Vector2(size.X - 40, 6));
        edge.RaycastTarget = false;
        return card.GameObject;
    }

    /// <summary>
    /// The box is 860 wide whatever the card's size, so a narrower card would let a long title run
    /// past its edges.
    /// </summary>
    public static Label Title(GameObject card, string name, string text)
        => BossLook.Text(card, name, text, BossLook.Title, BossLook.Seal, BossLook.Top, new Vector2(0, -80), new Vector2(860, 80));

    /// <summary>The close cross at the card's top right.</summary>
    public static Button Close(GameObject card, Action onClose)
        => BossLook.Button(card, "btnClose", "✕", onClose, new Vector2(1, 1), new Vector2(-60, -60), new Vector2(90, 90), BossLook.InkSoft);
}
