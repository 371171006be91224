namespace Game.UI;

/// <summary>Start-up wiring of the market tab and its level-up dialog.</summary>
public static class FangshiScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIFangshiPanel.PanelName, FangshiTemplates.BuildPanel);
        PanelCatalog.Add(UIZiChanUpgradePanel.PanelName, FangshiTemplates.BuildUpgrade);
    }
}
