namespace Game.Fight;

/// <summary>The screen that shows a won level-boss fight: the beaten boss and the level it guarded.</summary>
public interface IBossWinPanel
{
    void Init(int bossId, int lv);
}
