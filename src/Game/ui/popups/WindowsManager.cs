using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A higher priority is served first.</summary>
public enum EWinMissionPriority
{
    Normal = 0,
    Super = 1,
    MaxSuper = 2,
}

/// <summary>What a queued popup is for; kept with the request, the queue does not read it.</summary>
public enum EWinMissionType
{
    None = 0,
    SystemOpen = 1,
    Qitiandenglu = 2,
    OfflineGet = 3,
}

/// <summary>
/// Popups that must not open over whatever the player is doing: three first-in first-out
/// queues, one per priority. A check opens the head of the highest non-empty queue, and only
/// while no managed screen is open; the opened screen gets the request's extra text.
/// </summary>
public sealed class WindowsManager
{
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public readonly record struct WindowMission(EWinMissionType WinMissonType, string PanelName, string exValue);

    private static WindowsManager? _instance;

    public readonly List<WindowMission> windowNormalMissions = new();
    public readonly List<WindowMission> windowSuperMissions = new();
    public readonly List<WindowMission> windowMaxSuperMissions = new();

    // The screen manager that is still loading the last popup handed to it. A second open in
    // that time would be refused by the duplicate guard and its request lost.
    private UIOpenPanelMgr? loadingIn;

    public static WindowsManager Instance() => _instance ??= new WindowsManager();

    /// <summary>Queues a popup; nothing opens until the next check.</summary>
    public void PushMission(EWinMissionType winMissionType, string PanelName, string exValue, EWinMissionPriority priority)
    {
        if (ListOf(priority) is not { } list)
        {
            Log.Info("WindowsManager: popup \"" + PanelName + "\" with unknown priority " + (int)priority + " not queued");
            return;
        }
        list.Add(new WindowMission(winMissionType, PanelName ?? "", exValue ?? ""));
    }

    /// <summary>Opens at most one queued popup, and none while a managed screen is open.</summary>
    public void CheckMission()
    {
        if (GlobalFunc.IsWindowShow() || UiScene.IsUsable(loadingIn)) return;
        var list = windowMaxSuperMissions.Count > 0 ? windowMaxSuperMissions
            : windowSuperMissions.Count > 0 ? windowSuperMissions
            : windowNormalMissions;
        if (list.Count == 0) return;
        // Without a screen manager nothing could show it: it waits for a scene that has one.
        if (UIOpenPanelMgr.Instance() is not { } manager) return;
        var mission = list[0];
        list.RemoveAt(0);
        if (!manager.World.Templates.Contains(PanelCatalog.Address(mission.PanelName)))
        {
            Log.Error("WindowsManager: no screen \"" + mission.PanelName + "\" to show; the popup is dropped");
            return;
        }
        loadingIn = manager;
        // A popup that fails to open must not hold the queue: the manager's failure check goes on.
        manager.OpenPanel(mission.PanelName, panel =>
        {
            loadingIn = null;
            panel.AddComponent<AddExValueAddin>().SetValue(mission.exValue);
        }, () => loadingIn = null);
    }

    /// <summary>At each main-scene start: a fresh queue, every system's opening checked, then the first popup.</summary>
    public void Init()
    {
        Clear();
        if (PlayerData.Instance().Find<SystemOpen>(DataEnum.SystemOpen) is { } systems)
        {
            // The queue was just emptied, so popups queued before a scene reload must be queued again.
            systems.ForgetQueuedPopups();
            systems.CheckAllSystemOpen();
        }
        else Log.Error("WindowsManager: no system record is registered; no opening popups are queued");
        CheckMission();
    }

    public int Count => windowNormalMissions.Count + windowSuperMissions.Count + windowMaxSuperMissions.Count;

    internal void Clear()
    {
        loadingIn = null;
        windowNormalMissions.Clear();
        windowSuperMissions.Clear();
        windowMaxSuperMissions.Clear();
    }

    private List<WindowMission>? ListOf(EWinMissionPriority priority) => priority switch
    {
        EWinMissionPriority.Normal => windowNormalMissions,
        EWinMissionPriority.Super => windowSuperMissions,
        EWinMissionPriority.MaxSuper => windowMaxSuperMissions,
        _ => null,
    };
}
