namespace Engine.Text;

/// <summary>
/// Greedy line breaking: Chinese and Japanese break between any two characters, Latin words at
/// spaces, and closing punctuation never starts a line nor opening punctuation ends one. A word
/// wider than the line is cut where it overflows; a forced break is '\n'.
/// </summary>
public static class LineBreaker
{
    /// <summary>
    /// Stands for an inline picture in the text: breakable on both sides like a Chinese
    /// character, except between two pictures, so a number drawn in bitmap digits stays whole.
    /// </summary>
    public const int InlineObject = 0xFFFC;

    private const string NoBreakBefore = "，。、；：！？）》」』】〉〕］｝”’…‥·～%,.;:!?)]}";
    private const string NoBreakAfter = "（《「『【〈〔［｛“‘([{";

    /// <summary>
    /// The lines as [start, end) ranges of the items. Trailing spaces stay on their line and the
    /// '\n' that ends a line belongs to no line.
    /// </summary>
    public static List<(int Start, int End)> Break(IReadOnlyList<int> codepoints, IReadOnlyList<float> advances, float maxWidth)
    {
        var lines = new List<(int Start, int End)>();
        int count = codepoints.Count, start = 0;
        if (count == 0) return lines;
        if (float.IsNaN(maxWidth)) maxWidth = float.PositiveInfinity;
        while (true)
        {
            float width = 0;
            int lastBreak = -1, end = -1, next = -1;
            for (int i = start; ; i++)
            {
                if (i == count) { end = count; break; }
                int cp = codepoints[i];
                if (cp == '\n') { end = i; next = i + 1; break; }
                if (i > start && CanBreakBetween(codepoints[i - 1], cp)) lastBreak = i;
                if (i > start && !IsSpace(cp) && width + advances[i] > maxWidth)
                {
                    end = next = lastBreak > start ? lastBreak : i;
                    break;
                }
                width += advances[i];
            }
            lines.Add((start, end));
            if (next < 0) return lines;
            start = next;
            if (start == count)
            {
                // Text ending in a newline ends in an empty line; a wrap at the very end does not.
                if (codepoints[count - 1] == '\n') lines.Add((count, count));
                return lines;
            }
        }
    }

    public static bool CanBreakBetween(int previous, int current)
    {
        if (Contains(NoBreakBefore, current) || Contains(NoBreakAfter, previous)) return false;
        if (previous == InlineObject && current == InlineObject) return false;
        if (IsSpace(previous)) return true;
        if (IsSpace(current)) return false;
        return IsWideScript(previous) || IsWideScript(current);
    }

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Scripts written without spaces between words, and inline pictures.</summary>
    public static bool IsWideScript(int c) =>
        c is >= 0x2E80 and <= 0x9FFF      // radicals, CJK punctuation, kana, ideographs and extension A
        or >= 0xAC00 and <= 0xD7AF        // Hangul syllables
        or >= 0xF900 and <= 0xFAFF        // compatibility ideographs
        or >= 0xFE30 and <= 0xFE4F        // compatibility forms
        or >= 0xFF00 and <= 0xFFEF        // full-width forms
        or >= 0x20000 and <= 0x3FFFF      // ideograph extensions
        or InlineObject;

    private static bool Contains(string set, int codepoint) => codepoint is > 0 and < 0x10000 && set.Contains((char)codepoint);
}
