/*
 * Builds the offline reward screen and the run result screen as parentless object trees, and gives
 * the main screen's offline entry its behaviour. OfflineScreenLinks.Connect registers both
 * builders in PanelCatalog and DecorateEntry with SideEntries. Each builder adds the screen's
 * behaviour first, so that the frame's buttons can be bound to its methods, then stacks the
 * content downwards from the top of the card's body at fixed offsets. Amounts and ratings start as
 * empty text.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The templates of the offline reward and run result screens, on the kit's framed card.</summary>
public static class OfflineScreens
{
    public const string StarGlyph = "★";
    public static readonly Vector2 OfflineCard = new(960, 1080);
    public static readonly Vector2 ResultCard = new(960, 1100);
    public const float RowHeight = 96;
    public const float StarScale = 2;

    private const float Inset = 80;

    public static GameObject BuildOfflinePanel()
    {
        var root = Screen(UIOfflineRewardPanel.PanelName);
        var panel = root.AddComponent<UIOfflineRewardPanel>();
        root.AddComponent<ClosePanelCall>();
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("offline_title"), OfflineCard);
        // Drops the handlers the kit put on the close button, so that closing runs only
        // OnZanZheClick, the same path as the "later" button below. Close is present because this
        // frame is built without closable: false.
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(panel.OnZanZheClick);
        var body = frame.Body;

        Line(body, "txtTimeCaption", LangLookup.Lang1("offline_time_caption"), UiKit.SmallSize, UiKit.InkSoft, -10, 50);
        panel.txtOfflineTime = Line(body, "txtOfflineTime", "", UiKit.TitleSize, UiKit.Seal, -66, 80);
        Divider(body, -170);
        panel.txtRewardYuQi = Row(body, "YuQi", "offline_reward_yuqi", -200);
        // Rows step by their height plus a gap of 16, that is 112: they start at -200, -312 and
        // -424. The last ends at -520, above the ratio text at -560, so a taller row means moving
        // that text too.
        panel.txtRewardFangShi = Row(body, "FangShi", "offline_reward_fangshi", -200 - RowHeight - 16);
        panel.txtRewardRefreshCnt = Row(body, "RefreshCnt", "offline_reward_refresh", -200 - 2 * (RowHeight + 16));
        panel.txtRewardRatioDesc = Line(body, "txtRewardRatioDesc", LangLookup.Lang1("offline_ratio_desc"), UiKit.SmallSize, UiKit.InkSoft, -560, 110);

        var buttons = UiKit.ButtonRow(body);
        UiKit.SecondaryButton(buttons, "btnZanZhe", LangLookup.Lang1("offline_later_btn"), panel.OnZanZheClick);
        // The button needs a tap handler before its AdsCall can exist, since that component sits
        // on the button's own object. The lambda captures the variable, not its present null, so a
        // tap after the assignment below reaches the component.
        var ads = default(AdsCall);
        var claim = UiKit.PrimaryButton(buttons, "btnAds", LangLookup.Lang1("offline_claim_btn"), () => ads?.StartAdsCall());
        claim.GameObject.RectTransform!.SizeDelta = new Vector2(420, UiKit.ButtonSize.Y);
        ads = claim.GameObject.AddComponent<AdsCall>();
        ads.SetAdsScene(UIOfflineRewardPanel.ClaimAds);
        // The claim goes through the ads call: the tap only starts it, and the panel's OnAdsFinish
        // is called from here.
        ads.finishCall.Add(panel.OnAdsFinish);
        return root;
    }

    public static GameObject BuildResultPanel()
    {
        var root = Screen(UIPassLvResultPanel.PanelName);
        var panel = root.AddComponent<UIPassLvResultPanel>();
        // Without the kit's close button, btnClose at the foot is the way out wired here.
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("pass_result_title"), ResultCard, closable: false);
        var body = frame.Body;
        panel.Time = Block(body, "Time", "pass_result_time", "txtFastTime", "txtFastTimePingJia", "TimeXing", -10, panel.xingWidth);
        // The time block is 360 high and runs from -10 to -370; the line at -390 parts it from the
        // power block, which starts at -420.
        Divider(body, -390);
        panel.Power = Block(body, "Power", "pass_result_power", "txtMaxPower", "txtMaxPowerPingJia", "PowerXing", -420, panel.xingWidth);
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnClose", LangLookup.Lang1("pass_result_close"), panel.OnClose);
        return root;
    }

    /// <summary>The main screen's offline entry gets its show-and-offer behaviour; its tap still opens the screen.</summary>
    public static UIOfflineRewardBtn DecorateEntry(GameObject entry) =>
        entry.GetComponent<UIOfflineRewardBtn>() ?? entry.AddComponent<UIOfflineRewardBtn>();

    /// <summary>
    /// Stretched anchors make the root fill whatever parent it is later put under.
    /// </summary>
    private static GameObject Screen(string name)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        return root;
    }

    /// <summary>
    /// The offset y is negative going down from the parent's top, and the width is the parent's
    /// less Inset.
    /// </summary>
    private static Label Line(GameObject body, string name, string text, float size, Color colour, float y, float height)
    {
        var label = UiKit.Text(body, name, text, size);
        label.Color = colour;
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(-Inset, height));
        return label;
    }

    // A reward: its caption on the left, the amount on the right, on a shaded strip.
    private static Label Row(GameObject body, string name, string captionKey, float y)
    {
        var strip = UiFactory.Image(body, name, UiKit.CommonSprite("kuang"), UiKit.PaperShade, ImageType.Sliced);
        strip.RaycastTarget = false;
        strip.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(-Inset, RowHeight));
        var caption = UiKit.Text(strip.GameObject, "caption", LangLookup.Lang1(captionKey), UiKit.BodySize, TextAnchor.MiddleLeft);
        caption.Color = UiKit.Ink;
        // In a strip 800 wide the caption's box runs from 40 to 480 and the amount's from 400 to
        // 760. The boxes overlap, and the opposite alignments keep the two texts at their own
        // ends.
        caption.RectTransform!.Place(anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0.6f, 1), pivot: new Vector2(0, 0.5f), position: new Vector2(40, 0), size: new Vector2(-40, 0));
        // The suffix gives each amount its own object name, such as "txtRewardYuQi".
        var value = UiKit.Text(strip.GameObject, "txtReward" + name, "", UiKit.BodySize + 4, TextAnchor.MiddleRight);
        value.Color = UiKit.Seal;
        value.RectTransform!.Place(anchorMin: new Vector2(0.5f, 0), anchorMax: new Vector2(1, 1), pivot: new Vector2(1, 0.5f), position: new Vector2(-40, 0), size: new Vector2(-40, 0));
        return value;
    }

    // One rating: caption, value, the rating words and the star row under them.
    private static GameObject Block(GameObject body, string name, string captionKey, string value, string words, string stars, float y, float starWidth)
    {
        // The labels inside are not returned, only their block, so the names passed in are what
        // identifies them under it.
        var block = GameObject.CreateUI(name, body);
        block.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(-Inset, 360));
        // Line takes Inset off the width, but the block is already inset, so the size is set back
        // to the block's full width. In a body 900 wide the text gets 820 rather than 740. The
        // next two labels do the same.
        Line(block, "caption", LangLookup.Lang1(captionKey), UiKit.SmallSize, UiKit.InkSoft, 0, 50).RectTransform!.SizeDelta = new Vector2(0, 50);
        var valueLabel = Line(block, value, "", UiKit.TitleSize, UiKit.Ink, -56, 80);
        valueLabel.RectTransform!.SizeDelta = new Vector2(0, 80);
        var wordsLabel = Line(block, words, "", UiKit.TitleSize + 8, UiKit.Ink, -146, 90);
        wordsLabel.RectTransform!.SizeDelta = new Vector2(0, 90);
        // The stars are text: starWidth serves as font size and row height, and StarScale then
        // doubles both on screen, so 40 is drawn as 80. The row's width is zero, which needs Wrap
        // off to keep the stars on one line.
        var row = UiKit.Text(block, stars, "", starWidth);
        row.Wrap = false;
        row.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -250), size: new Vector2(0, starWidth));
        row.RectTransform!.LocalScale = new Vector3(StarScale, StarScale, 1);
        return block;
    }

    /// <summary>
    /// The centre pivot makes y the middle of the line, not its top edge.
    /// </summary>
    private static void Divider(GameObject body, float y)
    {
        var line = UiFactory.Image(body, "divider", color: UiKit.Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, y), size: new Vector2(760, 3), pivot: new Vector2(0.5f, 0.5f));
    }
}
