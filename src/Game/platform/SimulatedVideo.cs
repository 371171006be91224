using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// One video of the simulator. Shown, it plays on the overlay (or at once, in the instant mode or
/// with no countdown) and, where it stops, tells its listeners what the mode makes of it.
/// </summary>
internal sealed class SimulatedVideo(AdSimulator simulator, AdSlot slot) : IRewardVideoAd
{
    private IRewardAdInteractionListener? _show;
    private IRewardAdInteractionListener? _again;
    private AdSimulatorMode _mode;
    private bool _shown;

    public AdSlot Slot { get; } = slot;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _show = listener;

    public void SetRewardPlayAgainInteractionListener(IRewardAdInteractionListener listener) => _again = listener;

    public string GetShowEcpm() => AdSimulator.ShownEcpm;

    public void Show()
    {
        if (_show is not { } show)
        {
            Log.Error("a simulated video was shown without a listener");
            return;
        }
        // A video plays once; showing it again fails like a broken one.
        if (_shown)
        {
            show.OnVideoError();
            return;
        }
        _shown = true;
        var settings = simulator.Settings;
        _mode = settings.Mode;
        show.OnAdShow();
        if (_mode == AdSimulatorMode.Instant || settings.Seconds <= 0)
        {
            Stopped(true);
            return;
        }
        float stopAt = _mode is AdSimulatorMode.FailWhilePlaying or AdSimulatorMode.ClosesEarly ? settings.Seconds / 2 : settings.Seconds;
        if (PlatformLinks.AdOverlay.Play(settings.Seconds, stopAt, Stopped)) return;
        Log.Error("no screen to play the simulated video on");
        show.OnVideoError();
    }

    private void Stopped(bool played)
    {
        var show = _show!;
        if (!played)
        {
            show.OnVideoError();
            return;
        }
        switch (_mode)
        {
            case AdSimulatorMode.FailWhilePlaying:
                show.OnVideoError();
                break;
            case AdSimulatorMode.ClosesEarly:
                show.OnSkippedVideo();
                show.OnAdClose();
                break;
            default:
                show.OnRewardArrived(true, 0, "");
                show.OnVideoComplete();
                if (_mode == AdSimulatorMode.PlayAgain && _again is { } again) PlayAgain(again);
                show.OnAdClose();
                break;
        }
    }

    private static void PlayAgain(IRewardAdInteractionListener again)
    {
        again.OnAdShow();
        again.OnRewardArrived(true, 0, "");
        again.OnVideoComplete();
        again.OnAdClose();
    }
}
