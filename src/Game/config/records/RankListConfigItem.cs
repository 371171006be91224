/*
 * Gives each rank row a name, a path, a score and an add_ex amount.
 */
namespace Game.Config;

public sealed class RankListConfigItem
{
    public int id;
    public string name = "";
    public int score;
    public int add_ex;
    public string path = "";

    /// <summary>
    /// Detaches the result from the loaded row, so edits stay local.
    /// </summary>
    public RankListConfigItem Copy() => (RankListConfigItem)MemberwiseClone();
}

public sealed class RankListRoot : TableRoot<RankListConfigItem> { }
