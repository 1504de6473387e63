/*
 * Finds the sprite tags in a text and turns each into a value that InlineText can lay out. FindAll
 * scans left to right: CloseOf locates the end of a tag and Parse reads its key=value pairs. A
 * malformed tag becomes an entry with an error instead of an exception. Entries are in order and
 * do not overlap, which InlineText.Resolve relies on when it copies the plain text between them by
 * start and length.
 */
using System.Globalization;

namespace InlineSprite;

/// <summary>
/// A sprite tag of an inline text, as written: <c>&lt;sprite name=star&gt;</c>, <c>&lt;sprite
/// name="two words"&gt;</c> or <c>&lt;sprite index=3&gt;</c>, optionally with <c>scale=1.5</c>
/// (times the font size) or <c>size=40</c> (height in canvas units). A tag that does not parse is
/// text like any other, with the reason in <see cref="error"/>.
/// </summary>
internal readonly record struct SpriteTag(int start, int length, string source, string? name, int index, float scale, float size, string? error)
{
    /// <summary>
    /// Also bounds InlineText.spriteScale, and the two multiply, so a tag can reach 100 times the
    /// font size.
    /// </summary>
    public const float MaxScale = 10f;
    public const float MaxSize = 1024f;

    public string text => source.Substring(start, length);

    /// <summary>The tags of <paramref name="text"/> in order, those that do not parse among them.</summary>
    public static void FindAll(string text, List<SpriteTag> into)
    {
        into.Clear();
        int from = 0;
        while (from < text.Length)
        {
            int open = text.IndexOf("<sprite", from, StringComparison.Ordinal);
            if (open < 0) break;
            int after = open + "<sprite".Length;
            // A longer word such as "<sprites>" is plain text, not a failed tag, so it causes no
            // warning.
            if (after < text.Length && !char.IsWhiteSpace(text[after]) && text[after] != '>')
            {
                from = after;
                continue;
            }
            int close = CloseOf(text, after);
            if (close < 0)
            {
                // The entry runs to the end of the text, so the caller copies all of it as written
                // and the scan stops.
                into.Add(new SpriteTag(open, text.Length - open, text, null, -1, 1f, 0f, "it has no closing '>'"));
                break;
            }
            into.Add(Parse(text, open, close));
            from = close + 1;
        }
    }

    // The '>' that ends the tag, skipping quoted values.
    private static int CloseOf(string text, int i)
    {
        char quote = '\0';
        for (; i < text.Length; i++)
        {
            char c = text[i];
            // Inside quotes only the matching quote counts, so name="a>b" does not end at its
            // first '>'.
            if (quote != '\0')
            {
                if (c == quote) quote = '\0';
            }
            else if (c is '"' or '\'') quote = c;
            else if (c == '>') return i;
            else if (c == '<' || c == '\n') return -1;
        }
        return -1;
    }

    private static SpriteTag Parse(string text, int open, int close)
    {
        string? name = null, error = null;
        int index = -1;
        // Size 0 means not given: the height is then font size times scale times the text's
        // spriteScale, while a size above 0 replaces all three.
        float scale = 1f, size = 0f;
        int i = open + "<sprite".Length;
        SpriteTag Fail(string why) => new(open, close - open + 1, text, null, -1, 1f, 0f, why);
        while (true)
        {
            while (i < close && char.IsWhiteSpace(text[i])) i++;
            if (i >= close) break;
            int keyStart = i;
            while (i < close && text[i] != '=' && !char.IsWhiteSpace(text[i])) i++;
            string key = text[keyStart..i];
            // No space may precede '=': in "name = star" the key ends at the space and the tag
            // fails.
            if (i >= close || text[i] != '=') return Fail($"'{key}' has no value");
            i++;
            string value;
            if (i < close && text[i] is '"' or '\'')
            {
                char q = text[i];
                // The quote that closes it lies within the tag, else the tag ends inside the value.
                int end = text.IndexOf(q, i + 1, close - i - 1);
                if (end < 0) return Fail($"the value of '{key}' has no closing {q}");
                value = text[(i + 1)..end];
                i = end + 1;
            }
            else
            {
                int vs = i;
                while (i < close && !char.IsWhiteSpace(text[i])) i++;
                value = text[vs..i];
            }
            switch (key)
            {
                case "name":
                    if (value.Length == 0) return Fail("its name is empty");
                    name = value;
                    break;
                case "index":
                    // NumberStyles.None takes digits only, so a sign fails here and -1 keeps
                    // meaning that no index was given.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index)) return Fail($"the index '{value}' is not a whole number, 0 or more");
                    break;
                case "scale":
                    // Written as !(scale > 0f) because NaN parses as a float and would pass a
                    // scale <= 0f test.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out scale) || !(scale > 0f) || scale > MaxScale)
                        return Fail($"the scale '{value}' is not a number above 0 and at most {MaxScale}");
                    break;
                case "size":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !(size > 0f) || size > MaxSize)
                        return Fail($"the size '{value}' is not a number above 0 and at most {MaxSize}");
                    break;
                default:
                    return Fail($"'{key}' is not one of name, index, scale, size");
            }
        }
        // The two sides are equal when both or neither were given: name=star with index=3 compares
        // false with false and fails.
        if ((name is null) == (index < 0)) error = "it needs either a name or an index";
        return error is null ? new SpriteTag(open, close - open + 1, text, name, index, scale, size, null) : Fail(error);
    }
}
