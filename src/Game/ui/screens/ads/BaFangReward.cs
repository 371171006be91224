using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>The silver offer's amounts: the draw of the multiplier and the run's talent on the result.</summary>
public static class BaFangReward
{
    /// <summary>
    /// The talent that raises the offer multiplies the amount, up to the table's cap; a cap below the
    /// amount itself never takes silver away.
    /// </summary>
    public static long WithTalent(long amount, ETalentType talent, int value, int cap)
    {
        if (talent != ETalentType.BaFangLaiCaiFanBei) return amount;
        if (value < 1)
        {
            Log.Info("the offer talent has value " + value + "; the amount stays " + amount);
            return amount;
        }
        long raised = amount > long.MaxValue / value ? long.MaxValue : amount * value;
        return Math.Max(amount, Math.Min(cap, raised));
    }

    /// <summary>The run's talent on an amount, read at the moment of use.</summary>
    public static long WithRunTalent(long amount)
    {
        var talent = PlayerData.Instance().Find<Talent>(DataEnum.Talent);
        if (talent is null || talent.GetCurTalent() <= 0) return amount;
        return WithTalent(amount, talent.GetCurTalentType(), talent.GetTalentValueInt(), DataLinks.Table<CanshuHelper>().GetBaFangTalentFanBeiLimit());
    }

    /// <summary>The offered amount times a multiplier drawn from both ends included; a multiplier below one counts as one.</summary>
    public static long Multiply(long amount, int randDown, int randUp, Engine.Randomness.RandomSource random)
    {
        int factor = random.RangeInclusive(Math.Min(randDown, randUp), Math.Max(randDown, randUp));
        if (factor < 1)
        {
            Log.Info("the offer multiplier " + factor + " is below one; the amount is kept");
            factor = 1;
        }
        return amount > long.MaxValue / factor ? long.MaxValue : amount * factor;
    }
}
