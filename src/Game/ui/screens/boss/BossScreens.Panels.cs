using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI.Boss;

// The templates of the detail, result and tip screens.
public static partial class BossScreens
{
    private static readonly Vector2 CardSize = new(960, 1300);
    private static readonly Vector2 TextBox = new(860, 60);

    public static GameObject BuildDetailPanel()
    {
        var root = GameObject.CreateUI(DetailPanelName);
        var panel = root.AddComponent<UIBossDetailPanel>();
        var card = BossFrame.Card(root, CardSize);
        BossFrame.Close(card, panel.OnClose);
        panel.txtName = BossFrame.Title(card, "txtName", "");
        panel.imgHead = BossLook.Box(card, "imgHead", BossLook.PaperDeep, BossLook.Top, new Vector2(0, -260), new Vector2(220, 220));
        panel.txtHp = Line(card, "txtHp", -420, BossLook.Heading, BossLook.Ink);
        BossLook.Text(card, "hpCaption", UiText.GetLang1("boss_hp_caption"), BossLook.Body, BossLook.InkSoft, BossLook.Top, new Vector2(-300, -420), new Vector2(200, 60));
        panel.DaoDefend = DefenceRow(card, "DaoDefend", UiText.GetLang1("boss_dao_defend"), -510);
        panel.JianDefend = DefenceRow(card, "JianDefend", UiText.GetLang1("boss_jian_defend"), -580);
        panel.QiangDefend = DefenceRow(card, "QiangDefend", UiText.GetLang1("boss_qiang_defend"), -650);
        panel.txtDesc = BossLook.Text(card, "txtDesc", "", BossLook.Body, BossLook.InkSoft, BossLook.Top, new Vector2(0, -790), new Vector2(860, 180));
        panel.rewardParent = RewardRow(card, -1000);
        BossLook.Button(card, "btnFight", UiText.GetLang1("boss_fight_btn"), panel.OnFightClick, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(360, 120));
        return root;
    }

    public static GameObject BuildWinPanel()
    {
        var root = GameObject.CreateUI(WinPanelName);
        var panel = root.AddComponent<UIBossFightWinPanel>();
        var card = BossFrame.Card(root, new Vector2(960, 900));
        BossFrame.Title(card, "title", UiText.GetLang1("boss_win_title"));
        panel.txtDesc = Line(card, "txtDesc", -200, BossLook.Body, BossLook.Ink);
        panel.txtDesc.Text = UiText.GetLang1("boss_win_desc");
        panel.rewardParent = RewardRow(card, -420);
        panel.txtTip = Line(card, "txtTip", -620, 34f, BossLook.InkSoft);
        panel.txtTip.Text = UiText.GetLang1("boss_win_tip");
        BossLook.Button(card, "btnClose", UiText.GetLang1("boss_continue_btn"), panel.OnClose, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(360, 120));
        return root;
    }

    public static GameObject BuildPassLevelPanel()
    {
        var root = GameObject.CreateUI(PassLevelPanelName);
        var panel = root.AddComponent<UIPassLevelPanel>();
        var card = BossFrame.Card(root, new Vector2(960, 800));
        panel.title = BossFrame.Title(card, "title", "");
        panel.txtTitle = Line(card, "txtTitle", -200, BossLook.Heading, BossLook.Ink);
        panel.txtDesc = BossLook.Text(card, "txtDesc", "", BossLook.Body, BossLook.InkSoft, BossLook.Top, new Vector2(0, -380), new Vector2(860, 240));
        BossLook.Button(card, "btnClose", UiText.GetLang1("boss_continue_btn"), panel.OnClose, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(360, 120));
        return root;
    }

