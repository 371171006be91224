using Engine.Diagnostics;
using Engine.Objects;

namespace Game.Platform;

/// <summary>
/// Tells the adapter when the app goes to the background (the window minimised or unfocused, or
/// closing) and when it is back, half a second after the return.
/// </summary>
public sealed class AppLifecycleListener : Behaviour
{
    public const float ShowDelay = 0.5f;

    private Dazevideradu? _platform;
    private INativeDevice? _device;
    private bool _hidden;
    private float _showCountdown;

    public void Init(Dazevideradu plat, INativeDevice device)
    {
        _platform = plat;
        _device = device;
    }

    protected override void Awake() => World.ApplicationQuitting += OnQuitting;

    protected override void OnDestroy() => World.ApplicationQuitting -= OnQuitting;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Hide();
        else if (_hidden) _showCountdown = ShowDelay;
    }

    protected override void Update()
    {
        if (_showCountdown <= 0) return;
        _showCountdown -= World.Time.UnscaledDeltaTime;
        if (_showCountdown > 0) return;
        _showCountdown = 0;
        _hidden = false;
        Log.Info("游戏返回前台");
        _platform?.OnShow();
    }

    // A close is the last pause; a window already in the background has reported it.
    private void OnQuitting()
    {
        if (!_hidden) Hide();
    }

    private void Hide()
    {
        // Back out before the return was reported: the app never came to the foreground.
        _showCountdown = 0;
        if (_hidden) return;
        _hidden = true;
        Log.Info("游戏进入后台");
        _platform?.OnHide();
        _device?.OnApplicationPause();
    }
}
