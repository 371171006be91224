/*
 * Gathers the tables from their builders and turns them into file texts. Tables calls each builder
 * in turn, and Files passes the rows of each table to TableWriter, keyed by file name. Nothing is
 * written to disk here; the caller receives the texts.
 */
using ContentGen.Json;
using ContentGen.Model;
using ContentGen.Tables;

namespace ContentGen;

/// <summary>Builds every generated table from the balance model; the same input gives the same text.</summary>
public static class Generator
{
    /// <summary>
    /// File names must be unique across this list, since ToDictionary in Files throws on a repeated
    /// key.
    /// </summary>
    public static IReadOnlyList<Table> Tables()
    {
        // Played once per call and shared, so that the enemy and power tables rest on the same
        // run.
        var run = ReferencePlayer.Play();
        return new[]
        {
            LevelTables.Levels(),
            LevelTables.Enemies(run),
            GearTables.Weapons(),
            GearTables.Equipment(),
            GearTables.StarLevels(),
            GearTables.StarBonus(),
            ProgressionTables.Critical(),
            ProgressionTables.Attributes(),
            ProgressionTables.Bag(),
            ItemTable.Build(),
            CombineTable.Build(),
            ArtTables.Arts(),
            ArtTables.KindsAndQualities(),
            ArtTables.Aptitudes(),
            ArtTables.Growth(),
            ProgressionTables.YuQi(),
            HallTables.Talent(),
            ShopTables.Levels(),
            ShopTables.Pool(),
            ShopTables.Luck(),
            ShopTables.GuiBin(),
            HallTables.ShenQi(),
            MarketTables.Businesses(),
            MarketTables.Levels(),
            RatingTables.Time(),
            RatingTables.Power(run),
            RatingTables.HpRatio(),
        };
    }

    /// <summary>File name under content/Config to file text.</summary>
    public static IReadOnlyDictionary<string, string> Files()
        => Tables().ToDictionary(t => t.FileName, t => TableWriter.Write(t.Rows));
}
