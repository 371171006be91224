/*
 * Builds the duel screen: a framed card with two pages, the player's duel numbers and the exchange
 * list, behind page tabs. BuildDuel makes both pages first, since the tabs need their objects and
 * methods, and stores the tabs in the panel. BuildInfo and BuildYanWu fill the fields of their own
 * page component. No exchange row is made up front: BuildYanWu hands over Row itself, which builds
 * one new row under the given parent each time it is called.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>The duel screen with its information and exchange pages, built in code on the portrait canvas.</summary>
public static class DuelScreenTemplates
{
    public static readonly Vector2 Card = new(1000, 1500);
    public const float RowHeight = 250;
    public const float StatHeight = 200;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject BuildDuel()
    {
        var root = GameObject.CreateUI(UIDuiJuePanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIDuiJuePanel>();
        var body = UiKit.PanelFrame(root, UiText.GetLang1("duijue_title"), Card).Body;
        var content = GameObject.CreateUI("Content", body);
        content.RectTransform!.Stretch();
        // Stretch fills the body, then the negative top offset frees the tabs' height plus 20,
        // because the tabs are built on body and not inside content.
        content.RectTransform.OffsetMax = new Vector2(0, -UiKit.PageTabHeight - 20);
        var info = BuildInfo(content);
        var yanWu = BuildYanWu(content);
        // Three lists run in parallel by index: title key, page object, page method. A new page
        // needs an entry in each, in the same order.
        panel.tap = UiKit.PageTabs(body, ["duijue_tab_info", "duijue_tab_yanwu"], [info.GameObject, yanWu.GameObject], [info.Init, yanWu.RefreshItems]);
        return root;
    }

    private static UIDuiJue_InfoPanel BuildInfo(GameObject content)
    {
        var page = GameObject.CreateUI("UIDuiJue_InfoPanel", content);
        page.RectTransform!.Stretch();
        var info = page.AddComponent<UIDuiJue_InfoPanel>();

        var stats = UiKit.PaperCard(page, "Stats");
        stats.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -20), size: new Vector2(-20, StatHeight));
        info.txtDuiJueCnt = Stat(stats, "DuiJueCnt", "duijue_total_cnt", -220);
        info.txtMyWinRatioCnt = Stat(stats, "MyWinRatioCnt", "duijue_win_ratio", 220);

        var daily = UiKit.PaperCard(page, "dayli");
        // -200 - 50 = -250 starts this card 30 below the stats card, which ends at -20 - 200 =
        // -220.
        daily.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -StatHeight - 50), size: new Vector2(-20, 300));
        var caption = Line(daily, "Caption", UiText.GetLang1("duijue_daily"), -50, UiKit.BodySize, UiKit.InkSoft);
        caption.RectTransform!.SizeDelta = new Vector2(-60, 70);
        info.dayli = daily;
        // Both counters lie over the daily card but belong to page, so hiding dayli leaves them on
        // screen.
        info.txtReleaseCnt = Line(page, "txtReleaseCnt", "", -StatHeight - 170, UiKit.TitleSize, UiKit.Ink);
        info.txtReleaseCHCnt = Line(page, "txtReleaseCHCnt", "", -StatHeight - 260, UiKit.BodySize, UiKit.Seal);

        // Runs from -400 to -480, across the counters at -370 to -450 and -460 to -540, so showing
        // it calls for hiding them.
        var done = Line(page, "DoneFlag", UiText.GetLang1("duijue_done"), -StatHeight - 200, UiKit.TitleSize, UiKit.Seal);
        info.DoneFlag = done.GameObject;

        var start = UiKit.PrimaryButton(page, "btnStartFight", UiText.GetLang1("duijue_start_btn"), info.OnStartFightClick);
        start.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 120), size: new Vector2(480, UiKit.ButtonSize.Y));
        info.btnStartFight = start.GameObject;
        info.redPoint = UiKit.RedDot(start.GameObject, DataEnum.DuiJue, "", new Vector2(-10, -10));
        return info;
    }

    /// <summary>
    /// name yields both object names: DuiJueCnt gives CaptionDuiJueCnt and txtDuiJueCnt. The value
    /// label is returned for the page to fill; the caption keeps its text.
    /// </summary>
    private static Label Stat(GameObject card, string name, string captionKey, float x)
    {
        var caption = UiKit.Text(card, "Caption" + name, UiText.GetLang1(captionKey), UiKit.BodySize);
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.Centre, position: new Vector2(x, 45), size: new Vector2(400, 60));
        var value = UiKit.Text(card, "txt" + name, "", UiKit.TitleSize);
        value.Color = UiKit.Ink;
        value.RectTransform!.Place(Anchor.Centre, position: new Vector2(x, -35), size: new Vector2(400, 80));
        return value;
    }

    /// <summary>
    /// y is used as the top edge of the box, without the shift of 40 that Line in
    /// DuelMatchTemplates adds.
    /// </summary>
    private static Label Line(GameObject parent, string name, string text, float y, float size, Color colour)
    {
        var label = UiKit.Text(parent, name, text, size);
        label.Color = colour;
        label.RichText = true;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(-40, 80));
        return label;
    }

    private static UIDuiJue_YanWuPanel BuildYanWu(GameObject content)
    {
        var page = GameObject.CreateUI("UIDuiJue_YanWuPanel", content);
        page.RectTransform!.Stretch();
        var panel = page.AddComponent<UIDuiJue_YanWuPanel>();
        panel.txtHeld = Line(page, "txtHeld", "", 0, UiKit.BodySize, UiKit.Ink);
        var holder = GameObject.CreateUI("ListArea", page);
        holder.RectTransform!.Stretch();
        // Leaves 100 at the top for txtHeld, which is 80 high.
        holder.RectTransform.OffsetMax = new Vector2(0, -100);
        var list = UiKit.RowList(holder, "Root", 14);
        panel.Root = list.Content!.GameObject;
        panel.pref = Row;
        return panel;
    }

    public static UIDuiJueYanWuItem Row(GameObject parent)
    {
        var card = UiKit.Row(parent, nameof(UIDuiJueYanWuItem), RowHeight);
        var row = card.AddComponent<UIDuiJueYanWuItem>();
        // The row component has to exist first, because the button binds its OnClick.
        card.AddComponent<Button>().OnClick.Add(row.OnClick);

        row.item = ItemTemplates.Slot(card, "item", withCount: false);
        row.item.isCanShowItemDetail = false;
        row.item.GameObject.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(30, 0), size: ItemTemplates.SlotFrame + new Vector2(40, ItemTemplates.NameHeight));

        row.Price = GameObject.CreateUI("Price", card);
        row.Price.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-30, 0), size: new Vector2(260, 90));
        var icon = UiFactory.Image(row.Price, "icon");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.MiddleLeft, position: Vector2.Zero, size: new Vector2(64, 64));
        var iconShow = icon.GameObject.AddComponent<CurrencyIconShow>();
        iconShow.itemType = CurrencyEnum.YanWuLing;
        iconShow.isNativeSize = false;
        row.txtPrice = UiKit.Text(row.Price, "txtPrice", "", UiKit.TitleSize, TextAnchor.MiddleLeft);
        row.txtPrice.Color = UiKit.Seal;
        row.txtPrice.RectTransform!.Stretch();
        // The icon takes 64 on the left; text starting at 80 keeps a gap of 16.
        row.txtPrice.RectTransform.OffsetMin = new Vector2(80, 0);

        var back = UiKit.SecondaryButton(card, "btnHuiShou", UiText.GetLang1("huishou"), row.OnHuiShouClick);
        // Takes the same place at the right edge as Price, so a row can show one or the other
        // clearly, not both.
        back.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-30, 0), size: new Vector2(240, 100));
        row.btnHuiShou = back.GameObject;

        // Added last, so it lies over the whole row; with RaycastTarget off, taps still reach the
        // buttons below.
        var mask = UiFactory.Image(card, "selectMask", color: new Color(196, 48, 43, 50));
        mask.RaycastTarget = false;
        mask.RectTransform!.Stretch();
        row.selectMask = mask.GameObject;
        return row;
    }
}
