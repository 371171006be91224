using System.Globalization;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The live mission of the chain, one object per kind. It listens to the events that can change
/// its progress between <see cref="StartMission"/> and <see cref="EndMission"/> and reads its
/// progress afresh from the data modules each time it is asked.
/// </summary>
public abstract class MissionBase
{
    private const string DoneColour = "#5D9343";

    protected readonly IMissionOwner owner;

    /// <summary>The mission's id in the mission table.</summary>
    public readonly int configId;

    /// <summary>The done toast has been shown for this object.</summary>
    public bool isFinish;

    /// <summary>The chain's per-mission counter as it stood when this object was built.</summary>
    protected int curTargetValue;

    // Built once, so the same delegate is removed that was added.
    private readonly Action<string, string, string> _listener;

    protected MissionBase(IMissionOwner owner, int id)
    {
        this.owner = owner;
        configId = id;
        curTargetValue = Chain.GetTarValue();
        _listener = OnEventRefresh;
    }

    /// <summary>The events that can change this kind's progress.</summary>
    protected abstract IReadOnlyList<KW_EventType> ProgressEvents { get; }

    protected static MissionHelper Missions => DataLinks.Table<MissionHelper>();

    protected static Mission Chain => LiveValues.Module<Mission>(DataEnum.Mission)
        ?? throw new InvalidOperationException("A mission runs without the Mission module registered.");

    protected int TypeArg => Missions.GetTypeArg(configId);

    protected bool CountsFromMissionStart => Missions.GetComputeTypeById(configId) == EMissionComputeType.FromMissionStart;

    public void StartMission()
    {
        foreach (var kind in ProgressEvents) EventManager.Instance().AddEventListener(kind, _listener);
    }

    public void EndMission()
    {
        foreach (var kind in ProgressEvents) EventManager.Instance().RemoveEventListener(kind, _listener);
    }

    /// <summary>A mission bound to a level the run has gone beyond counts as complete.</summary>
    public long GetCurProgress() => IsBindLevelPassed() ? GetTargetProgress() : ReadProgress();

    public virtual long GetTargetProgress() => Missions.GetNeedValue(configId);

    public virtual void OnFoundGuidTarget() { }

    public virtual void OnGuidClick() { }

    public virtual void OnStopGuid() { }

    /// <summary>True when the mission guides the player itself; otherwise its kind's guides run.</summary>
    public virtual bool CustomGoMission() => false;

    public bool CheckCondition() => IsBindLevelPassed() || GetCurProgress() >= GetTargetProgress();

    public string GetMissionDesc() => Missions.GetDescById(configId);

    public string GetMissionFinishCnt()
        => string.Format(CultureInfo.InvariantCulture, "({0}/{1})", GetCurProgress(), GetTargetProgress());

    /// <summary>The done toast, once per mission object.</summary>
    public void TryShowFinishTip()
    {
        if (isFinish) return;
        DataLinks.Rewards.MorePiaoZi(string.Format(CultureInfo.InvariantCulture, "{0}<{1}>({2})</color>",
            GetMissionDesc(), DoneColour, LangLookup.Lang1("done")));
        isFinish = true;
    }

    /// <summary>
    /// Right after the tracker builds the object: a mission already complete shows its done toast
    /// at once. The chain is marked done only when the last reward is claimed, so a restart before
    /// that claim keeps the reward.
    /// </summary>
    public void InitFinishState()
    {
        var met = CheckCondition();
        if (met) TryShowFinishTip();
        isFinish = met;
    }

    /// <summary>The progress before the bind-level rule.</summary>
    protected abstract long ReadProgress();

    protected virtual void OnEventRefresh(string info, string info2, string info3) => owner.RefreshState();

    private bool IsBindLevelPassed()
    {
        var bindLv = Missions.GetBindLv(configId);
        return bindLv > 0 && bindLv < LiveValues.CurLevel();
    }
}
