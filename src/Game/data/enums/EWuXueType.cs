namespace Game.Data;

public enum EWuXueType
{
    None = 0,
    Jian = 1,
    Qiang = 2,
    Dao = 3,
    QingGong = 4,
    NeiGong = 5,
}
