/*
 * Pins down the text helpers: percent escaping and its reverse, the hex digit check, and UTF-8
 * conversion with and without a byte order mark. Tables of fixed cases cover the edges, and a
 * randomised round trip ties Escape and Unescape together.
 */
using System.Text;

namespace Tesvalk.Host.Tests.Archive;

public class CommonTextTests
{
    /// <summary>
    /// Characters up to U+00FF become two hex digits and higher ones "%u" with four, so U+00FF
    /// gives %FF but U+0100 gives %u0100. A surrogate pair is escaped as two separate units.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a b", "a%20b")]
    [InlineData("\u4E2D", "%u4E2D")]
    [InlineData("~", "%7E")]
    [InlineData("%", "%25")]
    [InlineData("\u00E4\u00FF\u0100", "%E4%FF%u0100")]
    [InlineData("\0\n", "%00%0A")]
    [InlineData("\uD83D\uDE00", "%uD83D%uDE00")]
    [InlineData("ABCXYZabcxyz0189@*_+-./", "ABCXYZabcxyz0189@*_+-./")]
    [InlineData("!\"#$&'(),:;<=>?[\\]^`{|}", "%21%22%23%24%26%27%28%29%2C%3A%3B%3C%3D%3E%3F%5B%5C%5D%5E%60%7B%7C%7D")]
    public void Escape_keeps_letters_digits_and_seven_marks_and_escapes_the_rest(string text, string escaped)
    {
        Assert.Equal(escaped, Common.Escape(text));
    }

    /// <summary>
    /// A broken escape stays as text and decoding carries on after it: in "%%41" the first "%" is
    /// kept and "%41" becomes "A". The "u" must be lower case, a "+" is not turned into a space,
    /// and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("%u4e2d", "\u4E2D")]
    [InlineData("%41%u0042", "AB")]
    [InlineData("%E4", "\u00E4")]
    [InlineData("%zz", "%zz")]
    [InlineData("100%", "100%")]
    [InlineData("%u12", "%u12")]
    [InlineData("%4", "%4")]
    [InlineData("%%41", "%A")]
    [InlineData("%u12%41", "%u12A")]
    [InlineData("%uzzzz%20", "%uzzzz ")]
    [InlineData("%U0041", "%U0041")]
    [InlineData("a+b%2Fc", "a+b/c")]
    public void Unescape_decodes_valid_escapes_and_leaves_the_rest(string? text, string plain)
    {
        Assert.Equal(plain, Common.Unescape(text));
    }

    [Fact]
    public void Unescape_undoes_Escape_for_random_texts_with_surrogates()
    {
        // A fixed seed repeats the same texts on every run, so a failure can be reproduced.
        var random = new Random(20171201);
        for (int n = 0; n < 2000; n++)
        {
            var text = new StringBuilder();
            int length = random.Next(0, 40);
            for (int i = 0; i < length; i++)
            {
                // The mix favours trouble: halves of surrogate pairs, bare "%" signs, and "u" with
                // hex digits, which after a "%" look like a real escape. Escape must encode that
                // "%" as %25 or the round trip would change the text.
                text.Append(random.Next(6) switch
                {
                    0 => (char)random.Next(0x20, 0x7F),
                    1 => (char)random.Next(0, 0x100),
                    2 => (char)random.Next(0xD800, 0xE000),
                    3 => '%',
                    4 => (char)random.Next(0, 0x10000),
                    _ => "u0123456789abcdefABCDEF"[random.Next(23)],
                });
            }
            string s = text.ToString();
            Assert.Equal(s, Common.Unescape(Common.Escape(s)));
        }
    }

    /// <summary>
    /// U+FF10 is a digit in Unicode but not in ASCII, so it is refused; the empty string passes
    /// because it holds no wrong character.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0123456789abcdefABCDEF", true)]
    [InlineData("12g", false)]
    [InlineData(" 1", false)]
    [InlineData("\uFF10", false)]
    public void IsHexString_accepts_only_ascii_hex_digits(string text, bool hex)
    {
        Assert.Equal(hex, Common.IsHexString(text));
    }

    /// <summary>
    /// A buffer that is just the three mark bytes keeps them as U+FEFF; from four bytes on, one
    /// leading mark is dropped. A second mark or one further in stays, and an invalid byte decodes
    /// to U+FFFD.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF }, "\uFEFF")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x41 }, "A")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF }, "\uFEFF")]
    [InlineData(new byte[] { 0x41, 0xEF, 0xBB, 0xBF }, "A\uFEFF")]
    [InlineData(new byte[] { 0xC3, 0xA4 }, "\u00E4")]
    [InlineData(new byte[] { 0xFF, 0x41 }, "\uFFFDA")]
    [InlineData(new byte[0], "")]
    public void RemoveBOMRetString_drops_one_mark_from_buffers_longer_than_three_bytes(byte[] buffer, string text)
    {
        Assert.Equal(text, Common.RemoveBOMRetString(buffer));
    }

    [Fact]
    public void RemoveBOMRetString_of_none_is_none_and_GetBytesUTF8_writes_no_mark()
    {
        Assert.Null(Common.RemoveBOMRetString(null));
        Assert.Equal(new byte[] { 0xC3, 0xA4, 0x41 }, Common.GetBytesUTF8("\u00E4A"));
    }
}
