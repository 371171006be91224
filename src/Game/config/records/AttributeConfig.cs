/*
 * Gives each attribute row an id and a name, both plain cells.
 */
namespace Game.Config;

public sealed class AttributeConfig
{
    public int id;
    public string name = "";
}

public sealed class AttributeRoot : TableRoot<AttributeConfig> { }
