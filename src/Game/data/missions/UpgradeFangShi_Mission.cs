using Game.Core;

namespace Game.Data;

/// <summary>Raise a market property to a level; the row names the property's unlock counter kind.</summary>
public sealed class UpgradeFangShi_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.FangShiUpgrade];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress() => CountsFromMissionStart ? 0 : LiveValues.UnlockValue((XianZhiEnum)TypeArg);
}
