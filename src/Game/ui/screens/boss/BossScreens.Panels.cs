/*
 * Builds the template trees of the detail, win, level-passed, fail and all-pass screens. Register
 * hands each Build method to the panel catalogue under the same name that the method gives its
 * root. Each method makes a stretched root, adds the screen's panel component, lays a framed card
 * on it and fills the card's body by fixed offsets from the top. References and click handlers are
 * wired into the component on the way, so the component has to be added before the parts that
 * point to it. The private helpers at the end make the rows and buttons that the screens are
 * composed of.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

// The templates of the detail, result and tip screens, on the kit's framed card.
public static partial class BossScreens
{
    public static readonly Vector2 DetailCardSize = new(960, 1500);
    public static readonly Vector2 WinCardSize = new(960, 980);
    public static readonly Vector2 PassCardSize = new(960, 780);
    public static readonly Vector2 FailCardSize = new(960, 1000);
    public static readonly Vector2 AllPassCardSize = new(960, 560);
    private const float DetailHead = 240f;
    private const float DefenceRowHeight = 76f;
    private static readonly Vector2 HintSize = new(760, 120);

    /// <summary>
    /// Body offsets run downward and are fixed, so changing one height means moving everything
    /// below it. The head takes 10 to 250, the four stat rows 290 to 594, the description 620 to
    /// 790, then come the divider at 810 and the rewards at 840.
    /// </summary>
    public static GameObject BuildDetailPanel()
    {
        var root = Screen(DetailPanelName);
        var panel = root.AddComponent<UIBossDetailPanel>();
        var frame = UiKit.PanelFrame(root, "", DetailCardSize);
        // Clearing first drops whatever handler the kit put on the cross, so a tap runs only the
        // panel's own OnClose.
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(panel.OnClose);
        // The frame's title doubles as the boss name: it is created blank and handed to the panel
        // as txtName.
        panel.txtName = frame.Title;
        panel.txtName.Color = UiKit.Seal;
        var body = frame.Body;
        panel.imgHead = BossLayout.Head(body, BossLayout.TopCentre, new Vector2(0, -10), DetailHead);

        var hp = BossLayout.Strip(GameObject.CreateUI("hpRow", body), -290, DefenceRowHeight);
        StatCaption(hp, UiText.GetLang1("boss_hp_caption"));
        panel.txtHp = StatValue(hp, "txtHp", UiKit.Ink);
        // Each row starts one row height below the last: with 76 per row the tops lie at -290,
        // -366, -442 and -518.
        panel.DaoDefend = DefenceRow(body, "DaoDefend", UiText.GetLang1("boss_dao_defend"), -290 - DefenceRowHeight);
        panel.JianDefend = DefenceRow(body, "JianDefend", UiText.GetLang1("boss_jian_defend"), -290 - 2 * DefenceRowHeight);
        panel.QiangDefend = DefenceRow(body, "QiangDefend", UiText.GetLang1("boss_qiang_defend"), -290 - 3 * DefenceRowHeight);

        panel.txtDesc = BossLayout.Line(body, "txtDesc", "", -620, 170, UiKit.BodySize, UiKit.InkSoft);
        Divider(body, -810);
        panel.rewardParent = RewardRow(body, -840);
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnFight", UiText.GetLang1("boss_fight_btn"), panel.OnFightClick);
        return root;
    }

    public static GameObject BuildWinPanel()
    {
        var root = Screen(WinPanelName);
        var panel = root.AddComponent<UIBossFightWinPanel>();
        // The frame is asked for no close cross, which leaves the continue button below as the way
        // out that this method wires to OnClose.
        var body = UiKit.PanelFrame(root, UiText.GetLang1("boss_win_title"), WinCardSize, closable: false).Body;
        panel.txtDesc = BossLayout.Line(body, "txtDesc", UiText.GetLang1("boss_win_desc"), -20, 70, UiKit.BodySize, UiKit.Ink);
        panel.rewardParent = RewardRow(body, -130);
        // The rewards start at -130 and this line at -400, so the reward strip has 270 of height
        // before the two would overlap.
        panel.txtTip = BossLayout.Line(body, "txtTip", UiText.GetLang1("boss_win_tip"), -400, 60, UiKit.SmallSize, UiKit.InkSoft);
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnClose", UiText.GetLang1("boss_continue_btn"), panel.OnClose);
        return root;
    }

    public static GameObject BuildPassLevelPanel()
    {
        var root = Screen(PassLevelPanelName);
        var panel = root.AddComponent<UIPassLevelPanel>();
        var frame = UiKit.PanelFrame(root, "", PassCardSize, closable: false);
        panel.title = frame.Title;
        panel.title.Color = UiKit.Seal;
        panel.txtTitle = BossLayout.Line(frame.Body, "txtTitle", "", -30, 70, UiKit.BodySize + 4, UiKit.Ink);
        panel.txtDesc = BossLayout.Line(frame.Body, "txtDesc", "", -130, 220, UiKit.BodySize, UiKit.InkSoft);
        UiKit.PrimaryButton(UiKit.ButtonRow(frame.Body), "btnClose", UiText.GetLang1("boss_continue_btn"), panel.OnClose);
        return root;
    }

    public static GameObject BuildFailPanel()
    {
        var root = Screen(FailPanelName);
        var panel = root.AddComponent<UIBossFightFailPanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("boss_fail_title"), FailCardSize, closable: false);
        panel.card = frame.Card.RectTransform;
        // One hint's height plus the gap after it, which is the distance from one hint's top to
        // the next. It must stay equal to what the list below uses, or the panel's step no longer
        // matches the layout.
        panel.hintStep = HintSize.Y + UiKit.RowSpacing;
        var body = frame.Body;
        BossLayout.Line(body, "txtDesc", UiText.GetLang1("boss_fail_desc"), -20, 70, UiKit.BodySize, UiKit.Ink);
        // Room for exactly three hints and the two gaps between them; a fourth hint needs this
        // height, and probably the card's, raised.
        var hints = BossLayout.Strip(GameObject.CreateUI("hints", body), -120, 3 * HintSize.Y + 2 * UiKit.RowSpacing);
        var list = hints.AddComponent<VerticalLayoutGroup>();
        list.Spacing = UiKit.RowSpacing;
        list.ChildAlignment = TextAnchor.UpperCenter;
        // With control and expansion off, the group only positions the hints and leaves each at
        // the HintSize that Hint gives it.
        list.ChildControlWidth = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildForceExpandHeight = false;
        // The lambdas read the tab properties when tapped, not when the template is built, so an
        // index set later still takes effect.
        panel.WuXueItem = Hint(hints, "WuXueItem", UiText.GetLang1("boss_fail_hint_wuxue"), () => panel.SwitchMainTap(MainTabWuXue));
        panel.ShopItem = Hint(hints, "ShopItem", UiText.GetLang1("boss_fail_hint_shop"), () => panel.SwitchMainTap(MainTabShop));
        panel.BagItem = Hint(hints, "BagItem", UiText.GetLang1("boss_fail_hint_bag"), () => panel.SwitchMainTap(MainTabBag));
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnClose", UiText.GetLang1("boss_back_btn"), panel.OnClose);
        return root;
    }

    public static GameObject BuildAllPassTipsPanel()
    {
        var root = Screen(AllPassTipsPanelName);
        // The component gets no references here, because the title and text are fixed when the
        // template is built.
        root.AddComponent<UIAllPassTipsPanel>();
        var body = UiKit.PanelFrame(root, UiText.GetLang1("all_pass_title"), AllPassCardSize).Body;
        var desc = BossLayout.Line(body, "txtDesc", UiText.GetLang1("all_pass_desc"), -50, 240, UiKit.BodySize, UiKit.Ink);
        // The strip stretches with the body, so its width is a difference from the parent's: -80
        // makes the text 80 narrower than the body. The height is read back so that only the width
        // changes.
        desc.RectTransform!.SizeDelta = new Vector2(-80, desc.RectTransform.SizeDelta.Y);
        return root;
    }

    // The main screen's tabs the fail hints lead to, found in the menu so a new order moves them too.
    public static int MainTabWuXue { get; set; } = MainMenu.TabIndex("UIWuXuePanel");
    /// <summary>
    /// Like the tab before it, this is looked up once, when the class's static members are
    /// initialised; a menu order that changes afterwards reaches it only through the setter.
    /// </summary>
    public static int MainTabShop { get; set; } = MainMenu.TabIndex("UIShopPanel");
    public static int MainTabBag { get; set; } = MainMenu.TabIndex("UIBagPanel");

    private static GameObject Screen(string name)
    {
        // The root is created without a parent, and stretching it makes it fill whichever parent
        // it is later put under.
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        return root;
    }

    private static Label StatCaption(GameObject row, string caption)
    {
        var label = UiKit.Text(row, "caption", caption, UiKit.BodySize, TextAnchor.MiddleLeft);
        label.Color = UiKit.InkSoft;
        label.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(80, 0), size: new Vector2(220, DefenceRowHeight));
        return label;
    }

    private static Label StatValue(GameObject row, string name, Engine.Rendering.Color color)
    {
        var label = UiKit.Text(row, name, "", UiKit.BodySize);
        label.Color = color;
        label.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(240, DefenceRowHeight));
        return label;
    }

    // The table's defence in the middle, struck through when the artefacts lower it to the one on the right.
    private static GameObject DefenceRow(GameObject body, string name, string caption, float y)
    {
        // Only the row is returned, so its parts are left to be found beneath it by name:
        // txtDefend with its child sub, and txtReal.
        var row = BossLayout.Strip(GameObject.CreateUI(name, body), y, DefenceRowHeight);
        StatCaption(row, caption);
        var defend = StatValue(row, "txtDefend", UiKit.Ink);
        // The strike is a child of the figure it crosses, so it moves and hides with it. It starts
        // hidden, as txtReal does, so an untouched row shows a single plain value.
        var strike = UiFactory.Image(defend.GameObject, "sub", color: UiKit.Seal);
        strike.RaycastTarget = false;
        strike.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(150, 4));
        strike.GameObject.SetActive(false);
        var real = UiKit.Text(row, "txtReal", "", UiKit.BodySize, TextAnchor.MiddleRight);
        real.Color = UiKit.Seal;
        real.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-80, 0), size: new Vector2(240, DefenceRowHeight));
        real.GameObject.SetActive(false);
        return row;
    }

    private static void Divider(GameObject body, float y)
    {
        var line = UiFactory.Image(body, "divider", color: UiKit.Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, y), size: new Vector2(760, 3));
    }

    /// <summary>
    /// The height comes from the item templates, so larger slots make the strip taller, but the
    /// offsets of the parts below it in each screen do not follow.
    /// </summary>
    private static GameObject RewardRow(GameObject body, float y) =>
        BossLayout.Strip(BossRewards.BuildRow(body), y, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight);

    private static GameObject Hint(GameObject list, string name, string caption, Action onClick)
    {
        var button = UiKit.SecondaryButton(list, name, caption, onClick);
        // Only the size is set, since the list's layout group decides the position.
        button.GameObject.RectTransform!.SizeDelta = HintSize;
        return button.GameObject;
    }
}
