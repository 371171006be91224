/*
 * Builds the kit's star rows and progress bars from labels and images, then hands the parts to a
 * KitStarStrip or KitProgressBar component. Those components own later changes: callers keep the
 * returned object and call Set or SetValue on it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

public static partial class UiKit
{
    public const float StarSize = 56;
    public static readonly Vector2 ProgressBarSize = new(600, 48);

    /// <summary>A centred row of <paramref name="max"/> stars with <paramref name="lit"/> lit.</summary>
    public static KitStarStrip StarStrip(GameObject parent, string name, int max, int lit)
    {
        var row = GameObject.CreateUI(name, parent);
        // A negative max would make Enumerable.Range throw; held to 0 it gives an empty strip of
        // no width.
        max = Math.Max(0, max);
        row.RectTransform!.SizeDelta = new Vector2(max * StarSize, StarSize);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var strip = row.AddComponent<KitStarStrip>();
        strip.stars = Enumerable.Range(0, max).Select(i =>
        {
            var star = UiFactory.Label(row, "Star" + (i + 1), "★", StarSize, Grey);
            star.GameObject.AddComponent<LayoutElement>().PreferredWidth = StarSize;
            return star;
        }).ToArray();
        // Set clamps to the length of stars, so the array must be assigned first; 7 lit of 5 then
        // lights all 5.
        strip.Set(lit);
        return strip;
    }

    /// <summary>The common atlas's bar: its trough, a vermilion fill and a text with an ink edge.</summary>
    public static KitProgressBar ProgressBar(GameObject parent, string name, Vector2? size = null)
    {
        var back = BarPiece(parent, name, "jindutiao-di", PaperShade);
        back.RectTransform!.SizeDelta = size ?? ProgressBarSize;
        var fill = BarPiece(back.GameObject, "Fill", "jindutiao", Seal).RectTransform!;
        // With no size of its own, the fill takes its width from its anchors, which SetValue
        // moves: a ratio of 0.25 on the 600 wide bar fills 150.
        fill.Place(Anchor.LeftStretch, position: Vector2.Zero, size: Vector2.Zero);
        var text = UiFactory.Label(back.GameObject, "Text", "", SmallSize, OnSeal);
        text.Outline = new TextEffect(Ink, new Vector2(2, 2));
        text.RectTransform!.Stretch();
        var bar = back.GameObject.AddComponent<KitProgressBar>();
        bar.fill = fill;
        bar.text = text;
        // Runs after fill and text are assigned, since SetValue skips null parts; the zero ratio
        // hides the fill until a real value arrives.
        bar.SetValue(0, "");
        return bar;
    }

    private static Image BarPiece(GameObject parent, string name, string sprite, Color fallback)
    {
        var picture = CommonSprite(sprite);
        // The fallback colour is passed only when the atlas lacks the sprite, so a found picture
        // is not tinted with it.
        var image = UiFactory.Image(parent, name, picture, picture is null ? fallback : null, ImageType.Sliced);
        image.RaycastTarget = false;
        return image;
    }
}
