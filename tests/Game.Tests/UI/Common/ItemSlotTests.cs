/*
 * Checks the item slot: how it poses and names an item, how it empties, and when a tap opens the
 * detail panel. NewSlot takes the slot from ItemTemplates on the shared canvas, and Init fills it
 * from an item id or a bag unit. Slots are reused, so several tests fill the same one twice to see
 * that nothing of the first item stays. Detail is null while no detail panel is open.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class ItemSlotTests : IDisposable
{
    private readonly CommonUi common = new();

    public void Dispose() => common.Dispose();

    private UIItem NewSlot(bool withCount = true) => ItemTemplates.Slot(common.Ui.Canvas, "Slot", withCount);

    private UIItemDetailPanel? Detail => common.Ui.Managed(UIItemDetailPanel.PanelName)?.GetComponent<UIItemDetailPanel>();

    /// <summary>
    /// Weapons tilt by -30 degrees and everything else keeps the normal pose. The first value of
    /// each row is a caption for the failure message.
    /// </summary>
    public static TheoryData<string, int, IconPose> Poses => new()
    {
        { "sword", CommonUi.Sword, ItemPoses.Normal with { Rotation = -30 } },
        { "sabre", CommonUi.Sabre, ItemPoses.Normal with { Rotation = -30 } },
        // Drawn as one tile like every weapon: tilted, it stays whole inside the frame.
        { "spear", CommonUi.Spear, ItemPoses.Normal with { Rotation = -30 } },
        { "armour", CommonUi.Armour, ItemPoses.Normal },
        { "herb", CommonUi.Herb, ItemPoses.Normal },
        { "silver, the first row", (int)CurrencyEnum.YinLiang, ItemPoses.Normal },
        { "other currency", (int)CurrencyEnum.ShengWang, ItemPoses.Normal },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_item_kind_poses_its_icon(string kind, int itemId, IconPose pose)
    {
        var slot = NewSlot();
        slot.Init(itemId, 3);

        Assert.True(pose == slot.CurrentPose(), kind + ": " + slot.CurrentPose());
        Assert.Equal(itemId, slot.Id);
        Assert.Equal("3", slot.txtCnt!.Text);
    }

    [Fact]
    public void A_new_slots_red_dot_first_looks_at_the_module_it_was_given()
    {
        // Capturing starts before the slot exists, because the red dot might look up a module as
        // soon as it is created. An error naming the enum's default value would mean it looked
        // before it was given Bag.
        using var log = Log.Capture();
        var slot = NewSlot();
        common.Ui.Step();

        Assert.Equal(Game.Data.DataEnum.Bag, slot.combineRedPoint!.data_);
        Assert.DoesNotContain(log.Errors, line => line.Contains("no data module " + default(Game.Data.DataEnum), StringComparison.Ordinal));
    }

    /// <summary>
    /// The purple sword gets its quality colour. The herb and silver have quality 1, whose white is
    /// replaced by black in the name.
    /// </summary>
    [Theory]
    [InlineData(CommonUi.Sword, "<#a854e9>青锋剑</color>")]
    [InlineData(CommonUi.Herb, "<#000000>金疮草</color>")]
    [InlineData(1, "<#000000>银两</color>")]
    public void The_name_is_in_its_quality_colour_and_white_shows_black(int itemId, string name)
    {
        var slot = NewSlot();
        slot.Init(itemId);

        Assert.Equal(name, slot.txtName!.Text);
        Assert.Equal(ItemTemplates.SlotFrame, slot.imgQuality!.RectTransform!.SizeDelta);
    }

    [Fact]
    public void Reposing_a_spear_slot_as_armour_gives_the_normal_pose_back_and_an_empty_slot_is_flat()
    {
        var slot = NewSlot();
        // The spear leaves a tilt behind, which filling the slot with armour must undo.
        slot.Init(CommonUi.Spear);
        slot.Init(CommonUi.Armour);
        Assert.Equal(ItemPoses.Normal, slot.CurrentPose());

        slot.Init(CommonUi.Spear);
        slot.ResetUI();
        // Clearing a slot resets the id, tilt, mask padding and name together; the frame also
        // shrinks to zero size, so no empty border shows.
        Assert.Equal((0, 0f, Vector4.Zero, ""), (slot.Id, slot.CurrentPose().Rotation, slot.iconMask!.Padding, slot.txtName!.Text));
        Assert.Equal(Vector2.Zero, slot.imgQuality!.RectTransform!.SizeDelta);
    }

    [Fact]
    public void A_slot_without_a_count_label_only_keeps_the_count()
    {
        var slot = NewSlot(withCount: false);
        slot.Init(CommonUi.Herb, 12345);

        // The template leaves the label out, so Init must cope with a null txtCnt and still store
        // the count.
        Assert.Null(slot.txtCnt);
        Assert.Equal(12345, slot.Cnt);
    }

    [Fact]
    public void A_bag_unit_gives_the_slot_its_index_and_an_unknown_item_shows_an_empty_slot()
    {
        var slot = NewSlot();
        slot.Init(new CurrencyItem { configId = CommonUi.Herb, index = 7 });
        Assert.Equal((CommonUi.Herb, 7), (slot.Id, slot.Index));

        using var log = Log.Capture();
        // No table has this id. The slot held the herb, so an Id of 0 shows that it was emptied
        // and did not keep the old item; the error names the id asked for.
        slot.Init(99999);
        Assert.Equal(0, slot.Id);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("99999"));
    }

    [Fact]
    public void A_tap_opens_the_detail_panel_of_the_item()
    {
        var slot = NewSlot();
        slot.Init(CommonUi.Sword, 1);
        common.Ui.Step();

        // Taps the quality frame, which is the part of the slot that takes input.
        common.Tap(slot.imgQuality!.GameObject);
        common.Ui.Settle();

        Assert.Equal(CommonUi.Sword, Assert.IsType<UIItemDetailPanel>(Detail).itemId);
    }

    [Fact]
    public void Slots_that_must_not_open_details_and_reward_slots_ignore_taps()
    {
        var quiet = NewSlot();
        // Set before Init, so the slot is already barred from opening details when it gets its
        // item.
        quiet.isCanShowItemDetail = false;
        quiet.Init(CommonUi.Sword);
        var rewards = UiKit.RewardRow(common.Ui.Canvas, "Rewards", [(CommonUi.Herb, 2)]);
        // Gives the row a size and shifts it by 300, so the second tap aims at the reward slot and
        // not at the quiet one.
        rewards.RectTransform!.SizeDelta = new Vector2(400, 240);
        rewards.RectTransform.AnchoredPosition = new Vector2(0, -300);
        common.Ui.Step();

        common.Tap(quiet.imgQuality!.GameObject);
        common.Tap(rewards.GetComponentInChildren<UIItem>()!.imgQuality!.GameObject);
        common.Ui.Settle();

        Assert.Null(Detail);
        // The reward slot does hold its item and count, so the missing panel is not due to an
        // empty slot.
        Assert.Equal("2", rewards.GetComponentInChildren<UIItem>()!.txtCnt!.Text);
    }
}
