using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Region names are literal text: the game sends the name through the language table to the rank
/// service and matches the service's answers against the name as stored, so a name the language
/// table changes never matches, and of two rows with one name only the later is ever found.
/// </summary>
public sealed class RegionCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var keys = r.GetHelper<AutoLangHelper>().config.root.Select(row => row.key).ToHashSet(StringComparer.Ordinal);
        var regions = Table.Of(r.GetHelper<DiQuHelper>());
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < regions.Rows.Length; i++)
        {
            var name = regions.Rows[i].name;
            if (name.Trim().Length == 0) context.Report(regions.Path, i, "name", "empty: the region cannot be matched");
            else if (keys.Contains(name))
                context.Report(regions.Path, i, "name", $"\"{name}\" is a language key, so the service is sent its text and answers with a name that matches no row: write the region's name itself");
            else if (last.TryGetValue(name, out var earlier))
                context.Report(regions.Path, earlier, "name", $"\"{name}\" repeats in {ContentProblem.RowAt(i)}: answers for this name find only the later row");
            last[name] = i;
        }
    }
}
