/*
 * Checks that AudioClip turns WAVE and Ogg Vorbis bytes into float samples, and that damaged input
 * ends in an AssetFormatException naming its source. WaveBuilder makes the WAVE files, including
 * ones whose headers lie about their content, while OggFixture supplies the Vorbis stream. Samples
 * are read back through GetData, interleaved by channel, and clip.samples counts frames rather
 * than single values. The last tests cover clips created in memory, whose reads and writes wrap
 * round the end.
 */
namespace Tesvalk.Engine.Tests.Assets;

public class AudioClipTests
{
    /// <summary>
    /// Columns are format code, bits, raw data and expected values. Integers are divided by half
    /// their range, so the lowest gives exactly -1 and the highest stays just below 1: byte 255
    /// becomes (255 - 128) / 128 = 127/128.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> SampleFormats => new()
    {
        // 8-bit is unsigned with 128 as silence.
        { 1, 8, new byte[] { 0, 128, 255, 64 }, new[] { -1f, 0f, 127 / 128f, -0.5f } },
        { 1, 16, new byte[] { 0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F, 0x00, 0xC0 }, new[] { -1f, 0f, 32767 / 32768f, -0.5f } },
        // 24-bit little-endian, sign-extended.
        { 1, 24, new byte[] { 0x00, 0x00, 0x80, 0x00, 0x00, 0x40, 0xFF, 0xFF, 0xFF, 0x00, 0x00, 0x00 }, new[] { -1f, 0.5f, -1 / 8388608f, 0f } },
        { 1, 32, new byte[] { 0x00, 0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0x40 }, new[] { -1f, 0.5f } },
        { 3, 32, FloatBytes(0.25f, -0.75f, 1f), new[] { 0.25f, -0.75f, 1f } },
    };

    [Theory]
    [MemberData(nameof(SampleFormats))]
    public void Wave_sample_formats_decode_to_floats(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var bytes = new WaveBuilder { Format = format, Bits = bits, Data = data }.Build();

        var clip = AudioClip.Decode("t", bytes);

        // The builder makes mono files unless told otherwise, so the frame count equals the number
        // of values.
        Assert.Equal(expected.Length, clip.samples);
        var samples = new float[clip.samples];
        Assert.True(clip.GetData(samples, 0));
        Assert.Equal(expected, samples);
    }

    [Fact]
    public void Stereo_wave_reports_frames_length_and_keeps_channels_interleaved()
    {
        var data = new byte[] { 0x00, 0x40, 0x00, 0xC0, 0x00, 0x20, 0x00, 0xE0 }; // (0.5, -0.5), (0.25, -0.25)
        // The extra chunk declares three bytes and is followed by a pad byte, as RIFF chunks start
        // at even offsets. A reader that forgets the pad would look for the data chunk one byte
        // too early.
        var bytes = new WaveBuilder { Channels = 2, Rate = 4000, Data = data, ExtraChunkBeforeData = "LIST\x0003\0\0\0abc\0"u8.ToArray() }.Build();

        var clip = AudioClip.Decode("t", bytes);

        // Eight bytes at two channels of two bytes each make two frames, which last 2 / 4000 s.
        Assert.Equal((2, 2, 4000), (clip.samples, clip.channels, clip.frequency));
        Assert.Equal(2f / 4000f, clip.length);
        var samples = new float[4];
        clip.GetData(samples, 0);
        Assert.Equal(new[] { 0.5f, -0.5f, 0.25f, -0.25f }, samples);
    }

