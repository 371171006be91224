namespace Game.Config;

/// <summary>The bag module's current level, for the capacity lookup.</summary>
public interface IBagLevelState
{
    int GetBagLv();
}
