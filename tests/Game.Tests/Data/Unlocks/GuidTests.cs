/*
 * Tests the saved guide step and the optional raise request, an id paired with a value. Tests
 * change the record through Guide, and Restart makes the next read come from the saved text.
 * Advance events are gathered through Raised, which is attached before Start.
 */
using Game.Core;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

[Collection(PlayerDataCollection.Name)]
public sealed class GuidTests : UnlockTest
{
    [Fact]
    public void A_new_player_starts_at_step_one_saved_by_the_start_up_checks()
    {
        Start();
        World.Flush();

        Assert.Equal(1, Guide.GetCurId());
        Assert.Contains("\"id\":1", World.Storage.Files[nameof(DataEnum.Guid)]);
        Restart();
        Assert.Equal(1, Guide.GetCurId());
    }

    [Fact]
    public void Each_advance_is_stored_and_announced_and_may_go_past_the_last_step()
    {
        var announced = Raised(KW_EventType.FlushGuideFinish);
        Start();

        var ids = new[] { Guide.NextId(), Guide.NextId() };
        // Each NextId returns the new step, 2 then 3, and raises one event. SetId jumps to 40
        // without raising another.
        Guide.SetId(40);
        Restart();

        Assert.Equal([2, 3], ids);
        Assert.Equal(2, announced.Count);
        Assert.Equal(40, Guide.GetCurId());
    }

    [Fact]
    public void The_raise_asked_after_a_lost_fight_is_kept_through_a_restart_and_cleared_when_set_to_none()
    {
        Start();
        Guide.SetRaiseAgain((25, 12));
        Restart();
        Assert.Equal((25, 12), Guide.GetRaiseAgain());

        Guide.SetRaiseAgain(null);
        Restart();
        Assert.Null(Guide.GetRaiseAgain());
    }

    /// <summary>
    /// A raise needs both parts above zero: the cases lack them, have value 0, or have id -3. Each
    /// reads as null, while step 24 is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":24,\"isNew\":false}")]
    [InlineData("{\"id\":24,\"isNew\":false,\"raiseId\":25,\"raiseValue\":0}")]
    [InlineData("{\"id\":24,\"isNew\":false,\"raiseId\":-3,\"raiseValue\":12}")]
    public void A_record_without_a_whole_raise_reads_as_none_and_keeps_its_step(string saved)
    {
        // Planted before the first Start, so the module loads it in place of a new record.
        World.Storage.Files[nameof(DataEnum.Guid)] = saved;
        Start();

        Assert.Equal(24, Guide.GetCurId());
        Assert.Null(Guide.GetRaiseAgain());
    }

    [Fact]
    public void A_wipe_sends_the_guide_back_to_step_one_at_the_next_start()
    {
        Start();
        Guide.SetId(7);
        Guide.SetRaiseAgain((25, 12));

        World.Data.ClearData();
        Restart();

        Assert.Equal(1, Guide.GetCurId());
        Assert.Null(Guide.GetRaiseAgain());
    }
}
