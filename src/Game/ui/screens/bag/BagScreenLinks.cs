namespace Game.UI;

/// <summary>Start-up wiring of the bag tab and its dialogs.</summary>
public static class BagScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIBagPanel.PanelName, BagScreens.BuildPanel);
        PanelCatalog.Add(UIBagSellPanel.PanelName, BagScreens.BuildSellPanel);
        PanelCatalog.Add(UIBagUpgradePanel.PanelName, BagScreens.BuildUpgradePanel);
    }
}
