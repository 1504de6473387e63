using System.Text;

namespace Tesvalk.Desktop.Input;

/// <summary>Characters the window reports as typed, as input fields take them.</summary>
internal static class TypedText
{
    /// <summary>
    /// Appends one typed Unicode code point. Control characters, DEL, surrogate halves and values
    /// outside Unicode are dropped: editing keys reach input fields as "\b" and "\n" on their own.
    /// </summary>
    public static void AppendCodepoint(StringBuilder text, int codepoint)
    {
        if (codepoint is >= 0x20 and <= 0x10FFFF and not 0x7F and not (>= 0x80 and <= 0x9F) and not (>= 0xD800 and <= 0xDFFF))
            text.Append(char.ConvertFromUtf32(codepoint));
    }
}
