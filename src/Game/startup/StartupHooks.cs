using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// Where the main scene reaches the UI framework, which is built apart: its canvas layers, the
/// popup queue, the step guide and the debug panel. Each does nothing until that part is wired.
/// </summary>
public static class StartupHooks
{
    public const string DebugPanelPrefab = "Tools/GM.prefab";

    /// <summary>Adds the screen layers under the main scene's "Canvas", after "RootPanel".</summary>
    public static Action<GameObject> BuildCanvasLayers { get; set; } = _ => { };

    /// <summary>Clears the popup queues, checks every system opening and opens the first queued popup.</summary>
    public static Action InitPopupQueue { get; set; } = () => { };

    /// <summary>Opens the next queued popup when nothing else is open.</summary>
    public static Action CheckPopupQueue { get; set; } = () => { };

    /// <summary>Resumes the saved guide step.</summary>
    public static Action InitStepGuide { get; set; } = () => { };

    /// <summary>Loads the debug panel under "Canvas", named "GM"; only called in debug mode.</summary>
    public static Action<GameObject?> ShowDebugPanel { get; set; } = LoadDebugPanel;

    public static void Reset()
    {
        BuildCanvasLayers = _ => { };
        InitPopupQueue = () => { };
        CheckPopupQueue = () => { };
        InitStepGuide = () => { };
        ShowDebugPanel = LoadDebugPanel;
    }

    private static void LoadDebugPanel(GameObject? canvas)
    {
        if (World.CurrentOrNull is not { } world) return;
        if (!world.Templates.Contains(GlobalFunc.PrefabFolder + DebugPanelPrefab))
        {
            Log.Info("debug mode: no debug panel template is registered yet");
            return;
        }
        GlobalFunc.LoadPrefab(DebugPanelPrefab, canvas, panel => panel.Name = "GM");
    }
}
