using System.Globalization;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

/// <summary>What the unlock and mission modules asked of the popup queue, the platform, the soft guide and the tracker's view.</summary>
internal sealed class UnlockViews : ISystemOpenPopup, IProgressReport, ISoftGuide, IMissionView
{
    public readonly List<int> Popups = new();
    public readonly List<string> Reports = new();
    public readonly List<string> Guides = new();

    /// <summary>Each draw of the tracker: "done" for the all-done state, else the mission id and "complete" or "open".</summary>
    public readonly List<string> Tracker = new();

    public void PushSystemOpen(int systemId) => Popups.Add(systemId);

    public void EventRecord(string key) => Reports.Add("event " + key);

    public void GuanqiaPoint(string guanqiaName, int state, int time)
        => Reports.Add(string.Create(CultureInfo.InvariantCulture, $"guanqia {guanqiaName} {state} {time}"));

    public void SetGuid(IReadOnlyList<int> guidIds, float waitTime, Action onFoundTarget, Action onClick, Action onStop)
        => Guides.Add(string.Create(CultureInfo.InvariantCulture, $"{string.Join(",", guidIds)} after {waitTime}s"));

    public void HideMission() => Tracker.Add("done");

    public void ShowMission(MissionBase mission, bool complete)
        => Tracker.Add(string.Create(CultureInfo.InvariantCulture, $"{mission.configId} {(complete ? "complete" : "open")}"));
}