    public static GameObject BuildFailPanel()
    {
        var root = GameObject.CreateUI(FailPanelName);
        var panel = root.AddComponent<UIBossFightFailPanel>();
        var card = BossFrame.Card(root, new Vector2(960, 1000));
        BossFrame.Title(card, "title", UiText.GetLang1("boss_fail_title"));
        Line(card, "txtDesc", -190, BossLook.Body, BossLook.Ink).Text = UiText.GetLang1("boss_fail_desc");
        var hints = GameObject.CreateUI("hints", card);
        hints.RectTransform!.Place(BossLook.Top, new Vector2(0, -470), new Vector2(860, 360));
        var list = hints.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 20;
        list.ChildAlignment = TextAnchor.UpperCenter;
        panel.WuXueItem = Hint(hints, "WuXueItem", UiText.GetLang1("boss_fail_hint_wuxue"), () => panel.SwitchMainTap(MainTabWuXue));
        panel.ShopItem = Hint(hints, "ShopItem", UiText.GetLang1("boss_fail_hint_shop"), () => panel.SwitchMainTap(MainTabShop));
        panel.BagItem = Hint(hints, "BagItem", UiText.GetLang1("boss_fail_hint_bag"), () => panel.SwitchMainTap(MainTabBag));
        BossLook.Button(card, "btnClose", UiText.GetLang1("boss_back_btn"), panel.OnClose, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(360, 120), BossLook.InkSoft);
        return root;
    }

    public static GameObject BuildAllPassTipsPanel()
    {
        var root = GameObject.CreateUI(AllPassTipsPanelName);
        root.AddComponent<UIAllPassTipsPanel>();
        var card = BossFrame.Card(root, new Vector2(960, 700));
        BossFrame.Close(card, root.Destroy);
        BossFrame.Title(card, "title", UiText.GetLang1("all_pass_title"));
        BossLook.Text(card, "txtDesc", UiText.GetLang1("all_pass_desc"), BossLook.Body, BossLook.Ink, BossLook.Top, new Vector2(0, -330), new Vector2(860, 300));
        return root;
    }

    // The main screen's tabs the fail hints lead to; the main screen sets its own order.
    public static int MainTabWuXue { get; set; } = 1;
    public static int MainTabShop { get; set; } = 0;
    public static int MainTabBag { get; set; } = 3;

    private static Label Line(GameObject card, string name, float y, float size, Engine.Rendering.Color color)
        => BossLook.Text(card, name, "", size, color, BossLook.Top, new Vector2(0, y), TextBox);

    private static GameObject DefenceRow(GameObject card, string name, string caption, float y)
    {
        var row = GameObject.CreateUI(name, card);
        row.RectTransform!.Place(BossLook.Top, new Vector2(0, y), new Vector2(860, 60));
        BossLook.Text(row, "caption", caption, BossLook.Body, BossLook.InkSoft, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(260, 60), TextAnchor.MiddleLeft);
        var defend = BossLook.Text(row, "txtDefend", "", BossLook.Body, BossLook.Ink, BossLook.Centre, new Vector2(20, 0), new Vector2(200, 60));
        var strike = BossLook.Box(defend.GameObject, "sub", BossLook.Seal, BossLook.Centre, Vector2.Zero, new Vector2(150, 4));
        strike.RaycastTarget = false;
        strike.GameObject.SetActive(false);
        BossLook.Text(row, "txtReal", "", BossLook.Body, BossLook.Seal, new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(260, 60)).GameObject.SetActive(false);
        return row;
    }

    private static GameObject RewardRow(GameObject card, float y)
    {
        var row = BossRewards.BuildRow(card);
        row.RectTransform!.Place(BossLook.Top, new Vector2(0, y), new Vector2(860, BossRewardSlot.SlotSize.Y));
        return row;
    }

    private static GameObject Hint(GameObject list, string name, string caption, Action onClick)
    {
        var button = BossLook.Button(list, name, caption, onClick, BossLook.Centre, Vector2.Zero, new Vector2(760, 100), BossLook.PaperDeep);
        button.GameObject.Children.First(c => c.Name == "Text").GetComponent<Label>()!.Color = BossLook.Ink;
        return button.GameObject;
    }
}
