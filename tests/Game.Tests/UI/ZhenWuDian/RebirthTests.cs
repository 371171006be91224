/*
 * Checks the two rebirth dialogs. The confirmation is tested for timing, with its restart action
 * replaced by a counter so that no real rebirth runs. The reward panel is tested for content:
 * items are given, in one case Hall.Restart is called, and Reward then opens the panel and reads
 * its active slots. Items must be given before Reward is called, because the panel is filled when
 * it opens.
 */
using Engine.Objects;
using Game.Data;
using Game.Tests.Data;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.ZhenWuDianScreens;

/// <summary>The rebirth's confirmation timing and the list of what the new run starts with.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class RebirthTests : ZhenWuDianScreenTest
{
    public RebirthTests() => StartWith(curLevel: 3);

    [Fact]
    public void Confirming_starts_the_rebirth_once_after_the_fades_not_at_once()
    {
        var tip = Open(UIRestartTipPanel.PanelName).GetComponent<UIRestartTipPanel>()!;
        Assert.False(tip.ReadyMask!.ActiveSelf);
        int restarts = 0;
        tip.restart = () => restarts++;

        // The second confirmation must have no effect; the count of 1 at the end proves it.
        tip.OnConfirmClick();
        tip.OnConfirmClick();
        Assert.True(tip.ReadyMask.ActiveSelf);
        // At 2.3 s the mask is fully opaque but the action has not run. It fires by 2.5 s, and one
        // more second shows that it does not repeat.
        Seconds(2.3);
        Assert.Equal(0, restarts);
        Assert.Equal(1f, tip.maskGroup!.Alpha, 3);

        Seconds(0.2);
        Assert.Equal(1, restarts);
        Seconds(1);
        Assert.Equal(1, restarts);
    }

    /// <summary>
    /// Reads each active slot as item id, "x" and count, so 40 of item 3 becomes "3x40". Hidden
    /// slots are left out, although they remain in rebackItems.
    /// </summary>
    private (UIRestartRewardPanel Panel, string[] Slots) Reward()
    {
        var panel = Open(UIRestartRewardPanel.PanelName).GetComponent<UIRestartRewardPanel>()!;
        var slots = panel.rebackItems.Where(s => s.GameObject.ActiveSelf).Select(s => s.itemId + "x" + s.cnt).ToArray();
        return (panel, slots);
    }

    [Fact]
    public void The_reward_lists_the_fixed_grant_then_what_was_carried_in_record_order()
    {
        Give(CurrencyEnum.YuQiEXP, 40);
        // These four come out as "4x1" in the fixed slot and "4x3" in the carried list.
        Give(CurrencyEnum.ZhenWuFu, 4);
        Give(Jade);
        Hall.Restart();

        var (panel, slots) = Reward();

        Assert.Equal(("1x100000", "4x1"), (panel.yinliangItem!.itemId + "x" + panel.yinliangItem.cnt, panel.zhenwuItem!.itemId + "x" + panel.zhenwuItem.cnt));
        Assert.Equal(["3x40", "4x3", Jade + "x1"], slots);
        Assert.False(Hall.GetRestartState());
    }

    [Fact]
    public void A_rebirth_that_carried_nothing_shows_only_the_fixed_grant()
    {
        // Silver and a single ZhenWuFu add nothing to the carried list, so every prepared slot
        // stays hidden.
        Give(CurrencyEnum.YinLiang, 500);
        Give(CurrencyEnum.ZhenWuFu, 1);

        var (panel, slots) = Reward();

        Assert.Empty(slots);
        Assert.Equal(RestartTemplates.PreparedSlots, panel.rebackItems.Count);
    }

    [Fact]
    public void More_carried_items_than_prepared_slots_make_more_slots_under_the_same_parent()
    {
        // Herbs given one at a time are not merged: each call takes its own slot, which pushes the
        // list three past the prepared ones.
        for (int i = 0; i < RestartTemplates.PreparedSlots + 3; i++) Give(Herb);

        var (panel, slots) = Reward();

        Assert.Equal(RestartTemplates.PreparedSlots + 3, slots.Length);
        // Slots made at run time must share the prepared ones' parent, so only one distinct parent
        // may remain.
        Assert.Single(panel.rebackItems.Select(s => s.GameObject.Parent).Distinct());
    }

    [Fact]
    public void The_drawn_talent_is_named_with_its_description()
    {
        // Which talent comes up does not matter here: the checks ask only for a positive id and
        // for the language keys in the texts.
        PlayerData.GetDataForId<Talent>(DataEnum.Talent).RefreshTalentId();
        int talent = PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent();

        var (panel, _) = Reward();

        Assert.True(talent > 0);
        Assert.EndsWith("already_valid", panel.txtTalentName!.Text);
        Assert.StartsWith("effect_desc", panel.txtTalentDesc!.Text);
    }
}
