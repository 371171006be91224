/*
 * Builds the hall's object tree and hands its parts to the behaviours that fill them. BuildHall
 * lays out the frame, creates both pages through BuildFengYun and BuildMiZang, and wires the tabs
 * and the restart button. The stat cards are stacked by a y cursor that StatCard moves down by
 * reference, so the order of the calls is the order on screen. Entry is not run during the build:
 * it is stored in pref, and the artefact tab calls it for each row.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The hall and its two tabs, built in code on the portrait canvas.</summary>
public static class ZhenWuDianTemplates
{
    public static readonly Vector2 HallCard = new(1000, 1560);
    public const float TabHeight = UiKit.PageTabHeight;
    public const float EntryHeight = 180;
    public const float IconSize = 140;
    public const float StatHeight = 180;
    public const float PlainHeight = 130;
    public const float StarWidth = 48;

    private static readonly string[] TabKeys = ["zhenwu_tab_fengyun", "zhenwu_tab_mizang"];

    public static GameObject BuildHall()
    {
        var root = GameObject.CreateUI(UIZhenWuDianPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIZhenWuDianPanel>();
        var body = UiKit.PanelFrame(root, UiText.GetLang1("zhenwu_title"), HallCard).Body;

        var content = GameObject.CreateUI("Content", body);
        content.RectTransform!.Stretch();
        // The two offsets keep the pages clear of the tabs above, with 20 to spare, and of the
        // button row below, with 10.
        content.RectTransform.OffsetMax = new Vector2(0, -TabHeight - 20);
        content.RectTransform.OffsetMin = new Vector2(0, UiKit.ButtonRowHeight + 10);
        var fengYun = BuildFengYun(content);
        var miZang = BuildMiZang(content);
        // The three lists run in parallel: key, page and callback of a tab share one index. The
        // ratings tab has no callback, while the artefact tab gets the Refresh of its tip and
        // owned button.
        panel.tap = UiKit.PageTabs(body, TabKeys, [fengYun.GameObject, miZang.GameObject], [null, miZang.Refresh]);

        var buttons = UiKit.ButtonRow(body);
        var restart = UiKit.PrimaryButton(buttons, "restartBtn", UiText.GetLang1("zhenwu_restart_btn"), panel.OnChongRuJHClick);
        restart.GameObject.RectTransform!.SizeDelta = new Vector2(480, UiKit.ButtonSize.Y);
        // Handed over so that the panel's Refresh can show the button only while CanRestart is
        // true.
        panel.restartBtn = restart.GameObject;
        return root;
    }

    private static UIZhenWuDian_FengYunPanel BuildFengYun(GameObject content)
    {
        var page = GameObject.CreateUI("UIZhenWuDian_FengYunPanel", content);
        page.RectTransform!.Stretch();
        var panel = page.AddComponent<UIZhenWuDian_FengYunPanel>();
        panel.xingWidth = StarWidth;
        // Top of the next card, counted downwards. The rated cards land at -20 and -224, the plain
        // ones at -428 and -582.
        float y = -20;

        (panel.FastTime, panel.txtFastTime, panel.txtFastTimePingJia, panel.FastTimeXing, panel.TimeNoPassFlag) = RatedStat(page, "FastTime", "zhenwu_fast_time", "TimeNoPassFlag", ref y);
        (panel.MaxPower, panel.txtMaxPower, panel.txtMaxPowerPingJia, panel.MaxPowerXing, panel.PowerNoPassFlag) = RatedStat(page, "MaxPower", "zhenwu_max_power", "PowerNoPassFlag", ref y);
        panel.txtCurTime = PlainStat(page, "CurTime", "zhenwu_cur_time", ref y);
        panel.txtPassLv = PlainStat(page, "PassLv", "zhenwu_pass_cnt", ref y);
        return panel;
    }

    // A stat card: caption on the left, the value and its rating on the right, the stars under the rating.
    private static (GameObject, Label, Label, Label, GameObject) RatedStat(GameObject page, string name, string captionKey, string flagName, ref float y)
    {
        var card = StatCard(page, name + "Card", captionKey, StatHeight, ref y);
        // Holds only the value, rating and stars. The caption and the flag sit on the card itself,
        // so hiding this group keeps the caption and leaves the space to the flag.
        var group = GameObject.CreateUI(name, card);
        group.RectTransform!.Stretch();
        var value = Cell(group, "txt" + name, UiKit.TitleSize, UiKit.Ink, new Vector2(150, 38), new Vector2(560, 70));
        var rating = Cell(group, "txt" + name + "PingJia", UiKit.BodySize, UiKit.Ink, new Vector2(50, -40), new Vector2(260, 60));
        // ShowRating writes the result of GetColorName here, so the label has to accept rich text.
        rating.RichText = true;
        // Starts wide enough for five stars, 5 * 48 = 240; ShowRating then sets the width from the
        // real count.
        var stars = Cell(group, name + "Xing", UiKit.BodySize, UiKit.Gold, new Vector2(310, -40), new Vector2(StarWidth * 5, 52));
        // ShowRating sizes the box to the star count with no slack, so wrapping is off to hold the
        // stars on one line.
        stars.Wrap = false;
        var flag = Cell(card, flagName, UiKit.BodySize, UiKit.Grey, new Vector2(150, 0), new Vector2(560, 80));
        flag.Text = UiText.GetLang1("zhenwu_no_pass");
        return (group, value, rating, stars, flag.GameObject);
    }

    /// <summary>
    /// Has no group or flag to switch, because the tab's Refresh writes these values without
    /// testing them.
    /// </summary>
    private static Label PlainStat(GameObject page, string name, string captionKey, ref float y)
    {
        var card = StatCard(page, name + "Card", captionKey, PlainHeight, ref y);
        return Cell(card, "txt" + name, UiKit.TitleSize, UiKit.Ink, new Vector2(150, 0), new Vector2(560, 80));
    }

    private static GameObject StatCard(GameObject page, string name, string captionKey, float height, ref float y)
    {
        var card = UiKit.PaperCard(page, name);
        // The card stretches with the page, so the -20 is a width 20 less than the page's, while
        // the height is absolute.
        card.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(-20, height));
        var caption = Cell(card, "Caption", UiKit.BodySize, UiKit.InkSoft, new Vector2(-300, 0), new Vector2(300, 80));
        caption.Text = UiText.GetLang1(captionKey);
        // Moves the caller's cursor past this card and a gap of 24. A card added between two
        // others shifts the later ones by itself.
        y -= height + 24;
        return card;
    }

    /// <summary>
    /// The offset runs from the parent's centre to the label's, so the captions at -300 lie left
    /// and the values at 150 right. The text starts empty and is filled by the caller or the panel.
    /// </summary>
    private static Label Cell(GameObject parent, string name, float size, Color colour, Vector2 offset, Vector2 box)
    {
        var label = UiKit.Text(parent, name, "", size);
        label.Color = colour;
        label.RectTransform!.Place(Anchor.Centre, position: offset, size: box);
        return label;
    }

    private static UIZhenWuDian_MiZangPanel BuildMiZang(GameObject content)
    {
        var page = GameObject.CreateUI("UIZhenWuDian_MiZangPanel", content);
        page.RectTransform!.Stretch();
        var panel = page.AddComponent<UIZhenWuDian_MiZangPanel>();

        var tip = UiKit.Text(page, "firstTip", UiText.GetLang1("zhenwu_first_tip"), UiKit.BodySize, TextAnchor.MiddleLeft);
        tip.Color = UiKit.Seal;
        // With the left pivot the tip starts 20 in and is 360 narrower than the page, so it ends
        // 40 short of the 300 wide button on the right.
        tip.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(20, 0), size: new Vector2(-360, 90), pivot: new Vector2(0, 1));
        panel.firstTip = tip.GameObject;

        var btn = UiKit.SecondaryButton(page, "shenqiBtn", UiText.GetLang1("zhenwu_owned_btn"));
        btn.GameObject.RectTransform!.Place(Anchor.TopRight, position: Vector2.Zero, size: new Vector2(300, 90));
        // The behaviour sits on the button's own object, so its Refresh hides the whole button
        // while nothing is owned.
        var opener = btn.GameObject.AddComponent<UIAttributeShenqiBtn>();
        btn.OnClick.Add(opener.ClickBtn);
        panel.shenqiBtn = opener;

        var holder = GameObject.CreateUI("ListArea", page);
        holder.RectTransform!.Stretch();
        // Leaves the top 110 to the tip and the button, which are both 90 high.
        holder.RectTransform.OffsetMax = new Vector2(0, -110);
        var list = UiKit.RowList(holder, "Root", 14);
        // Both Root and pref have to be set, since the tab's CreateNext makes no row while either
        // is null.
        panel.Root = list.Content!.GameObject;
        panel.pref = Entry;
        return panel;
    }

    /// <summary>A paper row of a list, named after its behaviour.</summary>
    internal static T ListRow<T>(GameObject parent, float height) where T : Behaviour, new()
    {
        var row = UiKit.Row(parent, typeof(T).Name, height);
        return row.AddComponent<T>();
    }

    /// <summary>
    /// Returns a row with an empty name and price, not yet tied to an artefact. The caller has to
    /// run Init on it, as CreateNext does, to give it an id and its tab.
    /// </summary>
    public static UIZhenWuShenQiItem Entry(GameObject parent)
    {
        var item = ListRow<UIZhenWuShenQiItem>(parent, EntryHeight);
        var row = item.GameObject;
        // The whole row is the button, so the images placed on it have RaycastTarget off and leave
        // the tap to the row.
        row.AddComponent<Button>().OnClick.Add(item.OnClick);

        item.imgIcon = UiFactory.Image(row, "imgIcon");
        item.imgIcon.RaycastTarget = false;
        item.imgIcon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(30, 0), size: new Vector2(IconSize, IconSize));
        item.txtName = UiKit.Text(row, "txtName", "", UiKit.TitleSize, TextAnchor.MiddleLeft);
        item.txtName.Color = UiKit.Ink;
        item.txtName.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(IconSize + 60, 0), size: new Vector2(420, 80));

        // Takes the same place and size as the owned flag below; the item's Refresh shows one and
        // hides the other.
        item.Price = GameObject.CreateUI("Price", row);
        item.Price.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-30, 0), size: new Vector2(240, 80));
        var fu = UiFactory.Image(item.Price, "icon");
        fu.RaycastTarget = false;
        fu.RectTransform!.Place(Anchor.MiddleLeft, position: Vector2.Zero, size: new Vector2(56, 56));
        var fuIcon = fu.GameObject.AddComponent<CurrencyIconShow>();
        fuIcon.itemType = Data.CurrencyEnum.ZhenWuFu;
        fuIcon.isNativeSize = false;
        item.txtPrice = UiKit.Text(item.Price, "txtPrice", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.txtPrice.Color = UiKit.Seal;
        item.txtPrice.RectTransform!.Stretch();
        // Starts the text 70 from the left, which clears the 56 wide icon by 14.
        item.txtPrice.RectTransform.OffsetMin = new Vector2(70, 0);

        var owned = UiKit.Text(row, "flag", UiText.GetLang1("zhenwu_owned_flag"), UiKit.BodySize);
        owned.Color = UiKit.Gold;
        owned.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-30, 0), size: new Vector2(240, 80));
        item.flag = owned.GameObject;

        var mask = UiFactory.Image(row, "selectMask", color: new Color(196, 48, 43, 50));
        mask.RaycastTarget = false;
        mask.RectTransform!.Stretch();
        // Covers the whole row when active; the item's Init switches it off.
        item.selectMask = mask.GameObject;
        return item;
    }
}
