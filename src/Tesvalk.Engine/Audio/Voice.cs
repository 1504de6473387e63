namespace Tesvalk.Engine;

/// <summary>
/// One clip being read by the mixer: a source's main playback, one of its one-shots, or the short
/// fade-out left behind when a playing sound is stopped or paused. The play position is a 32.32
/// fixed-point frame index into the clip, so equal rates at pitch 1 copy samples exactly and a loop
/// wraps on the exact frame; between frames the value is interpolated linearly.
/// </summary>
internal sealed class Voice
{
    public const long One = 1L << 32;

    public AudioClip? Clip;
    public ClipStream? Stream;
    public long Position;
    /// <summary>The gain reached at the end of the last block: the next block ramps from it.</summary>
    public float Gain;
    public float Scale = 1f;
    /// <summary>Output frames of silence before the first sample (a delayed start).</summary>
    public int Delay;
    /// <summary>Output frames left of a fade-out; 0 for a voice that is not fading out.</summary>
    public int Fade;
    public bool Ended;

    public void Reset(AudioClip? clip)
    {
        Release();
        Clip = clip;
        Position = 0;
        Gain = 0f;
        Scale = 1f;
        Delay = 0;
        Fade = 0;
        Ended = false;
    }

    /// <summary>Takes over another voice's clip, decoder and position (the decoder moves, not copies).</summary>
    public void TakeFrom(Voice other)
    {
        Release();
        Clip = other.Clip;
        Stream = other.Stream;
        other.Stream = null;
        Position = other.Position;
        Gain = other.Gain;
        Scale = other.Scale;
        Delay = other.Delay;
        Ended = other.Ended;
    }

    public void Release()
    {
        Stream?.Dispose();
        Stream = null;
        Clip = null;
    }

    public int Frame => (int)(Position >> 32);

    /// <summary>
    /// Moves to frame <paramref name="frame"/>; a streamed clip's decoder seeks. A position past
    /// the end stays there, and the voice ends at its next block.
    /// </summary>
    public void Seek(long frame)
    {
        Position = frame << 32;
        if (Clip is { loadType: AudioClipLoadType.Streaming })
        {
            Stream ??= Clip.OpenStream();
            Stream?.Seek(frame);
        }
    }

    /// <summary>
    /// Adds <paramref name="frames"/> output frames of this voice to <paramref name="mix"/>
    /// (interleaved stereo), the gain going linearly from <see cref="Gain"/> to
    /// <paramref name="target"/> over <paramref name="rampFrames"/> frames and then holding. Sets
    /// <see cref="Ended"/> when a clip that does not loop has run out.
    /// </summary>
    public void Mix(Span<float> mix, int frames, int outputRate, float pitch, bool loop, float target, int rampFrames)
    {
        var clip = Clip;
        if (clip is null || clip.IsDestroyed || clip.samples == 0 || Ended)
        {
            Ended = true;
            return;
        }
        int done = 0;
        if (Delay > 0)
        {
            int wait = Math.Min(Delay, frames);
            Delay -= wait;
            done = wait;
            if (done == frames)
                return;
        }
        // Rounded up, so a clip's end is never missed by a hair of accumulated error.
        long step = (long)Math.Ceiling(pitch * clip.frequency / (double)outputRate * One);
        float g0 = Gain;
        int ramp = Math.Max(1, Math.Min(rampFrames, frames - done));
        float dg = (target - g0) / ramp;
        var left = mix[(done * 2)..(frames * 2)];
        int n = frames - done;
        if (clip.loadType == AudioClipLoadType.Streaming)
            MixStream(clip, left, n, step, loop, g0, dg, ramp);
        else
            MixMemory(clip.RawData, clip.channels, clip.samples, left, n, step, loop, g0, dg, ramp);
        Gain = n >= ramp ? target : g0 + dg * n;
    }

    private void MixMemory(float[] data, int channels, int clipFrames, Span<float> mix, int frames, long step, bool loop, float g0, float dg, int ramp)
    {
        long end = (long)clipFrames << 32;
        long lastPair = (long)(clipFrames - 1) << 32;
        int done = 0;
        while (done < frames)
        {
            if (Position >= end)
            {
                if (!loop)
                {
                    Ended = true;
                    return;
                }
                Position %= end;
            }
            if (Position < lastPair)
            {
                // A run in which every read has its next frame inside the clip.
                long runs = step == 0 ? frames - done : (lastPair - Position + step - 1) / step;
                int n = (int)Math.Min(frames - done, runs);
                MixRun(data, channels, mix.Slice(done * 2, n * 2), n, step, g0, dg, ramp, done);
                done += n;
            }
            else
            {
                // The last frame interpolates towards the first one (looping) or towards silence.
                int i = (clipFrames - 1) * channels;
                float frac = (uint)Position * (1f / 4294967296f);
                float l = data[i], r = channels > 1 ? data[i + 1] : l;
                float nl = loop ? data[0] : 0f, nr = loop ? (channels > 1 ? data[1] : data[0]) : 0f;
                float g = GainAt(done, g0, dg, ramp);
                mix[done * 2] += (l + (nl - l) * frac) * g;
                mix[done * 2 + 1] += (r + (nr - r) * frac) * g;
                Position += step;
                done++;
            }
        }
        if (!loop && Position >= end)
            Ended = true;
    }

