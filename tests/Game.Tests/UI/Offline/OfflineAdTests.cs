/*
 * Runs the offline claim through the simulated advertisement road and checks that repeated or
 * failed reports never pay twice. A row with stops above zero replaces the playing screen with a
 * held overlay, which reports its stop that many times; a zero row uses the simulator's own
 * screen. Silver, remaining offline time and the finished-watch count are then compared with the
 * expected outcome.
 */
using Game.Data;
using Game.Platform;
using Game.Tests.Data;
using Game.Tests.Platform;
using Game.UI;

namespace Game.Tests.UI.Offline;

/// <summary>The offline claim watched through the desktop simulator: however often a video reports, the claim is paid once.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class OfflineAdTests : OfflineScreenTest
{
    public static TheoryData<AdSimulatorMode, int, bool> Reports => new()
    {
        // mode, times the playing screen reports its stop (0: the real screen), claimed
        { AdSimulatorMode.PlayAgain, 0, true },
        { AdSimulatorMode.Simulated, 2, true },
        { AdSimulatorMode.PlayAgain, 2, true },
        { AdSimulatorMode.ClosesEarly, 2, false },
        { AdSimulatorMode.FailWhilePlaying, 0, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void The_claim_is_paid_once_or_never_and_the_watch_counted_as_often(AdSimulatorMode mode, int stops, bool claimed)
    {
        var held = new HeldOverlay();
        using var road = new SimulatedAdRoad(mode, overlay: stops > 0 ? held : null);
        Earning();
        // The first 300 s earn nothing, so 3900 s away leave 3600 s to claim, the figure expected
        // below when no claim is made.
        Away(3900);
        Entry();
        var panel = OfflinePanel!.GetComponent<UIOfflineRewardPanel>()!;
        // Read before the tap, because a claim sets the offline time to 0 and the rewards are
        // derived from it.
        var pay = Offline.GetOffline_YuQiReward() + Offline.GetOffline_FangShiReward();
        var silver = Silver;

        Tap(Part(panel.GameObject, "btnAds"));
        if (stops > 0) held.Stop(stops);
        // 240 frames let the simulated video run to its end, so a late second payment would show
        // up too.
        Frames(4 * 60);

        Assert.Equal(claimed ? silver + pay : silver, Silver);
        Assert.Equal(claimed ? 0 : 3600, Offline.GetOfflineTime());
        Assert.Equal(claimed ? 1 : 0, PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).GetCnt());
        // One tap makes one request, however often the stop is reported.
        Assert.Equal([UIOfflineRewardPanel.ClaimAds + "/"], road.Requests);
        Assert.Equal(1, road.Simulator.PendingLoads);
    }
}
