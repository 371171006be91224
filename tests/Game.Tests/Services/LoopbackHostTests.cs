/*
 * Checks the HTTP host and the game's transport as a pair: what the host receives and stores, and
 * what text the client gets back for good answers, faults and unknown paths. Replies are queued
 * for the main thread, which here is the test's own thread, so a test sends a request and then
 * drains the queue with Pump.Until until its callback has run. Each test gets its own services,
 * host and queue.
 */
using Engine.Network;
using Engine.Tasks;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The services over real HTTP on loopback, reached through the game's own HTTP transport.</summary>
public sealed class LoopbackHostTests : IAsyncLifetime
{
    private readonly ServicesFolder _services = new();
    private readonly MainThreadQueue _queue = new();
    private LoopbackHost _host = null!;
    private HttpTransport _http = null!;

    public async Task InitializeAsync()
    {
        _host = await LoopbackHost.StartAsync(_services.Host);
        // Generous: a fresh host answers its first calls slowly on a loaded machine.
        _http = new HttpTransport(_queue) { Timeout = TimeSpan.FromSeconds(15), KeepUndecodableText = true };
    }

    public async Task DisposeAsync()
    {
        await _host.DisposeAsync();
        _services.Dispose();
    }

    private string Get(string pathAndQuery)
    {
        // Null means that no reply has come yet, while an empty text is a real reply. Pump waits
        // up to 20 seconds, longer than the 15-second client time-out, so a lost answer still
        // arrives as a reply before the pump gives up.
        string? reply = null;
        _http.GetText(_host.BaseAddress + pathAndQuery, text => reply = text);
        Pump.Until(_queue, () => reply != null);
        return reply!;
    }

    [Fact]
    public void TheHostBindsToLoopbackOnly() => Assert.StartsWith("http://127.0.0.1:", _host.BaseAddress);

    [Fact]
    public void AFormPostArrivesWithItsExactBodyAndIsStored()
    {
        string? reply = null;
        _http.PostForm(_host.BaseAddress + PublisherService.EventPath, [new("event_id", "_tv_app_open"), new("event_param", "{\"a\":\"侠 客\"}")], text => reply = text);
        Pump.Until(_queue, () => reply != null);

        Assert.Equal("{\"code\":200}", reply);
        var logged = Assert.Single(_services.Host.Log.OnPath(PublisherService.EventPath));
        Assert.Equal("POST", logged.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", logged.ContentType);
        // The log keeps the body as it was sent, with the space as + and the other characters as
        // UTF-8 percent codes. The store below holds the decoded text.
        Assert.Equal("event_id=_tv_app_open&event_param=%7B%22a%22%3A%22%E4%BE%A0+%E5%AE%A2%22%7D", logged.Body);
        Assert.Equal("{\"a\":\"侠 客\"}", Assert.Single(_services.Set.Publisher.Store.Events())["event_param"]);
    }

    /// <summary>
    /// Server error, refusal and time-out reach the caller as "{}", the same text as a genuine
    /// empty object, so a caller cannot tell these apart. Bodies that did arrive are passed on
    /// unchanged, even when they are empty or not JSON.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.ServerError, "{}")]
    [InlineData(ServiceFault.Refused, "{}")]
    [InlineData(ServiceFault.Delay, "{}")]
    [InlineData(ServiceFault.EmptyBody, "")]
    [InlineData(ServiceFault.EmptyObject, "{}")]
    [InlineData(ServiceFault.NotJson, "<html>busy</html>")]
    [InlineData(ServiceFault.DataNull, "{\"code\":200,\"data\":null}")]
    public void EachFaultReachesTheClientAsOneReply(ServiceFault fault, string expected)
    {
        // The delay outlasts the client's time-out, so it ends as a lost answer.
        if (fault == ServiceFault.Delay) _http.Timeout = TimeSpan.FromSeconds(1);
        _services.Host.Faults.Set(PublisherService.ServerTimePath, fault, TimeSpan.FromSeconds(10));
        Assert.Equal(expected, Get(PublisherService.ServerTimePath + "?appkey=k&version=1.0.0"));
        // One log entry shows that the transport does not retry after a fault.
        Assert.Single(_services.Host.Log.OnPath(PublisherService.ServerTimePath));
    }

    [Fact]
    public void AnUnknownPathIsNotFoundAndTheOthersStillAnswer()
    {
        Assert.Equal("{}", Get("/api/v1/nothing"));
        Assert.Contains("\"time\":", Get(PublisherService.ServerTimePath));
    }
}
