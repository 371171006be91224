using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Opens the managed screens under "Canvas/OpenPanelMgr": by default over a freshly blurred
/// copy of the screen, where each blurred open replaces the blurred screen shown (they share one
/// background); otherwise with the objects of <see cref="hideObj"/> hidden while the screen
/// lives. A screen closes by destroying itself; the behaviours added here do the rest. A screen
/// that cannot be made gives back what its open took (the background and its picture, the
/// hidden objects, the open mark), is logged and toasted, and the popup queue goes on.
/// </summary>
public sealed class UIOpenPanelMgr : Behaviour
{
    public const string GrabPanelName = "UIGrabPassPanel";
    public const string OpenFailedKey = "panel_open_failed";

    private static UIOpenPanelMgr? _instance;

    /// <summary>Scene objects hidden while a managed screen is open.</summary>
    public GameObject[] hideObj = [];

    public bool useBlur = true;

    public GameObject? _grabPanel;
    public GameObject? _CurUIPanel;

    public string delayOpenPanelName = "";
    public float delayOpenTime;
    public string delayOpenPanelBlurName = "";
    public float delayOpenBlurTime;
    public Action<GameObject>? delayOpenBlurCall;

    /// <summary>
    /// What a managed screen's closing starts: the delayed check of the popup queue. Start-up
    /// points it at the main scene's check; until then a close starts nothing.
    /// </summary>
    public static Action? DelayedPopupCheck { get; set; }

    /// <summary>The manager of the current scene, looked up again once the cached one is gone; null when the scene has none.</summary>
    public static UIOpenPanelMgr? Instance()
    {
        if (UiScene.IsUsable(_instance)) return _instance;
        _instance = UiScene.Find(GlobalFunc.OpenPanelMgrPath)?.GetComponent<UIOpenPanelMgr>();
        return _instance;
    }

    /// <summary>Opens <paramref name="panelName"/> on the current scene's manager, and only logs when the scene has none.</summary>
    public static void OpenOnCurrent(string panelName, Action<GameObject>? allOkCall)
    {
        if (Instance() is { } panels) panels.OpenPanel(panelName, allOkCall);
        else Engine.Diagnostics.Log.Error("no screen manager to open \"" + panelName + "\" on");
    }

    /// <summary>The standard open: blurred when <see cref="useBlur"/>.</summary>
    public void OpenPanel(string panelName, Action<GameObject>? allOkCall = null, Action? onFailed = null)
    {
        RaiseFlushGameTan();
        if (!useBlur)
        {
            NoBlurOpenPanelCall(panelName, allOkCall, onFailed);
            return;
        }
        // Checked before the background is taken, so a screen not built yet costs nothing.
        if (!PanelCatalog.Has(World, panelName))
        {
            GlobalFunc.OpenFailed(panelName, "no template is registered", _ => Failed(panelName, onFailed, releaseBackground: false));
            return;
        }
        if (Exists(_CurUIPanel))
        {
            if (_CurUIPanel.Name == panelName)
            {
                // Reopening the screen that is shown would leave its background without a screen.
                Log.Info("OpenPanel \"" + panelName + "\": already shown");
                return;
            }
            if (_CurUIPanel.GetComponent<GrabDelete>() is { } grabDelete) grabDelete.NoDestroyCallDes();
            else _CurUIPanel.Destroy();
            _CurUIPanel = null;
            OpenOverGrab(panelName, allOkCall, onFailed);
            return;
        }
        GlobalFunc.ShowUIPanelToParent(GrabPanelName, GameObject, grab =>
        {
            _grabPanel = grab;
            if (grab.GetComponent<UIGrabPass>() is not { } pass)
            {
                Log.Error("\"" + GrabPanelName + "\" has no UIGrabPass; \"" + panelName + "\" opens at once");
                grab.SetActive(true);
                OpenOverGrab(panelName, allOkCall, onFailed);
                return;
            }
            pass.SetFinishCall(() => OpenOverGrab(panelName, allOkCall, onFailed));
            foreach (var hidden in hideObj) pass.AddHideList(hidden);
            grab.SetActive(true);
        }, _ => Failed(panelName, onFailed, releaseBackground: true));
    }

    /// <summary>The one-argument form for scene buttons.</summary>
    public void OpenPanelCall(string pannelName) => OpenPanel(pannelName, null);

    /// <summary>Without blur, hiding <see cref="hideObj"/> while the screen lives.</summary>
    public void NoBlurOpenPanelCall(string pannelName, Action<GameObject>? finishCallBack = null, Action? onFailed = null) =>
        GlobalFunc.ShowUIPanelToParent(pannelName, GameObject, panel =>
        {
            panel.AddComponent<OpenPanelCloseAddin>().SetHideObjList(hideObj);
            panel.AddComponent<OpenPanelEventAddin>();
            finishCallBack?.Invoke(panel);
        }, _ => Failed(pannelName, onFailed, releaseBackground: false));

