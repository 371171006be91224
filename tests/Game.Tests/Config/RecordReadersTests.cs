/*
 * Pins which types RecordReaders.Has says yes to, first on small sample types, then on the config
 * type of each table reader HelperMgr registers and the record type of each concrete RecordModule
 * subclass. The second group is found by reflection, so a newly added table or record is tested
 * without an edit here.
 */
using System.Text.Json.Serialization;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config;

/// <summary>The build writes a reader for every record type the game maps, and leaves the rest to the serializer.</summary>
public class RecordReadersTests
{
    public sealed class Renamed
    {
        [JsonPropertyName("other")]
        public int id;
    }

    public sealed class InitOnly
    {
        public int Id { get; init; }
    }

    /// <summary>
    /// Its own member is plainly named, so the expected false comes from the element type Renamed:
    /// a type is refused for what it holds.
    /// </summary>
    public sealed class HoldsRenamed
    {
        public Renamed[] rows = [];
    }

    public static TheoryData<Type, bool> Types => new()
    {
        { typeof(ConfigJsonTests.RowRoot), true },
        { typeof(ConfigJsonTests.Nested), true },
        { typeof(ConfigJsonTests.WithDictionary), false },
        { typeof(Renamed), false },
        { typeof(InitOnly), false },
        { typeof(HoldsRenamed), false },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void ATypeMappedByNameHasAWrittenReaderWhenTheMapperKnowsAllItHolds(Type type, bool written)
    {
        Assert.Equal(written, RecordReaders.Has(type));
    }

    [Fact]
    public void EveryTableAndEverySavedRecordHasAWrittenReader()
    {
        // Only the declared type of the public config field is used, so the loader may return null
        // for each path.
        var tableRoots = new HelperMgr(_ => null).config.Values.Select(reader => reader.GetType().GetField("config")!.FieldType);
        var savedRecords = typeof(PlayerData).Assembly.GetTypes()
            .Select(type => SavedRecord(type))
            .OfType<Type>();

        var missing = tableRoots.Concat(savedRecords).Distinct().Where(type => !RecordReaders.Has(type)).Select(type => type.FullName).ToList();

        Assert.True(missing.Count == 0, "Read by the serializer: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Climbs the base types because RecordModule may sit several levels up, and returns its type
    /// argument, or null for unrelated types.
    /// </summary>
    private static Type? SavedRecord(Type type)
    {
        if (type.IsAbstract) return null;
        for (var level = type.BaseType; level != null; level = level.BaseType)
            if (level.IsGenericType && level.GetGenericTypeDefinition() == typeof(RecordModule<>)) return level.GetGenericArguments()[0];
        return null;
    }
}
