using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// Each kind of item, tilted weapons and the spear among them, shown in a slot, in the item
/// detail and in the bag's detail of the running game: the whole icon lies inside its frame.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ItemIconLayoutTests : RunningGame
{
    [Theory]
    [InlineData("sword", 10010)]
    [InlineData("spear", 11010)]
    [InlineData("sabre", 12010)]
    [InlineData("tool", 14010)]
    [InlineData("material", 20201)]
    [InlineData("manual", 30010)]
    public void The_whole_icon_of_an_item_lies_inside_its_frame(string kind, int itemId)
    {
        using var rig = Started();
        PlayerData.GetCurrency().AddValue(itemId, 1, false);
        var canvas = rig.World.Scenes.Find(GlobalFunc.CanvasPath)!;
        var slot = ItemTemplates.Slot(canvas, "Slot");
        slot.Init(itemId);
        UIItemDetailPanel.Open(itemId);
        GameObject? bag = null;
        UIOpenPanelMgr.Instance()!.NoBlurNohideOpenPanelCall(UIBagPanel.PanelName, screen => bag = screen);
        rig.Step(20);

        var detail = rig.World.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + UIItemDetailPanel.PanelName);
        Assert.NotNull(detail);
        Assert.NotNull(bag);
        var faults = LayoutFaults.Icons(slot.GameObject).Concat(LayoutFaults.Icons(detail)).Concat(LayoutFaults.Icons(bag)).ToList();
        Assert.True(faults.Count == 0, kind + ":\n" + string.Join("\n", faults));
    }
}
