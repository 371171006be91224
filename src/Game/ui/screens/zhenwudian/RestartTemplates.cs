/*
 * Builds two object trees for the rebirth: the confirmation with its curtain, and the screen
 * listing what was granted and returned. Each builder makes the frame, adds the panel component,
 * and then wires buttons to the panel's methods and stores in it the widgets it will drive. The
 * component therefore has to exist before the buttons do. Nothing here reads the player's state:
 * the slots and talent lines are left for the panel to fill.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The rebirth's confirmation and the screen of what the new run starts with, built in code.</summary>
public static class RestartTemplates
{
    public static readonly Vector2 TipCard = new(900, 900);
    public static readonly Vector2 RewardCard = new(960, 1400);
    /// <summary>
    /// Number of returned-item slots built in advance; the panel also gets slotCopy, with which it
    /// can make more.
    /// </summary>
    public const int PreparedSlots = 4;

    public static GameObject BuildTip()
    {
        var root = GameObject.CreateUI(UIRestartTipPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("restart_tip_title"), TipCard);
        var panel = root.AddComponent<UIRestartTipPanel>();
        var text = UiKit.Text(frame.Body, "txtTip", UiText.GetLang1("restart_tip_desc"), UiKit.BodySize);
        text.Color = UiKit.Ink;
        text.Wrap = true;
        text.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -20), size: new Vector2(-20, 360));
        var talent = UiKit.SecondaryButton(frame.Body, "tipBtn", UiText.GetLang1("restart_talent_btn"), panel.OnTipClick);
        // Raised by the height of the button row plus 20, so it stands clear above the confirm
        // button.
        talent.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, UiKit.ButtonRowHeight + 20), size: new Vector2(420, 110));
        ScreenEntry.On(talent.GameObject, UIRestartTipPanel.TalentPanel);
        var buttons = UiKit.ButtonRow(frame.Body);
        UiKit.PrimaryButton(buttons, "confirmBtn", UiText.GetLang1("restart_confirm_btn"), panel.OnConfirmClick);

        // The curtain covers the whole screen and takes every tap while the new run is prepared.
        var mask = UiFactory.Image(root, "ReadyMask", color: UiKit.Ink);
        // Added to the root after the frame, so as a later sibling it is drawn over the card and
        // its buttons.
        mask.RectTransform!.Stretch();
        panel.ReadyMask = mask.GameObject;
        panel.maskGroup = mask.GameObject.AddComponent<CanvasGroup>();
        panel.t1 = Verse(mask.GameObject, "t1", "restart_verse_1", 120);
        panel.t2 = Verse(mask.GameObject, "t2", "restart_verse_2", -40);
        return root;
    }

    /// <summary>
    /// Each verse has its own CanvasGroup, so the panel can fade it separately from the curtain and
    /// from the other verse. The lines are 120 high with centres at 120 and -40, which leaves 40
    /// units between them.
    /// </summary>
    private static CanvasGroup Verse(GameObject mask, string name, string key, float y)
    {
        var line = UiKit.Text(mask, name, UiText.GetLang1(key), UiKit.TitleSize + 8);
        line.Color = UiKit.OnSeal;
        line.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, y), size: new Vector2(1000, 120));
        var group = line.GameObject.AddComponent<CanvasGroup>();
        // Starts transparent, so the verse can't be seen until its group's alpha is raised.
        group.Alpha = 0;
        return group;
    }

    public static GameObject BuildReward()
    {
        var root = GameObject.CreateUI(UIRestartRewardPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("restart_reward_title"), RewardCard);
        var panel = root.AddComponent<UIRestartRewardPanel>();
        var body = frame.Body;

        Caption(body, "grantCaption", "restart_grant_caption", 0);
        var grant = GameObject.CreateUI("Grant", body);
        // The caption above fills the first 60 units, so starting at -70 leaves a gap of 10. The
        // height covers a slot's frame plus the name under it.
        grant.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -70), size: new Vector2(0, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight));
        UiKit.CentreChildren(grant, UiKit.RewardSpacing);
        panel.yinliangItem = ItemTemplates.Slot(grant, "yinliangItem");
        panel.zhenwuItem = ItemTemplates.Slot(grant, "zhenwuItem");

        Caption(body, "rebackCaption", "restart_reback_caption", -320);
        var area = GameObject.CreateUI("RebackArea", body);
        area.RectTransform!.Stretch();
        // The list takes what is left between fixed bands. Its top edge at -390 is 10 below the
        // caption, which runs from -320 to -380; its bottom edge, 330 up, is 10 above the talent
        // name, which ends at 320.
        area.RectTransform.OffsetMax = new Vector2(0, -390);
        area.RectTransform.OffsetMin = new Vector2(0, 330);
        var scroll = UiFactory.ScrollView(area, "rebackItems", vertical: true);
        scroll.GameObject.RectTransform!.Stretch();
        scroll.MovementType = MovementType.Clamped;
        var content = scroll.Content!.GameObject;
        // The scroll view's content may come with a vertical layout, which would compete with the
        // grid for the children's positions, so it is removed first.
        content.GetComponent<VerticalLayoutGroup>()?.Destroy();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(ItemTemplates.SlotFrame.X + 40, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight);
        grid.Spacing = new Vector2(12, 12);
        for (int i = 0; i < PreparedSlots; i++) panel.rebackItems.Add(HiddenSlot(content));
        // Handed over as a function, so slots made later start hidden and look the same as the
        // prepared ones.
        panel.slotCopy = HiddenSlot;

        // Offsets here are measured from the bottom. With rows 90 high, the name covers 230 to 320
        // and the description 130 to 220, above a button that ends at 110.
        panel.txtTalentName = Line(body, "txtTalentName", UiKit.TitleSize, 230);
        panel.txtTalentDesc = Line(body, "txtTalentDesc", UiKit.BodySize, 130);
        var tip = UiKit.SecondaryButton(body, "tipBtn", UiText.GetLang1("restart_talent_btn"), panel.OnTipClick);
        tip.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: new Vector2(420, 110));
        ScreenEntry.On(tip.GameObject, UIRestartTipPanel.TalentPanel);
        return root;
    }

    /// <summary>
    /// Slots start inactive, so an unfilled one doesn't show as an empty frame; whoever fills a
    /// slot must also activate it.
    /// </summary>
    private static UIItem HiddenSlot(GameObject parent)
    {
        var slot = ItemTemplates.Slot(parent, "rebackItem");
        slot.GameObject.SetActive(false);
        return slot;
    }

    private static void Caption(GameObject body, string name, string key, float y)
    {
        var caption = UiKit.Text(body, name, UiText.GetLang1(key), UiKit.BodySize);
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, 60));
    }

    /// <summary>
    /// Rich text is on so that markup in the talent's name or description is rendered, and wrapping
    /// keeps long text within the row's width, 20 less than the body's.
    /// </summary>
    private static Label Line(GameObject body, string name, float size, float bottom)
    {
        var label = UiKit.Text(body, name, "", size);
        label.Color = UiKit.Ink;
        label.RichText = true;
        label.Wrap = true;
        label.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, bottom), size: new Vector2(-20, 90));
        return label;
    }
}
