namespace Game.Fight;

/// <summary>The level-boss HUD on the fight's boss panel: it shows the boss and counts the time limit.</summary>
public interface IBossHud
{
    /// <summary>The boss stands: show it and set the time limit, not yet counting.</summary>
    void Init(int bossId, BossAddin? actor);

    /// <summary>The platform has arrived: the time limit counts from now.</summary>
    void StartTime();
}