    /// <summary>Without blur and without hiding anything (help texts, small tips).</summary>
    public void NoBlurNohideOpenPanelCall(string pannelName, Action<GameObject>? allOkCall = null, Action? onFailed = null) =>
        GlobalFunc.ShowUIPanelToParent(pannelName, GameObject, panel => allOkCall?.Invoke(panel), _ => Failed(pannelName, onFailed, releaseBackground: false));

    /// <summary>An unblurred open after <paramref name="fdt"/> seconds of scaled time; a second request replaces the first.</summary>
    public void DelayOpenPanelNoBlur(float fdt, string pannelName)
    {
        delayOpenPanelName = pannelName ?? "";
        delayOpenTime = fdt;
    }

    /// <summary>A standard open after <paramref name="fdt"/> seconds of scaled time; a second request replaces the first.</summary>
    public void DelayOpenPaneBlur(float fdt, string pannelName, Action<GameObject>? allOkCall = null)
    {
        delayOpenPanelBlurName = pannelName ?? "";
        delayOpenBlurTime = fdt;
        delayOpenBlurCall = allOkCall;
    }

    /// <summary>A managed screen or a blurred background is under the manager (until its destruction takes effect).</summary>
    public bool IsWindowShow() => GameObject.ChildCount > 0;

    /// <summary>Destroys every managed screen and background at the end of the frame.</summary>
    public void ClearAllPanel()
    {
        foreach (var child in GameObject.Children.ToArray()) child.Destroy();
    }

    protected override void Awake() => EventManager.Instance().AddEventListener(KW_EventType.CloseOpenPanel, OnPanelClosed);

    protected override void OnDestroy() => EventManager.Instance().RemoveEventListener(KW_EventType.CloseOpenPanel, OnPanelClosed);

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (delayOpenPanelName.Length > 0 && Countdown(ref delayOpenTime, dt))
        {
            var name = delayOpenPanelName;
            delayOpenPanelName = "";
            NoBlurOpenPanelCall(name);
        }
        if (delayOpenPanelBlurName.Length > 0 && Countdown(ref delayOpenBlurTime, dt))
        {
            var name = delayOpenPanelBlurName;
            var call = delayOpenBlurCall;
            delayOpenPanelBlurName = "";
            delayOpenBlurCall = null;
            OpenPanel(name, call);
        }
    }

    /// <summary>Step 4 of the blurred open: the screen itself, over the current background.</summary>
    private void OpenOverGrab(string panelName, Action<GameObject>? allOkCall, Action? onFailed) =>
        GlobalFunc.ShowUIPanelToParent(panelName, GameObject, panel =>
        {
            panel.AddComponent<OpenPanelEventAddin>();
            panel.AddComponent<GrabDelete>().SetGrabPanel(_grabPanel);
            _CurUIPanel = panel;
            allOkCall?.Invoke(panel);
        }, _ => Failed(panelName, onFailed, releaseBackground: true));

    /// <summary>
    /// A screen that could not be made: a background with no screen over it goes (its picture
    /// and hidden objects with it), the player is told, and whoever waits on the open is freed.
    /// </summary>
    private void Failed(string panelName, Action? onFailed, bool releaseBackground)
    {
        if (releaseBackground && !Exists(_CurUIPanel) && _grabPanel is { IsAlive: true } grab)
        {
            // Disabled now, so the picture is released and the hidden objects return this frame.
            grab.SetActive(false);
            grab.Destroy();
            _grabPanel = null;
        }
        GlobalFunc.MorePiaoZi(LangLookup.Lang1(OpenFailedKey));
        if (onFailed is not null)
        {
            try { onFailed(); }
            catch (Exception e) { Log.Error("OpenPanel \"" + panelName + "\": the failure callback failed: " + e); }
        }
        DelayedPopupCheck?.Invoke();
    }

    private void OnPanelClosed(string info, string info2, string info3)
    {
        // The bus is shared by every world; only this world's closes count.
        if (!IsAlive || World != Engine.Runtime.World.CurrentOrNull) return;
        DelayedPopupCheck?.Invoke();
    }

    private static bool Countdown(ref float timer, float dt)
    {
        timer -= dt;
        return timer <= 0;
    }

    private static void RaiseFlushGameTan() => EventManager.Instance().EventTrigger(KW_EventType.FlushGameTan, "", "", "");
}
