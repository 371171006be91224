using Game.Data;
using Game.Startup;

namespace Game.UI;

/// <summary>Wires the popup queue into start-up and the system record; start-up calls <see cref="Connect"/> once.</summary>
public static class PopupLinks
{
    public static void Connect()
    {
        DataLinks.SystemOpenPopups = new SystemOpenPopup();
        StartupHooks.InitPopupQueue = () => WindowsManager.Instance().Init();
        StartupHooks.CheckPopupQueue = () => WindowsManager.Instance().CheckMission();
        PanelCatalog.Add(ISystemOpenPopup.PanelName, SystemOpenTemplates.BuildPopup);
        PanelCatalog.Add(UIFlySystemIcon.PanelName, SystemOpenTemplates.BuildFlight);
    }
}
