using System.Numerics;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using Game.Fight;

namespace Game.Tests.UI.Layout;

/// <summary>One thing a player reads or taps, where it shows on the screen (pixels, y down), and the unit it belongs to.</summary>
internal readonly record struct ScreenMark(string Unit, string Name, Vector2 Min, Vector2 Max);

/// <summary>
/// What shows where on the screen, from the UI layers and from the fight's stage alike, so that
/// things drawn by different layers can be checked against each other: an entry over the foe's
/// name, a toast over the line the player reads next.
/// </summary>
internal static class ScreenMarks
{
    // Glyph side bearings and rounding: less than this is not visible.
    private const float Slack = 1.5f;

    /// <summary>Every shown button, text and badge (a picture on a button) under <paramref name="unit"/>.</summary>
    public static IEnumerable<ScreenMark> OfUi(string unitName, GameObject unit)
    {
        if (!unit.ActiveInHierarchy) yield break;
        foreach (var shown in unit.GetComponentsInChildren<RectTransform>().Select(rect => rect.GameObject))
        {
            if (!Shows(shown)) continue;
            var world = LayoutFaults.Footprint(shown) ?? Badge(shown);
            if (world is { } box && Clipped(shown, box) is { } seen && UiToScreen(shown, seen) is { } screen)
                yield return new ScreenMark(unitName, shown.GetPath(), screen.Min, screen.Max);
        }
    }

    /// <summary>The part a list's mask leaves in sight (rows scrolled out of the window show nothing); null when none.</summary>
    private static (Vector2 Min, Vector2 Max)? Clipped(GameObject shown, (Vector2 Min, Vector2 Max) box)
    {
        for (var at = shown.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<RectMask>() is not { Enabled: true } mask) continue;
            var clip = LayoutFaults.Bounds(at.RectTransform!, mask.ClipRect);
            box = (Vector2.Max(box.Min, clip.Min), Vector2.Min(box.Max, clip.Max));
            if (box.Max.X - box.Min.X <= Slack || box.Max.Y - box.Min.Y <= Slack) return null;
        }
        return box;
    }

    /// <summary>The whole rect of a strip that covers what lies under it (the news band's backing).</summary>
    public static ScreenMark? Cover(string unitName, GameObject strip)
    {
        if (!Shows(strip)) return null;
        var rect = strip.RectTransform!;
        var world = LayoutFaults.Bounds(rect, rect.Rect);
        return UiToScreen(strip, world) is { } screen ? new ScreenMark(unitName, strip.GetPath(), screen.Min, screen.Max) : null;
    }

    /// <summary>The texts, bars and pictures of a shown part of the stage (a HUD), each where it is drawn.</summary>
    public static IEnumerable<ScreenMark> OfStage(string unitName, GameObject unit, Vector2 screen)
    {
        if (!unit.ActiveInHierarchy) yield break;
        foreach (var text in unit.GetComponentsInChildren<StageText>())
        {
            if (!text.GameObject.ActiveInHierarchy || text.Text.Length == 0 || FontSet.Default is not { } fonts) continue;
            var layout = TextLayout.Build(fonts, text.Text, new TextLayoutOptions(text.Size));
            float left = text.LeftAligned ? 0 : -layout.Width / 2;
            yield return Stage(unitName, text.GameObject, new Vector2(left, -layout.Height / 2), new Vector2(left + layout.Width, layout.Height / 2), screen);
        }
        foreach (var bar in unit.GetComponentsInChildren<StageBar>())
            if (bar.GameObject.ActiveInHierarchy) yield return Stage(unitName, bar.GameObject, new Vector2(0, -bar.Size.Y / 2), new Vector2(bar.Size.X, bar.Size.Y / 2), screen);
        foreach (var icon in unit.GetComponentsInChildren<StageIcon>())
            if (icon.GameObject.ActiveInHierarchy) yield return Stage(unitName, icon.GameObject, -icon.Size / 2, icon.Size / 2, screen);
    }

    /// <summary>Every pair of marks of different units that lie over each other, both named.</summary>
    public static List<string> Collisions(IReadOnlyList<ScreenMark> marks)
    {
        var faults = new List<string>();
        for (int a = 0; a < marks.Count; a++)
            for (int b = a + 1; b < marks.Count; b++)
                if (marks[a].Unit != marks[b].Unit && Overlap(marks[a], marks[b]))
                    faults.Add($"\"{marks[a].Name}\" ({marks[a].Unit}) lies over \"{marks[b].Name}\" ({marks[b].Unit})");
        return faults;
    }

    public static bool Overlap(ScreenMark a, ScreenMark b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Slack &&
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Slack;

    private static bool Shows(GameObject shown) =>
        shown.ActiveInHierarchy && shown.RectTransform is { } rect && rect.Rect.Width > 0 && rect.Rect.Height > 0 && !Faded(shown);

    private static bool Faded(GameObject shown)
    {
        for (var at = shown; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.5f }) return true;
        return false;
    }

    // A red dot, a lock mark or a head on an entry stands out of it: it counts as the entry's.
    private static (Vector2 Min, Vector2 Max)? Badge(GameObject shown)
    {
        if (shown.GetComponent<Image>() is not { Enabled: true } image || image.Color.A == 0) return null;
        if (shown.Parent?.GetComponent<Button>() is null) return null;
        var rect = shown.RectTransform!;
        return LayoutFaults.Bounds(rect, rect.Rect);
    }

    private static (Vector2 Min, Vector2 Max)? UiToScreen(GameObject shown, (Vector2 Min, Vector2 Max) world)
    {
        if (Canvas.Of(shown) is not { } canvas) return null;
        float height = canvas.ScreenSize.Y;
        var a = Engine.Runtime.ScreenSpace.WorldToScreen(world.Min, height);
        var b = Engine.Runtime.ScreenSpace.WorldToScreen(world.Max, height);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // The stage is laid out in the logical screen's units, y up, whatever the window's size.
    private static ScreenMark Stage(string unitName, GameObject drawn, Vector2 min, Vector2 max, Vector2 screen)
    {
        var m = drawn.Transform.LocalToWorldMatrix;
        Vector2[] corners = [Vector2.Transform(min, m), Vector2.Transform(max, m), Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m)];
        var scale = new Vector2(screen.X / FightStage.ScreenWidth, screen.Y / FightStage.ScreenHeight);
        var onScreen = corners.Select(c => new Vector2(c.X * scale.X, screen.Y - c.Y * scale.Y)).ToArray();
        return new ScreenMark(unitName, drawn.GetPath(), onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
    }
}
