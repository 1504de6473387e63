using System.Buffers.Binary;

namespace Tesvalk.Engine;

/// <summary>
/// Reads RIFF WAVE files (Microsoft/IBM multimedia RIFF, "fmt " and "data" chunks, little-endian):
/// PCM 8-bit unsigned, 16/24/32-bit signed, and 32/64-bit IEEE float, plain or in the extensible
/// wrapper. Every size in the header is checked against the file before it is trusted, so a
/// lying header is an error naming the file rather than an out-of-range read or a huge allocation.
/// </summary>
internal static class WaveDecoder
{
    public const int MaxChannels = 32;
    public const int MinFrequency = 1000;
    public const int MaxFrequency = 384_000;

    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static bool LooksLikeWave(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static DecodedAudio Decode(ReadOnlySpan<byte> bytes, string sourceName)
    {
        if (!LooksLikeWave(bytes))
            throw Fail(sourceName, "not a WAVE file (no RIFF/WAVE header)");
        long riffEnd = 8L + BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        if (riffEnd > bytes.Length)
            throw Fail(sourceName, $"the RIFF size says {riffEnd} bytes but the file has {bytes.Length}");

        bool haveFormat = false;
        ushort format = 0, channels = 0, blockAlign = 0, bits = 0;
        uint rate = 0;
        int dataStart = -1, dataLength = 0;

        int pos = 12;
        while (pos + 8 <= riffEnd)
        {
            var id = bytes.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            long bodyStart = pos + 8;
            if (bodyStart + size > riffEnd)
                throw Fail(sourceName, $"chunk '{ChunkName(id)}' at byte {pos} claims {size} bytes but only {riffEnd - bodyStart} remain");
            var body = bytes.Slice((int)bodyStart, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw Fail(sourceName, $"the 'fmt ' chunk is {size} bytes, at least 16 expected");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == FormatExtensible)
                {
                    // WAVEFORMATEXTENSIBLE: the real format code is the first two bytes of the
                    // sub-format GUID at offset 24.
                    if (size < 40)
                        throw Fail(sourceName, $"the extensible 'fmt ' chunk is {size} bytes, at least 40 expected");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8) && dataStart < 0)
            {
                dataStart = (int)bodyStart;
                dataLength = (int)size;
            }
            // Chunks are padded to an even length.
            pos = (int)(bodyStart + size + (size & 1));
        }

        if (!haveFormat)
            throw Fail(sourceName, "no 'fmt ' chunk");
        if (dataStart < 0)
            throw Fail(sourceName, "no 'data' chunk");
        if (channels == 0 || channels > MaxChannels)
            throw Fail(sourceName, $"{channels} channels, 1 to {MaxChannels} expected");
        if (rate < MinFrequency || rate > MaxFrequency)
            throw Fail(sourceName, $"a sample rate of {rate} Hz, {MinFrequency} to {MaxFrequency} expected");
        bool isFloat = format == FormatFloat;
        if (format != FormatPcm && !isFloat)
            throw Fail(sourceName, $"format code {format}; only PCM (1) and IEEE float (3) are read");
        bool bitsOk = isFloat ? bits is 32 or 64 : bits is 8 or 16 or 24 or 32;
        if (!bitsOk)
            throw Fail(sourceName, $"{bits} bits per sample in {(isFloat ? "float" : "PCM")} data");
        int bytesPerSample = bits / 8;
        if (blockAlign != channels * bytesPerSample)
            throw Fail(sourceName, $"a block size of {blockAlign} bytes for {channels} channels of {bits} bits");

        // A trailing partial frame is dropped, as players do.
        int frames = dataLength / blockAlign;
        var data = bytes.Slice(dataStart, frames * blockAlign);
        var samples = new float[frames * channels];
        Convert(data, samples, bytesPerSample, isFloat);
        if (isFloat)
            CheckFloatRange(samples, channels, sourceName);
        return new DecodedAudio(samples, frames, channels, (int)rate);
    }

    private static void Convert(ReadOnlySpan<byte> data, float[] samples, int bytesPerSample, bool isFloat)
    {
        int n = samples.Length;
        switch (bytesPerSample, isFloat)
        {
            case (1, false):
                for (int i = 0; i < n; i++)
                    samples[i] = (data[i] - 128) / 128f;
                break;
            case (2, false):
                for (int i = 0; i < n; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
                break;
            case (3, false):
                for (int i = 0, p = 0; i < n; i++, p += 3)
                {
                    // Sign-extend the 24-bit value by placing it in the top of an int.
                    int v = (data[p] << 8) | (data[p + 1] << 16) | (data[p + 2] << 24);
                    samples[i] = (v >> 8) / 8388608f;
                }
                break;
            case (4, false):
                for (int i = 0; i < n; i++)
                    samples[i] = (float)(BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648.0);
                break;
            case (4, true):
                for (int i = 0; i < n; i++)
                    samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
                break;
            case (8, true):
                for (int i = 0; i < n; i++)
                    samples[i] = (float)BinaryPrimitives.ReadDoubleLittleEndian(data[(i * 8)..]);
                break;
        }
    }

    /// <summary>
    /// Float data is the one format whose damage decodes to anything at all: a stray NaN or 1e30
    /// would play as silence or as full-scale noise. Real files stay near -1 … 1 (a few overs), so
    /// values far outside are taken for damage, not sound.
    /// </summary>
    private static void CheckFloatRange(float[] samples, int channels, string sourceName)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            if (!(Math.Abs(v) <= MaxFloatSample))
                throw Fail(sourceName, $"sample frame {i / channels} holds {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}, far outside -1 to 1: the float data is damaged");
        }
    }

    private const float MaxFloatSample = 16f;

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            c[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(c);
    }

    private static AssetFormatException Fail(string sourceName, string problem) =>
        new(sourceName, "bad WAVE file: " + problem);
}
