namespace Game.Config;

/// <summary>The player's unlock counters (<c>XianZhiEnum</c> kinds), as the system table's conditions read them.</summary>
public interface IUnlockCounterSource
{
    int GetXianzhiValue(int xianzhiId);
}
