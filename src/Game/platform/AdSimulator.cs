using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// The desktop's advertising service. Starting succeeds at once; a load answers after
/// <see cref="LoadSeconds"/> with a video, or with an error when no video ever loads; a shown
/// video plays on the overlay and reports to its listeners as the mode says.
/// </summary>
public sealed class AdSimulator(AdSimulatorSettings settings) : IAdSdk, IFrameDriven
{
    public const float DefaultLoadSeconds = 0.5f;
    public const string ShownEcpm = "0";
    private const int NoFillError = 20001;
    private const int NotStartedError = 40000;

    private readonly List<PendingLoad> _loads = new();
    private bool _started;

    public AdSimulator() : this(new AdSimulatorSettings()) { }

    public AdSimulatorSettings Settings { get; set; } = settings;

    public float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>Loads asked for and not answered yet.</summary>
    public int PendingLoads => _loads.Count;

    /// <summary>Times the service was started.</summary>
    public int Starts { get; private set; }

    public void Init(AdSdkConfig config) => Log.Info($"advertisement simulator for {config.AppName} ({Settings.Mode}, {Settings.Seconds} s)");

    public void Start(Action<bool, string> done)
    {
        _started = true;
        Starts++;
        done(true, "desktop advertisement simulator");
    }

    public IAdLoader CreateLoader() => new Loader(this);

    public void Tick(float deltaTime)
    {
        if (_loads.Count == 0) return;
        foreach (var load in _loads) load.Left -= deltaTime;
        var due = _loads.FindAll(load => load.Left <= 0);
        _loads.RemoveAll(load => load.Left <= 0);
        foreach (var load in due) Answer(load);
    }

    private void Load(AdSlot slot, IRewardVideoAdListener listener)
    {
        var load = new PendingLoad(slot, listener) { Left = LoadSeconds };
        if (LoadSeconds <= 0) Answer(load);
        else _loads.Add(load);
    }

    private void Answer(PendingLoad load)
    {
        if (!_started)
        {
            load.Listener.OnError(NotStartedError, "the advertising service has not started");
            return;
        }
        if (Settings.Mode == AdSimulatorMode.NeverLoads)
        {
            load.Listener.OnError(NoFillError, "no video to show");
            return;
        }
        var video = new SimulatedVideo(this, load.Slot);
        load.Listener.OnRewardVideoAdLoad(video);
        load.Listener.OnRewardVideoCached(video);
    }

    private sealed class PendingLoad(AdSlot slot, IRewardVideoAdListener listener)
    {
        public AdSlot Slot { get; } = slot;
        public IRewardVideoAdListener Listener { get; } = listener;
        public float Left { get; set; }
    }

    private sealed class Loader(AdSimulator simulator) : IAdLoader
    {
        public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) => simulator.Load(slot, listener);
    }
}
