/*
 * Gives each row an id and two texts, name and nick.
 */
namespace Game.Config;

public sealed class DiQuConfig
{
    public int id;
    public string name = "";
    public string nick = "";
}

public sealed class DiQuRoot : TableRoot<DiQuConfig> { }
