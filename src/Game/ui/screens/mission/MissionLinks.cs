using Game.Data;

namespace Game.UI;

/// <summary>Start-up wiring of the mission tracker and its panel.</summary>
public static class MissionLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIMissionPanel.PanelName, MissionScreens.BuildPanel);
        DataLinks.MissionTracker = () => UIMissionMgr.Instance()?.Runner;
    }
}
