/*
 * Runs the desktop adapter against the services over real HTTP and checks both the requests that
 * reach the host and what the adapter does when answers fail. Set-up starts the host and builds
 * the rig without starting the app, so a test can first set faults or shorten the time-out and
 * then call Start. Replies arrive from other threads and are handled on the main-thread queue, so
 * tests step frames with RunUntil until the awaited state shows. The host's request log is the
 * evidence for what was sent and how often.
 */
using Engine.Diagnostics;
using Engine.Network;
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>
/// The adapter against the services over real HTTP on 127.0.0.1: the exact requests it sends,
/// and every injected fault ending in the caller's failure branch without an exception.
/// </summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class LoopbackContractTests : IAsyncLifetime
{
    private const string AppKey = "0123456789abcdef0123456789abcdef";

    private readonly ServicesFolder _services = new(realNameRequired: true);
    private LoopbackHost _host = null!;

    // Long enough for a loaded machine; short only where a held-back answer must run out.
    private TimeSpan _timeout = TimeSpan.FromSeconds(15);
    private AdapterRig _rig = null!;

    public async Task InitializeAsync()
    {
        _host = await LoopbackHost.StartAsync(_services.Host);
        // The transport is built inside Start, and the lambda reads _timeout then. A test that
        // wants a shorter time-out must therefore set it before _rig.Start().
        _rig = new AdapterRig(_services,
            host => new HttpTransport(host.World.MainThread) { Timeout = _timeout, KeepUndecodableText = true },
            _host.BaseAddress, startNow: false);
    }

    public async Task DisposeAsync()
    {
        _rig.Dispose();
        await _host.DisposeAsync();
        _services.Dispose();
    }

    /// <summary>
    /// Asserting a single entry also catches a request that was sent twice. It no longer fits the
    /// event path once a second event has gone out.
    /// </summary>
    private LoggedRequest Only(string path) => Assert.Single(_services.Host.Log.OnPath(path));

    [Fact]
    public void EveryCallOfAFirstStartGoesOutExactly()
    {
        _rig.Start();
        // The log count shows that the time request reached the host; isCanShiming shows that the
        // real-name reply was also handled on the main thread.
        _rig.RunUntil(() => _services.Host.Log.OnPath(PublisherService.ServerTimePath).Count == 1 && _rig.Adapter.isCanShiming);
        var uuid = _rig.Adapter.GetUUID();

        var open = Only(PublisherService.EventPath);
        Assert.Equal("POST", open.Method);
        Assert.Equal("application/x-www-form-urlencoded", open.ContentType);
        // The comparison fixes field order and encoding as well as values: a space becomes + and a
        // colon %3A. On a first start the event and install times are equal, and the ids other
        // than uuid are still sent empty, but with their names.
        Assert.Equal("appkey=" + AppKey + "&uuid=" + uuid + "&app_channel=android&app_init_channel=android&app_version=1.0.0&os_type=android"
            + "&event_time=2025-03-14+09%3A26%3A53&install_time=2025-03-14+09%3A26%3A53&openid=&android_id=&oaid=&scene_id="
            + "&event_id=_tv_app_open&event_param=&duration=", open.Body);

        var realName = Only(PublisherService.RealNamePath);
        Assert.Equal(("GET", "appkey=" + AppKey + "&uuid=" + uuid, ""), (realName.Method, realName.Query, realName.Body));
        var time = Only(PublisherService.ServerTimePath);
        Assert.Equal(("GET", "appkey=" + AppKey + "&version=1.0.0", ""), (time.Method, time.Query, time.Body));

        _rig.Adapter.EventRecord("tv_csj_privacy_show");
        RealNameCheck.Outcome? outcome = null;
        RealNameCheck.Submit("张三", "11010519491231002X", result => outcome = result);
        _rig.RunUntil(() => outcome != null);

        Assert.EndsWith("&event_id=tv_csj_privacy_show&event_param=&duration=", _services.Host.Log.OnPath(PublisherService.EventPath)[1].Body);
        var verify = Only(PublisherService.VerifyPath);
        // The log holds stars in place of the name and card number, so this checks the method,
        // type and field names but not the values sent.
        Assert.Equal(("POST", "application/x-www-form-urlencoded", "realName=***&cardNo=***"), (verify.Method, verify.ContentType, verify.Body));
    }

    public static TheoryData<ServiceFault> Faults => new()
    {
        ServiceFault.ServerError, ServiceFault.Refused, ServiceFault.Delay, ServiceFault.EmptyBody,
        ServiceFault.EmptyObject, ServiceFault.NotJson, ServiceFault.DataNull,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultOnEveryStartUpPathEndsInItsFailureBranch(ServiceFault fault)
    {
        // Faults must be in place before Start, because the start itself sends these requests.
        foreach (var path in new[] { PublisherService.EventPath, PublisherService.RealNamePath, PublisherService.ServerTimePath })
            _services.Host.Faults.Set(path, fault, TimeSpan.FromSeconds(3));
        // One second on the client is shorter than the three seconds the host holds the answer, so
        // the call ends as a time-out.
        if (fault == ServiceFault.Delay) _timeout = TimeSpan.FromSeconds(1);
        using var log = Log.Capture();
        _rig.Start();
        // The failed first time query leads to a second one, so the wait is for two requests. Each
        // step moves the device clock by 1/60 s, so a full second between them takes about 60
        // frames.
        _rig.RunUntil(() => _services.Host.Log.OnPath(PublisherService.ServerTimePath).Count == 2);
        var secondQueryAt = _rig.Clock.Now;
        // Another half second of frames gives an unwanted third query, or a repeated event or
        // real-name request, the chance to show up in the counts below.
        _rig.Run(0.5f);

        // The real-name question stays open; the time query waited its second and did not run again.
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        Assert.False(_rig.Adapter.isCanShiming);
        Assert.Single(_services.Host.Log.OnPath(PublisherService.RealNamePath));
        Assert.Single(_services.Host.Log.OnPath(PublisherService.EventPath));
        Assert.Equal(2, _services.Host.Log.OnPath(PublisherService.ServerTimePath).Count);
        Assert.True(secondQueryAt - Platform.PlatformFolder.Start >= TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(log.Errors, e => e.Contains("callback failed") || e.StartsWith("PlatformAddin:"));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultOnTheVerificationEndsInAToastAndStoresNothing(ServiceFault fault)
    {
        if (fault == ServiceFault.Delay) _timeout = TimeSpan.FromSeconds(1);
        _rig.Start();
        // Set after Start and on the verification path alone, so the start-up calls are answered
        // normally.
        _services.Host.Faults.Set(PublisherService.VerifyPath, fault, TimeSpan.FromSeconds(3));
        RealNameCheck.Outcome? outcome = null;
        RealNameCheck.Submit("张三", "11010519491231002X", result => outcome = result);
        // The outcome stays null until the callback runs. A fault that left the caller without an
        // answer would end here in a TimeoutException.
        _rig.RunUntil(() => outcome != null);

        Assert.NotEqual(RealNameCheck.Outcome.Passed, outcome);
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        Assert.Single(_services.Host.Log.OnPath(PublisherService.VerifyPath));
    }
}
