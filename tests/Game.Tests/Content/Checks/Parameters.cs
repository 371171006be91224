using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Parameters read by the checks that depend on them. A parameter that is missing or does not
/// parse is reported by the parameter check; here it gives null and the dependent rule is skipped.
/// </summary>
internal static class Parameters
{
    public static int? Int(ContentContext context, Func<CanshuHelper, int> read)
    {
        try { return read(context.Registry.GetHelper<CanshuHelper>()); }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException) { return null; }
    }

    /// <summary>The row of a parameter in its table, for reports that point at it.</summary>
    public static int? RowOf(ContentContext context, string key)
        => KeyTextRows.PositionOf(context.Registry.GetHelper<CanshuHelper>().config.root, key);
}
