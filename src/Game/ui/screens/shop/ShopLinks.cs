/*
 * Pairs the name of the shop tab and of each shop dialog with the method that builds it. Connect
 * hands over the builders themselves, not finished panels, so a panel missing here has no builder
 * under its name.
 */
namespace Game.UI;

/// <summary>Start-up wiring of the shop tab and its dialogs.</summary>
public static class ShopLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIShopPanel.PanelName, ShopTemplates.BuildPanel);
        PanelCatalog.Add(UIShopItemDetailPanel.PanelName, ShopDialogTemplates.BuildDetail);
        PanelCatalog.Add(UIShopUpgradePanel.PanelName, ShopDialogTemplates.BuildUpgrade);
        PanelCatalog.Add(UIGuiBinPanel.PanelName, ShopDialogTemplates.BuildGuiBin);
        PanelCatalog.Add(UIShopYuGouPanel.PanelName, WishTemplates.BuildSearch);
        PanelCatalog.Add(UIShopYuGouDetailPanel.PanelName, WishTemplates.BuildList);
        PanelCatalog.Add(UIShopYuGouSuccessPanel.PanelName, WishTemplates.BuildWarning);
    }
}
