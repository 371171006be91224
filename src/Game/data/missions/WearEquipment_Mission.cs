using Game.Core;

namespace Game.Data;

/// <summary>
/// Wear one piece of equipment, as weapon or armour. Once seen worn the mission stays done,
/// and a piece worn before the mission became current counts too.
/// </summary>
public sealed class WearEquipment_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.WearEquipChange];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress()
    {
        CheckEquip();
        return curTargetValue;
    }

    protected override void OnEventRefresh(string info, string info2, string info3)
    {
        CheckEquip();
        owner.RefreshState();
    }

    // The per-mission counter is the worn flag, 0 or 1.
    private void CheckEquip()
    {
        if (curTargetValue > 0) return;
        var worn = LiveValues.Module<IWornEquipment>(DataEnum.Equipment);
        if (worn == null || (TypeArg != worn.GetEquipWeaponEquipId() && TypeArg != worn.GetEquipHuJiaEquipId())) return;
        curTargetValue = 1;
        Chain.SetTarValue(1);
    }
}
