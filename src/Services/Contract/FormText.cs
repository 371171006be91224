/*
 * Splits form text into ordered pairs and joins pairs back into text. Parse cuts at the separators
 * first and decodes each half afterwards, so an escaped "&" or "=" inside a value cannot split a
 * field.
 */
namespace Services.Contract;

/// <summary>URL-encoded fields ("a=1&amp;b=2"), kept in their order.</summary>
public static class FormText
{
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string text)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(text)) return fields;
        foreach (var pair in text.Split('&'))
        {
            if (pair.Length == 0) continue;
            // Only the first "=" divides: "a=b=c" gives "a" and "b=c", and a lone "a" gets an
            // empty value.
            int equals = pair.IndexOf('=');
            var name = equals < 0 ? pair : pair[..equals];
            var value = equals < 0 ? "" : pair[(equals + 1)..];
            fields.Add(new(Decode(name), Decode(value)));
        }
        return fields;
    }

    public static string Write(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join('&', fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value ?? "")));

    /// <summary>The first field of that name; the empty text when there is none.</summary>
    public static string Find(IReadOnlyList<KeyValuePair<string, string>> fields, string name)
    {
        foreach (var field in fields)
            if (field.Key == name) return field.Value;
        return "";
    }

    private static string Decode(string text)
    {
        // Plus signs are replaced before unescaping; the other way round, "%2B" would end up as a
        // space.
        try { return Uri.UnescapeDataString(text.Replace('+', ' ')); }
        catch (UriFormatException) { return text; }
    }
}
