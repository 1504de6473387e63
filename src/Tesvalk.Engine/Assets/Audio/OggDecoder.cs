using NVorbis;

namespace Tesvalk.Engine;

/// <summary>Ogg Vorbis through NVorbis; the first logical stream is decoded whole.</summary>
internal static class OggDecoder
{
    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8);

    public static DecodedAudio Decode(ReadOnlySpan<byte> bytes, string sourceName)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes.ToArray(), writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels < 1 || channels > WaveDecoder.MaxChannels)
                throw Fail(sourceName, $"{channels} channels, 1 to {WaveDecoder.MaxChannels} expected");
            if (rate < WaveDecoder.MinFrequency || rate > WaveDecoder.MaxFrequency)
                throw Fail(sourceName, $"a sample rate of {rate} Hz, {WaveDecoder.MinFrequency} to {WaveDecoder.MaxFrequency} expected");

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
