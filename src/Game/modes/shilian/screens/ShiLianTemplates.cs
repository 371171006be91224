/*
 * Assembles the trial screen as a tree of UI objects and stores the parts that change in the
 * fields of its components. BuildPanel makes the frame, builds the boss and exchange pages under
 * one content area, then ties them to the tabs. BuildInfo delegates the boss page to BuildStage
 * and BuildInfoRows, which write into the same UIZJShiLian_InfoPanel. Line and RedDot are small
 * shared helpers, and Line also serves the other partial parts of this class. Nothing here reads
 * the trial record; the components fill in the values later.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Modes;

/// <summary>The trial screen and its boss tab, built in code on the portrait canvas.</summary>
public static partial class ShiLianTemplates
{
    /// <summary>
    /// Everything on the boss page must fit in this card; the heights below are added up by hand,
    /// not by a layout.
    /// </summary>
    public static readonly Vector2 PanelCard = new(1000, 1660);
    public const float HeadRowHeight = 250;
    public const float HeadSize = 170;
    public const float HeadWidth = 250;
    public const float StageHeight = 600;
    public const float InfoRowHeight = 62;
    /// <summary>
    /// Three buttons take 3 × 270 = 810 of the card's 1000, which leaves 190 for gaps and margins.
    /// </summary>
    public const float ButtonWidth = 270;

    /// <summary>The figure's size on the screen against its size on the stage.</summary>
    public const float FigureScale = 1.25f;

    /// <summary>
    /// Paired by position with the page array in BuildPanel, so the two must keep the same order
    /// and length.
    /// </summary>
    private static readonly string[] TabKeys = ["shilian_tab_boss", "shilian_tab_exchange"];

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIZJShiLianPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIZJShiLianPanel>();
        var body = UiKit.PanelFrame(root, UiText.GetLang1("shilian_title"), PanelCard).Body;
        var content = GameObject.CreateUI("Content", body);
        content.RectTransform!.Stretch();
        // Leaves the tab strip's height plus a gap of 20 free at the top, since content and tabs
        // share the same body.
        content.RectTransform.OffsetMax = new Vector2(0, -UiKit.PageTabHeight - 20);
        var info = BuildInfo(content);
        var exchange = BuildExchange(content);
        // The pages have to exist before this call, because the tabs take the page objects
        // themselves: index 0 is the boss page, index 1 the exchange.
        panel.tapGroup = UiKit.PageTabs(body, TabKeys, [info.GameObject, exchange.GameObject]);
        return root;
    }

    private static UIZJShiLian_InfoPanel BuildInfo(GameObject content)
    {
        var page = GameObject.CreateUI("UIZJShiLian_InfoPanel", content);
        page.RectTransform!.Stretch();
        var panel = page.AddComponent<UIZJShiLian_InfoPanel>();

        var heads = GameObject.CreateUI("bossRoot", page);
        heads.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, HeadRowHeight));
        UiKit.CentreChildren(heads, 30);
        panel.bossRoot = heads;
        // A builder function stands in for a prefab; the panel calls it for each head it wants
        // under bossRoot.
        panel.bossHeadPref = Head;

        BuildStage(page, panel);
        BuildInfoRows(page, panel);

        var buttons = UiKit.ButtonRow(page);
        panel.btnChallenge = UiKit.PrimaryButton(buttons, "btnChallenge", UiText.GetLang1("shilian_challenge_btn"), panel.OnStartChallengeClick).GameObject;
        panel.btnRank = UiKit.SecondaryButton(buttons, "btnRank", UiText.GetLang1("shilian_rank_btn"), panel.OnHurtRankClick).GameObject;
        var reward = UiKit.SecondaryButton(buttons, "btnReward", UiText.GetLang1("shilian_reward_btn"), panel.OnRankRewardEnterClick);
        panel.btnReward = reward.GameObject;
        // The dot is attached to the button, so it disappears with it.
        panel.enterRedAddin = RedDot(reward.GameObject);
        // Three buttons share the card's width.
        foreach (var button in new[] { panel.btnChallenge, panel.btnRank, panel.btnReward })
            button.RectTransform!.SizeDelta = new Vector2(ButtonWidth, UiKit.ButtonSize.Y);
        return panel;
    }

    // The boss stands on its faint background; today's HP band or the wait for its day lies over the top.
    private static void BuildStage(GameObject page, UIZJShiLian_InfoPanel panel)
    {
        // Child order sets the layering: background first, then the figure, the speech bubble, and
        // the two information boxes on top.
        var stage = UiKit.PaperCard(page, "Stage");
        stage.GetComponent<Image>()!.RaycastTarget = false;
        stage.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -HeadRowHeight - 10), size: new Vector2(0, StageHeight));
        var scene = GameObject.CreateUI("SceneRoot", stage);
        scene.RectTransform!.Stretch();
        // Clips the background to the stage. SpineRoot is a sibling outside this mask, so a large
        // figure is not cut off.
        scene.AddComponent<RectMask>();
        var spine = GameObject.CreateUI("SpineRoot", stage);
        // A point without size, 40 above the stage's bottom centre. ShiLianBossShow places figures
        // at local zero, so this is where their origin lands.
        spine.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 40), size: Vector2.Zero);
        var show = stage.AddComponent<ShiLianBossShow>();
        // Both roots must be set before the first Show; with a null root it skips the figure or
        // the background without loading it.
        show.SceneRoot = scene;
        show.SpineRoot = spine;
        show.figureScale = FigureScale;
        show.dialog = Bubble(stage);
        panel.show = show;

        var hp = GameObject.CreateUI("HPBox", stage);
        // Under a stretched anchor the width is relative, so -40 means 20 narrower on each side.
        // The name takes 0 to 64 and the bar 76 to 128 of the 150 height.
        hp.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -20), size: new Vector2(-40, 150));
        panel.hpName = Line(hp, "txtName", 0, 64, UiKit.TitleSize, UiKit.Seal);
        panel.hpBar = UiKit.ProgressBar(hp, "HpDi", new Vector2(760, 52));
        panel.hpBar.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -76), size: new Vector2(760, 52));
        panel.HPBox = hp;

        var wait = GameObject.CreateUI("WaitInfo", stage);
        // Starts at the same spot as HPBox, so the two would overlap if both were active. Its
        // three lines end at 130 + 72 = 202 of 220.
        wait.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -20), size: new Vector2(-40, 220));
        panel.waitName = Line(wait, "txtName", 0, 64, UiKit.TitleSize, UiKit.Seal);
        panel.waitText = Line(wait, "txt", -70, 56, UiKit.BodySize, UiKit.InkSoft);
        panel.waitReleaseTime = Line(wait, "txtReleaseTime", -130, 72, UiKit.TitleSize, UiKit.Ink);
        panel.WaitInfo = wait;
    }

    private static void BuildInfoRows(GameObject page, UIZJShiLian_InfoPanel panel)
    {
        // The stage ends at 250 + 10 + 600 = 860 below the top and the rows begin at 880, a gap of
        // 20. Four rows of 62 then reach down to 1128.
        float top = -HeadRowHeight - StageHeight - 30;
        var person = InfoRow(page, "ChallengePerson", "shilian_challenge_person", top);
        // The panel gets this row as well as its value, so it can hide the caption together with
        // the number; the bonus rows below hand over only their values.
        panel.ChallengePerson = person.Row;
        panel.txtChallengePerson = person.Value;
        // A full-width line without a caption, in the second of the four row places.
        panel.txtReleaseTime = Line(page, "txtReleaseTime", top - InfoRowHeight, InfoRowHeight, UiKit.BodySize, UiKit.Seal);
        panel.txtHurtAdd = InfoRow(page, "HurtAdd", "shilian_hurt_add", top - 2 * InfoRowHeight).Value;
        panel.txtRankReward = InfoRow(page, "RankReward", "shilian_rank_reward_add", top - 3 * InfoRowHeight).Value;
    }

    /// <summary>
    /// Splits a row at its middle: the caption is right-aligned in the left half and the value
    /// left-aligned in the right half. The value label is named after the row, as in "txtHurtAdd"
    /// for "HurtAdd".
    /// </summary>
    private static (GameObject Row, Label Value) InfoRow(GameObject page, string name, string captionKey, float top)
    {
        var row = GameObject.CreateUI(name, page);
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top), size: new Vector2(0, InfoRowHeight));
        var caption = UiKit.Text(row, "Caption", UiText.GetLang1(captionKey), UiKit.BodySize, TextAnchor.MiddleRight);
        caption.Color = UiKit.InkSoft;
        // The anchors already span the half row, so a zero size fills it, and the position shifts
        // it 20 away from the middle. With the value's shift this leaves 40 between the two texts.
        caption.RectTransform!.Place(anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0.5f, 1), pivot: new Vector2(1, 0.5f), position: new Vector2(-20, 0), size: Vector2.Zero);
        var value = UiKit.Text(row, "txt" + name, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        value.Color = UiKit.Ink;
        value.RectTransform!.Place(anchorMin: new Vector2(0.5f, 0), anchorMax: new Vector2(1, 1), pivot: new Vector2(0, 0.5f), position: new Vector2(20, 0), size: Vector2.Zero);
        return (row, value);
    }

    /// <summary>A boss head: the framed picture, its gold selection ring, its day under it and the reward dot.</summary>
    public static UIZJShiLianBossHeadItem Head(GameObject parent)
    {
        var holder = GameObject.CreateUI("UIZJShiLianBossHeadItem", parent);
        holder.RectTransform!.SizeDelta = new Vector2(HeadWidth, HeadRowHeight);
        var head = holder.AddComponent<UIZJShiLianBossHeadItem>();
        // Created before the frame so that the frame covers its centre. Ring 186 against frame
        // 170, with the frame 8 lower, leaves an 8 wide gold border all round.
        var ring = UiFactory.Image(holder, "selectFlag", color: UiKit.Gold);
        ring.RaycastTarget = false;
        ring.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, 0), size: new Vector2(HeadSize + 16, HeadSize + 16));
        head.selectFlag = ring.GameObject;
        var frame = UiKit.PaperCard(holder, "parentMask");
        frame.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -8), size: new Vector2(HeadSize, HeadSize));
        // The button is on the frame, so the ring and the day text are not part of it; the picture
        // inside lets raycasts through to it.
        frame.AddComponent<Button>().OnClick.Add(head.OnClick);
        // Transparent until ShiLianView.ShowHead has loaded the picture and turns it white.
        head.imgHead = UiFactory.Image(frame, "imgHead", color: Color.Transparent);
        head.imgHead.RaycastTarget = false;
        head.imgHead.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(HeadSize - 24, HeadSize - 24));
        head.txtDesc = Line(holder, "txtDesc", -HeadSize - 24, 60, UiKit.SmallSize, UiKit.Ink);
        head.redAddin = RedDot(frame);
        return head;
    }

    private static DialogBox Bubble(GameObject stage)
    {
        var card = UiKit.PaperCard(stage, "DialogBox");
        card.GetComponent<Image>()!.RaycastTarget = false;
        card.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-24, 40), size: new Vector2(340, 150));
        var bubble = card.AddComponent<DialogBox>();
        // Starts invisible, so the empty card does not cover the stage before there is a line to
        // say.
        card.AddComponent<CanvasGroup>().Alpha = 0f;
        bubble.txtDialog = UiKit.Text(card, "txtDialog", "", UiKit.SmallSize);
        bubble.txtDialog.Color = UiKit.Ink;
        bubble.txtDialog.RectTransform!.Stretch();
        // Insets of 20 at the sides and 10 above and below leave 300 by 130 of the 340 by 150 card
        // for the text.
        bubble.txtDialog.RectTransform.OffsetMin = new Vector2(20, 10);
        bubble.txtDialog.RectTransform.OffsetMax = new Vector2(-20, -10);
        return bubble;
    }

    /// <summary>
    /// A label across the parent's full width. The top is negative going down: -70 with a height of
    /// 56 covers 70 to 126 below the parent's top edge.
    /// </summary>
    private static Label Line(GameObject parent, string name, float top, float height, float size, Color colour)
    {
        var label = UiKit.Text(parent, name, "", size);
        label.Color = colour;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top), size: new Vector2(0, height));
        return label;
    }

    private static CheckRedAddin RedDot(GameObject parent)
    {
        var dot = UiFactory.Image(parent, "Red", color: UiKit.Seal);
        dot.RaycastTarget = false;
        // The pivot is the dot's centre, and 14 is half of its 28, so the dot just touches the top
        // and right edges of its parent.
        dot.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-14, -14), size: new Vector2(28, 28), pivot: new Vector2(0.5f, 0.5f));
        var red = dot.GameObject.AddComponent<CheckRedAddin>();
        // The component sits on the same object that it is given to show and hide.
        red.redShow = dot.GameObject;
        red.data_ = Game.Data.DataEnum.ZJShiLian;
        return red;
    }
}
