using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Bag;

/// <summary>The capacity upgrade names the slots the next level adds, with or without the artefact that widens the bag.</summary>
[Collection(UiCollection.Name)]
public sealed class BagUpgradePanelTests : RunningGame
{
    // The artefact of twenty more bag slots.
    private const int WideBag = 4;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_upgrade_shows_the_slots_of_the_next_level(bool widened)
    {
        using var rig = Started();
        if (widened) PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian).AddShenQi(WideBag);
        var levels = DataLinks.Table<BagLevelHelper>();
        int lv = PlayerData.GetDataForId<Game.Data.Bag>(DataEnum.Bag).GetBagLv();

        var panel = Open<UIBagUpgradePanel>(rig, UIBagUpgradePanel.PanelName, screen => screen.GetComponent<UIBagUpgradePanel>()!.Init(() => { }));

        int gain = levels.GetConfig(lv + 1).capacity - levels.GetCapacity(lv);
        Assert.True(gain > 0);
        Assert.Equal(LangLookup.Lang1("capacity") + "+" + gain, panel.txtCapacity!.Text);
    }
}
