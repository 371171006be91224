/*
 * Takes progress from the UpgradeBagCnt unlock counter unless the row counts from mission start;
 * each BagUpgrade event makes the base class ask the owner to redraw.
 */
using Game.Core;

namespace Game.Data;

/// <summary>Upgrade the bag a number of times.</summary>
public sealed class UpgradeBag_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.BagUpgrade];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress()
        => CountsFromMissionStart ? curTargetValue : LiveValues.UnlockValue(XianZhiEnum.UpgradeBagCnt);
}
