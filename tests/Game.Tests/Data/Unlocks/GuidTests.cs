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
        Guide.SetId(40);
        Restart();

        Assert.Equal([2, 3], ids);
        Assert.Equal(2, announced.Count);
        Assert.Equal(40, Guide.GetCurId());
    }

    [Fact]
    public void A_wipe_sends_the_guide_back_to_step_one_at_the_next_start()
    {
        Start();
        Guide.SetId(7);

        World.Data.ClearData();
        Restart();

        Assert.Equal(1, Guide.GetCurId());
    }
}
