using System.Text;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The code points a window-library font is rasterised with. Such a font only has the glyphs it
/// was loaded with and draws '?' for the rest, so the set starts with printable ASCII and grows
/// with the texts actually drawn (a path with "ü", an engine message with "×"); a growth means
/// the font must be loaded again.
/// </summary>
internal sealed class GlyphSet
{
    /// <summary>Beyond this many code points new ones are not added: the atlas stays bounded.</summary>
    public const int MaxCodepoints = 1024;

    private readonly HashSet<int> _codepoints = new();
    private int[]? _array;

    public GlyphSet()
    {
        for (int c = 0x20; c < 0x7F; c++)
            _codepoints.Add(c);
    }

    public int Count => _codepoints.Count;

    /// <summary>The code points, ascending.</summary>
    public int[] Codepoints => _array ??= _codepoints.Order().ToArray();

    /// <summary>
    /// Adds the drawable code points of <paramref name="text"/> (not control characters; an
    /// unpaired surrogate counts as U+FFFD); true when any was new.
    /// </summary>
    public bool Include(string text)
    {
        bool grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 0x20 || c is >= 0x7F and < 0xA0 || _codepoints.Count >= MaxCodepoints)
                continue;
            if (_codepoints.Add(c))
                grew = true;
        }
        if (grew)
            _array = null;
        return grew;
    }
}
