/*
 * Drives the desktop adapter through pause, resume, quit and restart, and checks the duration
 * events, server-time queries, flushed saves and device ids that result. The rig answers the
 * adapter's calls from services in the same process, and the tests read the outcome from the
 * publisher's event store, the request log and the captured log. The device clock moves only when
 * a test adds to it or runs frames, so the expected seconds can be exact.
 */
using Engine.Diagnostics;
using Game.Data;
using Game.Platform;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>Going to the background and back, closing, and the device ids across restarts.</summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class LifecycleAndIdentityTests : IDisposable
{
    private readonly ServicesFolder _services = new();
    private readonly AdapterRig _rig;

    public LifecycleAndIdentityTests() => _rig = new AdapterRig(_services);

    public void Dispose()
    {
        _rig.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// Reads from the services' store, which outlives a restart of the app, so durations of earlier
    /// runs stay in the list.
    /// </summary>
    private string[] Durations() => _rig.Events(Dazevideradu.DurationEvent).Select(e => e["duration"]).ToArray();

    [Fact]
    public void EachPauseReportsTheSecondsSinceTheStartOrTheLastPauseBackgroundIncluded()
    {
        _rig.Clock.Now += TimeSpan.FromSeconds(30);
        _rig.Host.Pause(true);
        _rig.Run(0.05f);
        Assert.Equal(["30"], Durations());

        _rig.Clock.Now += TimeSpan.FromSeconds(100);
        _rig.Host.Pause(false);
        _rig.Run(0.6f);
        // The pause at 30 s restarted the count: 0.05 + 100 + 0.6 + 20 = 120.65 s, reported as 120
        // whole seconds. Counting from the return would give only 20.
        _rig.Clock.Now += TimeSpan.FromSeconds(20);
        _rig.Host.Pause(true);
        _rig.Run(0.05f);

        Assert.Equal(["30", "120"], Durations());
    }

    [Fact]
    public void MinimiseThenRestoreFlushesTheSavesSendsOneDurationAndAsksTheServerTimeAgain()
    {
        _rig.Run(0.5f);
        int timeQueries = _rig.Requests(PublisherService.ServerTimePath);
        PlatformMgr.Instance().SaveData(DataEnum.Currency, "{\"silver\":7}");

        _rig.Host.Pause(true);
        Assert.Equal("{\"silver\":7}", _rig.Adapter.LoadData("Currency"));
        // Focus lost as well as minimised is still one stay in the background.
        _rig.Host.Pause(true);
        _rig.Clock.Now += TimeSpan.FromSeconds(42);
        _rig.Host.Pause(false);
        // Looking at 0.4 s and again at 0.7 s after the return shows that the new query is held
        // back for a moment instead of going out with the resume.
        _rig.Run(0.4f);
        Assert.Equal(timeQueries, _rig.Requests(PublisherService.ServerTimePath));
        _rig.Run(0.3f);

        Assert.Single(Durations());
        Assert.Equal(timeQueries + 1, _rig.Requests(PublisherService.ServerTimePath));
    }

    [Fact]
    public void ClosingIsTheLastPauseAndAWindowAlreadyInTheBackgroundReportsNothingMore()
    {
        _rig.Clock.Now += TimeSpan.FromSeconds(5);
        _rig.Host.Quit();
        Assert.Equal(["5"], Durations());

        _rig.Restart();
        // The first run's event is still stored, so this pause makes two and the quit after it
        // must add none.
        _rig.Host.Pause(true);
        _rig.Host.Quit();
        Assert.Equal(2, Durations().Length);
    }

    [Fact]
    public void TheIdsSurviveARestartAndTheLogNeverHoldsThemInClear()
    {
        // Capturing starts before the first run, so the search below covers the lines of both
        // runs.
        using var log = Log.Capture();
        _rig.EnterGame();
        _rig.Adapter.AcceptConsent();
        _rig.Run(1f);
        var androidId = _rig.Adapter.GetAndroidID();
        Assert.NotEqual("", androidId);
        var oaid = _rig.Adapter.GetOAID();
        var uuid = _rig.Adapter.GetUUID();

        _rig.Restart();
        _rig.EnterGame();
        _rig.Run(1f);
        _rig.Host.Pause(true);

        Assert.Equal(androidId, _rig.Adapter.GetAndroidID());
        Assert.Equal(oaid, _rig.Adapter.GetOAID());
        Assert.Equal(uuid, _rig.Adapter.GetUUID());
        Assert.Contains(log.Lines, l => l.Message.Contains("advertising id stored"));
        foreach (var id in new[] { androidId, oaid, uuid })
            Assert.DoesNotContain(log.Lines, l => l.Message.Contains(id, StringComparison.Ordinal));
    }

    /// <summary>
    /// Sixteen characters keep two at each end around twelve stars. Three characters are starred
    /// out whole, as two from each end would show them all.
    /// </summary>
    [Theory]
    [InlineData("", "(none)")]
    [InlineData("abc", "***")]
    [InlineData("0123456789abcdef", "01************ef")]
    public void AMaskedIdKeepsOnlyItsEnds(string id, string masked) => Assert.Equal(masked, DeviceIdMask.Mask(id));
}