    /// <summary>
    /// Rows pair a broken header with the expected problem. Where one wrong field would trip
    /// another check first, a second field is set to match: RiffSize 40 is the true 48 bytes less
    /// 8, leaving only the data size wrong. Frame numbers count all channels together, so the third
    /// stereo value, 1e30, is in frame 1.
    /// </summary>
    public static TheoryData<string, WaveBuilder, string> LyingHeaders => new()
    {
        { "riff size past the end", new WaveBuilder { Data = new byte[4], RiffSize = 1000 }, "the RIFF size says 1008 bytes but the file has 48" },
        { "data size past the end", new WaveBuilder { Data = new byte[4], DataSize = 4000, RiffSize = 40 }, "chunk 'data' at byte 36 claims 4000 bytes but only 4 remain" },
        { "zero channels", new WaveBuilder { Channels = 0, BlockAlign = 2, Data = new byte[4] }, "0 channels, 1 to 32 expected" },
        { "absurd rate", new WaveBuilder { Rate = 4_000_000_000, Data = new byte[4] }, "a sample rate of 4000000000 Hz, 1000 to 384000 expected" },
        { "zero rate", new WaveBuilder { Rate = 0, Data = new byte[4] }, "a sample rate of 0 Hz, 1000 to 384000 expected" },
        { "odd bit depth", new WaveBuilder { Bits = 12, BlockAlign = 2, Data = new byte[4] }, "12 bits per sample in PCM data" },
        { "block size mismatch", new WaveBuilder { Channels = 2, BlockAlign = 2, Data = new byte[4] }, "a block size of 2 bytes for 2 channels of 16 bits" },
        { "compressed format", new WaveBuilder { Format = 2, Data = new byte[4] }, "format code 2; only PCM (1) and IEEE float (3) are read" },
        { "no fmt chunk", new WaveBuilder { OmitFmt = true, Data = new byte[4] }, "no 'fmt ' chunk" },
        { "no data chunk", new WaveBuilder { OmitData = true }, "no 'data' chunk" },
        { "NaN in float data", new WaveBuilder { Format = 3, Bits = 32, Data = FloatBytes(0.5f, float.NaN) }, "sample frame 1 holds NaN, far outside -1 to 1: the float data is damaged" },
        { "huge float sample", new WaveBuilder { Format = 3, Bits = 32, Channels = 2, Data = FloatBytes(0.5f, 0.5f, 1e30f, 0f) }, "sample frame 1 holds 1E+30, far outside -1 to 1: the float data is damaged" },
    };

