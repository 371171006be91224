using Engine.Objects;
using Game.Core;
using Game.Startup;

namespace Game.UI;

/// <summary>Start-up wiring of the debug panel, which the main scene loads only in debug mode.</summary>
public static class DebugScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(GM.AttributePanelName, DebugTemplates.BuildAttributePanel);
        StartupHooks.ShowDebugPanel = Show;
    }

    private static void Show(GameObject? canvas)
    {
        if (canvas is null) return;
        if (!canvas.World.Templates.Contains(DebugTemplates.Address)) canvas.World.Templates.Register(DebugTemplates.Address, DebugTemplates.BuildPanel);
        GlobalFunc.LoadPrefab(StartupHooks.DebugPanelPrefab, canvas, panel =>
        {
            panel.Name = "GM";
            // Under the screens, so an open screen is never covered by the developer's buttons.
            if (UiScene.ChildNamed(canvas, "OpenPanelMgr") is { } screens) panel.SetSiblingIndex(screens.SiblingIndex);
        });
    }
}
