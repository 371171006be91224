namespace Game.Core;

/// <summary>One candidate of a fuzzy search, prepared once so a search only compares.</summary>
public sealed class SearchTextEntry
{
    public SearchTextEntry(string target, int extraIndex)
    {
        TargetStr = target ?? "";
        ExtraIndex = extraIndex;
        Gram = SearchTool.GetGrams(TargetStr);
        Normalize = TargetStr.ToLowerInvariant();
    }

    public string TargetStr { get; }

    /// <summary>The caller's payload, handed back for matches.</summary>
    public int ExtraIndex { get; }

    /// <summary>Grams of the text as written; only the search text and <see cref="Normalize"/> are lower-cased.</summary>
    public HashSet<string> Gram { get; }

    public string Normalize { get; }

    /// <summary>The score of the last search that looked at this entry.</summary>
    public float FinalScore { get; set; }
}
