/*
 * Checks the transports that carry game requests to the services, and the setting that picks one.
 * InProcessTransport calls the service host directly and OfflineTransport fails each call, but
 * both hand their replies to a MainThreadQueue, so callbacks run only when the test drains it. The
 * later tests cover ServiceConnection: Parse turns one setting into a mode, and Choose decides
 * which source that setting comes from.
 */
using Engine.Network;
using Engine.Tasks;
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The three ways the game reaches the services answer the same way and never inside the call.</summary>
public sealed class TransportModesTests : IDisposable
{
    /// <summary>
    /// The host name does not matter in process: the request is matched by its path, so nothing is
    /// looked up on a network.
    /// </summary>
    private const string TimeUrl = "http://any.host/api/v1/vidudo/configV3?appkey=k&version=1.0.0";

    private readonly ServicesFolder _services = new();
    private readonly MainThreadQueue _queue = new();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void InProcessRepliesComeOnALaterDrainWithTheServicesAnswer()
    {
        var transport = new InProcessTransport(_services.Host, _queue);
        var replies = new List<string>();
        transport.GetText(TimeUrl, replies.Add);
        transport.PostForm("/api/v1/vidudo/event", [new("event_id", "_tv_app_open")], replies.Add);
        // A callback inside the call would already have filled the list. Callers can rely on their
        // own code finishing first.
        Assert.Empty(replies);

        _queue.RunPending();

        Assert.Equal(2, replies.Count);
        Assert.Contains("\"code\":200", replies[0]);
        Assert.Contains("\"platform\":\"desktop\"", replies[0]);
        // Looks in the publisher's store, because a reply alone would not prove that the form was
        // read and the event kept.
        Assert.Equal("_tv_app_open", Assert.Single(_services.Set.Publisher.Store.Events()).EventId);
    }

    /// <summary>
    /// ServerError and Refused reach the caller as an empty object. The other bodies come through
    /// unchanged, even when they are empty or not JSON, so the caller has to cope with them.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.ServerError, "{}")]
    [InlineData(ServiceFault.Refused, "{}")]
    [InlineData(ServiceFault.EmptyBody, "")]
    [InlineData(ServiceFault.EmptyObject, "{}")]
    [InlineData(ServiceFault.NotJson, "<html>busy</html>")]
    [InlineData(ServiceFault.DataNull, "{\"code\":200,\"data\":null}")]
    public void InProcessFaultsArriveAsAnHttpClientWouldSeeThem(ServiceFault fault, string expected)
    {
        _services.Host.Faults.Set(PublisherService.ServerTimePath, fault);
        var transport = new InProcessTransport(_services.Host, _queue);
        string? reply = null;
        transport.GetText(TimeUrl, text => reply = text);
        _queue.RunPending();
        Assert.Equal(expected, reply);
    }

    [Fact]
    public void InProcessDelayLongerThanTheTimeoutGivesTheFailureText()
    {
        _services.Host.Faults.Set(PublisherService.ServerTimePath, ServiceFault.Delay, TimeSpan.FromMinutes(5));
        // The 50 ms timeout ends the wait long before the five-minute delay would.
        var transport = new InProcessTransport(_services.Host, _queue) { Timeout = TimeSpan.FromMilliseconds(50) };
        string? reply = null;
        transport.GetText(TimeUrl, text => reply = text);
        // The timeout needs real time to pass, so a single drain could come too early; the queue
        // is drained until the reply is there.
        Pump.Until(_queue, () => reply != null);
        Assert.Equal(IHttpTransport.FailureText, reply);
    }

    [Fact]
    public void OfflineFailsEveryCallOnALaterDrain()
    {
        var transport = new OfflineTransport(_queue);
        var replies = new List<string>();
        transport.GetText(TimeUrl, replies.Add);
        transport.PostJson("/x", "{}", replies.Add);
        transport.PostForm("/y", [], replies.Add);
        // Starts as a non-null array, so that null at the end proves the callback ran and
        // delivered null.
        byte[]? bytes = [1];
        transport.GetBytes("/z", b => bytes = b);
        Assert.Empty(replies);
        _queue.RunPending();
        Assert.Equal(["{}", "{}", "{}"], replies);
        Assert.Null(bytes);
    }

    /// <summary>
    /// Case is ignored, as OFFLINE shows. Another scheme, an address with a query string or an
    /// unknown word falls back to in-process instead of failing.
    /// </summary>
    [Theory]
    [InlineData(null, ServiceConnection.Mode.InProcess)]
    [InlineData("", ServiceConnection.Mode.InProcess)]
    [InlineData("in-process", ServiceConnection.Mode.InProcess)]
    [InlineData("OFFLINE", ServiceConnection.Mode.Offline)]
    [InlineData("http://127.0.0.1:5080/", ServiceConnection.Mode.Http)]
    [InlineData("https://backend.example/base", ServiceConnection.Mode.Http)]
    [InlineData("ftp://127.0.0.1", ServiceConnection.Mode.InProcess)]
    [InlineData("http://127.0.0.1:5080/?token=1", ServiceConnection.Mode.InProcess)]
    [InlineData("nonsense", ServiceConnection.Mode.InProcess)]
    public void TheServicesSettingNamesAMode(string? value, ServiceConnection.Mode expected)
    {
        var connection = ServiceConnection.Parse(value);
        Assert.Equal(expected, connection.Kind);
        // Request paths begin with a slash, so a base address that kept its own would give a
        // double one.
        if (expected == ServiceConnection.Mode.Http) Assert.False(connection.BaseAddress.EndsWith('/'));
    }

    [Fact]
    public void TheFlagWinsOverTheVariableWhichWinsOverTheFile()
    {
        var file = new Dictionary<string, string> { [ServiceConnection.SettingKey] = "offline" };
        // The lookup answers for the one variable only, and the file beneath it still says
        // offline, so both sources compete.
        var withVariable = new LocalSettings(file, name => name == ServiceConnection.Variable ? "http://127.0.0.1:5081" : null);
        var fileOnly = new LocalSettings(file);

        Assert.Equal(ServiceConnection.Mode.Offline, ServiceConnection.Choose([], fileOnly).Kind);
        Assert.Equal("http://127.0.0.1:5081", ServiceConnection.Choose([], withVariable).BaseAddress);
        // All three sources are present here and disagree: the flag says in-process, the variable
        // gives an address and the file says offline.
        Assert.Equal(ServiceConnection.Mode.InProcess, ServiceConnection.Choose(["--services", "in-process"], withVariable).Kind);
    }
}
