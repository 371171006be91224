/*
 * Checks what the main screen does on the first start after a rebirth, and that later starts leave
 * it out. Each test puts the hall record into its state first and then shows the screen through
 * the rig. Results are read from the rig's log of shown views, which keeps growing across both
 * starts, so an unchanged count proves that the second start added nothing.
 */
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Main;

[Collection(UiCollection.Name)]
public sealed class MainStartTests : IDisposable
{
    private readonly MainScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Matches the whole entry, so the kind prefix ("toast " or "panel ") has to be part of the
    /// text passed in.
    /// </summary>
    private int Count(string shown) => rig.Data.Views.Shown.Count(s => s == shown);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_start_after_a_rebirth_runs_its_follow_up_and_later_starts_do_not(bool rewardScreenBuilt)
    {
        if (rewardScreenBuilt) PanelCatalog.Register(rig.Host.World, MainPanel.RestartRewardPanel, () => UiWorld.Picture(MainPanel.RestartRewardPanel));
        MainScreenRig.Hall.PassLevel();
        MainScreenRig.Hall.Restart();

        var first = rig.Show();
        Assert.Equal(1, Count("toast chong_ru_pz"));
        Assert.Equal(rewardScreenBuilt ? 1 : 0, Count("panel " + MainPanel.RestartRewardPanel));
        Assert.True(PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent() > 0, "the run's first talent is drawn");
        // With no reward screen registered nothing in the test clears the state, so the last
        // assertion then shows that the start cleared it itself.
        if (rewardScreenBuilt) MainScreenRig.Hall.ResetRestartState();   // as the reward screen does

        first.GameObject.DestroyImmediate();
        rig.Show();
        Assert.Equal(1, Count("toast chong_ru_pz"));
        Assert.Equal(rewardScreenBuilt ? 1 : 0, Count("panel " + MainPanel.RestartRewardPanel));
        Assert.False(MainScreenRig.Hall.GetRestartState());
    }

    [Fact]
    public void A_start_without_a_rebirth_shows_nothing_of_it()
    {
        rig.Show();
        Assert.DoesNotContain(rig.Data.Views.Shown, s => s.Contains("chong_ru_pz", StringComparison.Ordinal) || s.Contains(MainPanel.RestartRewardPanel, StringComparison.Ordinal));
    }
}
