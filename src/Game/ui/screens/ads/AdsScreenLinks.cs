/*
 * Registers the builders of the three advertisement screens in PanelCatalog under the panel names
 * used to open them.
 */
namespace Game.UI;

/// <summary>Start-up wiring of the advertisement offers.</summary>
public static class AdsScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIAdsTipPanel.PanelName, AdsTemplates.BuildTip);
        PanelCatalog.Add(UIBaFangPanel.PanelName, AdsTemplates.BuildBaFang);
        PanelCatalog.Add(UIAdsRewardFanBeiPanel.PanelName, AdsTemplates.BuildFanBei);
    }
}
