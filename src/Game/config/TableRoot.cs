namespace Game.Config;

/// <summary>The root record of a table: its rows in file order.</summary>
public class TableRoot<TRecord>
{
    public TRecord[] root = Array.Empty<TRecord>();
}
