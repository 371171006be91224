/*
 * Pairs a requirement text with a daily reset number under one id.
 */
namespace Game.Config;

public sealed class XianzhiHelperItem
{
    public int id;
    public string need_txt = "";
    public int daily_reset;
}

public sealed class XianzhiHelperRoot : TableRoot<XianzhiHelperItem> { }
