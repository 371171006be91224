using Game.Data;

namespace Game.Fight;

/// <summary>The hero's blow, in single precision as players have always seen it.</summary>
public static class FightDamage
{
    /// <summary>The artefact kind that lowers enemy defence against a weapon kind.</summary>
    public static EShenQiEffectType DefenceCut(EWeaponType weapon) => weapon switch
    {
        EWeaponType.Jian => EShenQiEffectType.EnemyJianDefendSubRatio,
        EWeaponType.Qiang => EShenQiEffectType.EnemyQiangDefendSubRatio,
        _ => EShenQiEffectType.EnemyDaoDefendSubRatio,
    };

    /// <summary>
    /// The enemy's defence as a fraction after the artefacts' cut (never below 0). A defence above
    /// 1 would turn blows into healing; it counts as 1.
    /// </summary>
    public static float Defence(float tableDefence, float artefactCut)
    {
        float defence = tableDefence;
        if (artefactCut > 0f) defence = MathF.Max(0f, defence * (1f - artefactCut));
        return Math.Clamp(defence, 0f, 1f);
    }

    /// <summary>(1 - defence) x power, times the critical multiplier on a critical hit.</summary>
    public static float Blow(long power, float defence, bool isCritical, float criticalHarm)
    {
        float damage = (1f - defence) * power;
        if (isCritical) damage *= criticalHarm;
        return damage;
    }

    /// <summary>What a blow takes off the enemy: the blow raised by the artefacts' damage bonus, whole, never below 0.</summary>
    public static long Loss(float damage, float damageBonus)
    {
        float raised = damage * (1f + damageBonus);
        // .NET saturates float to long, so a blow past the 64-bit range takes all there is.
        return raised > 0f ? (long)raised : 0L;
    }
}
