using Game.Config;

namespace Game.Data;

/// <summary>Lookups of the art table that answer "not there" instead of failing.</summary>
internal static class ArtTable
{
    /// <summary>A copy of the art's row, or null when the table lacks the id.</summary>
    public static WuXueConfig? Find(int id)
    {
        var arts = DataLinks.Table<WuXueHelper>();
        try
        {
            return arts.GetConfig(id);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}
