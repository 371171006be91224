namespace Game.UI;

/// <summary>Start-up wiring of the attribute screen and the talent list.</summary>
public static class TalentScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIAttributePanel.PanelName, TalentTemplates.BuildAttributes);
        PanelCatalog.Add(UIAllTalentPanel.PanelName, TalentTemplates.BuildTalentList);
    }
}
