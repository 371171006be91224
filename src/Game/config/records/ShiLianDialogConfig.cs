/*
 * Pairs a dialog_id with its text, apart from the row id.
 */
namespace Game.Config;

public sealed class ShiLianDialogConfig
{
    public int id;
    public int dialog_id;
    public string dialog = "";
}

public sealed class ShiLianDialogRoot : TableRoot<ShiLianDialogConfig> { }
