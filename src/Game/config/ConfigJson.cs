using System.Text.Json;

namespace Game.Config;

/// <summary>
/// Maps a table's JSON text onto records with fixed field names: a field without a member reads
/// as 0, false or the empty text, members that name no field are ignored, enumerations are numbers.
/// </summary>
public static class ConfigJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static T Map<T>(string json) where T : new()
        => JsonSerializer.Deserialize<T>(json, Options) ?? new T();
}
