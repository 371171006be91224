namespace Game.UI;

/// <summary>Start-up wiring of the martial-art tab.</summary>
public static class WuXueScreenLinks
{
    public static void Connect() => PanelCatalog.Add(UIWuXuePanel.PanelName, WuXueScreen.Build);
}