    [Theory]
    [MemberData(nameof(LyingHeaders))]
    public void Lying_wave_headers_are_errors_naming_the_file(string caseName, WaveBuilder wave, string problem)
    {
        // The name only labels the row in test results; the discard marks the parameter as used.
        _ = caseName;
        var e = Assert.Throws<AssetFormatException>(() => AudioClip.Decode("clip", wave.Build(), "sounds/click.wav"));

        Assert.StartsWith("sounds/click.wav: bad WAVE file: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Short_fmt_chunk_that_fits_the_file_is_rejected_by_size()
    {
        // A 12-byte fmt chunk followed by enough bytes to keep the chunk walk inside the file.
        var wave = new WaveBuilder { FmtSize = 12, Data = new byte[16] }.Build();
        // Patch the RIFF body so that the fmt chunk really is 12 bytes long: drop bytes 32..35.
        var patched = wave.Take(32).Concat(wave.Skip(36)).ToArray();
        // The RIFF size must match the shortened file, or the size check would fail before the fmt
        // chunk is examined. Here 60 bytes become 56, so the field holds 48.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(4), (uint)(patched.Length - 8));

        var e = Assert.Throws<AssetFormatException>(() => AudioClip.Decode("c", patched, "c.wav"));

        Assert.Equal("c.wav: bad WAVE file: the 'fmt ' chunk is 12 bytes, at least 16 expected", e.Message);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void Bytes_that_are_no_sound_file_are_an_error(byte[] bytes)
    {
        var e = Assert.Throws<AssetFormatException>(() => AudioClip.Decode("c", bytes, "x.bin"));

        // Input too short to hold a header gives the same message as twelve wrong bytes, not an
        // index error.
        Assert.Equal("x.bin: not a WAVE or Ogg Vorbis file (unknown magic)", e.Message);
    }

    [Fact]
    public void Random_wave_corruption_gives_a_clip_or_our_error_never_anything_else()
    {
        var good = new WaveBuilder { Channels = 2, Bits = 24, Data = new byte[60], ExtraChunkBeforeData = "LIST\x0004\0\0\0abcd"u8.ToArray() }.Build();
        // The fixed seed makes a failing round repeatable.
        var rng = new Random(99);
        for (int round = 0; round < 3000; round++)
        {
            // Each round damages a fresh copy, so faults do not pile up: one to three bytes are
            // overwritten.
            var b = (byte[])good.Clone();
            for (int k = 1 + rng.Next(3); k > 0; k--)
                b[rng.Next(b.Length)] = (byte)rng.Next(256);
            // About one round in four also cuts the file to a random shorter length, which may be
            // zero.
            if (rng.Next(4) == 0)
                b = b[..rng.Next(b.Length)];
            try
            {
                var clip = AudioClip.Decode("f", b);
                // Damage may go unnoticed, but a clip must never claim more samples than the file
                // has bytes, as a sample takes at least one. AssetFormatException is the only
                // exception swallowed; another type fails the test.
                Assert.True(clip.samples * clip.channels <= b.Length);
            }
            catch (AssetFormatException) { }
        }
    }

    [Fact]
    public void Ogg_vorbis_decodes_with_its_stream_properties_and_tone()
    {
        var clip = AudioClip.Decode("tone", OggFixture.Bytes);

        Assert.Equal((OggFixture.Channels, OggFixture.Frequency), (clip.channels, clip.frequency));
        // The frame count may differ from the source by up to 64 frames.
        Assert.InRange(clip.samples, OggFixture.Frames - 64, OggFixture.Frames + 64);
        var samples = new float[clip.samples * clip.channels];
        clip.GetData(samples, 0);
        // The source was a 440 Hz sine at half scale with the right channel inverted.
        float peak = 0f, sumLeftPlusRight = 0f;
        // The window covers 1200 frames, the divisor used for the mean below. Indexing by 2 * i
        // relies on the two interleaved channels.
        for (int i = 400; i < 1600; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[2 * i]));
            sumLeftPlusRight += MathF.Abs(samples[2 * i] + samples[2 * i + 1]);
        }
        Assert.InRange(peak, 0.35f, 0.65f);
        // Inverted channels cancel to nearly 0. Identical ones would give a mean near 0.64, the
        // average of a full-scale sine, so 0.1 separates the two clearly.
        Assert.True(sumLeftPlusRight / 1200 < 0.1f, $"channels are not inverted copies (mean |L+R| {sumLeftPlusRight / 1200})");
    }

    [Fact]
    public void Damaged_ogg_is_an_error_naming_the_file()
    {
        var bytes = OggFixture.Bytes;
        var cut = bytes.AsSpan(0, 200).ToArray();
        // The first 60 bytes stay intact so that the file is still recognised as Ogg and fails
        // inside that decoder. The cut is a copy, which leaves the fixture's array untouched.
        for (int i = 60; i < cut.Length; i++)
            cut[i] ^= 0x5A;

        var e = Assert.Throws<AssetFormatException>(() => AudioClip.Decode("c", cut, "music/theme.ogg"));

        Assert.StartsWith("music/theme.ogg: bad Ogg Vorbis file: ", e.Message);
    }

    [Fact]
    public void Created_clip_is_silent_and_data_writes_wrap_round_the_end()
    {
        var clip = AudioClip.Create("beep", 4, 1, 8000);
        Assert.Equal(0.0005f, clip.length);

        // Writing starts at frame 2 of 4: 1 and 2 fill frames 2 and 3, 3 wraps to frame 0, and
        // frame 1 stays silent.
        clip.SetData(new[] { 1f, 2f, 3f }, 2);

        var all = new float[4];
        clip.GetData(all, 0);
        Assert.Equal(new[] { 3f, 0f, 1f, 2f }, all);
        var wrapped = new float[6];
        // A read may be longer than the clip; six values from frame 3 go round more than once.
        clip.GetData(wrapped, 3);
        Assert.Equal(new[] { 2f, 3f, 0f, 1f, 2f, 3f }, wrapped);
    }

    [Theory]
    [InlineData(-1, 1, 8000)]
    [InlineData(10, 0, 8000)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 1, 10_000_000)]
    public void Create_rejects_impossible_clips(int samples, int channels, int frequency)
    {
        // These are caller mistakes, so they raise an argument error rather than the
        // AssetFormatException used for bad files.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", samples, channels, frequency));
    }

    /// <summary>
    /// Writes four little-endian bytes per value, whatever the byte order of the machine.
    /// </summary>
    private static byte[] FloatBytes(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
            System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
