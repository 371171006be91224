using System.Numerics;
using Engine.Motion;
using Game.Data;

namespace Game.Fight;

// One blow per hit frame, and the stamp of a boss kill.
public sealed partial class FightMgr
{
    /// <summary>
    /// The blow of one hit frame on the current enemy: the hero's power less the enemy's defence
    /// against the worn weapon's kind, times the critical multiplier on a critical roll.
    /// </summary>
    public void HurtEnemy()
    {
        if (FightData.Equipment is not { } equipment) return;
        var weapon = FightData.Weapons.GetWeaponTypeWithEquipId(equipment.GetEquipWeaponEquipId());
        float defence = 0f;
        int enemyId = enemyCreator?.EnemyId ?? 0;
        if (FightData.Enemies.ContainEnemy(enemyId))
            defence = FightDamage.Defence(TableDefence(enemyId, weapon), FightData.ArtefactRatio(FightDamage.DefenceCut(weapon)));
        bool isCritical = equipment.ComputeEquipWeaponIsCritical();
        float damage = FightDamage.Blow(Game.Core.GlobalFunc.GetAttributeValue(EAttribute.Power), defence, isCritical, criticalHarm);
        equipment.ComputeEquipWeaponIsPromoteCritical();
        enemyCreator?.Hurt(damage, isCritical);
    }

    /// <summary>The boss-kill stamp: it pops in, stays 1.5 s and fades out.</summary>
    public void ShowPo()
    {
        if (Po is not { IsAlive: true } po) return;
        po.SetActive(true);
        var fade = po.GetComponent<StageFade>();
        if (fade is not null) fade.Alpha = 1f;
        po.Transform.LocalScale = new Vector3(1.1f);
        po.Transform.TweenScale(1f, 0.8f).SetEase(Ease.OutExpo);
        if (fade is null) return;
        fade.TweenFade(0f, 1f).SetDelay(1.5f).OnComplete(() => po.SetActive(false));
    }

    private static float TableDefence(int enemyId, EWeaponType weapon) => weapon switch
    {
        EWeaponType.Jian => FightData.Enemies.GetJianDefendValue(enemyId),
        EWeaponType.Qiang => FightData.Enemies.GetQiangDefendValue(enemyId),
        EWeaponType.Dao => FightData.Enemies.GetDaoDefendValue(enemyId),
        _ => 0f,
    };
}
