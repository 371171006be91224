namespace Game.Data;

public enum EItemUseType
{
    NotUse = 0,
    UseManully = 1,
    AutoUse = 2,
}
