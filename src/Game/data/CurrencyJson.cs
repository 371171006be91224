/*
 * Turns the currency record into JSON text and back, for `Currency` to store and load. Writing
 * streams the two entry lists and the next index into a memory buffer. Reading parses the text
 * into a document and builds a new record through small typed getters, which all go through
 * `Member` to decide whether a value is there. An exception from reading ends the whole load:
 * `LoadRecord` catches it, keeps the old text aside and starts from the default. Checks across
 * entries, such as duplicate indexes, are left to `CurrencyRecordRepair.Mend`, which runs on the
 * result.
 */
using System.Text;
using System.Text.Json;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The currency record's JSON, written member by member in its fixed key order. Reading is
/// lenient where the meaning is plain (a missing or null member keeps its default, an amount may
/// come as a number) and throws a <see cref="JsonException"/> where it is not.
/// </summary>
internal static class CurrencyJson
{
    public static string Write(CurrencyData record)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the buffer is read; disposing flushes it, and
        // without that the end of the JSON could be missing from the text.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            WriteItems(writer, "data", record.data);
            writer.WriteNumber("index", record.index);
            WriteItems(writer, "restartRewards", record.restartRewards);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static CurrencyData Read(string text)
    {
        using var document = JsonDocument.Parse(text, ConfigJson.DocumentOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The currency record is a JSON {root.ValueKind}, not an object.");
        // The record must hold no `JsonElement`, because the document is disposed on return; the
        // getters hand back only plain numbers, booleans and strings.
        return new CurrencyData
        {
            data = ReadItems(root, "data"),
            index = Int(root, "index", 0),
            restartRewards = ReadItems(root, "restartRewards"),
        };
    }

    private static void WriteItems(Utf8JsonWriter writer, string name, List<CurrencyItem> items)
    {
        writer.WriteStartArray(name);
        foreach (var item in items)
        {
            writer.WriteStartObject();
            writer.WriteNumber("configId", item.configId);
            writer.WriteNumber("index", item.index);
            writer.WriteNumber("cnt", item.cnt);
            // Written as a string, so an amount of any length keeps all its digits.
            writer.WriteString("bigCnt", item.bigCnt);
            writer.WriteBoolean("unlock", item.unlock);
            writer.WriteBoolean("isNew", item.isNew);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static List<CurrencyItem> ReadItems(JsonElement record, string name)
    {
        var items = new List<CurrencyItem>();
        if (!Member(record, name, out var array)) return items;
        if (array.ValueKind != JsonValueKind.Array)
            throw new JsonException($"\"{name}\" is a JSON {array.ValueKind}, not a list.");
        foreach (var element in array.EnumerateArray())
        {
            // `TryGetProperty` needs an object, so the kind is checked before any member is asked
            // for. One bad entry rejects the whole record, not just itself.
            if (element.ValueKind != JsonValueKind.Object)
                throw new JsonException($"An entry of \"{name}\" is a JSON {element.ValueKind}, not an object.");
            items.Add(new CurrencyItem
            {
                configId = Int(element, "configId", 0),
                index = Int(element, "index", 0),
                cnt = Int(element, "cnt", 0),
                bigCnt = Amount(element, "bigCnt"),
                unlock = Bool(element, "unlock", true),
                isNew = Bool(element, "isNew", false),
            });
        }
        return items;
    }

    private static bool Member(JsonElement record, string name, out JsonElement value)
        => record.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;

    private static int Int(JsonElement record, string name, int fallback)
    {
        if (!Member(record, name, out var value)) return fallback;
        // The kind is tested first because `TryGetInt32` throws its own exception type on a
        // non-number. It returns false for 1.5 or 3000000000, so both end in the `JsonException`.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new JsonException($"\"{name}\" is not a 32-bit whole number: {value.GetRawText()}");
    }

    private static bool Bool(JsonElement record, string name, bool fallback)
    {
        if (!Member(record, name, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new JsonException($"\"{name}\" is not true or false: {value.GetRawText()}"),
        };
    }

    // Amounts are checked as numbers when the record is mended; here only their text is taken.
    private static string Amount(JsonElement record, string name)
    {
        if (!Member(record, name, out var value)) return "0";
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number => value.GetRawText(),
            _ => throw new JsonException($"\"{name}\" is not an amount: {value.GetRawText()}"),
        };
    }
}
