using System.Buffers;
using System.Text.Encodings.Web;

namespace Tesvalk.Lua.Json;

/// <summary>
/// Escapes only what RFC 8259 requires inside a JSON string: the quote, the backslash and the
/// control characters below U+0020. Everything else, non-ASCII included, is written as UTF-8,
/// so encoded text stays readable and compact. The built-in encoders also escape HTML-sensitive
/// and all supplementary characters, which JSON does not need.
/// </summary>
internal sealed class JsonStringEscaper : JavaScriptEncoder
{
    public static readonly JsonStringEscaper Instance = new();

    private static readonly SearchValues<byte> s_utf8ToEscape =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(b => (byte)b), (byte)'"', (byte)'\\']);

    private static readonly SearchValues<char> s_charsToEscape =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(c => (char)c), '"', '\\']);

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\';

    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text) => utf8Text.IndexOfAny(s_utf8ToEscape);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength) =>
        new ReadOnlySpan<char>(text, textLength).IndexOfAny(s_charsToEscape);

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        if (!WillEncode(unicodeScalar))
        {
            if (!System.Text.Rune.TryCreate(unicodeScalar, out var rune))
                return false;
            return rune.TryEncodeToUtf16(destination, out numberOfCharactersWritten);
        }
        char shortForm = unicodeScalar switch
        {
            '"' => '"',
            '\\' => '\\',
            '\b' => 'b',
            '\f' => 'f',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            _ => '\0',
        };
        if (shortForm != '\0')
        {
            if (destination.Length < 2)
                return false;
            destination[0] = '\\';
            destination[1] = shortForm;
            numberOfCharactersWritten = 2;
            return true;
        }
        if (destination.Length < 6)
            return false;
        "\\u00".CopyTo(destination);
        destination[4] = "0123456789abcdef"[unicodeScalar >> 4];
        destination[5] = "0123456789abcdef"[unicodeScalar & 0xF];
        numberOfCharactersWritten = 6;
        return true;
    }
}
