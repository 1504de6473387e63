using System.Text;

public static partial class Common
{
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>The UTF-8 encoding of <paramref name="str"/>, without a byte-order mark.</summary>
    public static byte[] GetBytesUTF8(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return Utf8NoMark.GetBytes(str);
    }

    /// <summary>
    /// <paramref name="buffer"/> decoded as UTF-8 without a leading mark EF BB BF. The mark is only
    /// dropped from buffers longer than three bytes; invalid sequences become U+FFFD.
    /// </summary>
    public static string? RemoveBOMRetString(byte[]? buffer)
    {
        if (buffer is null)
            return null;
        ReadOnlySpan<byte> bytes = buffer;
        if (bytes.Length > 3 && bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            bytes = bytes[3..];
        return Utf8NoMark.GetString(bytes);
    }

    /// <summary>
    /// Percent-escapes each UTF-16 unit: letters, digits and @*_+-./ stay, other units below 256
    /// become %XX, the rest %uXXXX (uppercase digits). Surrogates are escaped unit by unit.
    /// </summary>
    public static string Escape(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        int length = 0;
        foreach (char c in s)
            length += c > 0xFF ? 6 : KeptByEscape(c) ? 1 : 3;
        if (length == s.Length)
            return s;

        return string.Create(length, s, static (span, text) =>
        {
            const string hex = "0123456789ABCDEF";
            int at = 0;
            foreach (char c in text)
            {
                if (c > 0xFF)
                {
                    span[at++] = '%';
                    span[at++] = 'u';
                    span[at++] = hex[c >> 12];
                    span[at++] = hex[(c >> 8) & 0xF];
                    span[at++] = hex[(c >> 4) & 0xF];
                    span[at++] = hex[c & 0xF];
                }
                else if (KeptByEscape(c))
                {
                    span[at++] = c;
                }
                else
                {
                    span[at++] = '%';
                    span[at++] = hex[c >> 4];
                    span[at++] = hex[c & 0xF];
                }
            }
        });
    }

    /// <summary>
    /// Undoes <see cref="Escape"/>: %uXXXX gives that UTF-16 unit and %XX the character of that code
    /// (0 to 255, no UTF-8 decoding); hex digits of either case. A "%" that starts no valid escape
    /// stays as it is. Null or empty gives the empty text.
    /// </summary>
    public static string Unescape(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return "";
        int percent = s.IndexOf('%');
        if (percent < 0)
            return s;

        var result = new StringBuilder(s.Length);
        int last = 0;
        while (percent >= 0 && percent < s.Length - 1)
        {
            if (s[percent + 1] == 'u')
            {
                if (s.Length - (percent + 2) < 4)
                    break;
                if (TryHex(s.AsSpan(percent + 2, 4), out int unit))
                {
                    result.Append(s, last, percent - last).Append((char)unit);
                    last = percent + 6;
                    percent = s.IndexOf('%', last);
                    continue;
                }
            }
            else
            {
                if (s.Length - (percent + 1) < 2)
                    break;
                if (TryHex(s.AsSpan(percent + 1, 2), out int code))
                {
                    result.Append(s, last, percent - last).Append((char)code);
                    last = percent + 3;
                    percent = s.IndexOf('%', last);
                    continue;
                }
            }
            percent = s.IndexOf('%', percent + 1);
        }
        return result.Append(s, last, s.Length - last).ToString();
    }

    /// <summary>True when every UTF-16 unit of <paramref name="str"/> is 0-9, a-f or A-F; true for the empty text.</summary>
    public static bool IsHexString(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        foreach (char c in str)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }
        return true;
    }

    /// <summary>Does nothing: the application is left by the platform, not by scripts.</summary>
    public static void QuitGame()
    {
    }

    private static bool KeptByEscape(char c) =>
        char.IsAsciiLetterOrDigit(c) || c is '@' or '*' or '_' or '+' or '-' or '.' or '/';

    private static bool TryHex(ReadOnlySpan<char> digits, out int value)
    {
        value = 0;
        foreach (char c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
            value = value * 16 + (c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10);
        }
        return true;
    }
}
