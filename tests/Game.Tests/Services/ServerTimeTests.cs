/*
 * Checks the retry loop of the server-time query by counting requests on its path and day checks
 * in a DayChecks object. A fault is set before the rig starts, time is run forward, and then the
 * fault is cleared to let the next query succeed.
 */
using System.Text.Json.Nodes;
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The server-time query repeats each second until it succeeds, and a success runs the day check once.</summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class ServerTimeTests : IDisposable
{
    private readonly ServicesFolder _services = new();
    private readonly DayChecks _records = new();
    private readonly AdapterRig _rig;

    public ServerTimeTests()
    {
        _rig = new AdapterRig(_services, startNow: false);
        // Set before Start, so the first successful query already reaches the counter.
        PlatformLinks.Records = _records;
    }

    public void Dispose()
    {
        _rig.Dispose();
        _services.Dispose();
    }

    private int Queries => _rig.Requests(PublisherService.ServerTimePath);

    [Theory]
    [InlineData(ServiceFault.ServerError)]
    [InlineData(ServiceFault.Refused)]
    [InlineData(ServiceFault.EmptyObject)]
    [InlineData(ServiceFault.EmptyBody)]
    [InlineData(ServiceFault.NotJson)]
    [InlineData(ServiceFault.DataNull)]
    public void AFailedQueryIsRepeatedOnceASecondUntilItSucceeds(ServiceFault fault)
    {
        _services.Host.Faults.Set(PublisherService.ServerTimePath, fault);
        _rig.Start();
        _rig.Run(3.5f);
        // Queries go out at about 0, 1, 2 and 3 seconds, which makes four within 3.5 seconds.
        Assert.Equal(4, Queries);
        Assert.Equal(0, _records.Checks);

        _services.Host.Faults.Clear();
        _rig.Run(5f);
        // The query at about 4 seconds succeeds and ends the loop, so the rest of the five seconds
        // adds nothing.
        Assert.Equal(5, Queries);
        Assert.Equal(1, _records.Checks);
    }

    private sealed class DayChecks : IPlayerRecords
    {
        public int Checks;

        public void ClearData() { }

        public JsonObject GetAllJsonData() => new();

        public void CheckNextDayIfBuilt() => Checks++;
    }
}
