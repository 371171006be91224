using System.Text.Json;

namespace Game.Config;

/// <summary>Reads one value of a record's text at the reader's current token.</summary>
internal delegate T RecordReader<T>(ref Utf8JsonReader reader, RecordPath path);

/// <summary>
/// The readers the build writes for the table and save record types: straight code per type, so a
/// cold start spends no reflection and no serializer set-up on them. A type without one is read by
/// the full serializer, which reads alike.
/// </summary>
internal static class RecordReaders
{
    private static readonly Dictionary<Type, Delegate> Readers = new();

    /// <summary>Called by the written readers as their assembly loads.</summary>
    public static void Add<T>(RecordReader<T> reader)
    {
        lock (Readers) Readers[typeof(T)] = reader;
    }

    public static bool Has(Type type)
    {
        lock (Readers) return Readers.ContainsKey(type);
    }

    internal static RecordReader<T>? Find<T>()
    {
        lock (Readers) return Readers.TryGetValue(typeof(T), out var reader) ? (RecordReader<T>)reader : null;
    }

    /// <summary>A whole text as one record; a null text is an empty record.</summary>
    internal static T ReadRoot<T>(ReadOnlySpan<byte> json, JsonReaderOptions options, RecordReader<T> read) where T : new()
    {
        var reader = new Utf8JsonReader(json, options);
        var path = new RecordPath();
        try
        {
            MappedJson.Next(ref reader);
            var root = reader.TokenType == JsonTokenType.Null ? new T() : read(ref reader, path);
            if (reader.Read()) throw new JsonException("The text goes on after its value.");
            return root;
        }
        catch (JsonException error) when (error.Path == null)
        {
            // Tools point at the faulty row and field by the path, as the full serializer gives it.
            throw new JsonException(error.Message, path.ToString(), null, null, error);
        }
    }
}
