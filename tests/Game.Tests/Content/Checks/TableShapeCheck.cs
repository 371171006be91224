/*
 * Compares the raw JSON of the tables with the record types their readers load. Run takes each
 * registered reader, finds its record type by reflection and passes the parsed table to CheckRows,
 * noting each path on the way. What is left in the context's tables after that loop has no reader,
 * so the second loop must come last.
 */
using System.Reflection;
using System.Text.Json;
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every table has its "root" array of records and every member names a field of the record
/// type: a misspelt member would otherwise load silently as 0 or "". Every table is read by a reader.
/// </summary>
public sealed class TableShapeCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var readPaths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in context.Registry.configKey)
        {
            var reader = context.Registry.config[name];
            // Noted before the test below, so a table whose type or JSON is not available is not
            // also reported as unread.
            readPaths.Add(reader.GetJsonPath());
            if (RecordType(reader) is { } record && context.Json(reader.GetJsonPath()) is { } table)
                CheckRows(context, reader.GetJsonPath(), record, table);
        }

        foreach (var path in context.Tables.Keys.Where(path => !readPaths.Contains(path)))
            context.Report(path, null, ContentProblem.None, "no reader reads this table (is its file name right?)");
    }

    private static void CheckRows(ContentContext context, string path, Type record, JsonElement table)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (table.ValueKind != JsonValueKind.Object || !table.TryGetProperty("root", out var rows) || rows.ValueKind != JsonValueKind.Array)
        {
            context.Report(path, null, "root", "the table has no \"root\" array, so it loads as empty");
            return;
        }
        foreach (var member in table.EnumerateObject().Where(m => m.Name != "root"))
            context.Report(path, null, member.Name, "only \"root\" is read at the top of a table");

        var fields = FieldNames(record);
        var position = 0;
        foreach (var row in rows.EnumerateArray())
        {
            foreach (var member in row.EnumerateObject().Where(m => !fields.Contains(m.Name)))
                context.Report(path, position, member.Name, $"{record.Name} has no such field; the value is never read");
            // Counts sound rows too, so the number stays the zero-based index in "root".
            position++;
        }
    }

    // The reader's "config" is its root record; the root's row type is what a row maps onto.
    private static Type? RecordType(HelperBase reader)
    {
        // Works on the declared type of "config", not its value, and climbs the base types until
        // it meets TableRoot<>. Null means no row type was found, and Run then skips the row
        // check.
        var type = reader.GetType();
        var config = (MemberInfo?)type.GetField("config") ?? type.GetProperty("config");
        var root = config switch { FieldInfo f => f.FieldType, PropertyInfo p => p.PropertyType, _ => null };
        for (; root != null; root = root.BaseType)
            if (root.IsGenericType && root.GetGenericTypeDefinition() == typeof(TableRoot<>))
                return root.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Matching is by exact case: with a field "lv", a member "Lv" is reported.
    /// </summary>
    private static HashSet<string> FieldNames(Type record)
        => record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name)
            .Concat(record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).Select(p => p.Name))
            .ToHashSet(StringComparer.Ordinal);
}
