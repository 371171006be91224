/*
 * Builds the developer's button column and the attribute sub-screen in code, and binds their
 * controls to the GM and GMAttributePanel behaviours. In the column, BuildPanel makes the toggle
 * and a hidden "Keys" block, and BuildKeys fills that block with one button per entry of Actions.
 * In the attribute screen, each row made by Field yields an input that is stored in the panel's
 * matching member. Both behaviours are added before their controls, since the handlers are methods
 * of those instances.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.UI;

/// <summary>The debug panel (a narrow column of buttons at the right edge) and its attribute sub-screen.</summary>
public static class DebugTemplates
{
    /// <summary>
    /// The template is registered under this address while the loader is given only the prefab
    /// name, so folder and name must stay joined as they are here.
    /// </summary>
    public const string Address = GlobalFunc.PrefabFolder + StartupHooks.DebugPanelPrefab;
    public static readonly Vector2 Column = new(280, 1240);
    public const float ButtonHeight = 76;
    public static readonly Vector2 AttributeCard = new(960, 1500);

    private static readonly Color Back = new(20, 14, 10, 170);
    private static readonly Color KeyInk = new(252, 244, 226);

    public static readonly Vector2 ToggleSize = new(120, 64);

    /// <summary>Folded to a small "GM" button at first, so the panel never stands in the player's way.</summary>
    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI("GM");
        root.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-8, -420), size: Column);
        var panel = root.AddComponent<GM>();
        var keys = UiFactory.Image(root, "Keys", color: Back);
        keys.RectTransform!.Stretch();
        // Leaves 64 + 6 = 70 free at the top for the toggle button.
        keys.RectTransform.OffsetMax = new Vector2(0, -ToggleSize.Y - 6);
        // Only the block is hidden. The root stays active, so GM.Update still sees its key while
        // the panel is folded.
        keys.GameObject.SetActive(false);
        // The toggle is a child of the root, not of the block it hides; otherwise it would vanish
        // with the block and could not unfold it.
        var toggle = UiFactory.Button(root, "btnGM", "GM", () => keys.GameObject.SetActive(!keys.GameObject.ActiveSelf), UiKit.CommonSprite("anniu"));
        toggle.GameObject.RectTransform!.Place(Anchor.TopRight, position: Vector2.Zero, size: ToggleSize);
        UiKit.Caption(toggle).Color = KeyInk;
        BuildKeys(keys.GameObject, panel);
        return root;
    }

    private static void BuildKeys(GameObject root, GM panel)
    {
        panel.wuXueLevel = UiFactory.InputField(root, "wuXueLevel", "武学等级", 30);
        panel.wuXueLevel.GameObject.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -6), size: new Vector2(-12, 70));
        var holder = GameObject.CreateUI("Buttons", root);
        holder.RectTransform!.Stretch();
        // The level field above covers 6 to 76, so the list begins at 82 with a gap of 6.
        holder.RectTransform.OffsetMax = new Vector2(-6, -82);
        holder.RectTransform.OffsetMin = new Vector2(6, 6);
        // A scrolling list is needed: 17 keys of 76 take 1292 even without gaps, while the column
        // leaves 1240 - 70 - 82 - 6 = 1082.
        var list = UiKit.RowList(holder, "List", 6);
        foreach (var (caption, action) in Actions(panel)) Key(list, caption, action);
    }

    public static GameObject BuildAttributePanel()
    {
        var root = GameObject.CreateUI(GM.AttributePanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<GMAttributePanel>();
        var frame = UiKit.PanelFrame(root, "属性调试", AttributeCard);
        // Each entry ties a caption to the member that keeps the input and to the handler of its
        // add button. A setter and handler from different attributes would still compile, so keep
        // the pairs together.
        var rows = new (string Caption, Action<InputField> Set, Action Add)[]
        {
            ("根骨", f => panel.genJiAdd = f, panel.OnGenJiAdd), ("剑意", f => panel.jianYiAdd = f, panel.OnJianYiAdd),
            ("枪意", f => panel.qiangYiAdd = f, panel.OnQiangYiAdd), ("刀意", f => panel.daoYiAdd = f, panel.OnDaoYiAdd),
            ("身法", f => panel.shenFaAdd = f, panel.OnShenFaAdd), ("真气", f => panel.zhenQiAdd = f, panel.OnZhenQiAdd),
            ("寿意", f => panel.shouYiAdd = f, panel.OnShouYiAdd), ("福缘", f => panel.fuYuanAdd = f, panel.OnFuYuanAdd),
        };
        // Field runs first and its result goes to Set, so the panel holds the input before anyone
        // can click.
        for (int i = 0; i < rows.Length; i++) rows[i].Set(Field(frame.Body, rows[i].Caption, i, rows[i].Add));
        // The item rows follow the eight attributes, at indexes 8 and 9. The id row has no button
        // of its own, because the button beside the amount serves both fields.
        panel.input_itemId = Field(frame.Body, "道具ID", rows.Length, null);
        panel.input_itemNum = Field(frame.Body, "道具数量", rows.Length + 1, panel.OnItemAdd);
        UiKit.SecondaryButton(UiKit.ButtonRow(frame.Body), "btnClear", "清除", panel.OnClear);
        return root;
    }

    /// <summary>
    /// The order here is the order of the buttons in the list. The methods are bound to the given
    /// instance, so the keys act on the panel just built.
    /// </summary>
    private static (string, Action)[] Actions(GM gm) =>
    [
        ("清空数据", gm.ClearData), ("加银两", gm.AddCurrency), ("升级武学", gm.UpgradeCurSelctWuXue),
        ("属性调试", gm.OpenAttributeDebugPanel), ("下个任务", gm.NextMission), ("打印时长", gm.LogGameTime),
        ("真武殿", gm.OpenZhenWuDian), ("下一关", gm.NextLevel), ("加剑意", gm.AddJianYi), ("模拟跨天", gm.MoniResetDay),
        ("去天赋", gm.SubTalent), ("真排行", gm.SwitchRealRank), ("假排行", gm.SwitchNoTrueRank),
        ("空商店", gm.SetEmptyIdShop), ("行囊1级", gm.ResetBagLv), ("换背景", gm.NextBG), ("原背景", gm.ResetBG),
    ];

    private static void Key(ScrollRect list, string caption, Action action)
    {
        var button = UiFactory.Button(list.Content!.GameObject, caption, caption, action, UiKit.CommonSprite("anniu"));
        // The list lays out its children, so the height is given as a layout wish instead of a
        // fixed placement.
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = ButtonHeight;
        UiKit.Caption(button).Color = KeyInk;
        UiKit.Caption(button).FontSize = 30;
    }

    private static InputField Field(GameObject body, string caption, int index, Action? add)
    {
        var row = UiFactory.Panel(body, "Row" + index);
        // Rows stand 112 apart and are 100 high, which leaves 12 between them; index 9 starts at
        // -1008 and ends 1108 below the top.
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -index * 112), size: new Vector2(0, 100));
        var label = UiKit.Text(row, "Caption", caption, UiKit.SmallSize, TextAnchor.MiddleLeft);
        label.Color = UiKit.Ink;
        label.RectTransform!.Place(Anchor.LeftStretch, position: Vector2.Zero, size: new Vector2(200, 0));
        var field = UiFactory.InputField(row, "Input", "", 32);
        field.GameObject.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(210, 0), size: new Vector2(420, 90));
        if (add is not null)
        {
            var button = UiKit.SecondaryButton(row, "btnAdd", "添加", add);
            button.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: Vector2.Zero, size: new Vector2(180, 90));
        }
        return field;
    }
}
