namespace Game.Data;

/// <summary>The auto-attack power: its level and whether it is unlocked.</summary>
public sealed class YuQiData
{
    public int lv = 1;
    public bool isUnlock;
}
