namespace Game.Data;

public enum ESystemHelpType
{
    None = 0,
    ZJShiLian = 1,
    Attribute = 2,
}
