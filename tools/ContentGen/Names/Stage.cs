namespace ContentGen.Names;

/// <summary>One level of the run: the place, its endless minion and its boss, each with a figure.</summary>
public sealed record Stage(
    string Place, string Desc, string PassDesc,
    string Minion, string MinionDesc, string MinionFigure,
    string Boss, string BossDesc, string BossFigure);

/// <summary>How a figure's kind of foe shrugs off each weapon: the kind it resists fully, the one it resists half, the one it does not.</summary>
public enum Guard
{
    /// <summary>Thick hide: blades glance off, spears go in.</summary>
    Hide,
    /// <summary>Armour: swords slide off, blades hack through.</summary>
    Armour,
    /// <summary>Nimble: a spear thrust misses, a sword follows.</summary>
    Nimble,
    /// <summary>A fencer parries swords but not the weight of a spear.</summary>
    Fencer,
    /// <summary>Hardened body: blows of a blade or spear barely tell, a sword finds the gaps.</summary>
    Iron,
    /// <summary>A brawler slips past a spear's point and a sword's cut; a heavy blade stops him.</summary>
    Brawler,
}
