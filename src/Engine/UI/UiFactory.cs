using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Builders for the usual UI objects, for screens built by code. Each makes a UI object under
/// its parent, named as given (guides and lookups find them by these names), centred on its
/// parent unless placed with <see cref="Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    public static readonly Color CaptionColor = new(40, 30, 20);

    /// <summary>A root canvas in the scene, and the scene's event system if it has none yet.</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", Vector2? referenceResolution = null)
    {
        var root = scene.CreateUIRoot(name);
        var canvas = root.AddComponent<Canvas>();
        if (referenceResolution is { } reference) canvas.ReferenceResolution = reference;
        if (!scene.RootObjects.Any(o => o.GetComponent<EventSystem>() is not null))
            scene.CreateRoot("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>Sets anchors, pivot, position and size in one go: the anchors' point or span, then the offset of the pivot and the size (delta).</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Hangs the rect by <paramref name="anchor"/>, with its pivot moved to <paramref name="pivot"/> when given.</summary>
    public static RectTransform Place(this RectTransform rect, Anchor anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        rect.Place(anchorMin: anchor.Min, anchorMax: anchor.Max, pivot: pivot ?? anchor.Pivot, position: position, size: size);

    /// <summary>Anchored at one point of the parent (both anchors and the pivot there), offset and sized.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        rect.Place(Anchor.At(anchor), position, size);

    public static GameObject Panel(GameObject parent, string name)
    {
        var panel = GameObject.CreateUI(name, parent);
        panel.RectTransform!.Stretch();
        return panel;
    }

    public static Image Image(GameObject parent, string name, Sprite? sprite = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        if (color is { } c) image.Color = c;
        if (sprite is not null) image.RectTransform!.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        return image;
    }

    public static Label Label(GameObject parent, string name, string text, float size = 36, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = GameObject.CreateUI(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? CaptionColor;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button: a picture (a plain light rectangle without a sprite) with its caption in a stretched child "Text".</summary>
    public static Button Button(GameObject parent, string name, string caption, Action? onClick = null, Sprite? sprite = null)
    {
        var image = Image(parent, name, sprite, sprite is null ? new Color(236, 222, 190) : null, sprite is { } s && s.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple);
        image.RectTransform!.SizeDelta = new Vector2(320, 110);
        var button = image.GameObject.AddComponent<Button>();
        Label(image.GameObject, "Text", caption).RectTransform!.Stretch();
        if (onClick is not null) button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A toggle: a box "Background" with a check mark "Checkmark" and a caption "Label" to its right.</summary>
    public static Toggle Toggle(GameObject parent, string name, string caption, bool isOn = false, ToggleGroup? group = null)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.SizeDelta = new Vector2(360, 80);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var box = Image(root, "Background", color: new Color(250, 245, 232));
        box.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(10, 0), size: new Vector2(60, 60));
        var check = Image(box.GameObject, "Checkmark", color: new Color(168, 40, 32));
        check.RectTransform!.Stretch();
        check.RectTransform.OffsetMin = new Vector2(12, 12);
        check.RectTransform.OffsetMax = new Vector2(-12, -12);
        var label = Label(root, "Label", caption, alignment: TextAnchor.MiddleLeft);
        label.RectTransform!.Stretch();
        label.RectTransform.OffsetMin = new Vector2(90, 0);
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An input field: a frame with a clipped text area "Text Area" holding "Placeholder" and "Text".</summary>
    public static InputField InputField(GameObject parent, string name, string placeholder = "", float size = 36)
    {
        var frame = Image(parent, name, color: new Color(252, 249, 240));
        frame.RectTransform!.SizeDelta = new Vector2(600, 100);
        var area = Panel(frame.GameObject, "Text Area");
        area.RectTransform!.OffsetMin = new Vector2(20, 10);
        area.RectTransform.OffsetMax = new Vector2(-20, -10);
        area.AddComponent<RectMask>();
        var hint = Label(area, "Placeholder", placeholder, size, new Color(150, 140, 125), TextAnchor.MiddleLeft);
        hint.RectTransform!.Stretch();
        var text = Label(area, "Text", "", size, CaptionColor, TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch();
        var field = frame.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// A scroll view: a raycast-catching frame with a clipped "Viewport" and its "Content", which
    /// spans the viewport's width, grows downwards from its top with a vertical layout of its
    /// children, and is as tall as they are (or the mirror of all that for a horizontal view).
    /// </summary>
    public static ScrollRect ScrollView(GameObject parent, string name, bool vertical = true, float spacing = 0)
    {
        var frame = Image(parent, name, color: Color.Transparent);
        frame.RectTransform!.SizeDelta = new Vector2(800, 1000);
        var viewport = Panel(frame.GameObject, "Viewport");
        viewport.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        HorizontalOrVerticalLayoutGroup layout;
        if (vertical)
        {
            content.Place(Anchor.TopStretch, position: Vector2.Zero, size: Vector2.Zero);
            layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
            layout.ChildControlWidth = true;
            layout.ChildForceExpandWidth = true;
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        else
        {
            content.Place(Anchor.LeftStretch, position: Vector2.Zero, size: Vector2.Zero);
            layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.ChildControlHeight = true;
            layout.ChildForceExpandHeight = true;
            fitter.HorizontalFit = FitMode.PreferredSize;
        }
        layout.Spacing = spacing;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }
}
