using System.Globalization;
using System.Text.Json;

namespace Game.Config;

/// <summary>
/// The pieces the written record readers are made of, each reading as the full serializer does with
/// the table options: numbers only where a number is asked for, an integer literal fills a float,
/// a missing or null text reads as "", a null row is an error.
/// </summary>
internal static class MappedJson
{
    public static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("The text ends before its value.");
    }

    /// <summary>Moves to the next member's value; false at the end of the object.</summary>
    public static bool NextMember(ref Utf8JsonReader reader, out string name)
    {
        Next(ref reader);
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = "";
            return false;
        }
        name = reader.GetString()!;
        Next(ref reader);
        return true;
    }

    /// <summary>The start of a record's object; false for a null record.</summary>
    public static bool StartRecord(ref Utf8JsonReader reader, Type type)
        => reader.TokenType switch
        {
            JsonTokenType.StartObject => true,
            JsonTokenType.Null => false,
            _ => throw Mismatch(ref reader, type),
        };

    public static string? TextOrNull(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Null => null,
            _ => throw Mismatch(ref reader, typeof(string)),
        };

    public static int Int32(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Mismatch(ref reader, typeof(int));

    public static long Int64(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value) ? value : throw Mismatch(ref reader, typeof(long));

    public static float Single(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) ? value : throw Mismatch(ref reader, typeof(float));

    public static double Double(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var value) ? value : throw Mismatch(ref reader, typeof(double));

    public static bool Boolean(ref Utf8JsonReader reader, RecordPath path)
        => reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => throw Mismatch(ref reader, typeof(bool)),
        };

    // Enumerations are numbers; one outside the named values is kept as it is.
    public static long SignedEnum(ref Utf8JsonReader reader, Type type, long min, long max)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value) && value >= min && value <= max
            ? value
            : throw Mismatch(ref reader, type);

    public static ulong UnsignedEnum(ref Utf8JsonReader reader, Type type, ulong max)
        => reader.TokenType == JsonTokenType.Number && reader.TryGetUInt64(out var value) && value <= max
            ? value
            : throw Mismatch(ref reader, type);

    public static T[]? Array<T>(ref Utf8JsonReader reader, RecordPath path, RecordReader<T> item)
        => Items(ref reader, path, item)?.ToArray();

    public static List<T>? List<T>(ref Utf8JsonReader reader, RecordPath path, RecordReader<T> item)
        => Items(ref reader, path, item);

    /// <summary>A member's rows: a missing array is empty, a null row an error naming the member.</summary>
    public static T[] Rows<T>(T[]? rows, string member)
    {
        if (rows == null) return [];
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] == null)
                throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"\"{member}\"[{i}] is null, not a record."));
        return rows;
    }

    public static JsonException Mismatch(ref Utf8JsonReader reader, Type type)
        => new(string.Create(CultureInfo.InvariantCulture,
            $"A JSON {reader.TokenType} at byte {reader.TokenStartIndex} cannot be read as {type.Name}."));

    private static List<T>? Items<T>(ref Utf8JsonReader reader, RecordPath path, RecordReader<T> item)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(ref reader, typeof(T[]));
        var items = new List<T>();
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndArray; Next(ref reader))
        {
            path.EnterRow(items.Count);
            items.Add(item(ref reader, path));
            path.Leave();
        }
        return items;
    }
}
