/*
 * Builds the object trees of the world, tournament and trial rank lists, their reward screens and
 * the authorisation prompt. Each public Build method makes a root through RankTemplates.Screen,
 * attaches the panel component, then stores the widgets it creates in that panel's fields and
 * returns the root. The component comes first because the buttons are bound to methods of that
 * very instance. The three reward screens share the generic Reward method, and two of them
 * afterwards find children by path to add or pick up what only they use. The class keeps no state
 * between calls; texts that depend on data start empty and are filled by the panels.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The templates of the world and tournament lists, their reward screens and the authorisation screen.</summary>
public static class RankScreens
{
    /// <summary>
    /// Height above the body's bottom at which the own row is placed. The list insets are derived
    /// from it, so changing it moves both: the row takes 150 to 280, and the tournament list ends
    /// at 150 + 130 + 20 = 300.
    /// </summary>
    private const float OwnRowBottom = 150;

    /// <summary>
    /// From the bottom up the body holds the buttons, the own row from 150 to 280, the report tip
    /// from 290 to 340, and the list from 350 to the top. The extra 70 in the list's bottom inset
    /// is what makes room for the tip.
    /// </summary>
    public static GameObject BuildWorldList()
    {
        var root = RankTemplates.Screen(UIWxRankPanel.PanelName);
        var panel = root.AddComponent<UIWxRankPanel>();
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("rank_world_title"), RankTemplates.Card);
        // Handlers already on the close button are dropped first, so that a click runs DeleteMy
        // alone and not a second way of closing beside it.
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(panel.DeleteMy);
        var body = frame.Body;
        panel.tapGroup = Tabs(body, panel);
        panel.friendRank = UiFactory.Panel(body, "friendRank");
        // Hidden like the tabs, so the template opens on the world list. Nothing is put into this
        // panel here.
        panel.friendRank.SetActive(false);
        panel.worldRank = RankTemplates.List(body, 0, OwnRowBottom + RankTemplates.RowHeight + 70);
        panel.loading = RankTemplates.State(body, "loading", "rank_loading", 0);
        panel.emptyFlag = RankTemplates.State(body, "emptyFlag", "rank_empty", 0);
        var tip = UiKit.Text(body, "jubaoTip", LangLookup.Lang1("rank_report_tip"), UiKit.SmallSize - 6);
        tip.Color = UiKit.InkSoft;
        tip.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, OwnRowBottom + RankTemplates.RowHeight + 10), size: new Vector2(0, 50));
        panel.jubaoTip = tip.GameObject;
        panel.me = RankTemplates.OwnRow<UIWxRankItem>(body, OwnRowBottom);
        var buttons = UiKit.ButtonRow(body);
        var reward = UiKit.PrimaryButton(buttons, "btnRankReward", LangLookup.Lang1("rank_reward_btn"), panel.OnRankRewardClick);
        // The dot hangs on the reward button and follows the PlayerRank module; the panel keeps
        // the returned component to reach it later.
        panel.rewardRed = RedDot(reward.GameObject, DataEnum.PlayerRank);
        panel.shouquanBtn = UiKit.SecondaryButton(buttons, "shouquanBtn", LangLookup.Lang1("rank_shouquan_btn"), panel.OnShouQuanClick).GameObject;
        // Starts hidden, so the button is seen only once something activates it.
        panel.shouquanBtn.SetActive(false);
        return root;
    }

    /// <summary>
    /// Has the podium tiles above the list, so the list starts at 330 + 20 = 350 from the top and
    /// ends 150 + 130 + 20 = 300 from the bottom. Unlike the world list, it leaves the frame's own
    /// close handler in place.
    /// </summary>
    public static GameObject BuildTournamentList()
    {
        var root = RankTemplates.Screen(UIWuLinDaHuiRankPanel.PanelName);
        var panel = root.AddComponent<UIWuLinDaHuiRankPanel>();
        var body = UiKit.PanelFrame(root, LangLookup.Lang1("wulin_rank_title"), RankTemplates.Card).Body;
        panel.frontRankItems = RankTemplates.Tiles(body, 0);
        panel.rankScroll = RankTemplates.List(body, RankTemplates.TileSize.Y + 20, OwnRowBottom + RankTemplates.RowHeight + 20);
        // Both state lines sit 120 below the body's middle, since the tiles occupy its top 330
        // units. They share one spot, so only one should be visible at a time.
        panel.loading = RankTemplates.State(body, "loading", "rank_loading", -120);
        panel.emptyFlag = RankTemplates.State(body, "emptyFlag", "rank_empty", -120).GameObject;
        panel.me = RankTemplates.OwnRow<UIWuLinDaHuiRankItem>(body, OwnRowBottom);
        var buttons = UiKit.ButtonRow(body);
        var enter = UiKit.PrimaryButton(buttons, "RankRewardEnter", LangLookup.Lang1("rank_reward_btn"), panel.OnRankRewardEnterClick);
        panel.rewardEnter = enter.GameObject.GetComponent<Image>();
        panel.rewardRed = RedDot(enter.GameObject, DataEnum.WuLinDaHui);
        // The tip is a child of the button, so it moves and hides together with it. It is left
        // active here, and the panel gets its object to switch it.
        var lockTip = UiKit.Text(enter.GameObject, "lockTip", LangLookup.Lang1("rank_reward_lock_tip"), UiKit.SmallSize - 8);
        lockTip.Color = UiKit.Seal;
        lockTip.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, 28), size: new Vector2(500, 44));
        panel.lockTip = lockTip.GameObject;
        panel.shouquanBtn = UiKit.SecondaryButton(buttons, "shouquanBtn", LangLookup.Lang1("rank_shouquan_btn"), panel.OnShouQuanClick).GameObject;
        panel.shouquanBtn.SetActive(false);
        return root;
    }

    public static GameObject BuildWorldReward() => Reward<UIWxRankRewardPanel>(UIWxRankRewardPanel.PanelName, "rank_reward_title", withTiles: true);

    /// <summary>
    /// Without tiles the own-reward card starts at the very top and frontRankItems is not assigned.
    /// The loading line is added afterwards, as Reward does not make one.
    /// </summary>
    public static GameObject BuildTournamentReward()
    {
        var root = Reward<UIWuLinDaHuiRankRewardPanel>(UIWuLinDaHuiRankRewardPanel.PanelName, "wulin_reward_title", withTiles: false);
        var panel = root.GetComponent<UIWuLinDaHuiRankRewardPanel>()!;
        // The path relies on the names UiKit.PanelFrame gives its objects; renaming Card or Body
        // there would make this lookup fail.
        panel.loading = RankTemplates.State(root.Find("Card/Body")!, "loading", "rank_loading", 0).GameObject;
        return root;
    }

    /// <summary>
    /// Title and tip are left empty because both are written in UIZJShiLianRankPanel.Init, the
    /// title with the boss's name. The tip takes the top 50 units, so the list starts at 60.
    /// </summary>
    public static GameObject BuildTrialList()
    {
        var root = RankTemplates.Screen(Game.Modes.IShiLianRankScreen.RankPanelName);
        var panel = root.AddComponent<UIZJShiLianRankPanel>();
        var frame = UiKit.PanelFrame(root, "", RankTemplates.Card);
        panel.txtTitle = frame.Title;
        var body = frame.Body;
        panel.txtTip = UiKit.Text(body, "txtTip", "", UiKit.SmallSize - 6);
        panel.txtTip.Color = UiKit.InkSoft;
        panel.txtTip.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 50));
        panel.ShiLianRank = RankTemplates.List(body, 60, OwnRowBottom + RankTemplates.RowHeight + 20);
        panel.loading = RankTemplates.State(body, "loading", "rank_loading", 0);
        panel.me = RankTemplates.OwnRow<UIZJShiLianRankItem>(body, OwnRowBottom);
        var buttons = UiKit.ButtonRow(body);
        UiKit.PrimaryButton(buttons, "rewardEnter", LangLookup.Lang1("rank_reward_btn"), panel.OnRankRewardEnterClick);
        panel.shouquanBtn = UiKit.SecondaryButton(buttons, "shouquanBtn", LangLookup.Lang1("rank_shouquan_btn"), panel.OnShouQuanClick).GameObject;
        panel.shouquanBtn.SetActive(false);
        return root;
    }

    /// <summary>
    /// The empty title key makes Reward leave the heading blank. The heading label is then looked
    /// up and handed to the panel, whose Init writes the boss's name into it.
    /// </summary>
    public static GameObject BuildTrialReward()
    {
        var root = Reward<UIZJShiLianRankRewardPanel>(Game.Modes.IShiLianRankScreen.RankRewardPanelName, "", withTiles: true);
        var panel = root.GetComponent<UIZJShiLianRankRewardPanel>()!;
        panel.txtTitle = root.Find("Card/Title")!.GetComponent<Label>();
        panel.loading = RankTemplates.State(root.Find("Card/Body")!, "loading", "rank_loading", 0).GameObject;
        return root;
    }

    /// <summary>
    /// A smaller card with a single question line. No panel fields are filled and no buttons are
    /// added here.
    /// </summary>
    public static GameObject BuildShouquan()
    {
        var root = RankTemplates.Screen(UIShouquanPanel.PanelName);
        root.AddComponent<UIShouquanPanel>();
        var body = UiKit.PanelFrame(root, LangLookup.Lang1("rank_shouquan_btn"), new Vector2(900, 500)).Body;
        // State returns its label hidden, as loading and empty lines need it; this one is
        // permanent text, so it is switched on at once.
        RankTemplates.State(body, "txtAsk", "rank_shouquan_ask", 0).GameObject.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the frame common to the reward screens and fills the fields declared on
    /// RankRewardPanel. With tiles, the own-reward card starts at 350 and the band list at 350 +
    /// 220 = 570; without them they start at 0 and 220. An empty titleKey skips the language lookup
    /// and gives an empty title.
    /// </summary>
    private static GameObject Reward<T>(string name, string titleKey, bool withTiles) where T : RankRewardPanel, new()
    {
        var root = RankTemplates.Screen(name);
        var panel = root.AddComponent<T>();
        var body = UiKit.PanelFrame(root, titleKey.Length == 0 ? "" : LangLookup.Lang1(titleKey), RankTemplates.Card).Body;
        float top = 0;
        if (withTiles)
        {
            panel.frontRankItems = RankTemplates.Tiles(body, 0);
            top = RankTemplates.TileSize.Y + 20;
        }
        var mine = UiKit.PaperCard(body, "MyReward");
        mine.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, 200));
        // The medal and the place text both start 100 from the card's left edge and overlap, so
        // they are alternatives: the medal begins hidden and the text empty.
        panel.imgRank = UiFactory.Image(mine, "imgRank");
        panel.imgRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(100, 0), size: new Vector2(90, 90));
        panel.imgRank.GameObject.SetActive(false);
        panel.txtRank = UiKit.Text(mine, "txtRank", "", UiKit.TitleSize);
        panel.txtRank.Color = UiKit.Seal;
        panel.txtRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(100, 0), size: new Vector2(190, 90));
        panel.items = GameObject.CreateUI("items", mine);
        // The left edge lies 210 in and the width is the card's minus 230, which leaves 20 free on
        // the right.
        panel.items.RectTransform!.Place(Anchor.Fill, position: new Vector2(210, 0), size: new Vector2(-230, 0), pivot: new Vector2(0, 0.5f));
        UiKit.CentreChildren(panel.items, 12);
        var noReward = UiKit.Text(mine, "NoRewardFlag", LangLookup.Lang1("rank_no_reward"), UiKit.BodySize);
        noReward.Color = UiKit.InkSoft;
        // Same rectangle as the items, so this text stands in for them. Neither is hidden here;
        // the panel has to choose which one shows.
        noReward.RectTransform!.Place(Anchor.Fill, position: new Vector2(210, 0), size: new Vector2(-230, 0), pivot: new Vector2(0, 0.5f));
        panel.NoRewardFlag = noReward.GameObject;
        // The bottom inset of 330 clears the two lines below the list: the time state from 250 to
        // 310 and the tip from 180 to 240.
        panel.rewardRoot = RankTemplates.List(body, top + 220, 330);
        panel.txtTimeState = UiKit.Text(body, "txtTimeState", "", UiKit.BodySize);
        panel.txtTimeState.Color = UiKit.Ink;
        panel.txtTimeState.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 250), size: new Vector2(0, 60));
        var tip = UiKit.Text(body, "Tip", "", UiKit.SmallSize);
        tip.Color = UiKit.InkSoft;
        tip.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 180), size: new Vector2(0, 60));
        // Tip and TipText are the same line, once as an object to show or hide and once as a label
        // to write to.
        panel.Tip = tip.GameObject;
        panel.TipText = tip;
        var buttons = UiKit.ButtonRow(body);
        panel.btnGet = UiKit.PrimaryButton(buttons, "btnGet", LangLookup.Lang1("rank_claim_btn"), panel.OnGetClick);
        var claimed = UiKit.Text(buttons, "AlreadyGetFlag", LangLookup.Lang1("rank_claimed"), UiKit.TitleSize);
        claimed.Color = UiKit.Seal;
        // Sized like a button, so the claimed text takes the same room in the row as the claim
        // button it replaces.
        claimed.RectTransform!.SizeDelta = UiKit.ButtonSize;
        panel.AlreadyGetFlag = claimed.GameObject;
        return root;
    }

    /// <summary>
    /// Makes the strip for switching between world and friend rank, each button starting the
    /// matching load on the panel. It is returned hidden.
    /// </summary>
    private static GameObject Tabs(GameObject body, UIWxRankPanel panel)
    {
        var tabs = GameObject.CreateUI("tapGroup", body);
        // With the pivot on its lower edge, the strip stands 6 units above the body's top. It
        // takes no height from the list, which can therefore start at 0.
        tabs.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, 6), size: new Vector2(0, 80), pivot: new Vector2(0.5f, 0));
        UiKit.CentreChildren(tabs, 20);
        UiKit.SecondaryButton(tabs, "tabWorld", LangLookup.Lang1("rank_tab_world"), panel.StartLoadWorldRank);
        UiKit.SecondaryButton(tabs, "tabFriend", LangLookup.Lang1("rank_tab_friend"), panel.StartLoadFriendRank);
        tabs.SetActive(false);
        return tabs;
    }

    /// <summary>A red dot at the button's corner, redrawn on every red-dot change.</summary>
    public static CheckRedAddin RedDot(GameObject button, DataEnum module)
    {
        var dot = UiFactory.Image(button, "red", UiKit.CommonSprite("hongdian"), UiKit.Seal);
        // The dot lies over the button's corner; without this it could catch clicks meant for the
        // button.
        dot.RaycastTarget = false;
        dot.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-14, -14), size: new Vector2(36, 36));
        var red = button.AddComponent<CheckRedAddin>();
        // The component needs both the object to toggle and the module to ask about before a
        // refresh can mean anything, so they are set before the event is wired.
        red.redShow = dot.GameObject;
        red.data_ = module;
        // Ties the dot to FlushRed: each time the event is raised, ResetInit runs on this dot.
        var call = button.AddComponent<EventCall>();
        call.eventType = KW_EventType.FlushRed;
        call.eventCall.Add(red.ResetInit);
        return red;
    }
}
