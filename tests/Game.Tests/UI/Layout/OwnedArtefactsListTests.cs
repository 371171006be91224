using Engine.Objects;
using Engine.UI;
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
        var (row, window) = (WorldBox(newest.RectTransform!), WorldBox(list.Viewport!));
        Assert.True(row.Min.Y >= window.Min.Y - 1 && row.Max.Y <= window.Max.Y + 1, $"the newest row lies at {row.Min.Y:0}-{row.Max.Y:0} in the window {window.Min.Y:0}-{window.Max.Y:0}");
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) WorldBox(RectTransform rect)
    {
        var corners = RectMath.Corners(rect.Rect, rect.LocalToWorldMatrix);
        return (System.Numerics.Vector2.Min(corners.BottomLeft, corners.TopRight), System.Numerics.Vector2.Max(corners.BottomLeft, corners.TopRight));
    }
}
