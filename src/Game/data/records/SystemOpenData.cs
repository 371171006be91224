namespace Game.Data;

/// <summary>The open flags of the systems: entry id − 1 belongs to system id.</summary>
public sealed class SystemOpenData
{
    public List<bool> data = new();
}
