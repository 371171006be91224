namespace Game.Data;

public enum EBagItemType
{
    Currency = 0,
    Equipment = 1,
    Material = 2,
    DianJi = 3,
    QiWu = 4,
}