    private void MixStream(AudioClip clip, Span<float> mix, int frames, long step, bool loop, float g0, float dg, int ramp)
    {
        var stream = Stream ??= clip.OpenStream();
        if (stream is null)
        {
            Ended = true;
            return;
        }
        int done = 0;
        while (done < frames)
        {
            if (stream.PassLength > 0 && Frame >= stream.PassLength)
            {
                if (!loop)
                {
                    Ended = true;
                    return;
                }
                Position -= stream.PassLength << 32;
                stream.Rebase(stream.PassLength);
            }
            long first = Frame;
            long last = (Position + (long)(frames - done) * step >> 32) + 1;
            stream.Fill(first, last, loop);
            long windowEnd = stream.Start + stream.Count;
            long rel = Position - (stream.Start << 32);
            long lastPair = (long)(stream.Count - 1) << 32;
            if (stream.Count >= 2 && rel < lastPair)
            {
                long runs = step == 0 ? frames - done : (lastPair - rel + step - 1) / step;
                int n = (int)Math.Min(frames - done, runs);
                long before = rel;
                MixRun(stream.Buffer, stream.Channels, mix.Slice(done * 2, n * 2), n, step, g0, dg, ramp, done, ref rel);
                Position += rel - before;
                done += n;
            }
            else if (stream.Ended && Frame < windowEnd)
            {
                // The very last decoded frame, fading to silence over one frame.
                int i = (int)(Frame - stream.Start) * stream.Channels;
                float frac = (uint)Position * (1f / 4294967296f);
                float l = stream.Buffer[i], r = stream.Channels > 1 ? stream.Buffer[i + 1] : l;
                float g = GainAt(done, g0, dg, ramp) * (1f - frac);
                mix[done * 2] += l * g;
                mix[done * 2 + 1] += r * g;
                Position += step;
                done++;
            }
            else
            {
                EndStream(clip, stream);
                return;
            }
        }
        if (!loop && stream.Ended && Frame >= stream.Start + stream.Count)
            EndStream(clip, stream);
    }

    private void EndStream(AudioClip clip, ClipStream stream)
    {
        if (stream.Error is { } error)
            EngineLog.LogError($"Audio: the streamed clip \"{clip.Name}\" stopped playing: bad Ogg Vorbis data: {error}");
        Ended = true;
    }

    private static float GainAt(int frame, float g0, float dg, int ramp) => frame >= ramp ? g0 + dg * ramp : g0 + dg * frame;

    private void MixRun(float[] data, int channels, Span<float> mix, int n, long step, float g0, float dg, int ramp, int offset)
    {
        long pos = Position;
        MixRun(data, channels, mix, n, step, g0, dg, ramp, offset, ref pos);
        Position = pos;
    }

    /// <summary>
    /// The inner loop: <paramref name="n"/> output frames whose reads all have a next frame in
    /// <paramref name="data"/>. <paramref name="offset"/> is the block frame of the first one, for the gain ramp.
    /// </summary>
    private static void MixRun(float[] data, int channels, Span<float> mix, int n, long step, float g0, float dg, int ramp, int offset, ref long pos)
    {
        const float FracScale = 1f / 4294967296f;
        float gHold = g0 + dg * ramp;
        int k = 0;
        if (channels == 1)
        {
            for (; k < n; k++)
            {
                int i = (int)(pos >> 32);
                float a = data[i];
                float v = a + (data[i + 1] - a) * ((uint)pos * FracScale);
                int f = offset + k;
                float g = f >= ramp ? gHold : g0 + dg * f;
                mix[2 * k] += v * g;
                mix[2 * k + 1] += v * g;
                pos += step;
            }
        }
        else
        {
            for (; k < n; k++)
            {
                int i = (int)(pos >> 32) * channels;
                float frac = (uint)pos * FracScale;
                float l = data[i], r = data[i + 1];
                int f = offset + k;
                float g = f >= ramp ? gHold : g0 + dg * f;
                mix[2 * k] += (l + (data[i + channels] - l) * frac) * g;
                mix[2 * k + 1] += (r + (data[i + channels + 1] - r) * frac) * g;
                pos += step;
            }
        }
    }
}
