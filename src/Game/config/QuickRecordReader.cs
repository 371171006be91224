/*
 * Walks JSON text token by token and fills objects whose members are listed by RecordShape.
 * TryRead creates the reader and the path list, then ReadRecord, ReadItems and ReadValue call one
 * another as deep as the data nests. They share one contract: a value is entered with the reader
 * on its first token and left on its last. The path list grows on the way down and shrinks on the
 * way back, so when a read throws it still holds the failing spot, which TryRead puts into the
 * exception.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Config;

/// <summary>
/// Reads a table's JSON onto plain records the way the full serializer would with the table
/// options, but through plain reflection: the first load of a row type then costs no mapping
/// code compiled for it, which is most of a cold start's table time.
/// </summary>
internal static class QuickRecordReader
{
    /// <summary>The root record, or null when the type needs the full serializer.</summary>
    public static object? TryRead(Type type, string json, JsonReaderOptions options)
    {
        // Settled before any text is read, so a null return always means an unsuited type; faulty
        // text throws instead.
        if (RecordShape.Of(type) is not { } shape) return null;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), options);
        var path = new List<string>();
        try
        {
            Next(ref reader);
            var root = reader.TokenType == JsonTokenType.Null ? shape.Create() : ReadRecord(ref reader, shape, path);
            if (reader.Read()) throw new JsonException("The text goes on after its value.");
            return root;
        }
        catch (JsonException error) when (error.Path == null)
        {
            // Tools point at the faulty row and field by the path, as the full serializer gives it.
            throw new JsonException(error.Message, "$" + string.Concat(path), null, null, error);
        }
    }

    /// <summary>
    /// The loops below wait for an end token, so a false Read has to throw or they would never
    /// finish.
    /// </summary>
    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("The text ends before its value.");
    }

    /// <summary>
    /// A null result comes only from a JSON null for a text, array, list or record; for numbers,
    /// booleans and enumerations a null is a mismatch.
    /// </summary>
    private static object? ReadValue(ref Utf8JsonReader reader, Type type, List<string> path)
    {
        if (type == typeof(string))
            return reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Null => null,
                _ => throw Mismatch(ref reader, type),
            };
        // The token test comes first because TryGetInt32 throws InvalidOperationException on a
        // non-number, which TryRead does not catch. 3000000000 or 1.5 makes it return false and
        // ends as a mismatch.
        if (type == typeof(int)) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i) ? i : throw Mismatch(ref reader, type);
        if (type == typeof(long)) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var l) ? l : throw Mismatch(ref reader, type);
        if (type == typeof(float)) return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) ? f : throw Mismatch(ref reader, type);
        if (type == typeof(double)) return reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var d) ? d : throw Mismatch(ref reader, type);
        if (type == typeof(bool))
            return reader.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw Mismatch(ref reader, type),
            };
        if (type.IsEnum) return ReadEnum(ref reader, type);
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (type.IsArray) return ReadArray(ref reader, type.GetElementType()!, path);
        if (RecordShape.ListElement(type) is { } element) return ReadList(ref reader, type, element, path);
        return ReadRecord(ref reader, RecordShape.Of(type)!, path);
    }

    // Enumerations are numbers; one outside the named values is kept as it is.
    private static object ReadEnum(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.Number) throw Mismatch(ref reader, type);
        var underlying = Enum.GetUnderlyingType(type);
        // Values above long.MaxValue, such as 18446744073709551615, fit only this branch.
        if (underlying == typeof(ulong))
            return reader.TryGetUInt64(out var big) ? Enum.ToObject(type, big) : throw Mismatch(ref reader, type);
        if (!reader.TryGetInt64(out var value)) throw Mismatch(ref reader, type);
        try
        {
            // ChangeType checks the range: 300 for a byte-backed enumeration overflows, where
            // Enum.ToObject alone would cut it to 44.
            return Enum.ToObject(type, Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture));
        }
        catch (OverflowException)
        {
            // Turned into a JsonException so that TryRead adds the path.
            throw Mismatch(ref reader, type);
        }
    }

    private static Array ReadArray(ref Utf8JsonReader reader, Type element, List<string> path)
    {
        var items = ReadItems(ref reader, element, path);
        // The length is known only once the closing bracket is reached, hence the list first.
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static object ReadList(ref Utf8JsonReader reader, Type listType, Type element, List<string> path)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in ReadItems(ref reader, element, path)) list.Add(item);
        return list;
    }

    private static List<object?> ReadItems(ref Utf8JsonReader reader, Type element, List<string> path)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(ref reader, element.MakeArrayType());
        var items = new List<object?>();
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndArray; Next(ref reader))
        {
            // The count before adding is the row's index, so the third row is "[2]".
            path.Add(string.Create(CultureInfo.InvariantCulture, $"[{items.Count}]"));
            items.Add(ReadValue(ref reader, element, path));
            path.RemoveAt(path.Count - 1);
        }
        return items;
    }

    private static object ReadRecord(ref Utf8JsonReader reader, RecordShape shape, List<string> path)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch(ref reader, shape.Type);
        var record = shape.Create();
        // Done before the members are read, so a text or array missing from the JSON ends up
        // empty, while a default set by the constructor stays.
        foreach (var member in shape.NeverNull)
            if (member.Get(record) == null) member.Set(record, member.EmptyValue);
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndObject; Next(ref reader))
        {
            var name = reader.GetString()!;
            Next(ref reader);
            if (!shape.Members.TryGetValue(name, out var member))
            {
                // Moves past nested content to the value's last token; otherwise its inner tokens
                // would be taken for members of this record.
                reader.Skip();
                continue;
            }
            path.Add("." + name);
            // Filled runs while the member is still on the path, so its error carries a path like
            // "$.root". A repeated name overwrites the earlier value.
            member.Set(record, Filled(member, ReadValue(ref reader, member.Type, path)));
            path.RemoveAt(path.Count - 1);
        }
        return record;
    }

    // Readers walk texts and row arrays without null checks; a null row is a shape error.
    private static object? Filled(RecordMember member, object? value)
    {
        // An explicit null replaces even a constructor's default: with "" or an empty array where
        // there is one, with null for lists and records.
        if (value == null) return member.EmptyValue;
        if (value is Array rows && !member.Type.GetElementType()!.IsValueType)
            for (int i = 0; i < rows.Length; i++)
                if (rows.GetValue(i) == null)
                    throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"\"{member.Name}\"[{i}] is null, not a record."));
        return value;
    }

    /// <summary>
    /// The position counts UTF-8 bytes, not characters. Path stays null here, which the filter in
    /// TryRead relies on.
    /// </summary>
    private static JsonException Mismatch(ref Utf8JsonReader reader, Type type)
        => new(string.Create(CultureInfo.InvariantCulture,
            $"A JSON {reader.TokenType} at byte {reader.TokenStartIndex} cannot be read as {type.Name}."));
}
