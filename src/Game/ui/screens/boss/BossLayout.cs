using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Placing helpers the boss screens share on top of the kit.</summary>
internal static class BossLayout
{
    public static readonly Vector2 TopLeftCorner = new(0, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>A strip across the whole width of <paramref name="parent"/>, its top <paramref name="y"/> below the parent's top.</summary>
    public static T Strip<T>(T part, float y, float height) where T : Component
    {
        part.GameObject.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, height));
        return part;
    }

    public static GameObject Strip(GameObject part, float y, float height) => Strip(part.RectTransform!, y, height).GameObject;

    /// <summary>A kit text of one colour in a strip.</summary>
    public static Label Line(GameObject parent, string name, string text, float y, float height, float size, Color color)
    {
        var label = Strip(UiKit.Text(parent, name, text, size), y, height);
        label.Color = color;
        return label;
    }

    /// <summary>A kit text with its top-left corner at <paramref name="at"/>.</summary>
    public static Label TextAt(GameObject parent, string name, string text, Vector2 at, Vector2 box, float size, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var label = UiKit.Text(parent, name, text, size, align);
        label.Color = color;
        label.RectTransform!.Place(Anchor.TopLeft, position: at, size: box);
        return label;
    }

    /// <summary>
    /// The boss's head in a paper frame of <paramref name="size"/>, its top <paramref name="at"/> by
    /// <paramref name="anchor"/>; returns the picture, which <see cref="BossInfo.ShowHead"/> fills.
    /// </summary>
    public static Image Head(GameObject parent, Vector2 anchor, Vector2 at, float size)
    {
        var frame = UiKit.PaperCard(parent, "headFrame");
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.RectTransform!.Place(Anchor.At(anchor), position: at, size: new Vector2(size, size));
        var head = UiFactory.Image(frame, "imgHead", color: Color.Transparent);
        head.RaycastTarget = false;
        head.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(size - 24, size - 24));
        return head;
    }
}
