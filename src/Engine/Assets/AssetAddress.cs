namespace Engine.Assets;

/// <summary>
/// Addresses name files under the content folder: "Assets/AddressResources/X" is
/// content/AddressResources/X. Paths that would leave the content folder are refused.
/// </summary>
public static class AssetAddress
{
    public const string Prefix = "Assets/";

    /// <summary>The content-relative path of an address, or null with the reason.</summary>
    public static string? ToContentPath(string? address, out string? error)
    {
        if (string.IsNullOrEmpty(address) || !address.StartsWith(Prefix, StringComparison.Ordinal))
        {
            error = "addresses begin with \"" + Prefix + "\"";
            return null;
        }
        return CheckRelative(address[Prefix.Length..], out error);
    }

    /// <summary>The path itself when it stays inside the content folder, else null with the reason.</summary>
    public static string? CheckRelative(string? path, out string? error)
    {
        error = null;
        var normal = (path ?? "").Replace('\\', '/');
        var segments = normal.Split('/');
        if (normal.Length == 0 || normal[0] == '/' || normal.Contains(':') || normal.Any(char.IsControl) || segments.Any(s => s is "" or "." or ".."))
        {
            error = "\"" + path + "\" is not a plain path inside the content folder";
            return null;
        }
        return normal;
    }
}
