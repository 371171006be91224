/*
 * Builds the result screen around a framed card and stores in UIDuiJueFightResultPanel the objects
 * a result switches or fills: the two seals, both sides and the reward. Seal and Side each make
 * one block and return its object. The number labels are not stored, so the names passed to Side
 * are the way to find them under Me and Enemy.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Modes;

/// <summary>The result screen: the seal of the outcome, both sides' numbers side by side, the reward and the way back.</summary>
public static class DuelResultTemplates
{
    public static readonly Vector2 Card = new(1000, 1300);
    public static readonly Vector2 SideSize = new(400, 560);

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static GameObject BuildResult()
    {
        var root = GameObject.CreateUI(UIDuiJueFightResultPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIDuiJueFightResultPanel>();
        // Built without the frame's own close control, so btnClose at the bottom is the exit wired
        // here.
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("duijue_title"), Card, closable: false);
        var body = frame.Body;
        panel.winFlag = Seal(body, "winFlag", "duijue_win_title", UiKit.Seal);
        panel.failFlag = Seal(body, "failFlag", "duijue_fail_title", UiKit.Grey);
        // One seal shows at a time; the result picks it.
        panel.failFlag.SetActive(false);
        panel.Me = Side(body, "Me", "duijue_me", 0f, "txtMyHarm", "txtMyWinCnt", "txtMyWinRatio");
        panel.Enemy = Side(body, "Enemy", "duijue_enemy", 1f, "txtEnemyHarm", "txtEnemyWinCnt", "txtEnemyWinRatio");

        var reward = GameObject.CreateUI("Reward", body);
        // Sits 10 above the button row. Its height of 300 divides into the caption's 60 at the top
        // and RewardRoot's 240 at the bottom.
        reward.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, UiKit.ButtonRowHeight + 10), size: new Vector2(600, 300));
        var caption = UiKit.Text(reward, "Caption", UiText.GetLang1("duijue_reward"), UiKit.BodySize);
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: new Vector2(600, 60));
        var rewardRoot = GameObject.CreateUI("RewardRoot", reward);
        rewardRoot.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: new Vector2(600, 240));
        var slot = ItemTemplates.Slot(rewardRoot);
        slot.GameObject.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: ItemTemplates.SlotFrame + new Vector2(40, ItemTemplates.NameHeight));
        // The whole block is stored, so switching it off takes the caption and the slot with it.
        panel.Reward = reward;

        var buttons = UiKit.ButtonRow(body);
        UiKit.PrimaryButton(buttons, "btnClose", UiText.GetLang1("confirm"), panel.OnCloseClick);
        return root;
    }

    private static GameObject Seal(GameObject body, string name, string key, Engine.Rendering.Color colour)
    {
        var label = UiKit.Text(body, name, UiText.GetLang1(key), 88);
        label.Color = colour;
        label.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: new Vector2(800, 130));
        return label.GameObject;
    }

    /// <summary>
    /// side is both the anchor's x and the choice of inset: 0 hangs the block 40 in from the left,
    /// 1 hangs it 40 in from the right.
    /// </summary>
    private static GameObject Side(GameObject body, string name, string titleKey, float side, params string[] lines)
    {
        var holder = GameObject.CreateUI(name, body);
        holder.RectTransform!.Place(Anchor.At(new Vector2(side, 1)), position: new Vector2(side == 0 ? 40 : -40, -170), size: SideSize);
        var bg = UiKit.PaperCard(holder, "BG");
        bg.RectTransform!.Stretch();
        var title = UiKit.Text(holder, "Title", UiText.GetLang1(titleKey), UiKit.TitleSize);
        title.Color = UiKit.Seal;
        // The title is moved 30 to the left to give the arrow room on its right.
        title.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(-30, -30), size: new Vector2(300, 80));
        var arrow = UiFactory.Image(holder, "arrow");
        arrow.RaycastTarget = false;
        arrow.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(140, -40), size: new Vector2(64, 64));
        for (int i = 0; i < lines.Length; i++)
        {
            // A long duel's damage runs to many digits: one line, drawn smaller.
            var label = UiKit.FitLine(UiKit.Text(holder, lines[i], "", UiKit.BodySize));
            label.Color = UiKit.Ink;
            label.RichText = true;
            // Lines step down by 120: -160, -280, -400, the last ending at -480 inside the height
            // of 560. A fourth would run from -520 to -600, past the block's end.
            label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -160 - i * 120), size: new Vector2(-30, 80));
        }
        return holder;
    }
}
