using Game.Core;

namespace Game.Data;

/// <summary>Raise one martial art to a level. It leads the player to the art with its own soft guide.</summary>
public sealed class UpgradeWuXue_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.WuXueUpgrade, KW_EventType.WuXueLearn];

    private readonly List<int> guidList = new(3) { 2 };

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress() => CountsFromMissionStart ? curTargetValue : LiveValues.WuXueLevel(TypeArg);

    public override bool CustomGoMission()
    {
        DataLinks.SoftGuide.SetGuid(guidList, 1, OnFoundGuidTarget, OnGuidClick, OnStopGuid);
        return true;
    }
}
