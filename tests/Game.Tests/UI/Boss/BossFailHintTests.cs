/*
 * Starts the whole game, opens the boss defeat panel, taps one of its hints and checks which menu
 * tab is selected afterwards.
 */
using Game.Startup;
using Game.UI;

namespace Game.Tests.UI.Boss;

/// <summary>The lost boss fight's hints in the whole game: each leads to the menu tab of its own system.</summary>
[Collection(UiCollection.Name)]
public sealed class BossFailHintTests : RunningGame
{
    [Theory]
    [InlineData("WuXueItem", "WuXueTap")]
    [InlineData("ShopItem", "ShopTap")]
    [InlineData("BagItem", "BagTap")]
    public void A_fail_hint_selects_the_menu_tab_of_the_system_it_names(string hint, string tab)
    {
        var openBefore = UIBossFightFailPanel.IsSystemOpen;
        // Opens every system so that no hint is locked. The delegate is static and outlives the
        // test, so the finally block puts the old one back even when an assertion fails.
        UIBossFightFailPanel.IsSystemOpen = _ => true;
        try
        {
            using var rig = Started();
            var fail = Open<UIBossFightFailPanel>(rig, BossScreens.FailPanelName);
            Tap(FindNamed(fail.GameObject, hint));
            rig.Step(5);

            var group = rig.World.Scenes.Find(MainScene.MainPanelPath + "/Menu")!.GetComponent<TapGroup>()!;
            // Compared by object name, so the test does not depend on the order of the tabs.
            Assert.Equal(tab, group._tapArray[group.Index].GameObject.Name);
        }
        finally { UIBossFightFailPanel.IsSystemOpen = openBefore; }
    }
}
