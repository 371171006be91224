namespace ContentGen.Model;

/// <summary>The attribute totals that make up the hero's fighting power, and the game's Power formula.</summary>
public readonly record struct HeroAttributes(long Atk, long Speed, long NeiLi, long ShenFa, long ZhenQi, long Mastery, long GenJi)
{
    public long Power()
    {
        float p = ((Mastery + 1000) * (float)Atk / 1000f + (ZhenQi + 800) * (float)NeiLi / 800f)
                  * ((ShenFa + Speed + 2100) / 2100f) + ShenFa + Mastery;
        return (long)p;
    }
}
