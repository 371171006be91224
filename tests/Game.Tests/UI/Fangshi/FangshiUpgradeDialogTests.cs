/*
 * Checks the level-up dialog as reached from the market tab: OpenDialog opens the tab, presses the
 * card's level-up button and returns the dialog, so the property must be opened beforehand. The
 * confirm is then called directly through LvUpZican. Its outcome is read in the dialog itself, the
 * market record and the card behind it.
 */
using Game.Data;
using Game.Tests.Data;
using Game.UI;
using static Game.Tests.UI.Fangshi.FangshiRig;

namespace Game.Tests.UI.Fangshi;

/// <summary>The level-up dialog: the materials of the next level, its size, and the confirm.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FangshiUpgradeDialogTests : IDisposable
{
    private readonly FangshiRig rig = new();

    public void Dispose() => rig.Dispose();

    private UIZiChanUpgradePanel OpenDialog(int id)
    {
        rig.Open();
        rig.Press(rig.Card(id).LvupBtn!);
        // A dialog that did not open stops the test here with a clear message, not with a null
        // further on.
        return rig.Dialog ?? throw new InvalidOperationException("the level-up dialog did not open");
    }

    private static int ShownSlots(UIZiChanUpgradePanel dialog) => dialog.itemArray.Count(s => s.GameObject.ActiveInHierarchy);

    // Level 1 -> 2 asks for three kinds, 2 -> 3 for four, 3 -> 4 for five.
    [Theory]
    [InlineData(1, 3, 714)]
    [InlineData(2, 4, 918)]
    [InlineData(3, 5, 918)]
    public void The_dialog_shows_one_slot_per_material_and_grows_from_four(int lv, int slots, float height)
    {
        // Leaves the property at this level, so the dialog asks for the materials of the one after
        // it.
        RaiseInn(lv);

        var dialog = OpenDialog(1);

        // The height goes from 714 to 918 at the fourth slot and stays there for the fifth, while
        // the width does not change.
        Assert.Equal((slots, height), (ShownSlots(dialog), dialog.Bg!.SizeDelta.Y));
        Assert.Equal(700, dialog.Bg.SizeDelta.X);
    }

    [Fact]
    public void A_cell_that_names_no_item_is_left_out_even_with_a_count()
    {
        // Exactly the price of property 2 in the rig's table.
        Held.AddValue(CurrencyEnum.YinLiang, 5000, true);
        Assert.True(Market.OpenFangshi(2));

        var dialog = OpenDialog(2);

        // The second cell has a count of 5 but item id 0, so its slot is off. The third keeps its
        // own place and does not move up.
        Assert.Equal([true, false, true, false, false], dialog.itemArray.Select(s => s.GameObject.ActiveSelf));
        // The gain is the difference between the levels: 40 - 25 = 15.
        Assert.Equal(("shengjizichan dangpu", "meimiaochanliang <color=#459021ff> +15/s</color>"), (dialog.TitleShow!.Text, dialog.XiaoguoShow!.Text));
    }

    [Fact]
    public void Confirming_with_the_materials_raises_the_level_closes_the_dialog_and_refreshes_the_card()
    {
        RaiseInn(1);
        // Exactly what level 2 asks for, so the Herb count of 0 at the end shows that the
        // materials were taken.
        foreach (var item in new[] { Herb, Herb, Ore, Jade }) Held.AddValue(item, 1, true);
        var dialog = OpenDialog(1);

        dialog.LvUpZican();
        rig.Settle();

        Assert.Null(rig.Dialog);
        Assert.Equal((2, "LV.2", 0), (Market.GetLv(1), rig.Card(1).LvShow!.Text, Held.GetValue(Herb)));
    }

    [Fact]
    public void Confirming_short_of_materials_keeps_the_dialog_and_says_so()
    {
        // Opening the property hands out no materials, so the confirm must come up short.
        RaiseInn(1);
        var dialog = OpenDialog(1);
        rig.TakeToasts();

        dialog.LvUpZican();
        rig.Settle();

        Assert.NotNull(rig.Dialog);
        Assert.Equal((1, "LV.1"), (Market.GetLv(1), rig.Card(1).LvShow!.Text));
        Assert.Equal(["bag_combine_not_enough"], rig.TakeToasts());
    }
}
