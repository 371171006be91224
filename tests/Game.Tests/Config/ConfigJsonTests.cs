/*
 * Pins how ConfigJson.Map turns table JSON into records: the defaults for absent and null fields,
 * the refusal of wrong types, and the path given in an error. Row and Nested are small record
 * shapes made for these tests. Where no expected value is written down, the result of
 * MapWithSerializer is the reference, and both results are compared as text through RecordJson.
 * The last test makes that comparison on the shipped tables of the registered readers.
 */
using System.Text.Json;
using Engine.Assets;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config;

public class ConfigJsonTests
{
    public sealed class Row
    {
        public int id;
        public long reward_cnt;
        public float atk_speed;
        public double promote_ratio;
        public bool is_unique;
        public string name = "";
        /// <summary>
        /// Starts as null, yet Map must return an empty string whether desc is missing or null in
        /// the JSON.
        /// </summary>
        public string? desc;
        public EQuality quality;
    }

    public sealed class RowRoot : TableRoot<Row> { }

    /// <summary>
    /// Field names match by exact case, unknown fields are skipped, and an enum number without a
    /// name is kept. 9007199254740993 is 2^53 + 1, which a double cannot hold, so a reader going
    /// through double would return a number ending in 992.
    /// </summary>
    public static TheoryData<string, string, object?> Cases => new()
    {
        { "{}", "id", 0 },
        { "{}", "reward_cnt", 0L },
        { "{}", "atk_speed", 0f },
        { "{}", "is_unique", false },
        { "{}", "name", "" },
        { "{}", "desc", "" },
        { "{\"name\":null}", "name", "" },
        { "{\"desc\":null}", "desc", "" },
        { "{\"id\":7,\"not_a_field\":{\"x\":[1,2]},\"also_not\":\"x\"}", "id", 7 },
        { "{\"ID\":7}", "id", 0 },
        { "{\"quality\":3}", "quality", EQuality.Blue },
        { "{\"quality\":42}", "quality", (EQuality)42 },
        { "{\"atk_speed\":4}", "atk_speed", 4f },
        { "{\"promote_ratio\":12}", "promote_ratio", 12d },
        { "{\"atk_speed\":1.5}", "atk_speed", 1.5f },
        { "{\"promote_ratio\":2.5E-05}", "promote_ratio", 2.5e-5 },
        { "{\"reward_cnt\":9007199254740993}", "reward_cnt", 9007199254740993L },
        { "{\"reward_cnt\":-9223372036854775808}", "reward_cnt", long.MinValue },
        { "{\"is_unique\":true}", "is_unique", true },
        { "{\"name\":\"流云剑法\"}", "name", "流云剑法" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MapsARecordWhateverTheMachinesCulture(string record, string field, object? expected)
    {
        using var _ = new CultureScope("de-DE");

        // The record is wrapped as the only row of a table, so Map is tested through the same root
        // shape that real tables have.
        var row = Assert.Single(ConfigJson.Map<RowRoot>("{\"root\":[" + record + "]}").root);

        Assert.Equal(expected, typeof(Row).GetField(field)!.GetValue(row));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"root\":null}")]
    [InlineData("{\"root\":[]}")]
    public void AMissingOrNullRowArrayIsAnEmptyTable(string table)
    {
        Assert.Empty(ConfigJson.Map<RowRoot>(table).root);
    }

    /// <summary>
    /// Nothing is converted to fit: 2147483648 is one above the int maximum, an enum must be a
    /// number, and a null row is refused although a null string field is not.
    /// </summary>
    [Theory]
    [InlineData("{\"root\":[{\"id\":1.5}]}")]
    [InlineData("{\"root\":[{\"id\":\"3\"}]}")]
    [InlineData("{\"root\":[{\"id\":2147483648}]}")]
    [InlineData("{\"root\":[{\"quality\":\"Blue\"}]}")]
    [InlineData("{\"root\":[{\"is_unique\":1}]}")]
    [InlineData("{\"root\":[{\"name\":5}]}")]
    [InlineData("{\"root\":[{\"id\":1},null]}")]
    [InlineData("{\"root\":[{\"id\":1}")]
    [InlineData("{\"root\":{\"id\":1}}")]
    public void ARecordOfTheWrongShapeIsAnError(string table)
    {
        Assert.ThrowsAny<JsonException>(() => ConfigJson.Map<RowRoot>(table));
    }

    public sealed class Nested
    {
        public List<Row> rows = new();
        public int[] levels = [];
        public Row? best;
        /// <summary>
        /// A property among fields, so Map has to fill both kinds of member.
        /// </summary>
        public EQuality Quality { get; set; }
    }

    public sealed class WithDictionary
    {
        public Dictionary<string, int> counts = new();
    }

    [Theory]
    [InlineData("{\"rows\":[{\"id\":1,\"name\":null}],\"levels\":[3,4],\"best\":{\"id\":2},\"Quality\":2}")]
    [InlineData("{\"rows\":null,\"levels\":null,\"best\":null}")]
    [InlineData("/* note */ {\"levels\":[1,2,],\"rows\":[{\"desc\":\"a\\u0041\"},],}")]
    [InlineData("{\"levels\":[1],\"levels\":[2]}")]
    public void NestedRecordsReadAsTheFullSerializerReadsThem(string json)
    {
        // Comments, trailing commas, escapes and repeated keys have no expected value here; Map
        // only has to agree with the serializer.
        Assert.Equal(AsText(ConfigJson.MapWithSerializer(typeof(Nested), json)), AsText(ConfigJson.Map<Nested>(json)));
    }

    [Fact]
    public void ATypeTheWrittenReadersDoNotKnowStillMaps()
    {
        Assert.Equal(3, ConfigJson.Map<WithDictionary>("{\"counts\":{\"a\":3}}").counts["a"]);
    }

    /// <summary>
    /// Indexes in the path count from zero, so root[1] is the second record. Text after the end of
    /// the document is reported at the root, "$".
    /// </summary>
    [Theory]
    [InlineData("{\"root\":[{\"id\":1}],}x", "$")]
    [InlineData("{\"root\":[{\"id\":1},{\"name\":[]}]}", "$.root[1].name")]
    [InlineData("{\"root\":[{\"quality\":null}]}", "$.root[0].quality")]
    public void AShapeErrorNamesWhereItIs(string table, string path)
    {
        Assert.Equal(path, Assert.ThrowsAny<JsonException>(() => ConfigJson.Map<RowRoot>(table)).Path);
    }

    [Fact]
    public void EveryShippedTableReadsAsTheFullSerializerReadsIt()
    {
        var tables = HelperMgr.ParseMerged(File.ReadAllText(ContentRoot.Resolve(HelperMgr.MergedAssetPath)));
        // The source returns null because nothing is loaded; the registry only supplies the
        // readers, for their paths and table types.
        var registry = new HelperMgr(_ => null);
        foreach (var reader in registry.config.Values)
        {
            // The type of the reader's config field is the root type its table maps to.
            var root = reader.GetType().GetField("config")!.FieldType;
            var text = tables[reader.GetJsonPath()];
            // The root type is known only at run time, so Map is closed over it by reflection. An
            // exception inside Map arrives wrapped in a TargetInvocationException.
            var quick = typeof(ConfigJson).GetMethod(nameof(ConfigJson.Map), [typeof(string)])!.MakeGenericMethod(root).Invoke(null, [text]);
            Assert.Equal(AsText(ConfigJson.MapWithSerializer(root, text)), AsText(quick));
        }
    }

    /// <summary>
    /// Rows are plain classes that compare by reference, so two separately mapped results can only
    /// match by content once written as text.
    /// </summary>
    private static string AsText(object? value) => RecordJson.Write(value);
}
