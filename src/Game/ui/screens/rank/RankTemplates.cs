/*
 * Makes the building blocks shared by the rank screens and fixes their sizes, from which the
 * screens compute their insets. ListRow and OwnRow differ in the container they create; both then
 * pass it to Fill, which attaches the row component and assigns its widgets. Tiles does the same
 * for the podium through Tile. All pieces come back without data: names and scores are empty,
 * avatars show the default picture, and row medals and state lines are hidden until the caller
 * fills or shows them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The pieces every rank screen is built from: list rows, top-three tiles, the own row, state lines.</summary>
public static class RankTemplates
{
    /// <summary>
    /// Used for list rows, the own row and the region rows alike, and added into the screens'
    /// bottom insets, so a change shifts the lists as well.
    /// </summary>
    public const float RowHeight = 130;
    public static readonly Vector2 Card = new(1000, 1700);
    /// <summary>
    /// Three tiles take 840 of the card's width of 1000 before spacing, so there is little room to
    /// widen them.
    /// </summary>
    public static readonly Vector2 TileSize = new(280, 330);

    /// <summary>
    /// The root is created without a parent and stretched, so it fills whatever it is later
    /// attached to. The name should be the panel's PanelName, the key under which panels are
    /// opened.
    /// </summary>
    public static GameObject Screen(string name)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        return root;
    }

    /// <summary>A row at the end of a list.</summary>
    public static T ListRow<T>(ScrollRect list, string name = "RankItem") where T : RankRow, new()
    {
        var row = UiKit.Row(list, name, RowHeight);
        return Fill<T>(row);
    }

    /// <summary>The player's own row, pinned at the bottom of <paramref name="parent"/>.</summary>
    public static T OwnRow<T>(GameObject parent, float bottom) where T : RankRow, new()
    {
        var row = UiKit.PaperCard(parent, "me");
        row.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, bottom), size: new Vector2(0, RowHeight));
        // A translucent gold tint that sets the own row apart from the list. It is created before
        // Fill, so it comes before the medal and texts among the children.
        var shade = UiFactory.Image(row, "mark", color: new Color(UiKit.Gold.R, UiKit.Gold.G, UiKit.Gold.B, 70));
        shade.RaycastTarget = false;
        shade.RectTransform!.Stretch();
        return Fill<T>(row);
    }

    /// <summary>A top-three tile with its medal.</summary>
    public static UIWxFrontRankItem Tile(GameObject parent, int place)
    {
        var tile = UiKit.PaperCard(parent, "Front" + place);
        // The width is given both as the layout's preferred width and in SizeDelta, which also
        // carries the height of 330.
        tile.AddComponent<LayoutElement>().PreferredWidth = TileSize.X;
        tile.RectTransform!.SizeDelta = TileSize;
        var item = tile.AddComponent<UIWxFrontRankItem>();
        // The sprite name is built from the place, for example "rank2", so place has to be one for
        // which the atlas has a medal; Tiles passes 1 to 3.
        var medal = UiFactory.Image(tile, "imgMedal", UiKit.CommonSprite("rank" + place));
        medal.RaycastTarget = false;
        medal.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -20), size: new Vector2(80, 80));
        // The medal takes 20 to 100 units below the tile's top, and the avatar begins at 100,
        // directly under it.
        item.imgAvatar = Avatar(tile, new Vector2(0.5f, 1), new Vector2(0, -100));
        // Name and score are 50 high and measured from the bottom: the score takes 12 to 62 and
        // the name 62 to 112.
        item.txtName = Line(tile, "txtName", UiKit.SmallSize, UiKit.Ink, new Vector2(0, 62), TileSize.X - 20);
        item.txtScore = Line(tile, "txtPower", UiKit.BodySize, UiKit.Seal, new Vector2(0, 12), TileSize.X - 20);
        return item;
    }

    /// <summary>A row of three tiles, first place in the middle as the podium has it.</summary>
    public static UIWxFrontRankItem[] Tiles(GameObject parent, float top)
    {
        var row = GameObject.CreateUI("FrontRank", parent);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top), size: new Vector2(0, TileSize.Y));
        UiKit.CentreChildren(row, 16);
        // The order of creation is the order from left to right, hence second, first, third. The
        // returned array is ordered by place instead, so index 0 is the winner and place n is at n
        // - 1.
        var second = Tile(row, 2);
        var first = Tile(row, 1);
        var third = Tile(row, 3);
        return [first, second, third];
    }

    /// <summary>A centred line of state text (loading, empty, failed).</summary>
    public static Label State(GameObject parent, string name, string key, float y)
    {
        var label = UiKit.Text(parent, name, LangLookup.Lang1(key), UiKit.BodySize);
        label.Color = UiKit.InkSoft;
        label.RectTransform!.Place(Anchor.MiddleStretch, position: new Vector2(0, y), size: new Vector2(-40, 90));
        // Hidden by default, so a caller that wants a lasting text must activate it itself.
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>A list filling <paramref name="parent"/> between <paramref name="top"/> and <paramref name="bottom"/>.</summary>
    public static ScrollRect List(GameObject parent, float top, float bottom)
    {
        // Both insets are passed as positive distances; the top one is negated because offsets
        // grow upwards. List(body, 350, 300) gives OffsetMin (0, 300) and OffsetMax (0, -350).
        var area = UiFactory.Panel(parent, "ListArea");
        area.RectTransform!.OffsetMin = new Vector2(0, bottom);
        area.RectTransform.OffsetMax = new Vector2(0, -top);
        return UiKit.RowList(area, "rankScroll");
    }

    /// <summary>
    /// Sets every widget field that the row types share, so a row can be initialised as soon as
    /// this returns. From the left, the place takes 20 to 160, the avatar starts at 170 and the
    /// name at 310; the score is held at the right edge.
    /// </summary>
    private static T Fill<T>(GameObject row) where T : RankRow, new()
    {
        var item = row.AddComponent<T>();
        item.imgRank = UiFactory.Image(row, "imgRank");
        item.imgRank.RaycastTarget = false;
        // Medal and place share one centre left of the avatar, so a long place ("9999+") stays clear of it.
        item.imgRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(48, 0), size: new Vector2(84, 84));
        // No medal until the row knows its place.
        item.imgRank.GameObject.SetActive(false);
        item.txtRank = UiKit.FitLine(UiKit.Text(row, "txtRank", "", UiKit.BodySize));
        item.txtRank.Color = UiKit.Seal;
        item.txtRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(20, 0), size: new Vector2(140, 80));
        item.imgAvatar = Avatar(row, new Vector2(0, 0.5f), new Vector2(170, 0));
        item.txtName = UiKit.Text(row, "txtName", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.txtName.Wrap = false;
        // Starting at 310 with the parent's width minus 560, the name ends 250 before the right
        // edge and gives way as the row narrows.
        item.txtName.RectTransform!.Place(Anchor.Fill, position: new Vector2(310, 0), size: new Vector2(-560, -20), pivot: new Vector2(0, 0.5f));
        // The object is called txtPower although the field is txtScore; a lookup by name has to
        // use the former.
        item.txtScore = UiKit.Text(row, "txtPower", "", UiKit.BodySize, TextAnchor.MiddleRight);
        UiKit.FitLine(item.txtScore);
        item.txtScore.Color = UiKit.Seal;
        item.txtScore.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40, 0), size: new Vector2(220, 80));
        return item;
    }

    /// <summary>
    /// The anchor is a fraction of the parent: (0.5, 1) is the top middle, used by tiles, and (0,
    /// 0.5) the left middle, used by rows. The default picture shows until another is loaded.
    /// </summary>
    private static Image Avatar(GameObject parent, Vector2 anchor, Vector2 position)
    {
        var avatar = UiFactory.Image(parent, "imgAvatar", UiKit.CommonSprite(RankRow.DefaultAvatar));
        avatar.RaycastTarget = false;
        avatar.RectTransform!.Place(Anchor.At(anchor), position: position, size: RankRow.AvatarBox);
        return avatar;
    }

    /// <summary>
    /// A single line of fixed width and height 50, measured from the parent's bottom. Wrapping is
    /// off, so a long name cannot spill onto the line beneath.
    /// </summary>
    private static Label Line(GameObject parent, string name, float size, Color colour, Vector2 position, float width)
    {
        var label = UiKit.Text(parent, name, "", size);
        label.Wrap = false;
        label.Color = colour;
        label.RectTransform!.Place(Anchor.BottomCentre, position: position, size: new Vector2(width, 50));
        return label;
    }
}
