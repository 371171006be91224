using Game.Data;
using Game.Platform;
using Game.Startup;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>
/// Hours of play on the manual clock through the frame host's own ticks, a close of two hours,
/// and the start after it: the shop, the hall, the properties and the offline reward together.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class SimulatedHoursTests : EconomyTest
{
    private readonly IPlatformTicks _ticks;

    public SimulatedHoursTests()
    {
        GameLinks.ConnectDataAndPlatform();
        _ticks = PlatformLinks.Ticks;
        DataLinks.Attributes = Totals;
        DataLinks.DayTimer = World.Timer;
        DataLinks.Ads = World.Ads;
    }

    private protected override void Cleanup() => PlatformLinks.Reset();

    /// <summary>Each second the module tick and the game tick, each minute the heartbeat and the saves, as the frame host runs them.</summary>
    private void Play(int seconds)
    {
        for (int i = 1; i <= seconds; i++)
        {
            World.Now += TimeSpan.FromSeconds(1);
            _ticks.ModuleSecondTick();
            _ticks.GameSecondTick();
            if (i % 60 != 0) continue;
            _ticks.Heartbeat();
            World.Flush();
        }
    }

    [Fact]
    public void An_hour_of_play_two_hours_away_and_the_claim_pay_the_hand_computed_amounts()
    {
        World.Storage.Files["YuQi"] = "{\"lv\":1,\"isUnlock\":true}";
        Totals.Values[EAttribute.Power] = 400;
        Start();
        Hall.BuyShenQi(IronSword, true);
        Hall.BuyShenQi(Abacus, true);
        Give(CurrencyEnum.YinLiang, 6000);
        Fangshi.OpenFangshi(1);
        Fangshi.OpenFangshi(2);
        for (int i = 0; i < RecoverMax; i++) Shop.ExecuteRefresh();

        // 42 silver a second; a refresh count every 600 s up to 5; the run timer counts every second.
        Play(3600);
        Assert.Equal((151200, RecoverMax, 3600L), ((int)Silver, Shop.GetReleaseRefreshCnt(), Hall.GetGameTime()));
        Close();

        // Away 7200 s after the last heartbeat: 6900 s of offline time; the properties pay it there, not here.
        World.Now += TimeSpan.FromHours(2);
        Start();
        World.Data.CtorLastCheck();
        Assert.Equal((151200, 3600L), ((int)Silver, Hall.GetGameTime()));
        Assert.Equal((6900L, 931499L, 173880L, 11),
            (Offline.GetOfflineTime(), (long)Offline.GetOffline_YuQiReward(), (long)Offline.GetOffline_FangShiReward(), Offline.GetOffline_RefreshCnt()));

        Offline.GetReward();
        Play(1);

        Assert.Equal((151200 + 931499 + 173880 + 42, RecoverMax + 11), ((int)Silver, Shop.GetReleaseRefreshCnt()));
        Assert.Equal(3601L, Hall.GetGameTime());
    }
}
