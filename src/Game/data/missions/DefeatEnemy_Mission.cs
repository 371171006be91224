using System.Globalization;
using Game.Core;

namespace Game.Data;

/// <summary>Kills of one enemy kind: over the whole chain, or since the mission became current.</summary>
public sealed class DefeatEnemy_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.EnemyDead];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    // The chain-long count of this kill was added by the fight before the event.
    protected override long ReadProgress() => CountsFromMissionStart ? Chain.GetTarValue() : Chain.GetDefeatValue(TypeArg);

    protected override void OnEventRefresh(string info, string info2, string info3)
    {
        if (!int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out var enemyId) || enemyId != TypeArg) return;
        if (CountsFromMissionStart)
        {
            curTargetValue++;
            Chain.SetTarValue(curTargetValue);
        }
        owner.RefreshState();
    }
}
