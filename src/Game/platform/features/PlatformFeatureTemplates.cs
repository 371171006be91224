/*
 * Builds the object trees of the platform-feature screens. Each Build method gets a root and a
 * card body from Frame, puts the panel component on the root, then creates the controls, stores
 * them in the component's public fields and ties clicks to its methods. Texts and visibility that
 * depend on saved or platform state are left to the component, whose Start reads those fields, so
 * a builder has to fill them before Start runs.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Platform;

/// <summary>The screens of the platform features, each on the kit's card.</summary>
public static class PlatformFeatureTemplates
{
    public static readonly Vector2 Card = new(900, 900);
    public static readonly Vector2 InviteCard = new(940, 1200);

    public static GameObject BuildCebianlan()
    {
        var (root, body) = Frame(UICebianlanPanel.PanelName, "cebianlan", Card);
        // The component sits on the root, so when the panel destroys its own object the whole
        // screen goes with it.
        var panel = root.AddComponent<UICebianlanPanel>();
        Desc(body, "cebianlan_desc");
        DailyButtons(body, panel, panel.GotoCebianlan);
        return root;
    }

    public static GameObject BuildTianjiazhuomian()
    {
        var (root, body) = Frame(UITianjiazhuomianPanel.PanelName, "zhuomian", Card);
        var panel = root.AddComponent<UITianjiazhuomianPanel>();
        Desc(body, "zhuomian_desc");
        var slot = ItemTemplates.Slot(body, "AwardBox");
        slot.isCanShowItemDetail = false;
        var rect = slot.GameObject.RectTransform!;
        // Passing the slot's own SizeDelta back keeps its size; the call just anchors it 40 above
        // the card's centre.
        rect.Place(Anchor.Centre, position: new Vector2(0, 40), size: rect.SizeDelta);
        panel.AwardBox = slot;
        DailyButtons(body, panel, panel.Goto);
        return root;
    }

    public static GameObject BuildGameClub()
    {
        var (root, body) = Frame(UIGamgClubPannel.PanelName, "club", Card);
        var panel = root.AddComponent<UIGamgClubPannel>();
        Desc(body, "club_desc");
        // No click handler is given here: the panel passes this object to the platform's
        // ShowGameClub in Start.
        panel.EnterBtn = UiKit.PrimaryButton(UiKit.ButtonRow(body), "EnterBtn", UiText.GetLang1("club_enter")).GameObject;
        return root;
    }

    public static GameObject BuildGonggao()
    {
        var (root, body) = Frame(UIGonggaoPannel.PanelName, "gonggao", Card);
        var panel = root.AddComponent<UIGonggaoPannel>();
        // The empty key yields a blank label, which the panel fills from the announcement table in
        // Start.
        panel.content = Desc(body, "");
        // The announcement is as long as its table says: it takes the whole body above the button, smaller when it must.
        panel.content.RectTransform!.Stretch();
        // The lower margin is the button row's height plus 20, which keeps a long text off the
        // subscribe button.
        panel.content.RectTransform.OffsetMin = new Vector2(10, UiKit.ButtonRowHeight + 20);
        panel.content.RectTransform.OffsetMax = new Vector2(-10, -10);
        panel.content.Overflow = TextOverflow.Shrink;
        panel.dingyueBtn = UiKit.SecondaryButton(UiKit.ButtonRow(body), "dingyueBtn", UiText.GetLang1("gonggao_subscribe"), panel.DingyueBtnClick).GameObject;
        return root;
    }

    public static GameObject BuildTuiguang()
    {
        var (root, body) = Frame(TuiguangPanel.PanelName, "tuiguang", Card);
        var panel = root.AddComponent<TuiguangPanel>();
        Desc(body, "tuiguang_desc");
        // Both buttons share one row, since the panel's ResetInit shows one and hides the other.
        var buttons = UiKit.ButtonRow(body);
        panel.GotoGameBtn = UiKit.PrimaryButton(buttons, "GotoGameBtn", UiText.GetLang1("tuiguang_go"), panel.SkipToGame).GameObject;
        panel.GetAwardBtn = UiKit.PrimaryButton(buttons, "GetAwardBtn", UiText.GetLang1("get_reward_btn"), panel.GetAward).GameObject;
        return root;
    }

    public static GameObject BuildInvitation()
    {
        var (root, body) = Frame(UIYaoQingRewardPanel.PanelName, "yaoqing", InviteCard);
        var panel = root.AddComponent<UIYaoQingRewardPanel>();
        // The rows below are placed by hand from the top of the body. A Line is 70 high, so the
        // one at -430 ends at -500, where the next begins; moving one row means moving those under
        // it.
        panel.txtStage = Line(body, "txtStage", UiKit.TitleSize, 0);
        var items = GameObject.CreateUI("Items", body);
        items.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -100), size: new Vector2(0, 240));
        UiKit.CentreChildren(items, UiKit.RewardSpacing);
        // Both slots start with one silver as a filler; the panel's ShowItem later sets the
        // stage's real item or hides the slot.
        panel.item1 = UiKit.AddReward(items, "item1", (int)CurrencyEnum.YinLiang, 1);
        panel.item2 = UiKit.AddReward(items, "item2", (int)CurrencyEnum.YinLiang, 1);
        panel.imgProcess = UiKit.ProgressBar(body, "imgProcess");
        panel.imgProcess.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -370), size: UiKit.ProgressBarSize);
        panel.txtProcess = Line(body, "txtProcess", UiKit.BodySize, -430);
        panel.txtReleaseYaoQingState = Line(body, "txtReleaseYaoQingState", UiKit.SmallSize, -500);
        panel.txtNextStage = Line(body, "txtNextStage", UiKit.SmallSize, -570);
        panel.txtNextStage.Text = UiText.GetLang1("invite_next_stage");
        // The label itself becomes the button, so the line of text is what the player taps.
        panel.txtNextStage.GameObject.AddComponent<Button>().OnClick.Add(panel.ClickNextStageAward);
        var loading = Line(body, "loading", UiKit.SmallSize, -640);
        loading.Text = UiText.GetLang1("invite_loading");
        panel.loading = loading.GameObject;
        var buttons = UiKit.ButtonRow(body);
        UiKit.SecondaryButton(buttons, "btnRefresh", UiText.GetLang1("invite_refresh"), panel.OnRefreshClick);
        // The caption starts empty because Refresh chooses between inviting and claiming.
        var main = UiKit.PrimaryButton(buttons, "btnInviteOrGet", "", panel.OnInviteOrGetClick);
        panel.txtBtn = UiKit.Caption(main);
        return root;
    }

    /// <summary>
    /// Builds the three buttons that DailyFeaturePanel.ResetInit switches between. The "go" action
    /// is a parameter because the shared base class has none, while the claim goes to the base's
    /// GetAward for both screens.
    /// </summary>
    private static void DailyButtons<T>(GameObject body, DailyFeaturePanel<T> panel, Action go) where T : BassData
    {
        var buttons = UiKit.ButtonRow(body);
        panel.SkipBtn = UiKit.PrimaryButton(buttons, "SkipBtn", UiText.GetLang1("platform_go"), go).GameObject;
        panel.AwardBtn = UiKit.PrimaryButton(buttons, "AwardBtn", UiText.GetLang1("get_reward_btn"), panel.GetAward).GameObject;
        // It gets no click handler, as it just states that today's reward is gone.
        panel.useOk = UiKit.GreyButton(buttons, "useOk", UiText.GetLang1("platform_claimed_today")).GameObject;
    }

    /// <summary>
    /// Returns the root, which takes the panel component, and the card's body, which takes the
    /// controls. The title's text key is the given key plus "_title", so "club" looks up
    /// "club_title".
    /// </summary>
    private static (GameObject Root, GameObject Body) Frame(string name, string key, Vector2 card)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1(key + "_title"), card);
        return (root, frame.Body);
    }

    private static Label Desc(GameObject body, string key)
    {
        // An empty key skips the text lookup and leaves the label blank.
        var text = UiKit.Text(body, "content", key.Length > 0 ? UiText.GetLang1(key) : "", UiKit.BodySize, TextAnchor.UpperLeft);
        text.Color = UiKit.Ink;
        text.Wrap = true;
        text.RichText = true;
        // On a stretched anchor the width is relative to the parent: -20 makes the label 20
        // narrower than the body, 10 on either side.
        text.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -10), size: new Vector2(-20, 300));
        return text;
    }

    /// <summary>
    /// Makes a blank line as wide as the body; y is measured from the body's top, and negative
    /// values go down.
    /// </summary>
    private static Label Line(GameObject body, string name, float size, float y)
    {
        var text = UiKit.Text(body, name, "", size);
        text.Color = UiKit.Ink;
        text.RichText = true;
        text.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, 70));
        return text;
    }
}
