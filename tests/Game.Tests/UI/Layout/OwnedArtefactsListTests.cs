using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// The owned artefacts, every one the table holds, open scrolled to the newest: its row stands
/// whole in the list's window, not cut off under it.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class OwnedArtefactsListTests : RunningGame
{
    [Fact]
    public void With_every_artefact_owned_the_list_opens_on_the_newest_whole()
    {
        using var rig = Started();
        var hall = PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);
        var artefacts = DataLinks.Table<ShenQiHelper>();
        for (int i = 0; i < artefacts.GetLen(); i++) hall.AddShenQi(artefacts.GetIdByIndex(i));

        var panel = Open<UIAttributeShenqiPanel>(rig, UIAttributeShenqiPanel.PanelName);
        rig.Step(3);

        var list = panel.hasItemParent!;
        var newest = list.Content!.GameObject.Children.Last();
        Assert.Equal(hall.GetCurAllShenqiList()[^1], newest.GetComponent<UIAttributeShenqiHasItem>()!.shenqiId);
        var (row, window) = (LayoutFaults.Bounds(newest.RectTransform!, newest.RectTransform!.Rect), LayoutFaults.Bounds(list.Viewport!, list.Viewport!.Rect));
        Assert.True(LayoutFaults.Within(row, window), $"the newest row lies at {row.Min}-{row.Max} in the window {window.Min}-{window.Max}");
    }
}
