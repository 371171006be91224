using Engine.Diagnostics;
using Engine.Objects;
using Game.Platform;
using Game.UI;

namespace Game.Core;

public partial class GlobalFunc
{
    public const string CanvasPath = "Canvas";
    public const string OpenPanelMgrPath = "Canvas/OpenPanelMgr";
    public const string TopLayerPath = "Canvas/RootPanel/MainPanel/TopLayer";

    private static GameObject? topLayer;
    private static GameObject? openPanel;

    /// <summary>
    /// Loads the screen <paramref name="name"/> under <paramref name="parent"/>, stretched over
    /// it and named <paramref name="name"/>, and hands it to <paramref name="finishCall"/>.
    /// Nothing is loaded while the parent already has a child of that name, and a copy that
    /// arrives after another request of the same name has placed its own is dropped: either
    /// way the callback is not called. A screen that cannot be made (no template, a failed
    /// load, a builder that throws) never calls back; <paramref name="onFailed"/> learns why.
    /// </summary>
    public static void ShowUIPanelToParent(string name, GameObject? parent, Action<GameObject>? finishCall, Action<string>? onFailed = null)
    {
        if (string.IsNullOrEmpty(name) || !UiScene.IsUsable(parent))
        {
            Engine.Diagnostics.Log.Info("ShowUIPanelToParent \"" + name + "\": no screen name or no live parent; nothing opened");
            return;
        }
        if (UiScene.ChildNamed(parent!, name) is not null) return;
        if (!PanelCatalog.Has(parent!.World, name))
        {
            OpenFailed(name, "no template is registered", onFailed);
            return;
        }
        PlatformMgr.Instance().LoadPrefab(PanelCatalog.Address(name), template =>
        {
            if (!parent.IsAlive) return;
            var copy = template.Instantiate(parent);
            if (!copy.IsAlive)
            {
                OpenFailed(name, "its template failed while it was built", onFailed);
                return;
            }
            if (!UiScene.KeepFirstCopy(parent, copy, name)) return;
            UiScene.PlaceBelowOverlays(copy);
            finishCall?.Invoke(copy);
        }, () => OpenFailed(name, "its template could not be loaded", onFailed));
    }

    /// <summary>The one log line of a screen that could not be made, then whoever waits on it.</summary>
    public static void OpenFailed(string name, string cause, Action<string>? onFailed)
    {
        Engine.Diagnostics.Log.Error("screen \"" + name + "\" (" + PanelCatalog.Address(name) + ") could not be opened: " + cause);
        onFailed?.Invoke(cause);
    }

    /// <summary>A screen placed directly on the canvas (dialogs): not managed, not counted as open.</summary>
    public static void ShowUIPanel(string name, Action<GameObject>? finishCall) =>
        ShowUIPanelToParent(name, UiScene.Find(CanvasPath), finishCall);

    /// <summary>A managed screen (or its blurred background) is open.</summary>
    public static bool IsWindowShow() => UIOpenPanelMgr.Instance()?.IsWindowShow() ?? false;

    /// <summary>
    /// Neither a managed screen nor a sub-screen of the main screen's top layer is up: the fight
    /// then shows its hit effects and numbers and plays its sounds.
    /// </summary>
    public static bool IsNoOpenPanel()
    {
        if (!UiScene.IsUsable(topLayer) || !UiScene.IsUsable(openPanel))
        {
            topLayer = UiScene.Find(TopLayerPath);
            openPanel = UiScene.Find(OpenPanelMgrPath);
        }
        return !HasChildren(topLayer) && !HasChildren(openPanel);
    }

    private static bool HasChildren(GameObject? obj) => obj is { IsAlive: true, ChildCount: > 0 };
}
