/*
 * Tracks one art's growth by applying ArtRules level by level, starting at level 1. Callers can
 * read Charge and GenJiAllows before LevelUp, which itself checks and deducts nothing.
 */
using ContentGen.Design;

namespace ContentGen.Model;

/// <summary>A learned art as the reference player holds it: level, attributes and cost history.</summary>
public sealed class ArtProgress
{
    public ArtProgress(ArtDef def)
    {
        Def = def;
        Level = 1;
        First = def.AddValue;
        Second = ArtRules.SecondAttribute(1, def.QianLiValue);
    }

    public ArtDef Def { get; }
    public int Level { get; private set; }
    public int First { get; private set; }
    public int Second { get; private set; }
    public int GenJi => Def.HasGenJi ? Second : 0;

    /// <summary>
    /// Costs of the last two level-ups, before doubling and surcharge; from level 3 to 9 the next
    /// cost is their sum.
    /// </summary>
    private long _last;
    private long _lastLast;

    private long CostNoType() => ArtRules.CostNoType(Def.Quality, Level, ArtTiers.Lv2Resume(Def.Quality),
        ArtTiers.Lv3Resume(Def.Quality), _last, _lastLast);

    public long Charge() => ArtRules.Charge(CostNoType() * (ArtRules.IsDoubled(Def.Kind) ? 2 : 1));

    public int NextFirst() => First + ArtRules.FirstAttributeGain(Level, ArtTiers.GrowthAdd(Level + 1),
        Def.AddValue, Def.QualityArg, Def.RuMenArg);

    public int NextSecond() => ArtRules.SecondAttribute(Level + 1, Def.QianLiValue);

    /// <summary>
    /// A threshold of 0 or less means the quality has no GenJi requirement.
    /// </summary>
    public bool GenJiAllows(long genJi)
    {
        int from = ArtTiers.NeedGenJiLv[Def.Quality];
        return from <= 0 || Level < from || genJi >= ArtRules.GenJiNeed(Def.Kind, Def.Quality, Level);
    }

    public void LevelUp()
    {
        // Cost and both attributes are computed from the current Level, so it must rise last.
        long cost = CostNoType();
        First = NextFirst();
        Second = NextSecond();
        _lastLast = _last;
        _last = cost;
        Level++;
    }
}
