/*
 * Turns a marked-up string into a flat list of text runs, each with its own colour and size, in
 * one left-to-right pass. Parse makes a new Parser for each call, whose loop gathers visible
 * characters and, at a '<' outside literal text, has TagEnd find the closing bracket and Apply
 * carry the tag out. Applying a tag changes the colour or size stack, adds a picture or switches
 * literal mode on. When Apply answers false the bracket stays in the text. StripTags joins the
 * text of the same runs, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The rich-text tags labels understand: colours <c>&lt;#rrggbb&gt;</c>, <c>&lt;color=#rrggbb&gt;</c>
/// and <c>&lt;color=#rrggbbaa&gt;</c> closed by <c>&lt;/color&gt;</c> (nested; an unmatched close
/// is dropped), sizes <c>&lt;size=N&gt;</c> (pixels, or N% of the label's size) closed by
/// <c>&lt;/size&gt;</c>, inline pictures <c>&lt;sprite="Sheet" name="n"&gt;</c> from a registered
/// sheet, and <c>&lt;noparse&gt;…&lt;/noparse&gt;</c> for literal text. Anything else in angle
/// brackets is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Counted from the '&lt;', so the '&gt;' must come within the next 127 characters; this also
    /// bounds the scan each '&lt;' can cause.
    /// </summary>
    private const int MaxTagLength = 128;
    /// <summary>
    /// The minimum stays above 0 because a run size of 0 means the layout's own size.
    /// </summary>
    private const float MinSize = 1, MaxSize = 512;

    /// <summary>Text from outside (player and rank names) made literal, so it cannot open tags.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains('<') ? text ?? "" : text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);

    /// <summary>
    /// The runs of a rich text: untagged text in <paramref name="color"/> at the layout's size
    /// (run size 0), inline sprites as boxes one text line tall whose tag is the <see cref="Sprite"/>.
    /// A sprite that cannot be found is left out and named in <paramref name="problems"/>.
    /// </summary>
    public static List<TextRun> Parse(string? text, Color color, float size, FontSet? fonts, SpriteSheets? sheets, List<string>? problems = null)
    {
        var parser = new Parser(color, size, fonts, sheets, problems);
        parser.Run(text ?? "");
        return parser.Runs;
    }

    /// <summary>The text without its tags, as it shows.</summary>
    public static string StripTags(string? text)
    {
        var builder = new StringBuilder();
        // Colour and size do not affect the text, and without sheets a sprite tag adds no run.
        foreach (var run in Parse(text, Color.White, 1, null, null))
            if (run.Box is null) builder.Append(run.Text);
        return builder.ToString();
    }

    private sealed class Parser(Color baseColor, float baseSize, FontSet? fonts, SpriteSheets? sheets, List<string>? problems)
    {
        /// <summary>
        /// Text gathered since the last run. It all belongs to the current colour and size, so
        /// Flush must come before either changes.
        /// </summary>
        private readonly StringBuilder _pending = new();
        /// <summary>
        /// Colours and sizes nest on separate stacks, so their tags may overlap: closing a colour
        /// leaves an open size alone.
        /// </summary>
        private readonly List<Color> _colors = new();
        private readonly List<float> _sizes = new();

        public List<TextRun> Runs { get; } = new();

        private Color CurrentColor => _colors.Count > 0 ? _colors[^1] : baseColor;
        private float CurrentSize => _sizes.Count > 0 ? _sizes[^1] : 0;

        public void Run(string text)
        {
            bool literal = false;
            for (int i = 0; i < text.Length;)
            {
                if (text[i] == '<')
                {
                    if (literal)
                    {
                        // In literal text only this closing tag counts; without one, the rest of
                        // the string stays literal.
                        if (string.Compare(text, i, "</noparse>", 0, 10, StringComparison.OrdinalIgnoreCase) == 0)
                        {
                            literal = false;
                            i += 10;
                            continue;
                        }
                    }
                    else if (TagEnd(text, i) is { } end && Apply(text.Substring(i + 1, end - i - 1), ref literal))
                    {
                        i = end + 1;
                        continue;
                    }
                }
                // A '<' that opens no tag is added alone, and reading goes on right after it, so a
                // real tag further along is still found.
                _pending.Append(text[i]);
                i++;
            }
            Flush();
        }

        /// <summary>
        /// Index of the '&gt;' that ends the tag, or null when the '&lt;' is plain text. Quotes are
        /// not considered, so a '&gt;' inside a quoted value ends the tag too.
        /// </summary>
        private static int? TagEnd(string text, int open)
        {
            int limit = Math.Min(text.Length, open + MaxTagLength);
            for (int i = open + 1; i < limit; i++)
            {
                // Refusing an empty "<>" lets Apply read the tag's first character unchecked.
                if (text[i] == '>') return i > open + 1 ? i : null;
                // In "a < b <size=20>" the first '<' is given up here, so the second can open its
                // own tag.
                if (text[i] == '<') return null;
            }
            return null;
        }

        /// <summary>Carries out a tag; false when it is not one, so it shows as text.</summary>
        private bool Apply(string tag, ref bool literal)
        {
            if (tag[0] == '#') return PushColor(tag);
            var (name, value, attributes) = Split(tag);
            switch (name)
            {
                case "color" when value is not null:
                    return PushColor(value);
                case "/color" when value is null:
                    Pop(_colors);
                    return true;
                case "size" when value is not null:
                    // Checked before anything changes, so a size that cannot be read leaves the
                    // tag showing as text.
                    if (ParseSize(value) is not { } size) return false;
                    Flush();
                    _sizes.Add(size);
                    return true;
                case "/size" when value is null:
                    Pop(_sizes);
                    return true;
                case "noparse" when value is null:
                    // No flush is needed: the style stays the same, so text on both sides joins
                    // one run.
                    literal = true;
                    return true;
                case "/noparse" when value is null:
                    return true;
                // Without a name the tag shows as text; with a name that is not found it is
                // dropped and reported.
                case "sprite" when value is not null && attributes.TryGetValue("name", out var spriteName):
                    AddSprite(value, spriteName);
                    return true;
                default:
                    return false;
            }
        }

        private bool PushColor(string value)
        {
            if (ParseHex(value) is not { } color) return false;
            Flush();
            _colors.Add(color);
            return true;
        }

        private void Pop<T>(List<T> stack)
        {
            // An unmatched close neither changes the style nor splits the run.
            if (stack.Count == 0) return;
            Flush();
            stack.RemoveAt(stack.Count - 1);
        }

        private void AddSprite(string sheet, string name)
        {
            var sprite = sheets?.Find(sheet, name);
            // A height of 0 would break the width's division below, so such a sprite counts as not
            // found.
            if (sprite is null || sprite.Height <= 0)
            {
                problems?.Add(sheets?.Has(sheet) == true
                    ? "sprite sheet \"" + sheet + "\" has no sprite \"" + name + "\""
                    : "no sprite sheet \"" + sheet + "\" is registered");
                return;
            }
            // Text before the picture must become a run first to keep the order.
            Flush();
            float size = CurrentSize > 0 ? CurrentSize : baseSize;
            float height = fonts is null ? size : (fonts.Primary.AscentPerEm + fonts.Primary.DescentPerEm) * size;
            Runs.Add(new TextRun("", Color.White, new InlineBox(height * sprite.Width / sprite.Height, height, sprite), CurrentSize));
        }

        private void Flush()
        {
            if (_pending.Length == 0) return;
            Runs.Add(new TextRun(_pending.ToString(), CurrentColor, null, CurrentSize));
            _pending.Clear();
        }

        private float? ParseSize(string value)
        {
            bool percent = value.EndsWith('%');
            var number = percent ? value[..^1] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !float.IsFinite(size)) return null;
            // Percentages refer to the label's size, not an enclosing size tag: with a base of 36,
            // "150%" gives 54 at any depth.
            if (percent) size = baseSize * size / 100;
            return Math.Clamp(size, MinSize, MaxSize);
        }

        private static Color? ParseHex(string value)
        {
            // Lengths include the '#': six digits, or eight with alpha.
            if (value.Length is not (7 or 9) || value[0] != '#') return null;
            if (!uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return null;
            // Six digits get full alpha as the low byte: #ff8000 becomes ff8000ff, read below as
            // 255, 128, 0, 255.
            if (value.Length == 7) bits = bits << 8 | 0xFF;
            return new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        }

        /// <summary>A tag as its lower-case name, its own value (after '=') and its attributes; values may be quoted.</summary>
        private static (string Name, string? Value, Dictionary<string, string> Attributes) Split(string tag)
        {
            // For sprite="Icons" name="coin" this yields the name sprite, the value Icons and one
            // attribute, name = coin. A repeated attribute keeps its last value.
            var attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            int i = 0;
            string name = ReadWord(tag, ref i).ToLowerInvariant();
            string? value = null;
            if (i < tag.Length && tag[i] == '=')
            {
                i++;
                value = ReadValue(tag, ref i);
            }
            while (i < tag.Length)
            {
                while (i < tag.Length && tag[i] == ' ') i++;
                string key = ReadWord(tag, ref i);
                // A word without '=' ends the reading, keeping the attributes found so far.
                // Stopping on an empty key also ensures that each round moves forward.
                if (key.Length == 0 || i >= tag.Length || tag[i] != '=') break;
                i++;
                attributes[key] = ReadValue(tag, ref i);
            }
            return (name, value, attributes);
        }

        private static string ReadWord(string tag, ref int i)
        {
            int start = i;
            while (i < tag.Length && tag[i] is not (' ' or '=')) i++;
            return tag[start..i];
        }

        private static string ReadValue(string tag, ref int i)
        {
            if (i < tag.Length && tag[i] is '"' or '\'')
            {
                char quote = tag[i];
                int close = tag.IndexOf(quote, i + 1);
                // A missing closing quote makes the value run to the end of the tag.
                if (close < 0) close = tag.Length;
                var quoted = tag[(i + 1)..close];
                i = Math.Min(tag.Length, close + 1);
                return quoted;
            }
            // An unquoted value ends at the first space, so one containing spaces needs quotes.
            int start = i;
            while (i < tag.Length && tag[i] != ' ') i++;
            return tag[start..i];
        }
    }
}
