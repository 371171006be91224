/*
 * Builds the match screen as a tree of UI objects and hands the panel the parts it drives.
 * BuildMatch makes the root and its UIDuiJueFightPanel first, because BuildBand and BuildSearch
 * both store objects in that panel and bind buttons to its methods. Side and Line lay out the
 * search cards; Column, ColumnLine and Damage lay out the race. Labels that get no field on the
 * panel are known just by their object names, so treat those names as fixed.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Modes;

/// <summary>The match screen (search and introduction over a dim, then the race's band over the stage) and the result screen.</summary>
public static class DuelMatchTemplates
{
    /// <summary>
    /// Band, columns, countdown and buttons are siblings under Fight, so each subtracts BandTop for
    /// itself; change this value and they move together.
    /// </summary>
    public const float BandTop = 290f;
    public static readonly Vector2 BandSize = new(1040, 460);
    public static readonly Vector2 SideCard = new(460, 560);
    public const float BarHeight = 44f;
    public static readonly Vector2 ColumnSize = new(460, 210);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Color BarBack = new(196, 48, 43);
    private static readonly Color BarMine = new(61, 110, 160);

    public static GameObject BuildMatch()
    {
        var root = GameObject.CreateUI(UIDuiJueFightPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIDuiJueFightPanel>();
        // The search view lies over the race's band until it fades away.
        BuildBand(root, panel);
        BuildSearch(root, panel);
        return root;
    }

    private static void BuildSearch(GameObject root, UIDuiJueFightPanel panel)
    {
        var match = UiFactory.Image(root, "Match", color: UiKit.Dim).GameObject;
        match.RectTransform!.Stretch();
        match.AddComponent<CanvasGroup>();
        panel.Match = match;

        // Cards 460 wide, centred at -250 and 250, leave a gap of 40 between them. The seal, 150
        // wide and built later, lies across both.
        var me = Side(match, "Me", "duijue_me", -250);
        // txtMyWuXue and txtEnemyWuXue exist again in Fight's columns, so a search by name has to
        // start from Match or Fight, not from the root.
        Line(me, "txtMyWuXue", -150);
        Line(me, "txtMyWeapon", -250);
        Line(me, "txtWinRatio", -350);

        var enemy = Side(match, "Enemy", "duijue_enemy", 250);
        // Finding and Info share the opponent's card and their lines overlap (-200 against -150
        // and -250), so showing one calls for hiding the other.
        var finding = UiFactory.Panel(enemy, "Finding");
        Line(finding, "txtFindingCaption", -200).Text = UiText.GetLang1("duijue_finding");
        panel.txtFindingTime = Line(finding, "txtFindingTime", -300);
        panel.txtFindingTime.FontSize = UiKit.TitleSize;
        var info = UiFactory.Panel(enemy, "Info");
        Line(info, "txtEnemyWuXue", -150);
        Line(info, "txtEnemyWeapon", -250);
        Line(info, "txtEnemyWinRatio", -350);

        var flag = UiFactory.Image(match, "FightFlag", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        flag.RaycastTarget = false;
        flag.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 100), size: new Vector2(150, 150));
        var glyph = UiKit.Text(flag.GameObject, "Glyph", UiText.GetLang1("duijue_vs_glyph"), 96);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();

        var loading = UiKit.Text(match, "Loading", UiText.GetLang1("duijue_loading"), UiKit.TitleSize);
        loading.Color = UiKit.OnSeal;
        loading.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, -300), size: new Vector2(800, 90));
        var cancel = UiKit.SecondaryButton(match, "btnCancel", UiText.GetLang1("duijue_cancel_btn"), panel.OnCancelMatchClick);
        cancel.GameObject.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, -420), size: UiKit.ButtonSize);
    }

    private static GameObject Side(GameObject match, string name, string titleKey, float x)
    {
        var card = UiKit.PaperCard(match, name);
        card.RectTransform!.Place(Anchor.Centre, position: new Vector2(x, 100), size: SideCard);
        var title = Line(card, "Title", -60);
        title.Text = UiText.GetLang1(titleKey);
        title.FontSize = UiKit.TitleSize;
        title.Color = UiKit.Seal;
        return card;
    }

    /// <summary>
    /// The 40 added to y is half the height of 80, so y names the middle of the line: -150 gives a
    /// box from -110 to -190. The width is relative to the stretched parent: -30 on a card of 460
    /// leaves 430.
    /// </summary>
    private static Label Line(GameObject parent, string name, float y)
    {
        var label = UiKit.Text(parent, name, "", UiKit.BodySize);
        label.Color = UiKit.Ink;
        label.RichText = true;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y + 40), size: new Vector2(-30, 80));
        return label;
    }

    // The race's band: both fighters' art, rate and critical chance, the balance bar and the countdown.
    private static void BuildBand(GameObject root, UIDuiJueFightPanel panel)
    {
        var fight = UiFactory.Panel(root, "Fight");
        panel.Fight = fight;
        var band = UiKit.PaperCard(fight, "Band");
        band.GetComponent<Image>()!.RaycastTarget = false;
        band.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -BandTop), size: BandSize);
        Column(fight, "Me", "txtMyWuXue", 0f);
        Column(fight, "Enemy", "txtEnemyWuXue", 1f);
        panel.txtFightTime = UiKit.Text(fight, "txtFightTime", "", UiKit.TitleSize);
        panel.txtFightTime.Color = UiKit.Seal;
        panel.txtFightTime.Wrap = false;
        panel.txtFightTime.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -BandTop - 235), size: new Vector2(700, 70));

        var track = UiFactory.Image(band, "BarTrack", color: BarBack);
        track.RaycastTarget = false;
        track.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 100), size: new Vector2(DuelScore.MaxBoxWidth, BarHeight));
        var bar = UiFactory.Image(track.GameObject, "DamageBar", color: BarMine);
        bar.RaycastTarget = false;
        // Starts at 646 / 2 = 323, the width DuelScore.BarWidth returns for equal damage such as 0
        // against 0. Anchored on the left, the bar grows to the right over the track, whose
        // uncovered rest is the opponent's share.
        bar.RectTransform!.Place(Anchor.MiddleLeft, position: Vector2.Zero, size: new Vector2(DuelScore.MaxBoxWidth / 2, BarHeight));
        panel.DamageBar = bar.RectTransform;
        var light = UiFactory.Image(track.GameObject, "Light", color: UiKit.Gold);
        light.RaycastTarget = false;
        light.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(DuelScore.MaxBoxWidth / 2, 0), size: new Vector2(12, BarHeight + 24));
        // Set after Place so that the light's middle, not its edge, sits on the bar's end: 12 wide
        // at 323, it runs from 317 to 329.
        light.RectTransform!.Pivot = Centre;
        panel.Light = light.RectTransform;
        panel.txtMyDamage = Damage(band, "txtMyDamage", 0f, BarMine);
        panel.txtEnemyDamage = Damage(band, "txtEnemyDamage", 1f, BarBack);

        var surrender = UiKit.SecondaryButton(fight, "btnTouXiang", UiText.GetLang2("touxiang"), panel.FightFail);
        // 290 + 460 + 30 puts both buttons 30 below the band's lower edge; 260 wide at -160 and
        // 160, they leave 60 between them.
        surrender.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(-160, -BandTop - BandSize.Y - 30), size: new Vector2(260, 110));
        var skip = UiKit.PrimaryButton(fight, "btnJumpFight", UiText.GetLang1("duijue_skip_btn"), panel.OnJumpFightClick);
        skip.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(160, -BandTop - BandSize.Y - 30), size: new Vector2(260, 110));
        panel.JumpFightBtn = skip.GameObject;
    }

    // A fighter's lines in the band's top corner on its side.
    private static void Column(GameObject fight, string name, string artName, float side)
    {
        var column = GameObject.CreateUI(name, fight);
        // Half the band less a margin of 40 and half the column: 520 - 40 - 230 = 250. The sign
        // follows side, 0 for left and 1 for right.
        float x = BandSize.X / 2 - 40 - ColumnSize.X / 2;
        column.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(side == 0 ? -x : x, -BandTop - 20), size: ColumnSize);
        var anchor = side == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        ColumnLine(column, artName, 0, UiKit.TitleSize, anchor);
        ColumnLine(column, "txtFrame", -75, UiKit.BodySize, anchor);
        ColumnLine(column, "txtCritical", -140, UiKit.BodySize, anchor);
    }

    /// <summary>
    /// Here y is the line's top edge, unlike in Line; the lowest, at -140 and 70 high, ends at
    /// -210, the height of ColumnSize.
    /// </summary>
    private static void ColumnLine(GameObject column, string name, float y, float size, TextAnchor anchor)
    {
        var label = UiKit.Text(column, name, "", size, anchor);
        label.Color = UiKit.Ink;
        label.RichText = true;
        label.Wrap = false;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, 70));
    }

    // Each side's total under its end of the bar, on one line however long it grows.
    private static Label Damage(GameObject band, string name, float side, Color colour)
    {
        var label = UiKit.Text(band, name, "0", UiKit.BodySize, side == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        label.Color = colour;
        label.Wrap = false;
        var corner = new Vector2(side, 0);
        // side doubles as the anchor's x, so the inset changes sign to point inward. A width of
        // 1040 / 2 - 50 = 470 from an inset of 40 ends 10 short of the centre, which keeps the two
        // boxes apart.
        label.RectTransform!.Place(Anchor.At(corner), position: new Vector2(side == 0 ? 40 : -40, 20), size: new Vector2(BandSize.X / 2 - 50, 60));
        return label;
    }
}
