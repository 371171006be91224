/*
 * Runs the adapter against the rank service inside one process, once working and then with a fault
 * set on the rank paths. A call goes from the adapter through the in-process transport to the
 * service host and returns by the rig's queue, while Run moves time along. The host's log tells
 * how many requests arrived on a path.
 */
using Engine.Diagnostics;
using Game.Platform;
using Game.Tests.Services;
using Services.Hosting;
using Services.Ranks;

namespace Game.Tests.Platform;

/// <summary>The adapter against our rank service inside the process, answering normally or with each fault.</summary>
[Collection(PlatformCollection.Name)]
public sealed class RankFaultTests : IDisposable
{
    private readonly ServicesFolder _services = new(rankSeed: new RankSeed([new RankRival(1, "天下第一剑", 1500, 6)], ["北京", "江苏"]));
    private readonly RankRig _rig;

    public RankFaultTests() => _rig = new RankRig(queue => new InProcessTransport(_services.Host, queue));

    /// <summary>
    /// The rig goes first because its transport still refers to the service host.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _services.Dispose();
    }

    private int Sent(string path) => _services.Host.Log.OnPath(path).Count;

    [Fact]
    public void A_working_service_answers_the_world_list_with_the_rival_and_the_players_own_row()
    {
        // The push comes first and carries an empty name, so the service lists the player under a
        // filled-in one, second with 7 points behind the rival's 1500.
        _rig.Adapter.SetWorldRank(null);
        RankData? answer = null;
        _rig.Adapter.GetWorldRank(r => answer = r);
        _rig.Run(0.5);

        Assert.Equal(["天下第一剑", RankService.FilledName(RankRig.DeviceId)], answer!.list.Select(r => r.info.name));
        Assert.Equal((2, 7L), (answer.me!.rank, answer.me.score));
        Assert.Equal("天下第一剑", _rig.Adapter.GetPaomaDengRankName());
    }

    [Theory]
    [InlineData(ServiceFault.ServerError)]
    [InlineData(ServiceFault.Refused)]
    [InlineData(ServiceFault.EmptyBody)]
    [InlineData(ServiceFault.EmptyObject)]
    [InlineData(ServiceFault.NotJson)]
    [InlineData(ServiceFault.DataNull)]
    public void Every_fault_ends_without_an_exception_and_the_world_fetch_slows_down(ServiceFault fault)
    {
        foreach (var path in new[] { RankService.GetListPath, RankService.SetListPath, RankService.GetProvincePath, RankService.SetProvincePath })
            _services.Host.Faults.Set(path, fault);
        using var log = Log.Capture();
        var heard = new List<string>();

        _rig.Adapter.GetWorldRank(r => heard.Add("world " + r.list.Count));
        _rig.Adapter.GetWuLinDaHuiRank(r => heard.Add("tournament " + r.list.Count), 1, 100);
        _rig.Adapter.GetShiLiRank(r => heard.Add("regions " + r.Count));
        _rig.Adapter.SetWuLinDaHuiRank(() => heard.Add("pushed"), false);
        _rig.Run(30);

        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal) || e.Contains("threw", StringComparison.Ordinal));
        // These two call back even when the service fails: the region fetch with an empty list,
        // the push as if completed.
        Assert.Contains("regions 0", heard);
        Assert.Contains("pushed", heard);
        if (fault == ServiceFault.DataNull)
        {
            Assert.Contains("world 0", heard);
            Assert.Contains("tournament 0", heard);
            // Null data counts as an answer, so the world fetch is sent once. The tournament fetch
            // shares this path, and the 1 taken off is its request.
            Assert.Equal(1, Sent(RankService.GetListPath) - 1);
        }
        else
        {
            Assert.DoesNotContain(heard, h => h.StartsWith("world", StringComparison.Ordinal));
            // Waits that double from 0.1 to 3.2 seconds and then stay at 5 make about 11 sends in
            // 30 seconds; resending each 0.1 seconds would make about 300.
            Assert.InRange(Sent(RankService.GetListPath) - 1, 5, 14);
            Assert.True(_rig.Adapter.IsWorldRankRetrying);
        }
    }
}
