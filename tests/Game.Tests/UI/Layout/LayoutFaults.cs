using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// What a player sees wrong in a shown tree of objects: a text that runs out of its box, and two
/// sibling texts or buttons drawn over each other. Each fault names the object by its path.
/// </summary>
internal static class LayoutFaults
{
    // Glyph side bearings and rounding: less than this is not visible.
    private const float Slack = 1.5f;

    public static List<string> Find(GameObject root)
    {
        var faults = new List<string>();
        foreach (var label in root.GetComponentsInChildren<Label>())
            if (Shows(label.GameObject) && Overflow(label) is { } fault) faults.Add(fault);
        Siblings(root, faults);
        return faults;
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
        if (!wide && !tall) return null;
        return $"\"{label.GameObject.GetPath()}\" text \"{label.Text}\" is {layout.Width:0}x{layout.Height:0} in a box of {rect.Width:0}x{rect.Height:0}";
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
            if (Footprint(child) is { } inside && (inside.Min.X < box.Min.X - Slack || inside.Min.Y < box.Min.Y - Slack || inside.Max.X > box.Max.X + Slack || inside.Max.Y > box.Max.Y + Slack))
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

    internal static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect, LocalRect local)
    {
        var corners = RectMath.Corners(local, rect.LocalToWorldMatrix);
        Vector2[] points = [corners.BottomLeft, corners.TopLeft, corners.TopRight, corners.BottomRight];
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Slack &&
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Slack;
}
