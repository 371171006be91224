using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Platform;

/// <summary>
/// The player's own settings file "settings.json" in the data folder: a flat JSON object of
/// texts. An environment variable of the same setting wins over the file. A file that cannot be
/// read is reported and left as it is; every setting then takes its default.
/// </summary>
public sealed class LocalSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values;
    private readonly Func<string, string?> _environment;

    public LocalSettings(IReadOnlyDictionary<string, string> values, Func<string, string?>? environment = null)
    {
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);
        _environment = environment ?? (_ => null);
    }

    public static LocalSettings Read(DataFolder folder, Func<string, string?> environment)
    {
        var path = folder.Resolve(FileName);
        return new LocalSettings(File.Exists(path) ? Parse(path) : new Dictionary<string, string>(), environment);
    }

    /// <summary>The variable's value when set, else the file's, else null.</summary>
    public string? Get(string key, string variable)
    {
        var fromEnvironment = _environment(variable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
        return _values.TryGetValue(key, out var value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;
    }

    private static Dictionary<string, string> Parse(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error(FileName + " is not a JSON object; its settings are not used");
                return values;
            }
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : member.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error(FileName + " cannot be read (" + e.Message + "); its settings are not used");
        }
        return values;
    }
}
