/*
 * Builds the node tree that UITalentAddin later lights, and holds its measurements. Build makes
 * the root, the quality swatch and three rows, then stores them in the addin's fields; Row lays
 * out a caption and six places, each a grey outline star with a hidden gold one at the same spot.
 * No aptitude is read here: the gold stars come on when UITalentAddin.SetItemId is called on the
 * finished strip.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The aptitude strip's look: three captioned rows of six star places and the quality swatch.</summary>
public static class TalentStripTemplate
{
    public const float RowHeight = 60;
    public const float CaptionWidth = 150;
    public const float StarSize = 48;
    public const float StarPitch = 54;
    /// <summary>
    /// Comes to 150 + 24 + 6 * 54 = 498 wide and 3 * 60 = 180 high.
    /// </summary>
    public static readonly Vector2 Size = new(CaptionWidth + 24 + UITalentAddin.StarsPerRow * StarPitch, 3 * RowHeight);

    /// <summary>
    /// The order is tied to UITalentAddin.ResetInit, which lights txtBox1 by entry grade, txtBox2
    /// by quality and txtBox3 by potential; a swapped key would caption the wrong stars.
    /// </summary>
    public static readonly string[] RowKeys = ["talent_row_rumen", "talent_row_quality", "talent_row_qianli"];

    /// <summary>A strip of <see cref="Size"/> under <paramref name="parent"/>, placed by the caller.</summary>
    public static UITalentAddin Build(GameObject parent, string name)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.SizeDelta = Size;
        var strip = root.AddComponent<UITalentAddin>();
        var swatch = UiFactory.Image(root, "qualityImage", color: UiKit.Grey);
        swatch.RaycastTarget = false;
        swatch.RectTransform!.Place(Anchor.LeftStretch, position: Vector2.Zero, size: new Vector2(10, -12));
        strip.qualityImage = swatch;
        var rows = new GameObject[3];
        for (int r = 0; r < rows.Length; r++) rows[r] = Row(root, r);
        (strip.txtBox1, strip.txtBox2, strip.txtBox3) = (rows[0], rows[1], rows[2]);
        return strip;
    }

    private static GameObject Row(GameObject root, int index)
    {
        var row = GameObject.CreateUI("txtBox" + (index + 1).ToString(CultureInfo.InvariantCulture), root);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -index * RowHeight), size: new Vector2(0, RowHeight));
        var caption = UiKit.Text(row, "txtCaption", UiText.GetLang1(RowKeys[index]), UiKit.SmallSize, TextAnchor.MiddleLeft);
        caption.Wrap = false;
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.LeftStretch, position: new Vector2(24, 0), size: new Vector2(CaptionWidth, 0));
        var box = GameObject.CreateUI("starBox", row);
        box.RectTransform!.Place(Anchor.Fill, position: new Vector2(24 + CaptionWidth, 0), size: new Vector2(-24 - CaptionWidth, 0), pivot: new Vector2(0, 0.5f));
        for (int i = 1; i <= UITalentAddin.StarsPerRow; i++)
        {
            // The middle of the place: 27 for the first star, 297 for the sixth.
            var x = (i - 0.5f) * StarPitch;
            var place = UiFactory.Label(box, "place" + i.ToString(CultureInfo.InvariantCulture), "☆", StarSize, UiKit.Grey);
            place.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(x, 0), size: new Vector2(StarPitch, RowHeight));
            // UITalentAddin looks this node up as starBox/start1 to starBox/start6, so the box
            // name, the star name and the count from 1 must match StarPath; a node it can't find
            // is skipped there without an error.
            var star = UiFactory.Label(box, "start" + i.ToString(CultureInfo.InvariantCulture), "★", StarSize, UiKit.Gold);
            star.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(x, 0), size: new Vector2(StarPitch, RowHeight));
            star.GameObject.SetActive(false);
        }
        return row;
    }
}
