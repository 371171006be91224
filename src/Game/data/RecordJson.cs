using System.Text.Json;
using Game.Config;

namespace Game.Data;

/// <summary>
/// Saved records as JSON: public fields under their own names, in declaration order. Reading
/// goes through the table mapper, so a member the text lacks keeps the record type's default.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions WriteOptions = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, WriteOptions);

    /// <summary>Throws a <see cref="JsonException"/> when the text is not a record of this shape.</summary>
    public static T Read<T>(string json) where T : new() => ConfigJson.Map<T>(json);
}
