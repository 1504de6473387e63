using System.Buffers.Binary;
using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// Clips to and from the canonical 44-byte-header PCM WAVE layout (RIFF, one "fmt " chunk of 16
/// bytes, one "data" chunk, little-endian, 16-bit signed samples): the format voice messages are
/// stored in.
/// </summary>
public static class WavConverter
{
    public const int HeaderSize = 44;

    /// <summary>
    /// The clip as a 16-bit PCM WAVE file. Each sample s becomes the nearest integer to s × 32767
    /// with halves to the even neighbour; values beyond ±1 are clamped first, so a loud sample
    /// saturates instead of wrapping round to the opposite sign.
    /// </summary>
    public static byte[] FromAudioClip(AudioClip clip)
    {
        if (clip is null) throw new LuaArgumentException("WavConverter.FromAudioClip: the clip is nil");
        var samples = new float[clip.samples * clip.channels];
        if (samples.Length > 0 && !clip.GetData(samples, 0))
            throw new InvalidOperationException($"The clip \"{clip.Name}\" has no sample data to write (destroyed or streamed).");
        return Encode(samples, clip.channels, clip.frequency);
    }

    /// <summary>Interleaved samples as a 16-bit PCM WAVE file; the form scripts call with a table of numbers.</summary>
    public static byte[] Encode(float[] samples, int channels, int frequency)
    {
        if (samples is null) throw new LuaArgumentException("WavConverter.Encode: the samples are nil");
        return Encode(samples.AsSpan(), channels, frequency);
    }

    /// <summary>Interleaved samples as a 16-bit PCM WAVE file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels < 1) throw new LuaArgumentException($"WavConverter.Encode: channels must be 1 or more, got {channels}");
        if (frequency < 1) throw new LuaArgumentException($"WavConverter.Encode: frequency must be 1 or more, got {frequency}");
        int dataBytes = checked(samples.Length * 2);
        var bytes = new byte[HeaderSize + dataBytes];
        var h = bytes.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(h[(HeaderSize + 2 * i)..], ToPcm16(samples[i]));
        return bytes;
    }

    /// <summary>One sample as the nearest 16-bit value to s × 32767, halves to even; NaN is silence.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        double scaled = Math.Round(Math.Clamp(sample, -1f, 1f) * 32767.0, MidpointRounding.ToEven);
        return (short)scaled;
    }

    /// <summary>A WAVE (or Ogg Vorbis) file as a clip; damaged files are errors naming <paramref name="name"/>.</summary>
    public static AudioClip ToAudioClip(byte[] bytes, string name)
    {
        if (bytes is null) throw new LuaArgumentException("WavConverter.ToAudioClip: the bytes are nil");
        return AudioClip.Decode(name ?? "clip", bytes, name);
    }
}
