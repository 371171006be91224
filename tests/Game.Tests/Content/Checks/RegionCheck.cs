using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Region names are literal text: the game sends the name through the language table to the rank
/// service and matches the service's answers against the name as stored, so a name the language
/// table changes never matches.
/// </summary>
public sealed class RegionCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var keys = r.GetHelper<AutoLangHelper>().config.root.Select(row => row.key).ToHashSet(StringComparer.Ordinal);
        Table.Of(r.GetHelper<DiQuHelper>()).Each(context, "name", x =>
            x.name.Trim().Length == 0 ? "empty: no answer of the rank service can match the region"
            : keys.Contains(x.name) ? $"\"{x.name}\" is a language key, so the service is sent its text and answers with a name that matches no row: write the region's name itself"
            : null);
    }
}
