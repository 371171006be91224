using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ContentGen.Json;

/// <summary>
/// Writes a table as {"root":[...]} with one record per line, so that a change of curve shows
/// as a readable diff. Chinese text stays unescaped; numbers use the invariant round-trip form.
/// </summary>
public static class TableWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public static string Write(IReadOnlyList<Row> rows)
    {
        var text = new StringBuilder("{\"root\":[\n");
        for (int i = 0; i < rows.Count; i++)
        {
            text.Append(WriteRow(rows[i]));
            text.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }
        text.Append("]}\n");
        return text.ToString();
    }

    private static string WriteRow(Row row)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            foreach (var (field, value) in row.Cells)
            {
                writer.WritePropertyName(field);
                switch (value)
                {
                    case int i: writer.WriteNumberValue(i); break;
                    case long l: writer.WriteNumberValue(l); break;
                    case double d: writer.WriteNumberValue(d); break;
                    case bool b: writer.WriteBooleanValue(b); break;
                    case string s: writer.WriteStringValue(s); break;
                }
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
