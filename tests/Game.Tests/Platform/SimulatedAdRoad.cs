using Game.Data;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>
/// The game's real advertisement road for a test: the desktop adapter on a fresh folder, started
/// as after consent, over the simulator in <paramref name="mode"/>, with its first video loaded.
/// The data layer's advertisements go through it; toasts are kept for the test to read.
/// </summary>
internal sealed class SimulatedAdRoad : IAdsPlayer, IDisposable
{
    public readonly AdSimulator Simulator;
    public readonly PlatformFolder Folder;
    public readonly Dazevideradu Adapter;
    private readonly Services.AdapterRig.RecordingScreens _screens = new();
    public readonly List<string> Requests = new();

    public SimulatedAdRoad(AdSimulatorMode mode, float seconds = AdSimulatorSettings.DefaultSeconds, IAdOverlay? overlay = null, bool started = true)
    {
        Simulator = new AdSimulator(new AdSimulatorSettings(mode, seconds));
        Folder = new PlatformFolder(ads: Simulator);
        Adapter = Folder.NewAdapter();
        PlatformLinks.Screens = _screens;
        PlatformLinks.AdOverlay = overlay ?? new Game.UI.CanvasAdOverlay();
        DataLinks.Ads = this;
        if (!started) return;
        Adapter.SdkInit();
        LoadNext();
    }

    public List<string> Toasts => _screens.Toasts;

    /// <summary>Lets the pending load answer.</summary>
    public void LoadNext() => Adapter.Tick(Simulator.LoadSeconds);

    public void PlayAds(Action reward, string adsScene, string adsSceneEx)
    {
        Requests.Add(adsScene + "/" + adsSceneEx);
        Adapter.PlayAds(reward, adsScene, adsSceneEx);
    }

    public void Dispose()
    {
        PlatformLinks.Reset();
        Folder.Dispose();
    }
}

/// <summary>An overlay that plays nothing by itself: the test stops it, as often as it likes.</summary>
internal sealed class HeldOverlay : IAdOverlay
{
    public readonly List<(float Seconds, float StopAt)> Plays = new();
    private readonly List<Action<bool>> _stops = new();

    public bool Play(float seconds, float stopAt, Action<bool> stopped)
    {
        Plays.Add((seconds, stopAt));
        _stops.Add(stopped);
        return true;
    }

    public void Stop(int times = 1, bool played = true)
    {
        var stop = _stops[^1];
        for (int i = 0; i < times; i++) stop(played);
    }
}
