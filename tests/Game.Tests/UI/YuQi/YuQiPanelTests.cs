/*
 * Checks what the YuQi screen shows and does for each state of its module. Most tests set the
 * lock, the EXP or the burst first and then call Open, because the screen reads them as it opens;
 * the rest tap a button on the open screen. The countdown runs on the host's time, while the burst
 * itself ends by Module.Update, so tests move the two clocks separately.
 */
using Engine.UI;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.YuQiScreen;

[Collection(PlayerDataCollection.Name)]
public sealed class YuQiPanelTests : YuQiScreenTest
{
    private UIYuQiPanel Open()
    {
        var root = YuQiScreens.BuildPanel();
        root.SetParent(Canvas, false);
        Host.Step();
        return root.GetComponent<UIYuQiPanel>()!;
    }

    /// <summary>
    /// Counts a part as hidden when any parent is, so a label inside a hidden group is not taken
    /// for shown.
    /// </summary>
    private static bool Shown(Engine.Objects.GameObject? part) => part!.ActiveInHierarchy;

    public enum State { Locked, Idle, Bursting, Max, MaxBursting }

    // Shown: EXP bar, highest-level flag, burst button, unlock button, countdown, tip (with its key).
    [Theory]
    [InlineData(State.Locked, false, false, false, true, false, "yuqi_unlock_tip")]
    [InlineData(State.Idle, true, false, true, false, false, "yuqi_atk_speed_tip")]
    [InlineData(State.Bursting, true, false, false, false, true, "yuqi_bursting_tip")]
    [InlineData(State.Max, false, true, false, false, false, null)]
    [InlineData(State.MaxBursting, false, true, false, false, true, null)]
    public void What_the_screen_shows_follows_the_lock_the_burst_and_the_highest_level(State state, bool bar, bool maxFlag, bool burst, bool unlock, bool time, string? tip)
    {
        // The steps build on each other: EXP and bursts are only given once unlocked, and
        // MaxBursting goes through all three. The 70 EXP are enough for the highest level.
        if (state != State.Locked) Module.Unlock();
        if (state is State.Max or State.MaxBursting) Held.AddValue(CurrencyEnum.YuQiEXP, 70, true);
        if (state is State.Bursting or State.MaxBursting) Module.StartBurst();

        var panel = Open();

        Assert.Equal((bar, maxFlag, burst, unlock, time, tip != null),
            (Shown(panel.expState), Shown(panel.maxFlag), Shown(panel.burstBtn), Shown(panel.unlockBtn), Shown(panel.txtTime!.GameObject), Shown(panel.txtTip!.GameObject)));
        if (tip != null) Assert.Equal(tip, panel.txtTip.Text);
    }

    [Fact]
    public void Opening_spends_the_EXP_held_and_shows_the_level_the_rate_and_the_rest_toward_the_next_level()
    {
        Module.Unlock();
        Held.AddValue(CurrencyEnum.YuQiEXP, 10, false); // bought in silence: the screen's own check spends it
        Held.AddValue(CurrencyEnum.YuQiEXP, 5, false);

        var panel = Open();

        // Of the 15 EXP held, 10 pay for the second level and 5 remain of the 20 needed next,
        // which makes the bar 0.25.
        Assert.Equal(2, Module.GetLevel());
        Assert.Equal(("Lv2", "1.5cnt_each_s", "5/20"), (panel.txtLv!.Text, panel.txtAtkSpeed!.Text, panel.txtProcess!.Text));
        Assert.Equal(0.25f, panel.process!.Ratio, 3);
        Assert.False(Shown(panel.shenqiDesc));
    }

    [Fact]
    public void An_artefact_that_speeds_YuQi_shows_its_note_and_its_share_of_the_rate()
    {
        // Set before opening, as the rate is read then. The first level shows 3 with it, against
        // 1.5 at the second level without.
        ArtefactEffects[EShenQiEffectType.YuQiAtkSpeedAdd] = 2;
        Module.Unlock();

        var panel = Open();

        Assert.True(Shown(panel.shenqiDesc));
        Assert.Equal("3cnt_each_s", panel.txtAtkSpeed!.Text);
    }

    [Fact]
    public void A_watched_burst_counts_down_on_the_screen_and_the_module_s_end_hides_the_time_and_offers_the_burst_again()
    {
        Module.Unlock();
        var panel = Open();

        Tap(panel.burstBtn!);

        Assert.Equal([UIYuQiPanel.BurstAds + "/"], AdsPlayed);
        Assert.True(Module.IsInBursting());
        Assert.Equal(("00:30", false), (panel.txtTime!.Text, Shown(panel.burstBtn)));
        // The odd tenth keeps the reading clear of the moment the label changes: after 1.1 s one
        // whole second is gone, after 3.1 s three.
        Seconds(1.1);
        Assert.Equal("00:29", panel.txtTime.Text);
        Seconds(2);
        Assert.Equal("00:27", panel.txtTime.Text);

        // Ends the burst by the module's own count; the single host step then lets the screen
        // catch up.
        for (int tick = 0; tick < 30; tick++) Module.Update();
        Host.Step();

        Assert.Equal((false, true, "yuqi_atk_speed_tip"), (Shown(panel.txtTime.GameObject), Shown(panel.burstBtn), panel.txtTip!.Text));
    }

    [Fact]
    public void The_countdown_stops_at_zero_when_the_module_s_end_has_not_come()
    {
        Module.Unlock();
        Module.StartBurst();
        var panel = Open();

        // Longer than the 30 seconds of a burst and without any module update, so the label has to
        // stop at 00:00 and not run below it.
        Seconds(35);

        Assert.Equal(("00:00", 0f), (panel.txtTime!.Text, panel.burstTimer));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_unlock_button_unlocks_only_for_a_watched_advertisement(int rewards, bool unlocked)
    {
        // EXP gained while locked stays unspent and the level stays 1. Unlocking spends it: 10 of
        // the 12 pay for the second level, leaving 2/20.
        Held.AddValue(CurrencyEnum.YuQiEXP, 12, true);
        var panel = Open();
        Ads.RewardsPerVideo = rewards;

        Tap(panel.unlockBtn!);

        Assert.Equal([UIYuQiPanel.UnlockAds + "/"], AdsPlayed);
        Assert.Equal((unlocked, unlocked ? 2 : 1), (Module.IsUnlock(), Module.GetLevel()));
        Assert.Equal((!unlocked, unlocked), (Shown(panel.unlockBtn), Shown(panel.burstBtn)));
        if (unlocked) Assert.Equal("2/20", panel.txtProcess!.Text);
    }
}
