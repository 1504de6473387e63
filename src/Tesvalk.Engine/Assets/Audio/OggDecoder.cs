using NVorbis;

namespace Tesvalk.Engine;

/// <summary>Ogg Vorbis through NVorbis; the first logical stream is decoded whole.</summary>
internal static class OggDecoder
{
    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8);

    /// <summary>
    /// The shape of a file longer than <paramref name="thresholdSeconds"/>, which is then streamed;
    /// null for a shorter one. The headers and the first packets are decoded here, so a file that
    /// is damaged at its start fails at load with its name rather than later in the mixer.
    /// </summary>
    public static (int Frames, int Channels, int Frequency)? TryProbeLong(ReadOnlySpan<byte> bytes, string sourceName, float thresholdSeconds)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes.ToArray(), writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            CheckShape(channels, rate, sourceName);
            long total = reader.TotalSamples;
            if (!(total > thresholdSeconds * rate) || total > int.MaxValue)
                return null;
            var probe = new float[1024 * channels];
            if (reader.ReadSamples(probe, 0, probe.Length) <= 0)
                throw Fail(sourceName, "no audio packets");
            return ((int)total, channels, rate);
        }
        catch (AssetFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new AssetFormatException(sourceName, "bad Ogg Vorbis file: " + e.Message, e);
        }
    }

    internal static void CheckShape(int channels, int rate, string sourceName)
    {
        if (channels < 1 || channels > WaveDecoder.MaxChannels)
            throw Fail(sourceName, $"{channels} channels, 1 to {WaveDecoder.MaxChannels} expected");
        if (rate < WaveDecoder.MinFrequency || rate > WaveDecoder.MaxFrequency)
            throw Fail(sourceName, $"a sample rate of {rate} Hz, {WaveDecoder.MinFrequency} to {WaveDecoder.MaxFrequency} expected");
    }

    public static DecodedAudio Decode(ReadOnlySpan<byte> bytes, string sourceName)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes.ToArray(), writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            CheckShape(channels, rate, sourceName);

            // The total from the last page's granule position is a hint only: a cut file reports
            // more than it holds, so read until the decoder runs dry.
            long hint = reader.TotalSamples;
            int capacity = hint > 0 && hint < int.MaxValue / channels ? (int)hint * channels : rate * channels;
            var samples = new float[Math.Max(capacity, channels)];
            int filled = 0;
            while (true)
            {
                if (filled == samples.Length)
                    Array.Resize(ref samples, checked(samples.Length * 2));
                int read = reader.ReadSamples(samples, filled, samples.Length - filled);
                if (read <= 0)
                    break;
                filled += read;
            }
            int frames = filled / channels;
            if (samples.Length != frames * channels)
                Array.Resize(ref samples, frames * channels);
            return new DecodedAudio(samples, frames, channels, rate);
        }
        catch (AssetFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new AssetFormatException(sourceName, "bad Ogg Vorbis file: " + e.Message, e);
        }
    }

    private static AssetFormatException Fail(string sourceName, string problem) =>
        new(sourceName, "bad Ogg Vorbis file: " + problem);
}
