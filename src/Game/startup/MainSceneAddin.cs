using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Platform;

namespace Game.Startup;

/// <summary>
/// The main scene's entry: the music, the debug panel in debug mode, the popup queue, the root
/// panel and the step guide, in that order; then the delayed popup check on request.
/// </summary>
public sealed class MainSceneAddin : Behaviour
{
    public const float PopupCheckDelay = 0.05f;

    public GameObject? RootPanel;
    public float fdtCheck;

    protected override void Awake()
    {
        Guarded("the music", () => MusicAndSoundManager.Instance().PlayMusic(GlobalFunc.Instance.NORMAL_BGM));
        if (PlatformMgr.Instance().IsGM()) Guarded("the debug panel", () => StartupHooks.ShowDebugPanel(World.Scenes.Find(MainScene.CanvasPath)));
        Guarded("the popup queue", StartupHooks.InitPopupQueue);
        FinishNewShow();
        Guarded("the step guide", StartupHooks.InitStepGuide);
    }

    protected override void Update()
    {
        if (fdtCheck <= 0) return;
        fdtCheck -= World.Time.DeltaTime;
        if (fdtCheck > 0) return;
        fdtCheck = 0;
        CheckWindowMgr();
    }

    public void DelayCheckWindowMgr() => fdtCheck = PopupCheckDelay;

    public void CheckWindowMgr() => Guarded("the popup check", StartupHooks.CheckPopupQueue);

    public void FinishNewShow()
    {
        if (RootPanel is { IsAlive: true } panel) panel.SetActive(true);
    }

    // One part failing must not keep the main scene from showing.
    private static void Guarded(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error("MainSceneAddin: " + what + " failed: " + e); }
    }
}
