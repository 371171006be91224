using Engine.Hosts;
using Engine.Network;
using Engine.Randomness;
using Engine.Storage;
using Game.Platform;
using Game.Tests.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>
/// The desktop adapter on a temporary data folder, started the way the loading scene starts it,
/// with its frame host's calls answered by our services in the process (or over a loopback
/// host). <see cref="Restart"/> starts the app again on the same folder and services.
/// </summary>
internal sealed class AdapterRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly PlatformFolder _folder = new();
    private readonly Func<HeadlessHost, IHttpTransport> _transport;

    public AdapterRig(ServicesFolder services, Func<HeadlessHost, IHttpTransport>? transport = null, string? backend = null, bool startNow = true)
    {
        Services = services;
        Backend = backend ?? "http://backend.test";
        _transport = transport ?? (host => new InProcessTransport(services.Host, host.World.MainThread));
        PlatformLinks.Reset();
        PlatformLinks.Screens = Screens;
        if (startNow) Start();
    }

    public ServicesFolder Services { get; }
    public string Backend { get; }
    public RecordingScreens Screens { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;
    public Dazevideradu Adapter { get; private set; } = null!;
    public PlatformAddin Addin { get; private set; } = null!;
    public ManualTimeProvider Clock => _folder.Clock;
    public DataFolder Folder => _folder.Folder;

    public IReadOnlyList<PublishedEvent> Events(string? id = null) => Services.Set.Publisher.Store.Events(id);

    public int Requests(string path) => Services.Host.Log.OnPath(path).Count;

    /// <summary>A new run of the app: a new world, frame host and adapter; the folder and the services stay.</summary>
    public void Restart() => Start();

    /// <summary>Steps frames of the given length, moving the device clock with them.</summary>
    public void Run(float seconds, float frame = Frame)
    {
        for (float left = seconds; left > 1e-6f; left -= frame) Step(frame);
    }

    public void Step(float frame = Frame)
    {
        Clock.Now += TimeSpan.FromSeconds(frame);
        Host.Step(frame);
    }

    /// <summary>Steps until the condition holds, waiting (bounded) for replies coming from other threads.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Pump.Patience;
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the condition did not hold in time");
            SpinWait.SpinUntil(() => Host.World.MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            Step();
        }
    }

    public void EnterGame()
    {
        Addin.GameEnterOk();
        Run(0.1f);
    }

    public void Dispose()
    {
        PlatformMgr.Install(new SDKBass());
        PlatformLinks.Reset();
        _folder.Dispose();
    }

    /// <summary>Starts the app as the loading scene does.</summary>
    public void Start()
    {
        Host = new HeadlessHost();
        var bridges = new PlatformBridges(_folder.Folder)
        {
            Clock = _folder.Clock,
            Random = new RandomSource(11),
            Settings = new PlatformBuildSettings { AppKey = "0123456789abcdef0123456789abcdef", BackendBaseUrl = Backend },
        };
        Adapter = new Dazevideradu(bridges);
        var platform = PlatformMgr.Install(Adapter);
        platform.LoadConfigTables = done => done();
        Addin = Host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
        Addin.Transport = _transport(Host);
        Host.Step(0);
        platform.InitPlatform(null);
    }

    internal sealed class RecordingScreens : IPlatformScreens
    {
        public readonly List<string> Opened = new();
        public readonly List<string> Toasts = new();
        public int QuitCount;

        public void OpenPanel(string name) => Opened.Add(name);

        public void Toast(string text) => Toasts.Add(text);

        public void Quit() => QuitCount++;
    }
}
