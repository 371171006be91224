/*
 * Checks the fuzzy search, which gives an entry a weighted sum of a gram score and an
 * edit-distance score, drops entries not above a threshold and returns the rest best first. The
 * score is also written to the entry itself, and the tests read it there to examine each part
 * separately.
 */
using Game.Core;

namespace Game.Tests.Core;

public class SearchToolTests
{
    /// <summary>
    /// Returns the score left on the entry, not the search result; the lowest possible threshold
    /// keeps filtering out of the way.
    /// </summary>
    private static float ScoreAlone(string search, string candidate, float jaccardRatio, float edRatio)
    {
        var entry = new SearchTextEntry(candidate, 1);
        SearchTool.Search(search, [entry], jaccardRatio, edRatio, float.MinValue);
        return entry.FinalScore;
    }

    // J is the gram part, E the edit-distance part, each read on its own by weighting the other 0.
    [Theory]
    [InlineData("ab", "ba", 1f, 0f)]
    [InlineData("ac", "abc", 1f, 1f - 1f / 3f)]
    [InlineData("ax", "ab", 0.2f, 0.5f)]
    [InlineData("", "abc", 1f, 0f)]
    [InlineData("", "", 1f, 0f)]
    [InlineData("abc", "", 0f, 0f)]
    [InlineData("a", "A", 0f, 1f)]
    [InlineData("A", "a", 1f, 1f)]
    [InlineData("银两", "两银子", 1f, 1f / 3f)]
    [InlineData("长剑", "长枪", 0.2f, 0.5f)]
    public void Gram_and_edit_parts(string search, string candidate, float jaccard, float edit)
    {
        // The edit part is 1 minus distance over the longer length: "ac" to "abc" is 1 - 1/3. An
        // empty search gives 0 there, even against an empty candidate.
        Assert.Equal(jaccard, ScoreAlone(search, candidate, 1f, 0f), 6);
        Assert.Equal(edit, ScoreAlone(search, candidate, 0f, 1f), 6);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.99f, true)]
    public void A_score_equal_to_the_threshold_is_left_out(float filterScore, bool kept)
    {
        // "ab" against "ba" scores 1 for grams and 0 for edits, so the sum equals the threshold 1
        // exactly.
        var entry = new SearchTextEntry("ba", 5);

        var result = SearchTool.SearchExtraIndex("ab", [entry], 1f, 1f, filterScore);

        Assert.Equal(kept ? [5] : [], result);
    }

    [Fact]
    public void Matches_come_best_first_and_every_entry_gets_its_score()
    {
        // The preset 5 shows that a score from an earlier search is overwritten even when the
        // entry is filtered out.
        var missing = new SearchTextEntry("xyz", 1) { FinalScore = 5f };
        var list = new List<SearchTextEntry> { missing, new("abd", 2), new("abc", 3) };

        var result = SearchTool.SearchExtraIndex("abc", list, 1f, 1f, 0.5f);

        Assert.Equal([3, 2], result);
        Assert.Equal(0f, missing.FinalScore);
    }

    [Fact]
    public void An_empty_list_gives_an_empty_result()
    {
        Assert.Empty(SearchTool.Search("剑", [], 1f, 1f, 0f));
    }

    /// <summary>
    /// Distance counts UTF-16 units, so one emoji, a surrogate pair, costs 2.
    /// </summary>
    [Theory]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("flaw", "lawn", 2)]
    [InlineData("", "abc", 3)]
    [InlineData("abc", "", 3)]
    [InlineData("", "", 0)]
    [InlineData("银两", "银子", 1)]
    [InlineData("😀", "", 2)]
    public void Edit_distance(string a, string b, int distance)
    {
        Assert.Equal(distance, SearchTool.GetEditDistance(a, b));
    }
}
