/*
 * Checks the main screen's YuQi entry: its locked and unlocked looks, its pulse and what a tap
 * does. Entry builds the button as the main screen would, and the tests then change the lock
 * through the level, the module or an advertisement. The module, the canvas, the advertisements
 * and the records of toasts and opened panels come from the base class.
 */
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.YuQiScreen;

[Collection(PlayerDataCollection.Name)]
public sealed class YuQiBtnTests : YuQiScreenTest
{
    /// <summary>An entry as the main screen makes it (a disc opening the screen by name), given the YuQi looks.</summary>
    private YuQiBtn Entry()
    {
        // The column stays inactive while the disc is put together, so ScreenName is already set
        // when the entry first becomes active.
        var column = UiFactory.Panel(Canvas, "L");
        column.SetActive(false);
        var disc = UiFactory.Image(column, "YuQiBtn", color: Paper);
        disc.GameObject.AddComponent<Button>();
        PanelCatalog.Register(Host.World, UIYuQiPanel.PanelName, YuQiScreens.BuildPanel);
        disc.GameObject.AddComponent<MainEntry>().ScreenName = UIYuQiPanel.PanelName;
        column.SetActive(true);
        var btn = YuQiScreens.DecorateEntry(disc.GameObject);
        Host.Step();
        Host.Step();
        return btn;
    }

    /// <summary>
    /// The disc's tint when it is made; an unlocked entry has to show the same colour again.
    /// </summary>
    private static readonly Color Paper = new(252, 244, 226, 235);

    /// <summary>
    /// Reads the part's own flag only, so a hidden parent makes no difference.
    /// </summary>
    private static bool Shown(GameObject? part) => part!.ActiveSelf;

    [Theory]
    [InlineData(1, false)]
    [InlineData(UnlockLevel, true)]
    [InlineData(UnlockLevel + 1, true)]
    public void Starting_on_or_above_the_unlock_level_unlocks_at_once(int level, bool unlocked)
    {
        while (Level.GetCurLevel() < level) Level.NextLevel();
        // Throws away toasts left from raising the level, so that those counted below come from
        // the entry alone.
        TakeToasts();

        var btn = Entry();

        Assert.Equal(unlocked, Module.IsUnlock());
        Assert.Equal((unlocked, !unlocked), (Shown(btn.openShow), Shown(btn.closeShow)));
        Assert.Equal(unlocked ? Paper : new Color(126, 122, 113, 235), btn.icon!.Color);
        Assert.Equal(unlocked ? ["auto_atk_start"] : [], TakeToasts());
    }

    [Fact]
    public void Reaching_the_unlock_level_while_shown_unlocks_with_its_toast_and_the_unlocked_look()
    {
        var btn = Entry();
        Assert.False(Module.IsUnlock());

        Level.NextLevel();
        // The entry already exists, so it learns of the new level by this event and not by being
        // built.
        EventManager.Instance().EventTrigger(KW_EventType.FlushLevel, "", "", "");

        Assert.True(Module.IsUnlock());
        Assert.Contains("auto_atk_start", TakeToasts());
        Assert.Equal((true, false), (Shown(btn.openShow), Shown(btn.closeShow)));
    }

    [Fact]
    public void The_pulse_runs_only_while_unlocked_and_four_times_faster_during_a_burst()
    {
        var btn = Entry();
        Assert.Null(btn.tweener);
        Assert.Equal(1f, btn.canvasGroup!.Alpha);

        Module.Unlock();
        Assert.Equal((YuQiBtn.PulseHalf, -1, LoopType.Yoyo, Ease.InOutSine), Pulse(btn));

        // Kept because the burst puts another tween in its place. The old one has to be dead, or
        // two tweens would drive the same alpha.
        var slow = btn.tweener!;
        Module.StartBurst();
        Assert.False(slow.IsActive);
        Assert.Equal(YuQiBtn.BurstPulseHalf, Pulse(btn).Half);

        // The burst is counted in module updates, and thirty use it up; the host's clock does not
        // move here.
        for (int tick = 0; tick < 30; tick++) Module.Update();
        Assert.Equal(YuQiBtn.PulseHalf, Pulse(btn).Half);

        Seconds(1);
        // An upper bound below 1 shows that the pulse really moves the alpha, as a still entry
        // stays at 1.
        Assert.InRange(btn.canvasGroup.Alpha, YuQiBtn.PulseLow, 0.99f);
    }

    private static (float Half, int Loops, LoopType Loop, Ease Ease) Pulse(YuQiBtn btn)
    {
        var pulse = btn.tweener!;
        return (pulse.Duration, pulse.Loops, pulse.LoopType, pulse.Ease);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    public void A_tap_while_locked_plays_the_unlock_advertisement_and_opens_the_screen_only_once_watched(int rewards, bool unlocked, bool opened)
    {
        var btn = Entry();
        // Zero rewards stands for a video that was played but not watched to its reward: it is
        // still recorded as played, yet nothing unlocks or opens.
        Ads.RewardsPerVideo = rewards;

        Tap(btn.GameObject);

        Assert.Equal([YuQiBtn.UnlockAds + "/"], AdsPlayed);
        Assert.Equal(1, btn.GetComponent<Button>()!.OnClick.Count); // the main screen's plain opener is gone
        Assert.Equal(unlocked, Module.IsUnlock());
        Assert.Equal(unlocked, Shown(btn.openShow));
        Assert.Equal(opened ? ["panel " + UIYuQiPanel.PanelName] : [], PanelsOpened);
    }

    [Fact]
    public void A_tap_once_unlocked_opens_the_screen_without_an_advertisement()
    {
        var btn = Entry();
        // Unlocks through the module, so an empty advertisement list afterwards speaks for the tap
        // alone.
        Module.Unlock();

        Tap(btn.GameObject);

        Assert.Empty(AdsPlayed);
        Assert.Equal(["panel " + UIYuQiPanel.PanelName], PanelsOpened);
    }
}
