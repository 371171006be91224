using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The simulated advertisement: a card over the whole screen that swallows every tap, counts the
/// seconds down with a filling bar, and closes where the video stops. The music holds meanwhile.
/// </summary>
public sealed class UIAdsPlayingPanel : Behaviour
{
    public const string ObjectName = "AdsPlaying";
    public static readonly Vector2 CardSize = new(860, 640);

    public Label? txtCountdown;
    public KitProgressBar? progress;

    private float _seconds;
    private float _stopAt;
    private float _elapsed;
    private Action<bool>? _stopped;
    private bool _musicHeld;

    public float Elapsed => _elapsed;

    /// <summary>Builds the panel on top of everything under <paramref name="canvas"/> and starts it.</summary>
    public static UIAdsPlayingPanel Open(GameObject canvas, float seconds, float stopAt, Action<bool> stopped)
    {
        var root = UiFactory.Panel(canvas, ObjectName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("ads_playing"), CardSize, closable: false);
        var panel = root.AddComponent<UIAdsPlayingPanel>();
        panel.txtCountdown = UiKit.Text(frame.Body, "txtCountdown", "", UiKit.TitleSize * 2);
        panel.txtCountdown.Color = UiKit.Seal;
        panel.txtCountdown.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -10), size: new Vector2(600, 200));
        var tip = UiKit.Text(frame.Body, "txtTip", UiText.GetLang1("ads_playing_tip"), UiKit.SmallSize);
        tip.Color = UiKit.InkSoft;
        tip.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 140), size: new Vector2(700, 60));
        panel.progress = UiKit.ProgressBar(frame.Body, "progress");
        panel.progress.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 40), size: UiKit.ProgressBarSize);
        root.SetAsLastSibling();
        panel.Begin(seconds, stopAt, stopped);
        return panel;
    }

    private void Begin(float seconds, float stopAt, Action<bool> stopped)
    {
        _seconds = seconds;
        _stopAt = Math.Min(stopAt, seconds);
        _stopped = stopped;
        var music = MusicAndSoundManager.Instance().MusicSource;
        _musicHeld = music.IsPlaying && !music.IsPaused;
        if (_musicHeld) music.Pause();
        Show();
    }

    protected override void Update()
    {
        if (_stopped is null) return;
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_elapsed < _stopAt)
        {
            Show();
            return;
        }
        var stopped = _stopped;
        _stopped = null;
        GameObject.Destroy();
        stopped(true);
    }

    // Gone before the end (a scene change): the video counts as broken off, and the music goes on.
    protected override void OnDestroy()
    {
        if (_musicHeld)
        {
            _musicHeld = false;
            MusicAndSoundManager.Instance().MusicSource.Resume();
        }
        var stopped = _stopped;
        _stopped = null;
        stopped?.Invoke(false);
    }

    private void Show()
    {
        int left = (int)MathF.Ceiling(Math.Max(0, _seconds - _elapsed));
        txtCountdown!.Text = UiText.Format(UiText.GetLang1("sec_desc"), left.ToString(CultureInfo.InvariantCulture));
        progress!.SetValue(_seconds <= 0 ? 1 : _elapsed / _seconds, "");
    }
}

/// <summary>Plays simulated advertisements on the main scene's canvas.</summary>
public sealed class CanvasAdOverlay : IAdOverlay
{
    public bool Play(float seconds, float stopAt, Action<bool> stopped)
    {
        if (UiScene.Find(GlobalFunc.CanvasPath) is not { } canvas) return false;
        UIAdsPlayingPanel.Open(canvas, seconds, stopAt, stopped);
        return true;
    }
}
