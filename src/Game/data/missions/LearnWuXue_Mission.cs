using Game.Core;

namespace Game.Data;

/// <summary>Learn one martial art: done or not, whatever the row's target says.</summary>
public sealed class LearnWuXue_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.WuXueLearn];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    public override long GetTargetProgress() => 1;

    protected override long ReadProgress() => LiveValues.HasWuXue(TypeArg) ? 1 : 0;
}
