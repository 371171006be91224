/*
 * Lays out the object trees for the main mission's strip and its panel, leaving mission-dependent
 * text and pictures empty for the behaviours to fill. BuildTracker fills a given slot, adds
 * UIMissionMgr and hands it the labels, images and button it later writes to. BuildPanel makes a
 * parentless root carrying UIMissionPanel; MissionLinks.Connect registers it in PanelCatalog.
 * SystemSlot goes to that panel as a delegate, run when a mission opens a system the table knows.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The tracker on the main screen's mission slot and the mission panel's template, built in code.</summary>
public static class MissionScreens
{
    public const float TrackerHeight = 170;
    /// <summary>
    /// SystemSlot centres the icon for this height, and UIMissionPanel passes the same value to
    /// ShowIcon, so the loaded picture keeps the position worked out here.
    /// </summary>
    public const float SystemIconSize = 120;

    public static readonly Color TrackerBack = new(62, 46, 34, 225);
    private static readonly Vector2 PanelCard = new(960, 860);
    private const float TagSize = 118;
    private const float AwardColumn = 220;

    /// <summary>Fills the slot "L/Mission": the tag, the mission's lines, its reward, the all-done line.</summary>
    public static UIMissionMgr BuildTracker(GameObject slot)
    {
        var back = UiFactory.Image(slot, "Back", UiKit.CommonSprite("kuang"), TrackerBack, ImageType.Sliced);
        back.RectTransform!.Stretch();
        var tracker = slot.AddComponent<UIMissionMgr>();
        tracker.button = slot.AddComponent<Button>();
        tracker.button.TargetGraphic = back;
        // The all-done strip keeps its colours when the button goes inert.
        tracker.button.DisabledTint = Color.White;
        tracker.button.OnClick.Add(tracker.OnMissionClick);

        var tag = UiFactory.Image(slot, "Tag", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        // The tag lies over Back, the button's target graphic, so it lets taps through to it.
        tag.RaycastTarget = false;
        tag.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(26, 0), size: new Vector2(TagSize, TagSize));
        var tagText = UiKit.Text(tag.GameObject, "txtTag", LangLookup.Lang1("mission_tag"), UiKit.BodySize);
        tagText.Color = UiKit.OnSeal;
        tagText.RectTransform!.Stretch();

        var info = UiFactory.Panel(slot, "MissionInfo");
        tracker.missionInfo = info;
        // The tag's offset, its width and a gap: 26 + 118 + 28 = 172. Both mission lines and the
        // all-done text start here, clear of the tag.
        float left = 26 + TagSize + 28;
        tracker.txtDesc = Line(info, "txtDesc", left, 0.75f, UiKit.OnSeal);
        tracker.txtFinishDesc = Line(info, "txtFinishDesc", left, 0.27f, UIMissionMgr.Open);

        tracker.awardImg = UiFactory.Image(info, "awardImg");
        tracker.awardImg.RaycastTarget = false;
        // Stays off until ShowIcon's load callback turns it on, so no empty picture shows while
        // the glyph stands in.
        tracker.awardImg.Enabled = false;
        // The centre pivot lets the pulse swell evenly and keeps the picture in mid-column when
        // ShowIcon changes its width. With a height of 80 the centre is at -16 - 40 = -56, which
        // leaves 16 above the icon.
        tracker.awardImg.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-AwardColumn / 2, -16 - UIMissionMgr.AwardHeight / 2), size: new Vector2(UIMissionMgr.AwardHeight, UIMissionMgr.AwardHeight), pivot: new Vector2(0.5f, 0.5f));
        // Starts disabled because Play returns early when the state already matches: the first
        // Play(true) starts the pulse, and Play(false) before it does nothing.
        tracker.awardImg.GameObject.AddComponent<AwardPulse>().Enabled = false;
        tracker.awardGlyph = Glyph(tracker.awardImg.GameObject, UiKit.OnSeal);
        tracker.awardCntOrName = UiKit.Text(info, "awardCntOrName", "", UiKit.SmallSize);
        tracker.awardCntOrName.Wrap = false;
        tracker.awardCntOrName.Color = UiKit.Gold;
        tracker.awardCntOrName.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-AwardColumn / 2, 10), size: new Vector2(AwardColumn, 48), pivot: new Vector2(0.5f, 0));

        // Child of the slot, not of MissionInfo: HideMission switches MissionInfo off and this on,
        // so nesting it there would hide both. It is built active, and the tracker's Start hides
        // it.
        var done = UiKit.Text(slot, "allFinishFlag", LangLookup.Lang1("mission_all_done"), UiKit.BodySize);
        done.Color = UiKit.Gold;
        done.RectTransform!.Stretch();
        done.RectTransform.OffsetMin = new Vector2(left, 0);
        tracker.allFinishFlag = done.GameObject;
        return tracker;
    }

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIMissionPanel.PanelName);
        var panel = root.AddComponent<UIMissionPanel>();
        var kit = UiKit.PanelFrame(root, LangLookup.Lang1("mission_panel_title"), PanelCard);
        // The panel's Pop scales this card after a claim that leads to another mission.
        panel.animaNode = kit.Card;
        panel.txtName = UiKit.Text(kit.Body, "txtName", "", UiKit.TitleSize - 8);
        panel.txtName.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 140));

        var caption = UiKit.Text(kit.Body, "txtRewardCaption", LangLookup.Lang1("mission_reward_caption"), UiKit.SmallSize);
        caption.Color = UiKit.InkSoft;
        caption.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -160), size: new Vector2(0, 50));

        // Init destroys all children of this row before refilling it, so nothing permanent may be
        // put under it.
        var rewards = GameObject.CreateUI("rewardRoot", kit.Body);
        rewards.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -230), size: new Vector2(0, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight));
        UiKit.CentreChildren(rewards, UiKit.RewardSpacing * 2);
        panel.rewardRoot = rewards;
        panel.systemPref = SystemSlot;

        var buttons = UiKit.ButtonRow(kit.Body, "Buttons", 10);
        // Both buttons are built active; Init then shows one of them, the claim when the mission
        // is complete and the go button otherwise.
        panel.btnGet = UiKit.PrimaryButton(buttons, "btnGet", LangLookup.Lang1("mission_get_btn"), panel.OnGetRewardClick).GameObject;
        panel.btnGoMission = UiKit.SecondaryButton(buttons, "btnGoMission", LangLookup.Lang1("mission_go_btn"), panel.OnGoMissionClick).GameObject;
        return root;
    }

    /// <summary>A slot the size of an item slot: the system's icon in a frame, its name below.</summary>
    public static GameObject SystemSlot(GameObject parent)
    {
        // FillSystemSlot finds the parts by the paths "txtName", "imgIcon" and "Frame/txtGlyph". A
        // renamed or moved part is skipped without an error, so change both places together.
        var root = GameObject.CreateUI("system", parent);
        root.RectTransform!.SizeDelta = new Vector2(ItemTemplates.SlotFrame.X + 40, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight);
        var frame = UiFactory.Image(root, "Frame", UiKit.CommonSprite("kuang"), UiKit.Paper, ImageType.Sliced);
        frame.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: ItemTemplates.SlotFrame);
        var icon = UiFactory.Image(root, "imgIcon");
        icon.RaycastTarget = false;
        icon.Enabled = false;
        // Half the height left over goes above the icon: a frame 160 high would give -(160 - 120)
        // / 2 = -20.
        icon.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -(ItemTemplates.SlotFrame.Y - SystemIconSize) / 2), size: new Vector2(SystemIconSize, SystemIconSize));
        Glyph(frame.GameObject, UiKit.Seal).FontSize = 72;
        var name = UiKit.Text(root, "txtName", "", UiKit.SmallSize);
        name.Wrap = false;
        name.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, ItemTemplates.NameHeight));
        // Hidden until FillSystemSlot has set the name and started the icon.
        root.SetActive(false);
        return root;
    }

    // The glyph sits under the picture's object so that it breathes with it.
    private static Label Glyph(GameObject holder, Color color)
    {
        var glyph = UiKit.Text(holder, "txtGlyph", "", 56);
        glyph.Color = color;
        glyph.RectTransform!.Stretch();
        glyph.GameObject.SetActive(false);
        return glyph;
    }

    private static Label Line(GameObject info, string name, float left, float centreY, Color color)
    {
        var label = UiKit.Text(info, name, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.Color = color;
        label.RectTransform!.Place(anchorMin: new Vector2(0, centreY), anchorMax: new Vector2(1, centreY), pivot: new Vector2(0, 0.5f), position: new Vector2(left, 0), size: new Vector2(-left - AwardColumn, 60));
        return label;
    }
}
