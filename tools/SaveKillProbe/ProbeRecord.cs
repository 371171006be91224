using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SaveKillProbe;

/// <summary>
/// The records the probe writes: each names its storage id and its number and carries padding
/// whose length and content follow from both, so a record that is cut or mixed never passes.
/// </summary>
public static class ProbeRecord
{
    public static readonly string[] Ids = ["Currency", "Bag", "WuXue"];

    public static string Text(string id, long n)
    {
        var pad = new StringBuilder();
        int length = PadLength(id, n);
        for (int i = 0; i < length; i++) pad.Append(PadChar(n, i));
        return "{\"id\":\"" + id + "\",\"n\":" + n.ToString(CultureInfo.InvariantCulture) + ",\"pad\":\"" + pad + "\"}";
    }

    /// <summary>The record's number when the text is a whole probe record of that id; null otherwise.</summary>
    public static long? Number(string id, string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.GetProperty("id").GetString() != id) return null;
            long n = root.GetProperty("n").GetInt64();
            return Text(id, n) == text ? n : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    // Long enough to span several disk blocks, so a cut write would show.
    private static int PadLength(string id, long n) => (int)((n * 7919 + id.Length * 104729) % 12000);

    private static char PadChar(long n, int i) => (char)('a' + (int)((n + i) % 26));
}
