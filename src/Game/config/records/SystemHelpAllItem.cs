/*
 * Holds one help text, say, under an id in each row.
 */
namespace Game.Config;

public sealed class SystemHelpAllItem
{
    public int id;
    public string say = "";
}

public sealed class SystemHelpAllRoot : TableRoot<SystemHelpAllItem> { }
