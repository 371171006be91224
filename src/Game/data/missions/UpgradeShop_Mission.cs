/*
 * Unless the row counts from mission start, compares the shop's current level with the needed
 * value, so levels raised earlier count too.
 */
using Game.Core;

namespace Game.Data;

/// <summary>Raise the shop to a level.</summary>
public sealed class UpgradeShop_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.ShopUpgrade];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress() => CountsFromMissionStart ? curTargetValue : LiveValues.ShopLv();
}
