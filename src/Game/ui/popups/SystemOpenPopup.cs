using System.Globalization;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The road of a system that opens with its popup: queued above every other popup, and shown
/// shortly when nothing is open (otherwise after the open screen closes).
/// </summary>
public sealed class SystemOpenPopup : ISystemOpenPopup
{
    public void PushSystemOpen(int systemId) => Push(systemId);

    public static void Push(int systemId)
    {
        WindowsManager.Instance().PushMission(EWinMissionType.SystemOpen, ISystemOpenPopup.PanelName,
            systemId.ToString(CultureInfo.InvariantCulture), EWinMissionPriority.MaxSuper);
        // Several pushes in one frame share the one delayed check.
        if (!GlobalFunc.IsWindowShow()) UIOpenPanelMgr.DelayedPopupCheck?.Invoke();
    }
}
