namespace Game.Fight;

/// <summary>
/// The level-boss fight that takes over the stage when a boss is summoned (its detail panel,
/// HUD, time limit and result screens). The fight tells it how the boss fight ended.
/// </summary>
public interface IBossFightFlow
{
    /// <summary>The boss died (true), or the fight was lost by time-out or surrender (false).</summary>
    void OnBossFightFinish(bool isWin);
}
