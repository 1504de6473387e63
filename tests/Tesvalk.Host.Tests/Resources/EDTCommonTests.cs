/*
 * Tests how EDTCommon turns scrambled content back into plain bytes. Scrambled content is four
 * magic bytes, a seed byte and a body whose byte i is XORed with table byte (seed + i) % 256;
 * content without the magic passes through unchanged. Many cases use the local Table, which keeps
 * them independent of the static EDTCommon.KEY. ScrambleTool supplies the opposite direction for
 * the round trips, and the test that replaces the key puts the old one back.
 */
namespace Tesvalk.Host.Tests.Resources;

public class EDTCommonTests
{
    // A table whose every position is distinguishable (37 is odd, so i*37+11 is a permutation).
    private static readonly byte[] Table = Enumerable.Range(0, 256).Select(i => (byte)(i * 37 + 11)).ToArray();

    /// <summary>
    /// Puts the magic and the seed in front of the body but does not scramble the body. The tests
    /// choose the scrambled bytes themselves and work out the plain ones from the table.
    /// </summary>
    private static byte[] Scrambled(byte seed, params byte[] body) => [0x40, 0xFF, 0x59, 0x40, seed, .. body];

    /// <summary>
    /// The rows are content too short for the magic, content with one wrong byte at position 0, 1
    /// or 3, and ordinary text.
    /// </summary>
    public static TheoryData<byte[]> NotScrambled => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0x40 },
        new byte[] { 0x40, 0xFF },
        new byte[] { 0x40, 0xFF, 0x59 },
        new byte[] { 0x41, 0xFF, 0x59, 0x40, 1, 2, 3 },
        new byte[] { 0x40, 0xFE, 0x59, 0x40, 1, 2, 3 },
        new byte[] { 0x40, 0xFF, 0x59, 0x41, 1, 2, 3 },
        "print('hi')"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(NotScrambled))]
    public void Content_without_the_magic_comes_back_as_the_same_array(byte[] content)
    {
        Assert.False(EDTCommon.isEncryptBytes(content));
        Assert.Same(content, EDTCommon.DecryptionFile(Table, content));
    }

    /// <summary>
    /// The first input ends before the seed and the second right after it. Both count as scrambled,
    /// and neither may cause a read past the end.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x40, 0xFF, 0x59, 0x40 })]
    [InlineData(new byte[] { 0x40, 0xFF, 0x59, 0x40, 0x07 })]
    public void Magic_alone_or_with_a_seed_only_gives_an_empty_result(byte[] content)
    {
        Assert.True(EDTCommon.isEncryptBytes(content));
        Assert.Empty(EDTCommon.DecryptionFile(Table, content));
    }

    [Fact]
    public void Seed_250_wraps_the_table_from_255_back_to_0()
    {
        byte[] body = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        // The first six body bytes use table positions 250 to 255, and the seventh starts again at
        // 0. For the first one Table[250] is (250 * 37 + 11) % 256 = 45, so 1 ^ 45 gives 44.
        int[] positions = [250, 251, 252, 253, 254, 255, 0, 1, 2, 3];

        byte[] plain = EDTCommon.DecryptionFile(Table, Scrambled(250, body));

        Assert.Equal(positions.Select((p, i) => (byte)(body[i] ^ Table[p])), plain);
    }

    [Fact]
    public void Seed_0_uses_table_byte_i_and_table_byte_0_again_for_byte_256()
    {
        // The values run from 255 down to 0 and then 255 again. Byte 256 thus equals byte 0 and
        // meets the same table byte, so it must give the same plain byte.
        byte[] body = Enumerable.Range(0, 257).Select(i => (byte)(255 - i % 256)).ToArray();

        byte[] plain = EDTCommon.DecryptionFile(Table, Scrambled(0, body));

        Assert.Equal(257, plain.Length);
        for (int i = 0; i < 256; i++)
            Assert.Equal((byte)(body[i] ^ Table[i]), plain[i]);
        Assert.Equal((byte)(body[256] ^ Table[0]), plain[256]);
    }

    public static TheoryData<int, byte> LengthsAndSeeds()
    {
        var data = new TheoryData<int, byte>();
        // The lengths sit just below, on and above multiples of 16, 32, 64 and 256, where code
        // that works in blocks changes over to its remainder. With the seven seeds this makes 21 *
        // 7 = 147 cases.
        int[] lengths = [1, 15, 16, 17, 31, 32, 33, 63, 64, 65, 255, 256, 257, 287, 288, 289, 511, 512, 513, 4096 + 31, 65536 + 100];
        byte[] seeds = [0, 1, 31, 32, 200, 250, 255];
        foreach (int length in lengths)
            foreach (byte seed in seeds)
                data.Add(length, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(LengthsAndSeeds))]
    public void Descrambling_matches_the_byte_rule_for_every_length_and_seed(int length, byte seed)
    {
        byte[] body = new byte[length];
        // The random seed is derived from the case, so a failure can be repeated with the same
        // bytes.
        new Random(length * 256 + seed).NextBytes(body);

        byte[] plain = EDTCommon.DecryptionFile(Table, Scrambled(seed, body));

        byte[] expected = new byte[length];
        for (int i = 0; i < length; i++)
            expected[i] = (byte)(body[i] ^ Table[(seed + i) % 256]);
        Assert.Equal(expected, plain);
    }

    [Theory]
    [MemberData(nameof(LengthsAndSeeds))]
    public void Scrambling_with_the_default_tool_round_trips_through_the_host_key(int length, byte seed)
    {
        byte[] plain = new byte[length];
        new Random(length ^ (seed << 20)).NextBytes(plain);

        // ScrambleTool runs with its default table, and the result is read with EDTCommon.KEY. The
        // round trip therefore also fails if the two tables ever differ.
        byte[] scrambled = new ScrambleTool().Scramble(plain, seed);

        Assert.Equal(length + 5, scrambled.Length);
        Assert.Equal(seed, scrambled[4]);
        Assert.Equal(plain, EDTCommon.DecryptionFile(EDTCommon.KEY, scrambled));
    }

    [Fact]
    public void A_plain_file_that_begins_with_the_magic_is_treated_as_scrambled()
    {
        // Zero bytes XORed with the table give the table itself: Table[0] = 11 and Table[1] = 48.
        // The magic alone decides, so a plain file cannot start with it and come through
        // unchanged.
        byte[] content = Scrambled(0, 0x00, 0x00);

        Assert.Equal(new[] { Table[0], Table[1] }, EDTCommon.DecryptionFile(Table, content));
    }

    [Fact]
    public void A_table_shorter_than_256_bytes_is_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => EDTCommon.DecryptionFile(new byte[255], Scrambled(0, 1, 2)));
        Assert.Contains("255", e.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    [InlineData(257)]
    public void The_key_setting_only_takes_256_bytes(int length)
    {
        byte[] before = EDTCommon.KEY;

        Assert.Throws<ArgumentException>(() => EDTCommon.KEY = new byte[length]);
        // A refused value must leave the old array in place, checked by reference and not by
        // content.
        Assert.Same(before, EDTCommon.KEY);
    }

    [Fact]
    public void A_replaced_key_is_what_the_host_descrambles_with()
    {
        byte[] original = EDTCommon.KEY;
        try
        {
            EDTCommon.KEY = Table;
            byte[] scrambled = new ScrambleTool(Table).Scramble("x = 1"u8, 9);

            Assert.Equal("x = 1"u8.ToArray(), EDTCommon.DecryptionFile(EDTCommon.KEY, scrambled));
        }
        finally
        {
            // KEY is static and other tests read it, so it is restored even when the assertion
            // fails.
            EDTCommon.KEY = original;
        }
    }

    [Fact]
    public void File_forms_on_a_missing_source_give_null_and_false_and_leave_the_destination_alone()
    {
        using var temp = new TempFolder();
        string destination = temp.Write("dst.lua", "keep me");

        // The two-argument form returns the bytes, or null without a source. The other takes the
        // destination before the source, returns false, and must not empty the destination first.
        Assert.Null(EDTCommon.DecryptionFile(Table, temp["missing.lua"]));
        Assert.False(EDTCommon.DecryptionFile(Table, destination, temp["missing.lua"]));
        Assert.Equal("keep me", File.ReadAllText(destination));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void File_forms_write_the_plain_bytes_replacing_the_destination(bool scrambled)
    {
        using var temp = new TempFolder();
        byte[] plain = "local t = {}\nreturn t\n"u8.ToArray();
        string source = temp.Write("src.lua", scrambled ? new ScrambleTool(Table).Scramble(plain, 77) : plain);
        // The old content is longer than the new, so a write that does not truncate would leave a
        // tail behind. The unscrambled case shows that plain sources are copied as they are.
        string destination = temp.Write("out/dst.lua", "an older, longer file that must be replaced completely");

        Assert.Equal(plain, EDTCommon.DecryptionFile(Table, source));
        Assert.True(EDTCommon.DecryptionFile(Table, destination, source));
        Assert.Equal(plain, File.ReadAllBytes(destination));
    }
}
