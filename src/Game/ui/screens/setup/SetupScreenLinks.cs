namespace Game.UI;

/// <summary>Start-up wiring of the settings screen.</summary>
public static class SetupScreenLinks
{
    public static void Connect() => PanelCatalog.Add(UISetupPanel.PanelName, SetupTemplates.Build);
}
