namespace Game.Data;

public enum EEnemyType
{
    None = 0,
    XiaoGuai = 1,
    Boss = 2,
}
