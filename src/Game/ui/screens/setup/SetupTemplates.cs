/*
 * Builds the settings screen's object tree in code and hands the finished parts to UISetupPanel.
 * The panel is added before the rows because the buttons bind to its methods. Both buttons of each
 * switch are left active and in the same place; the panel's Start then hides the one that does not
 * match the saved state.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The settings screen on the kit's card: two switch rows, the id row and the wipe button.</summary>
public static class SetupTemplates
{
    public static readonly Vector2 Card = new(940, 1000);
    public const float RowHeight = 150;
    public static readonly Vector2 SwitchSize = new(220, 110);

    public static GameObject Build()
    {
        var root = GameObject.CreateUI(UISetupPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UISetupPanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("setup_title"), Card);
        var body = frame.Body;

        var sound = Row(body, "Sound", "setup_sound", 0);
        // The button that shows "on" calls the method that turns the sound off, and the other way
        // round: a tap always reverses the state on display. The music pair works alike.
        panel.OpenSoundBtn = Switch(sound, "OpenSoundBtn", "setup_on", true, panel.CloseSound);
        panel.CloseSoundBtn = Switch(sound, "CloseSoundBtn", "setup_off", false, panel.OpenSound);
        var music = Row(body, "Music", "setup_music", 1);
        panel.OpenMusicBtn = Switch(music, "OpenMusicBtn", "setup_on", true, panel.CloseMusic);
        panel.CloseMusicBtn = Switch(music, "CloseMusicBtn", "setup_off", false, panel.OpenMusic);

        var id = Row(body, "Id", "", 2);
        // The id row has no caption key, so its caption starts empty and serves as the label that
        // ShowOpenId fills. The lookup depends on the name "Caption" given in Row.
        panel.txtOpenId = id.Find("Caption")!.GetComponent<Label>();
        panel.txtOpenId!.FontSize = UiKit.SmallSize;
        var copy = UiKit.SecondaryButton(id, "btnCopy", UiText.GetLang1("setup_copy_id"), panel.CopyId);
        // Same place and size as the switches, which keeps the right-hand column in line.
        copy.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: Vector2.Zero, size: SwitchSize);

        UiKit.SecondaryButton(UiKit.ButtonRow(body), "btnClearData", UiText.GetLang1("setup_wipe_btn"), panel.DeleteMyAllData);
        return root;
    }

    private static GameObject Row(GameObject body, string name, string key, int index)
    {
        var row = UiFactory.Panel(body, name);
        // Rows step down by 170, the height of 150 plus a gap of 20, so index 2 starts 340 below
        // the top.
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -index * (RowHeight + 20)), size: new Vector2(0, RowHeight));
        var caption = UiKit.Text(row, "Caption", key.Length > 0 ? UiText.GetLang1(key) : "", UiKit.BodySize, TextAnchor.MiddleLeft);
        caption.Color = UiKit.Ink;
        // The caption starts 20 in and is 260 narrower than the row, so it ends 240 from the right
        // edge: 220 for the switch and 20 of gap.
        caption.RectTransform!.Place(Anchor.Fill, position: new Vector2(20, 0), size: new Vector2(-SwitchSize.X - 40, 0), pivot: new Vector2(0, 0.5f));
        var rule = UiFactory.Image(row, "Rule", color: UiKit.PaperShade);
        // The 3-high dividing line must not take taps.
        rule.RaycastTarget = false;
        rule.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, 3));
        return row;
    }

    private static GameObject Switch(GameObject row, string name, string key, bool on, Action turnOver)
    {
        var button = on ? UiKit.PrimaryButton(row, name, UiText.GetLang1(key), turnOver) : UiKit.GreyButton(row, name, UiText.GetLang1(key), turnOver);
        button.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: Vector2.Zero, size: SwitchSize);
        return button.GameObject;
    }
}
