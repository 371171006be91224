/*
 * Builds the item detail card in code and wires its parts into an ItemDetailContent, which later
 * fills them for an item. BuildDetailPanel calls Frame for the root, card and close button, then
 * Content for what goes in the card's body. Content places rows by their distance from the body's
 * top through Line and Band, so moving one row means checking its neighbours' offsets. Parts that
 * suit only some items start hidden, and ItemDetailContent switches them on and off through the
 * fields or through a label's parent.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The item description laid out on a framed card: the icon in its quality frame with name, kind
/// and amount beside it, then the descriptions, the requirement and the combine materials.
/// </summary>
public static class DetailTemplate
{
    public static readonly Vector2 CardSize = new(920, 1180);
    private static readonly Vector2 IconFrame = new(220, 220);

    public static GameObject BuildDetailPanel()
    {
        var (root, _, body) = Frame(UIItemDetailPanel.PanelName, CardSize);
        var panel = root.AddComponent<UIItemDetailPanel>();
        panel.content = Content(body);
        root.AddComponent<ReleaseUIPanel>().releaseName = UIItemDetailPanel.PanelName;
        return root;
    }

    /// <summary>The root with "animaNode/BG" (the card) holding the red-equipment tip line, and the card's body.</summary>
    public static (GameObject Root, KitPanel Frame, GameObject Body) Frame(string name, Vector2 cardSize)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        var node = UiFactory.Panel(root, "animaNode");
        var frame = UiKit.PanelFrame(node, "", cardSize);
        frame.Card.Name = "BG";
        // The handlers already on the button are dropped first, so that closing does nothing but
        // destroy this root and the whole panel with it.
        frame.Close?.OnClick.Clear();
        frame.Close?.OnClick.Add(root.Destroy);
        frame.Title.GameObject.SetActive(false);
        var tips = UiFactory.Label(frame.Card, "tips", UiText.GetLang1("item_red_tip"), UiKit.BodySize, UiKit.Seal);
        // The negative width is relative to the card: its full width less two close-button sizes,
        // which keeps the line clear of the corner button.
        tips.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -30), size: new Vector2(-2 * UiKit.CloseSize, 70));
        tips.GameObject.SetActive(false);
        return (root, frame, frame.Body);
    }

    /// <summary>
    /// Expects a body without these parts, since each call adds a new component and new children.
    /// The caller must keep the returned component, as BuildDetailPanel does in panel.content.
    /// </summary>
    public static ItemDetailContent Content(GameObject body)
    {
        var content = body.AddComponent<ItemDetailContent>();
        var frame = UiFactory.Image(body, "imgQuality", UiKit.QualityFrame(Data.EQuality.White), type: ImageType.Sliced);
        frame.RectTransform!.Place(Anchor.TopLeft, position: Vector2.Zero, size: IconFrame);
        content.imgQuality = frame;
        content.effectRoot = UiFactory.Panel(frame.GameObject, "effectRoot");
        content.effectRoot.SetActive(false);
        var iconRoot = UiFactory.Panel(frame.GameObject, "IconRoot");
        var icon = UiFactory.Image(iconRoot, "imgIcon");
        icon.RaycastTarget = false;
        content.imgIcon = icon.GameObject.AddComponent<ItemIcon>();
        content.imgIcon.iconArtScale = 1.4f;

        // 220 of frame and a 30 gap put the text at 250; the held amount starts 110 further on, at
        // 360, after its caption on the same row.
        float besideX = IconFrame.X + 30;
        content.txtName = Line(body, "txtName", UiKit.TitleSize, 0, 80, besideX);
        content.txtlittleType = Line(body, "txtlittleType", UiKit.SmallSize, 90, 56, besideX);
        content.txtlittleType.Color = UiKit.InkSoft;
        var have = Line(body, "txtHaveLabel", UiKit.SmallSize, 150, 56, besideX);
        have.Text = UiText.GetLang1("item_have");
        content.txtHaveCnt = Line(body, "txtHaveCnt", UiKit.SmallSize, 150, 56, besideX + 110);

        content.txtDesc1 = Line(body, "txtDesc1", UiKit.BodySize, 250, 60);
        content.txtNeed = Line(body, "txtNeed", UiKit.BodySize, 320, 60);
        // The requirement line carries a colour as a format argument, so this label has to read
        // rich text.
        content.txtNeed.RichText = true;
        // Shares the row at 250 with txtDesc1: that text is aligned left and this mark right.
        var learnt = Line(body, "learnFlag", UiKit.BodySize, 250, 60);
        learnt.Text = UiText.GetLang1("item_learned");
        learnt.Alignment = TextAnchor.MiddleRight;
        learnt.Color = UiKit.Seal;
        content.learnFlag = learnt.GameObject;
        content.learnFlag.SetActive(false);

        // A manual's aptitude strip, the same the martial-arts screen shows.
        content.talentObj = Band(body, "talentObj", 400, TalentStripTemplate.Size.Y, UiKit.PaperShade);
        // ItemDetailContent looks for an IItemTalentView beneath talentObj, so a view placed
        // outside this band would not be found.
        var strip = TalentStripTemplate.Build(content.talentObj, "talentStrip");
        strip.GameObject.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: TalentStripTemplate.Size);
        content.talentObj.SetActive(false);
        var desc2Box = Band(body, "desc2Box", 580, 200, UiKit.PaperShade);
        // The text must stay a direct child of its box, because ItemDetailContent shows the box as
        // this label's parent.
        content.txtDesc2 = UiKit.Text(desc2Box, "txtDesc2", "", UiKit.SmallSize, TextAnchor.UpperLeft);
        Inset(content.txtDesc2.RectTransform!, 20);
        // The three labels must be direct children of this band: ItemDetailContent shows or hides
        // them together through the parent of txtJuan1.
        var juan = Band(body, "JuanBox", 800, 90, UiKit.InkSoft);
        var row = juan.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = true;
        Label Juan(int n) => UiFactory.Label(juan, "txtJuan" + n, UiText.GetLang1("item_juan" + n), UiKit.BodySize, Engine.Rendering.Color.White);
        content.txtJuan1 = Juan(1);
        content.txtJuan2 = Juan(2);
        content.txtJuan3 = Juan(3);
        juan.SetActive(false);
        return content;
    }

    /// <summary>
    /// The width is the body's less left, and the pivot is the top left corner, so a line starting
    /// at 250 still ends at the body's right edge. Top counts downwards, hence the minus sign.
    /// </summary>
    private static Label Line(GameObject body, string name, float size, float top, float height, float left = 0)
    {
        var label = UiKit.Text(body, name, "", size, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(left, -top), size: new Vector2(-left, height), pivot: new Vector2(0, 1));
        return label;
    }

    private static GameObject Band(GameObject body, string name, float top, float height, Engine.Rendering.Color color)
    {
        var band = UiFactory.Image(body, name, color: color);
        band.RaycastTarget = false;
        band.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, height));
        return band.GameObject;
    }

    /// <summary>
    /// Stretch comes first, because the offsets are measured from the anchors it sets. With 20 a
    /// side, the 200 high description box leaves 160 for its text.
    /// </summary>
    private static void Inset(RectTransform rect, float by)
    {
        rect.Stretch();
        rect.OffsetMin = new Vector2(by, by);
        rect.OffsetMax = new Vector2(-by, -by);
    }
}
