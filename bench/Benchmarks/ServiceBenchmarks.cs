/*
 * Times an event post and a server-time query through two transports, one calling the service host
 * in the process and one using HTTP on loopback. Both transports hand their work to one shared
 * queue, and RoundTrip drains it on the calling thread until the reply arrives. Setup opens the
 * services on a new temporary folder, which Cleanup deletes after the host has stopped.
 */
using BenchmarkDotNet.Attributes;
using Engine.Network;
using Engine.Tasks;
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Benchmarks;

/// <summary>
/// One round trip of the event post and of the server-time query through the game's own
/// transports: our services in the process, and over HTTP on loopback. The event post includes
/// its write to the SQLite store.
/// </summary>
[MemoryDiagnoser]
public class ServiceBenchmarks
{
    /// <summary>
    /// Both event benchmarks post this same form, so they differ only in the transport.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] EventForm =
    [
        new("appkey", "0123456789abcdef0123456789abcdef"), new("uuid", "1958e6da31958cb89"), new("app_channel", "android"),
        new("app_init_channel", "android"), new("app_version", "1.0.0"), new("os_type", "android"),
        new("event_time", "2025-03-14 09:26:53"), new("install_time", "2025-03-14 09:26:53"), new("openid", "0a1b2c3d4e5f6a7b"),
        new("android_id", "0a1b2c3d4e5f6a7b"), new("oaid", "00000000-0000-0000-0000-000000000000"), new("scene_id", ""),
        new("event_id", "_tv_app_open"), new("event_param", ""), new("duration", ""),
    ];

    private readonly MainThreadQueue _queue = new();
    private string _folder = "";
    private LoopbackHost _host = null!;
    private InProcessTransport _inProcess = null!;
    private HttpTransport _http = null!;
    private string _loopback = "";

    [GlobalSetup]
    public void Setup()
    {
        // The random part of the name gives each run its own store, so deleting the folder removes
        // no other run's data.
        _folder = Path.Combine(Path.GetTempPath(), "wuxia-bench-services-" + Guid.NewGuid().ToString("N"));
        var services = ServiceSet.Open(_folder);
        _host = LoopbackHost.StartAsync(services.Host).GetAwaiter().GetResult();
        _loopback = _host.BaseAddress;
        // Both transports must get the queue that RoundTrip drains; a reply put on another queue
        // would never be seen there.
        _inProcess = new InProcessTransport(services.Host, _queue);
        _http = new HttpTransport(_queue);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // SQLite connections in the pool can hold the store's file open, so they are closed before
        // the folder is deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public string InProcessEventPost() => RoundTrip(done => _inProcess.PostForm(PublisherService.EventPath, EventForm, done));

    /// <summary>
    /// The in-process transport takes the bare path, while the loopback benchmarks put the host's
    /// address in front of it.
    /// </summary>
    [Benchmark]
    public string InProcessServerTime() => RoundTrip(done => _inProcess.GetText(PublisherService.ServerTimePath + "?appkey=k&version=1.0.0", done));

    [Benchmark]
    public string LoopbackEventPost() => RoundTrip(done => _http.PostForm(_loopback + PublisherService.EventPath, EventForm, done));

    [Benchmark]
    public string LoopbackServerTime() => RoundTrip(done => _http.GetText(_loopback + PublisherService.ServerTimePath + "?appkey=k&version=1.0.0", done));

    // The reply comes back through the main-thread queue, as in the game.
    private string RoundTrip(Action<Action<string>> send)
    {
        // Null means that no reply has come yet; an empty text counts as a reply and ends the
        // wait.
        string? reply = null;
        send(text => reply = text);
        // The loop tests the reply and not the queue, because a pass may run queued work that
        // doesn't deliver it. If the callback has already run during the send, the loop is
        // skipped.
        while (reply == null)
        {
            // Waiting for queued work before draining avoids running an empty queue over and over;
            // the callback then runs on this thread.
            SpinWait.SpinUntil(() => _queue.PendingCount > 0, TimeSpan.FromSeconds(10));
            _queue.RunPending();
        }
        return reply;
    }
}
