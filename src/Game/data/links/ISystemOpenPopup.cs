using System.Globalization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Queues the popup that announces a newly opened system and, when it shows, opens it
/// (panel <see cref="PanelName"/>, the system id as its extra value, above every other popup).
/// </summary>
public interface ISystemOpenPopup
{
    const string PanelName = "UISystemOpenPanel";

    void PushSystemOpen(int systemId);
}

/// <summary>Before the popup queue is attached a queued opening is only logged; the system stays closed.</summary>
public sealed class LoggedSystemOpenPopup : ISystemOpenPopup
{
    public void PushSystemOpen(int systemId)
        => Log.Info("No popup queue yet, not showing the opening of system " + systemId.ToString(CultureInfo.InvariantCulture));
}
