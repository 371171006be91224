using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// Drives the main chain for the main screen's tracker, which draws what it reports: loads the
/// current mission as an object of its kind, follows its progress, claims its reward and moves
/// the chain on.
/// </summary>
public sealed class MissionRunner : IMissionOwner, IMissionTracker
{
    private const float GuideWaitSeconds = 1;

    private readonly IMissionView _view;
    private readonly Action<string, string, string> _onFlushLevel;

    private MissionBase? curMisstion;
    private int missionId;

    public MissionRunner(IMissionView view)
    {
        _view = view;
        _onFlushLevel = (_, _, _) => RefreshState();
    }

    private static MissionHelper Missions => DataLinks.Table<MissionHelper>();

    private static Mission Chain => LiveValues.Module<Mission>(DataEnum.Mission)
        ?? throw new InvalidOperationException("The mission runner needs the Mission module registered.");

    /// <summary>The tracker appears: it follows level changes (bound missions) and loads the current mission.</summary>
    public void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.FlushLevel, _onFlushLevel);
        FillMission();
    }

    /// <summary>The tracker goes away with its screen.</summary>
    public void Stop()
    {
        EventManager.Instance().RemoveEventListener(KW_EventType.FlushLevel, _onFlushLevel);
        ClearMission();
    }

    public void FillMission()
    {
        if (Chain.CheckMissionDone())
        {
            _view.HideMission();
            return;
        }
        missionId = Chain.GetCurMissionId();
        if (!IsInTable(missionId))
        {
            Log.Error($"Mission {missionId} is not in the mission table; no mission is tracked");
            return;
        }
        curMisstion = MissionKinds.Create(Missions.GetMissionTypeById(missionId), this, missionId);
        if (curMisstion == null)
        {
            Log.Error($"Mission {missionId} has no known kind; no mission is tracked");
            return;
        }
        curMisstion.InitFinishState();
        curMisstion.StartMission();
        RefreshState();
    }

    public void SwitchMission()
    {
        ClearMission();
        Chain.NextMission();
        FillMission();
    }

    public void RefreshState()
    {
        if (curMisstion == null) return;
        var complete = curMisstion.CheckCondition();
        if (complete) curMisstion.TryShowFinishTip();
        _view.ShowMission(curMisstion, complete);
        EventManager.Instance().EventTrigger(KW_EventType.MissionRefresh, "", "", "");
    }

    public void ClearMission()
    {
        curMisstion?.EndMission();
        curMisstion = null;
    }

    public int GetCurMissionId() => missionId;

    public MissionBase? GetCurMission() => curMisstion;

    public bool CheckCurMissionCondition() => curMisstion?.CheckCondition() ?? false;

    /// <summary>The "go" button: the mission's own guide, or the soft guides of its kind.</summary>
    public void GoMission()
    {
        if (curMisstion == null || curMisstion.CustomGoMission()) return;
        var guides = DataLinks.Table<MissionTypeHelper>().GetGuidIdList(missionId);
        DataLinks.SoftGuide.SetGuid(guides, GuideWaitSeconds, curMisstion.OnFoundGuidTarget, curMisstion.OnGuidClick, curMisstion.OnStopGuid);
    }

    /// <summary>
    /// Claims the reward of the live mission: grants its item, opens its system (unless the
    /// system opens through its popup), and moves the chain on. Refused, changing nothing, for a
    /// mission that is not the live one or is not complete, so one claim pays once.
    /// </summary>
    public bool ClaimReward(int id)
    {
        if (curMisstion == null || id != missionId || !curMisstion.CheckCondition())
        {
            Log.Error($"Mission {id}: not the live complete mission; the claim is refused");
            return false;
        }
        GrantReward(id);
        OpenRewardSystem(id);
        SwitchMission();
        EventManager.Instance().EventTrigger(KW_EventType.FlushRed, "", "", "");
        EventManager.Instance().EventTrigger(KW_EventType.MissionRefresh, "", "", "");
        return true;
    }

    private static void GrantReward(int id)
    {
        var item = Missions.GetRewardItem(id);
        if (item <= 0) return;
        var count = Missions.GetRewardItemCnt(id);
        var items = DataLinks.Table<CurrencyHelper>();
        if (!items.ContainsItemId(item))
        {
            Log.Error($"Mission {id}: the reward item {item} is not in the item table; nothing granted");
            return;
        }
        PlayerData.GetCurrency().AddValue(item, count, true);
        if (items.GetItemType(item) != EBagItemType.Currency) DataLinks.Rewards.ShowGetItemPz(item, 1);
        else DataLinks.Rewards.ShowGetCurrencyPz((CurrencyEnum)item, count);
    }

    private static void OpenRewardSystem(int id)
    {
        var system = Missions.GetUnlockSystemId(id);
        if (system <= 0) return;
        var systems = DataLinks.Table<SystemHelper>();
        if (system > systems.GetLen())
        {
            Log.Error($"Mission {id}: the system {system} is not in the system table; nothing opened");
            return;
        }
        // A system with an opening popup opens later, through its own conditions and the popup.
        if (!systems.IsShowWindows(system)) LiveValues.Module<SystemOpen>(DataEnum.SystemOpen)?.OpenSystem(system);
        DataLinks.Rewards.MorePiaoZi(FormatTip(LangLookup.Lang1("unlock_system_tip"), systems.GetName(system)));
    }

    private static bool IsInTable(int id) => Array.Exists(Missions.config.root, row => row.mission_id == id);

    // A damaged language text must not stop a claim half way.
    private static string FormatTip(string format, string name)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, name);
        }
        catch (FormatException)
        {
            Log.Error($"The language text \"{format}\" is not a format of one value");
            return format;
        }
    }
}
