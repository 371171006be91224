/*
 * Builds the YuQi screen's object tree and turns a main-screen entry into a working YuQi button.
 * BuildPanel creates the panel component first, then stacks rows down the card through a shared y
 * cursor and stores in the panel the widgets that its Refresh later fills, shows or hides.
 * DecorateEntry works on an existing object, adding the two badges and a YuQiBtn that switches
 * between them. Texts that depend on the player's state are left empty here, while fixed captions
 * are looked up once, at build time.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The YuQi screen's template and the looks of the main screen's YuQi entry, built in code.</summary>
public static class YuQiScreens
{
    public static readonly Vector2 Card = new(960, 1320);
    public const float EmblemSize = 210;
    public static readonly Vector2 BarSize = new(780, 60);

    private const float RowGap = 16;

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIYuQiPanel.PanelName);
        var panel = root.AddComponent<UIYuQiPanel>();
        var kit = UiKit.PanelFrame(root, LangLookup.Lang1("yuqi_panel_title"), Card);
        var body = kit.Body;
        // The cursor starts at the top of the body and goes negative as rows are added, each
        // helper lowering it by its own height plus RowGap. The emblem takes it to -226 and the
        // 84-high level row to -326, so changing one height moves every later row.
        float y = 0;

        Emblem(body, ref y);
        panel.txtLv = Line(body, "txtLv", UiKit.TitleSize, UiKit.Seal, 84, ref y);
        Line(body, "txtSpeedCaption", UiKit.SmallSize, UiKit.InkSoft, 50, ref y).Text = LangLookup.Lang1("yuqi_speed_caption");
        panel.txtAtkSpeed = Line(body, "txtAtkSpeed", UiKit.TitleSize, UiKit.Ink, 76, ref y);
        var shenqi = Line(body, "shenqiDesc", UiKit.SmallSize, UiKit.Gold, 50, ref y);
        shenqi.Text = LangLookup.Lang1("yuqi_shenqi_desc");
        // Refresh may hide this row, but its height has already been taken from the cursor, so the
        // rows below stay where they are.
        panel.shenqiDesc = shenqi.GameObject;

        BuildExpState(body, panel, ref y);
        panel.txtTip = Line(body, "txtTip", UiKit.BodySize, UiKit.InkSoft, 120, ref y);
        // Passed by value because the countdown is the last row placed from the top; the buttons
        // sit in their own row.
        BuildTime(body, panel, y);

        // The two buttons can share the row because Refresh never shows both: one needs YuQi
        // unlocked, the other needs it locked.
        var buttons = UiKit.ButtonRow(body);
        panel.burstBtn = AdsButton(buttons, "burstBtn", "yuqi_burst_btn", UIYuQiPanel.BurstAds, panel.OnBurstAdsFinish);
        panel.unlockBtn = AdsButton(buttons, "unlockBtn", "yuqi_unlock_btn", UIYuQiPanel.UnlockAds, panel.OnUnlockAdsFinish);
        return root;
    }

    /// <summary>
    /// Gives the main screen's entry its two looks and the YuQi behaviour, which takes over its tap:
    /// a locked entry plays the unlock advertisement instead of opening the screen.
    /// </summary>
    public static YuQiBtn DecorateEntry(GameObject entry)
    {
        var button = entry.GetComponent<Button>() ?? entry.AddComponent<Button>();

        var open = Badge(entry, "openShow", UiKit.Gold, "yuqi_open_glyph");
        var close = Badge(entry, "closeShow", UiKit.Seal, "yuqi_lock_glyph");

        var btn = entry.AddComponent<YuQiBtn>();
        btn.openShow = open;
        btn.closeShow = close;
        btn.icon = entry.GetComponent<Image>();
        // Read before YuQiBtn.Refresh first recolours the icon. Taken later, it could pick up the
        // darkened locked colour and the unlocked look would keep it.
        btn.iconTint = btn.icon?.Color ?? Color.White;
        btn.canvasGroup = entry.GetComponent<CanvasGroup>() ?? entry.AddComponent<CanvasGroup>();
        // YuQiBtn.Start removes the MainEntry opener from the same button, which leaves this
        // handler to decide between opening the screen and playing the advertisement.
        button.OnClick.Add(btn.ClickBtn);
        return btn;
    }

    // A small round mark on the entry's top right corner.
    private static GameObject Badge(GameObject entry, string name, Color colour, string glyphKey)
    {
        var badge = UiFactory.Image(entry, name, UiKit.CommonSprite("anniu"), colour, ImageType.Sliced);
        // The badge lies over the entry's corner, so it must not catch taps meant for the button
        // beneath.
        badge.RaycastTarget = false;
        // The centred pivot puts the badge's middle 12 units in from both edges. Half of its 62
        // units is 31, so it sticks out 19 past the corner.
        badge.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-12, -12), size: new Vector2(62, 62), pivot: new Vector2(0.5f, 0.5f));
        var glyph = UiKit.Text(badge.GameObject, "Glyph", LangLookup.Lang1(glyphKey), 36);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
        return badge.GameObject;
    }

    private static void Emblem(GameObject body, ref float y)
    {
        var disc = UiFactory.Image(body, "Emblem", UiKit.CommonSprite("kuang"), UiKit.Seal, ImageType.Sliced);
        disc.RaycastTarget = false;
        disc.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, y), size: new Vector2(EmblemSize, EmblemSize));
        var glyph = UiKit.Text(disc.GameObject, "Glyph", LangLookup.Lang1("main_glyph_yuqi"), 120);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
        y -= EmblemSize + RowGap;
    }

    // A full-width text row under the previous one.
    private static Label Line(GameObject body, string name, float size, Color colour, float height, ref float y)
    {
        var label = UiKit.Text(body, name, "", size);
        label.Color = colour;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, height));
        y -= height + RowGap;
        return label;
    }

    // The EXP caption and bar, and in the same place the flag of the highest level.
    private static void BuildExpState(GameObject body, UIYuQiPanel panel, ref float y)
    {
        // Caption 50, gap 10 and bar 60 make 120. The caption hangs from the top of this box and
        // the bar stands on its bottom, which leaves the gap between them.
        float height = 50 + 10 + BarSize.Y;
        var state = GameObject.CreateUI("expState", body);
        state.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, height));
        var caption = UiKit.Text(state, "txtExpCaption", LangLookup.Lang1("yuqi_exp_caption"), UiKit.SmallSize);
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 50));
        var bar = UiKit.ProgressBar(state, "process", BarSize);
        bar.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: BarSize);
        bar.text!.GameObject.Name = "txtProcess";
        panel.process = bar;
        panel.txtProcess = bar.text;
        panel.expState = state;

        // Uses the same y and height as the EXP group, and the cursor moves only once for both.
        // Refresh shows the group only below the highest level and the flag only at it, so they
        // never overlap on screen.
        var flag = UiKit.Text(body, "maxFlag", LangLookup.Lang1("yuqi_max_flag"), UiKit.TitleSize);
        flag.Color = UiKit.Seal;
        flag.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, height));
        panel.maxFlag = flag.GameObject;
        y -= height + RowGap;
    }

    // The countdown with its caption above it, in the free band over the buttons.
    private static void BuildTime(GameObject body, UIYuQiPanel panel, float y)
    {
        var time = UiKit.Text(body, "txtTime", "", UiKit.TitleSize);
        time.Color = UiKit.Seal;
        time.Wrap = false;
        // The extra 50 units leave room above the digits for the caption.
        time.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y - 50), size: new Vector2(0, 76));
        var caption = UiKit.Text(time.GameObject, "txtTimeCaption", LangLookup.Lang1("yuqi_time_caption"), UiKit.SmallSize);
        caption.Color = UiKit.InkSoft;
        // A pivot on the bottom edge makes the caption grow upward from the top of the countdown.
        // As a child of the label, it is hidden along with it.
        caption.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 50), pivot: new Vector2(0.5f, 0));
        panel.txtTime = time;
    }

    // The screen's advertisement buttons: a tap plays the placement, the reward runs the screen's call.
    private static GameObject AdsButton(GameObject row, string name, string captionKey, string placement, Action reward)
    {
        // Declared before the button because the tap handler captures the variable, while the
        // component it calls can only be added once the button's object exists. The handler reads
        // the variable at tap time, after it has been assigned.
        var ads = default(AdsCall);
        var button = UiKit.PrimaryButton(row, name, LangLookup.Lang1(captionKey), () => ads?.StartAdsCall());
        button.GameObject.RectTransform!.SizeDelta = new Vector2(460, UiKit.ButtonSize.Y);
        ads = button.GameObject.AddComponent<AdsCall>();
        ads.SetAdsScene(placement);
        ads.finishCall.Add(reward);
        return button.GameObject;
    }
}
