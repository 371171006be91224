using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// What a player sees wrong in a shown tree of objects: a text that runs out of its box, and two
/// sibling texts or buttons drawn over each other. Each fault names the object by its path.
/// </summary>
internal static class LayoutFaults
{
    // Glyph side bearings and rounding: less than this is not visible.
    private const float Slack = 1.5f;

    private static readonly System.Text.RegularExpressions.Regex Number = new(@"^[+\-]?[0-9][0-9,.]*%?$");

    public static List<string> Find(GameObject root)
    {
        var faults = new List<string>();
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (!Shows(label.GameObject)) continue;
            if (Overflow(label) is { } fault) faults.Add(fault);
            if (OnFrame(label) is { } framed) faults.Add(framed);
        }
        foreach (var image in root.GetComponentsInChildren<Image>())
            if (Shows(image.GameObject) && image.Enabled && image.ActiveSprite is null && image.Color == Engine.Rendering.Color.White)
                faults.Add($"\"{image.GameObject.GetPath()}\" draws a white box: its picture is missing");
        Siblings(root, faults);
        return faults;
    }

    /// <summary>
    /// A dialog (a screen with the kit's card) lays its dim backdrop over the whole canvas, so what
    /// lies behind reads as behind and takes no taps.
    /// </summary>
    public static string? Backdrop(GameObject screen, RectTransform canvas)
    {
        if (screen.Children.All(child => child.Name != "Card")) return null;
        if (screen.Children.FirstOrDefault(child => child.Name == "Dim") is not { } dim || !Shows(dim)) return "the dialog has no dim backdrop";
        var (box, whole) = (Bounds(dim.RectTransform!, dim.RectTransform!.Rect), Bounds(canvas, canvas.Rect));
        bool covers = Within(whole, box);
        return covers ? null : $"the dim backdrop covers {box.Min}-{box.Max} of the canvas {whole.Min}-{whole.Max}";
    }

    /// <summary>
    /// Every shown list, scrolled to its end: its last row lies whole inside the list's window, so
    /// a player can read it. <paramref name="settle"/> runs the frames the lists need to move.
    /// </summary>
    public static List<string> ListEnds(GameObject root, Action settle)
    {
        var lists = root.GetComponentsInChildren<ScrollRect>().Where(list => Shows(list.GameObject) && list.Content is not null && list.Viewport is not null).ToList();
        foreach (var list in lists)
        {
            if (list.Vertical) list.VerticalNormalizedPosition = 0;
            if (list.Horizontal) list.HorizontalNormalizedPosition = 1;
        }
        settle();
        var faults = new List<string>();
        foreach (var list in lists)
        {
            if (list.Content!.GameObject.Children.LastOrDefault(Shows) is not { } last) continue;
            var (row, window) = (Bounds(last.RectTransform!, last.RectTransform!.Rect), Bounds(list.Viewport!, list.Viewport!.Rect));
            if (!Within(row, window))
                faults.Add($"\"{last.GetPath()}\", the list's last row, lies at {row.Min}-{row.Max} out of its window {window.Min}-{window.Max} at the list's end");
        }
        return faults;
    }

    /// <summary>
    /// Every shown item icon, posed and tilted as it stands, lies whole inside its quality frame and
    /// inside the clip of its mask: a player sees the whole item.
    /// </summary>
    public static List<string> Icons(GameObject root)
    {
        var faults = new List<string>();
        foreach (var slot in root.GetComponentsInChildren<UIItem>())
            if (slot.itemId != 0 && slot.imgIcon is { } icon && slot.imgQuality is { } frame)
                Framed(icon.GameObject, frame.GameObject, slot.iconMask, faults);
        foreach (var detail in root.GetComponentsInChildren<ItemIcon>())
            if (FrameOf(detail.GameObject) is { } frame) Framed(detail.GameObject, frame, null, faults);
        return faults;
    }

    // The icon's frame: the nearest picture it lies on.
    private static GameObject? FrameOf(GameObject icon)
    {
        for (var up = icon.Parent; up is not null; up = up.Parent)
            if (up.GetComponent<Image>() is not null) return up;
        return null;
    }

    private static void Framed(GameObject icon, GameObject frame, RectMask? mask, List<string> faults)
    {
        if (!Shows(icon)) return;
        var drawn = Bounds(icon.RectTransform!, icon.RectTransform!.Rect);
        var inside = Bounds(frame.RectTransform!, frame.RectTransform!.Rect);
        if (mask is not null)
        {
            var clip = Bounds(mask.GameObject.RectTransform!, mask.ClipRect);
            inside = (Vector2.Max(inside.Min, clip.Min), Vector2.Min(inside.Max, clip.Max));
        }
        if (!Within(drawn, inside))
            faults.Add($"\"{icon.GetPath()}\" icon lies at {drawn.Min}-{drawn.Max}, out of its frame {inside.Min}-{inside.Max}");
    }

    private static bool Shows(GameObject shown) =>
        shown.ActiveInHierarchy && shown.RectTransform is { } rect && rect.Rect.Width > 0 && rect.Rect.Height > 0;

    private static string? Overflow(Label label)
    {
        if (label.Layout is not { Lines.Count: > 0 } layout || !label.Enabled || label.Color.A == 0) return null;
        var rect = label.RectTransform!.Rect;
        // A line of text is as tall as its font: a box a little lower still shows it whole.
        float tallest = layout.Lines.Max(line => line.Height);
        bool wide = layout.Width > rect.Width + Slack;
        bool tall = layout.Lines.Count > 1 && layout.Height > rect.Height + tallest * 0.5f;
        // An amount read across two lines reads as two amounts.
        bool brokenNumber = layout.Lines.Count > 1 && Number.IsMatch(label.Text);
        if (!wide && !tall && !brokenNumber) return null;
        return $"\"{label.GameObject.GetPath()}\" text \"{label.Text}\" is {layout.Width:0}x{layout.Height:0} in a box of {rect.Width:0}x{rect.Height:0}";
    }

    /// <summary>A text laid on a framed card (not a button's caption) keeps its lines on the card, off its edge.</summary>
    private static string? OnFrame(Label label)
    {
        var parent = label.GameObject.Parent;
        if (parent?.GetComponent<Image>() is not { Enabled: true, Type: ImageType.Sliced } card || parent.GetComponent<Button>() is not null) return null;
        if (Footprint(label.GameObject) is not { } lines) return null;
        var (min, max) = Bounds(card.RectTransform!, card.RectTransform!.Rect);
        if (Within(lines, (min, max))) return null;
        return $"\"{label.GameObject.GetPath()}\" text \"{label.Text}\" runs over its card's edge ({lines.Min}-{lines.Max} on {min}-{max})";
    }

    private static void Siblings(GameObject parent, List<string> faults)
    {
        var shown = parent.Children.Where(Shows).ToList();
        // A layout group puts its children apart: any two that meet were crushed together.
        bool laidOut = parent.GetComponent<LayoutGroup>() is { Enabled: true };
        var marked = shown.Select(child => (Child: child, Box: laidOut ? Bounds(child.RectTransform!, child.RectTransform!.Rect) : Footprint(child)))
            .Where(p => p.Box is not null).ToList();
        for (int a = 0; a < marked.Count; a++)
            for (int b = a + 1; b < marked.Count; b++)
                if (Overlap(marked[a].Box!.Value, marked[b].Box!.Value) && !Layered(marked[a].Child, marked[b].Child))
                    faults.Add($"\"{marked[a].Child.GetPath()}\" overlaps its sibling \"{marked[b].Child.Name}\"");
        if (laidOut && ListContent(parent)) foreach (var row in shown) Spills(row, faults);
        foreach (var child in shown) Siblings(child, faults);
    }

    private static bool ListContent(GameObject parent) =>
        parent.Parent?.Parent?.GetComponent<ScrollRect>() is { } list && list.Content == parent.RectTransform;

    /// <summary>A row of a list keeps its buttons and texts inside it, or they lie over the next row.</summary>
    private static void Spills(GameObject row, List<string> faults)
    {
        var box = Bounds(row.RectTransform!, row.RectTransform!.Rect);
        foreach (var child in row.Children.Where(Shows))
            if (Footprint(child) is { } inside && !Within(inside, box))
                faults.Add($"\"{child.GetPath()}\" sticks out of its row ({inside.Min}-{inside.Max} in {box.Min}-{box.Max})");
    }

    /// <summary>Two of one rect are one thing in two states (a star over its empty place): drawn so on purpose.</summary>
    private static bool Layered(GameObject a, GameObject b)
    {
        var (one, other) = (Bounds(a.RectTransform!, a.RectTransform!.Rect), Bounds(b.RectTransform!, b.RectTransform!.Rect));
        return Vector2.Distance(one.Min, other.Min) < Slack && Vector2.Distance(one.Max, other.Max) < Slack;
    }

    /// <summary>Where a text's glyphs or a button's rect lie on the canvas; null for other objects.</summary>
    internal static (Vector2 Min, Vector2 Max)? Footprint(GameObject shown)
    {
        var rect = shown.RectTransform!;
        if (shown.GetComponent<Button>() is { Enabled: true }) return Bounds(rect, rect.Rect);
        if (shown.GetComponent<Label>() is not { Enabled: true } label || label.Layout is not { Lines.Count: > 0 } layout) return null;
        if (label.Color.A == 0) return null;
        var box = rect.Rect;
        float x = box.XMin + (box.Width - layout.Width) * label.Alignment.Horizontal();
        float top = box.YMax - (box.Height - layout.Height) * label.Alignment.FromTop();
        return Bounds(rect, new LocalRect(x, top - layout.Height, layout.Width, layout.Height));
    }

    /// <summary>Where a rect of <paramref name="rect"/>'s own space lies on the canvas.</summary>
    internal static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect, LocalRect local)
    {
        var corners = RectMath.Corners(local, rect.LocalToWorldMatrix);
        Vector2[] points = [corners.BottomLeft, corners.TopLeft, corners.TopRight, corners.BottomRight];
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>Whether <paramref name="inner"/> lies inside <paramref name="outer"/>, give or take what is not visible.</summary>
    public static bool Within((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Slack &&
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Slack;
}
