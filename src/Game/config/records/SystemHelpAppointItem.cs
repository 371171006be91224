/*
 * Links a system to a help_id and a title; the key is an enumeration.
 */
using Game.Data;

namespace Game.Config;

public sealed class SystemHelpAppointItem
{
    public ESystemHelpType system;
    public int help_id;
    public string title = "";
}

public sealed class SystemHelpAppointRoot : TableRoot<SystemHelpAppointItem> { }
