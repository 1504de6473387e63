using NVorbis;

namespace Tesvalk.Engine;

/// <summary>
/// One playing source's decoder over a streamed clip: a window of decoded frames that the mixer
/// reads by frame index. Indices count from the start of the pass that holds the play position;
/// a looping stream decodes the next pass straight after the last frame of this one, so the loop
/// seam is as exact as inside the window. The true length of a pass is learnt at the first end of
/// the file (a cut file's header promises more than it holds).
/// </summary>
internal sealed class ClipStream : IDisposable
{
    private const int MaxWindowFrames = 1 << 20;

    private readonly byte[] _encoded;
    private VorbisReader _reader;
    private long _passStart;

    public ClipStream(AudioClip clip, byte[] encoded)
    {
        Clip = clip;
        _encoded = encoded;
        _reader = Open();
        Channels = _reader.Channels;
        Buffer = new float[4096 * Channels];
    }

    public AudioClip Clip { get; }

    public int Channels { get; }

    /// <summary>Decoded frames, interleaved; frame <see cref="Start"/> first.</summary>
    public float[] Buffer { get; private set; }

    public long Start { get; private set; }

    public int Count { get; private set; }

    /// <summary>Frames in one pass of the file, once its end was reached; -1 before.</summary>
    public long PassLength { get; private set; } = -1;

    /// <summary>No frame after <see cref="Start"/> + <see cref="Count"/> will come.</summary>
    public bool Ended { get; private set; }

    /// <summary>Why decoding stopped early, for the log; null when the file decoded cleanly.</summary>
    public string? Error { get; private set; }

    /// <summary>Restarts decoding at frame <paramref name="frame"/> of the file.</summary>
    public void Seek(long frame)
    {
        Start = frame;
        Count = 0;
        _passStart = 0;
        Ended = false;
        try
        {
            Rewind();
            if (frame > 0) _reader.SeekTo(frame);
        }
        catch (Exception e)
        {
            Stop(e);
        }
    }

    private VorbisReader Open() => new(new MemoryStream(_encoded, writable: false), closeOnDispose: true);

    // A fresh decoder rather than a seek to 0: the decoder's seek fails on short files, and
    // starting afresh gives the first frames exactly as a whole decode does.
    private void Rewind()
    {
        _reader.Dispose();
        _reader = Open();
    }

    /// <summary>Moves the index origin back by one pass, once the play position crossed the seam.</summary>
    public void Rebase(long passLength)
    {
        Start -= passLength;
        _passStart -= passLength;
    }

    /// <summary>
    /// Drops frames before <paramref name="first"/> and decodes until frame <paramref name="last"/>
    /// is in the window or the stream has ended. Decoding failures end the stream (see <see cref="Error"/>).
    /// </summary>
    public void Fill(long first, long last, bool loop)
    {
        if (first > Start)
        {
            int drop = (int)Math.Min(Count, first - Start);
            Array.Copy(Buffer, drop * Channels, Buffer, 0, (Count - drop) * Channels);
            Start += drop;
            Count -= drop;
        }
        long wanted = last - Start + 1;
        if (wanted > Buffer.Length / Channels)
            Buffer = GrowTo(Buffer, (int)Math.Min(MaxWindowFrames, Math.Max(wanted, Buffer.Length / Channels * 2L)) * Channels, Count * Channels);
        int capacity = Buffer.Length / Channels;
        while (!Ended && Start + Count <= last && Count < capacity)
        {
            int read;
            try
            {
                read = _reader.ReadSamples(Buffer, Count * Channels, (capacity - Count) * Channels) / Channels;
            }
            catch (Exception e)
            {
                Stop(e);
                break;
            }
            if (read > 0)
            {
                AudioClip.Sanitize(Buffer.AsSpan(Count * Channels, read * Channels));
                Count += read;
                continue;
            }
            long end = Start + Count;
            if (PassLength < 0)
                PassLength = end - _passStart;
            // A pass of no frames (the first one, or one after a rewind) would loop for ever
            // without producing any.
            if (!loop || PassLength <= 0 || (end == _passStart && end > 0))
            {
                Ended = true;
                break;
            }
            _passStart = end;
            try
            {
                Rewind();
            }
            catch (Exception e)
            {
                Stop(e);
            }
        }
    }

    private void Stop(Exception e)
    {
        Ended = true;
        Error ??= e.Message;
    }

    private static float[] GrowTo(float[] buffer, int length, int keep)
    {
        var grown = new float[length];
        Array.Copy(buffer, grown, keep);
        return grown;
    }

    public void Dispose() => _reader.Dispose();
}
