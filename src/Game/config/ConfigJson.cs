using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Config;

/// <summary>
/// Maps a table's JSON text onto records with fixed field names: a field without a member reads
/// as 0, false or the empty text, members that name no field are ignored, enumerations are numbers
/// (a number outside the named values is kept as it is), an integer literal fills a float field.
/// Numbers are read exactly as written, whatever the machine's culture.
/// </summary>
public static class ConfigJson
{
    /// <summary>How the table texts are read as JSON; tools that look at the raw texts read them alike.</summary>
    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = DocumentOptions.AllowTrailingCommas,
        ReadCommentHandling = DocumentOptions.CommentHandling,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NeverNull } },
    };

    internal static readonly JsonReaderOptions ReaderOptions = new()
    {
        AllowTrailingCommas = DocumentOptions.AllowTrailingCommas,
        CommentHandling = DocumentOptions.CommentHandling,
    };

    /// <summary>Throws a <see cref="JsonException"/> when the text is not JSON of the record's shape.</summary>
    public static T Map<T>(string json) where T : new() => Map<T>(Encoding.UTF8.GetBytes(json));

    /// <summary>The same over the table's UTF-8 bytes.</summary>
    public static T Map<T>(ReadOnlySpan<byte> json) where T : new()
        => RecordReaders.Find<T>() is { } read
            ? RecordReaders.ReadRoot(json, ReaderOptions, read)
            : JsonSerializer.Deserialize<T>(json, Options) ?? new T();

    /// <summary>The full serializer's reading of a root type, which the quick reader must match.</summary>
    internal static object? MapWithSerializer(Type type, string json) => JsonSerializer.Deserialize(json, type, Options);

    // Readers index and compare texts and walk row arrays without null checks, so a missing or null
    // text reads as "" and a missing or null array as empty; a null row is a shape error.
    private static void NeverNull(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;
        var members = typeInfo.Properties
            .Where(p => p.Get != null && p.Set != null && (p.PropertyType == typeof(string) || p.PropertyType.IsArray))
            .ToArray();
        if (members.Length == 0) return;

        var setters = new Action<object, object?>[members.Length];
        var empties = new object[members.Length];
        for (int i = 0; i < members.Length; i++)
        {
            var member = members[i];
            var set = setters[i] = member.Set!;
            var empty = empties[i] = EmptyValue(member.PropertyType);
            var name = member.Name;
            member.Set = HoldsRecords(member.PropertyType)
                ? (record, value) => set(record, RejectNullRows((Array?)value, name) ?? empty)
                : (record, value) => set(record, value ?? empty);
        }

        var create = typeInfo.CreateObject;
        if (create == null) return;
        typeInfo.CreateObject = () =>
        {
            var record = create();
            for (int i = 0; i < members.Length; i++)
                if (members[i].Get!(record) == null) setters[i](record, empties[i]);
            return record;
        };
    }

    private static bool HoldsRecords(Type type) => type.IsArray && !type.GetElementType()!.IsValueType;

    private static object EmptyValue(Type type)
        => type == typeof(string) ? "" : Array.CreateInstance(type.GetElementType()!, 0);

    private static Array? RejectNullRows(Array? rows, string member)
    {
        if (rows == null) return null;
        for (int i = 0; i < rows.Length; i++)
            if (rows.GetValue(i) == null)
                throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"\"{member}\"[{i}] is null, not a record."));
        return rows;
    }
}
