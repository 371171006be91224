namespace Engine.Network;

/// <summary>What the game accepts as a web address, and how one is written to the log.</summary>
public static class HttpAddress
{
    /// <summary>An absolute http or https address; anything else (file, ftp, relative, blank) is refused.</summary>
    public static bool TryParse(string? text, out Uri uri)
    {
        if (!string.IsNullOrWhiteSpace(text)
            && Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(parsed.Host))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    /// <summary>
    /// The address without query, fragment or user name: queries carry ids and keys that must
    /// not reach the log.
    /// </summary>
    public static string ForLog(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "(no address)";
        if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.Host))
            return uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        var cut = text.IndexOfAny(['?', '#', '@']);
        var kept = cut < 0 ? text : text[..cut];
        return kept.Length > 80 ? kept[..80] + "…" : kept;
    }
}
