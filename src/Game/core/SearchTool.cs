namespace Game.Core;

/// <summary>
/// Fuzzy text search: a weighted sum of a character-gram similarity and a normalised edit-distance
/// similarity, all in single precision.
/// </summary>
public static class SearchTool
{
    /// <summary>Matches scoring strictly above <paramref name="filterScore"/>, best first (ties in no fixed order).</summary>
    public static List<SearchTextEntry> Search(string searchStr, List<SearchTextEntry> list, float jaccardRatio, float edRatio, float filterScore)
    {
        var result = new List<SearchTextEntry>();
        if (list is null) return result;
        var search = (searchStr ?? "").ToLowerInvariant();
        var searchGrams = GetGrams(search);
        foreach (var entry in list)
        {
            if (entry is null) continue;
            var jaccard = Jaccard(searchGrams, entry.Gram);
            var distance = GetEditDistance(search, entry.Normalize);
            var longest = Math.Max(search.Length, entry.TargetStr.Length);
            var edit = longest == 0 ? 0f : 1f - (float)distance / longest;
            var score = (float)((float)(jaccard * jaccardRatio) + (float)(edit * edRatio));
            entry.FinalScore = score;
            if (score > filterScore) result.Add(entry);
        }
        result.Sort((a, b) => b.FinalScore.CompareTo(a.FinalScore));
        return result;
    }

    public static List<int> SearchExtraIndex(string searchStr, List<SearchTextEntry> list, float jsscardRatio, float edRatio, float filterScore)
    {
        return Search(searchStr, list, jsscardRatio, edRatio, filterScore).ConvertAll(entry => entry.ExtraIndex);
    }

    /// <summary>
    /// Shared grams over all grams, except that a search whose every single character occurs in the
    /// candidate counts as a full match whatever the pairs say.
    /// </summary>
    public static float Jaccard(HashSet<string> a, HashSet<string> b)
    {
        var common = 0;
        var everyCharFound = true;
        foreach (var gram in a)
        {
            var found = b.Contains(gram);
            if (found) common++;
            else if (gram.Length == 1) everyCharFound = false;
        }
        if (everyCharFound) return 1f;
        var union = a.Count + b.Count - common;
        return union == 0 ? 0f : (float)common / union;
    }

    /// <summary>Levenshtein distance over UTF-16 code units with unit costs.</summary>
    public static int GetEditDistance(string a, string b)
    {
        a ??= "";
        b ??= "";
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), substitution);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }

    /// <summary>Every single character and every adjacent pair, as a set.</summary>
    internal static HashSet<string> GetGrams(string text)
    {
        var grams = new HashSet<string>();
        for (var i = 0; i < text.Length; i++)
        {
            grams.Add(text[i].ToString());
            if (i + 1 < text.Length) grams.Add(text.Substring(i, 2));
        }
        return grams;
    }
}
