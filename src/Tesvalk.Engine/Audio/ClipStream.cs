using NVorbis;

namespace Tesvalk.Engine;

/// <summary>
/// One playing source's decoder over a streamed clip: a window of decoded frames that the mixer
/// reads by frame index. Indices count from the start of the pass that holds the play position;
/// a looping stream decodes the next pass straight after the last frame of this one, so the loop
/// seam is as exact as inside the window. The true length of a pass is learnt at the first end of
/// the file (a cut file's header promises more than it holds).
/// </summary>
/// <remarks>
/// The Ogg decoder allocates as it goes, so it runs ahead on <see cref="StreamDecoder"/>'s thread
/// into a ring of decoded samples (ends of pass and errors queued at their sample position), and
/// the mixer only copies from the ring: the frame loop allocates nothing for streamed music. When
/// the ring runs dry the mixer waits for the decoder, so what is mixed never depends on timing.
/// </remarks>
internal sealed class ClipStream : IDisposable
{
    private const int MaxWindowFrames = 1 << 20;
    private const int BlockFrames = 2048;
    private const int RingBlocks = 8;
    private const int MaxMarks = 4;

    private readonly byte[] _encoded;
    private long _passStart;

    // Shared with the decoder thread, under _gate.
    private readonly object _gate = new();
    private float[]? _ring;
    private long _produced, _consumed;
    private readonly long[] _marks = new long[MaxMarks];
    private readonly string?[] _markErrors = new string?[MaxMarks];
    private int _markHead, _markCount;
    private int _generation;
    private bool _seekPending = true;
    private long _seekFrame;
    private bool _finished;
    private bool _disposed;

    // The decoder thread's own.
    private VorbisReader? _reader;
    private float[]? _scratch;
    private long _passSamples;

    public ClipStream(AudioClip clip, byte[] encoded)
    {
        Clip = clip;
        _encoded = encoded;
        Channels = Math.Max(1, clip.channels);
        Buffer = new float[4096 * Channels];
        StreamDecoder.Add(this);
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
        lock (_gate)
        {
            _generation++;
            _seekPending = true;
            _seekFrame = frame;
            ClearRing();
        }
        StreamDecoder.Wake();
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
            int read = Take(Buffer.AsSpan(Count * Channels, (capacity - Count) * Channels));
            if (read > 0)
            {
                Count += read / Channels;
                continue;
            }
            if (read < 0)
                break;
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
        }
    }

    /// <summary>
    /// Copies decoded samples up to the next mark, waiting for the decoder when none are ready.
    /// Returns the samples copied, 0 at the end of a pass, -1 when decoding failed (the stream has ended).
    /// </summary>
    private int Take(Span<float> into)
    {
        bool wake = false;
        int result;
        lock (_gate)
        {
            while (true)
            {
                if (_markCount > 0 && _marks[_markHead] == _consumed)
                {
                    string? error = _markErrors[_markHead];
                    _markHead = (_markHead + 1) % MaxMarks;
                    _markCount--;
                    wake = true;
                    if (error is not null)
                    {
                        Ended = true;
                        Error ??= error;
                        result = -1;
                    }
                    else
                    {
                        result = 0;
                    }
                    break;
                }
                long limit = _markCount > 0 ? _marks[_markHead] : _produced;
                if (limit > _consumed && _ring is { } ring)
                {
                    int n = (int)Math.Min(limit - _consumed, into.Length);
                    int at = (int)(_consumed % ring.Length);
                    int first = Math.Min(n, ring.Length - at);
                    ring.AsSpan(at, first).CopyTo(into);
                    ring.AsSpan(0, n - first).CopyTo(into[first..]);
                    _consumed += n;
                    wake = true;
                    result = n;
                    break;
                }
                if (_finished && !_seekPending)
                {
                    result = 0;
                    break;
                }
                StreamDecoder.Wake();
                Monitor.Wait(_gate);
            }
        }
        if (wake) StreamDecoder.Wake();
        return result;
    }

    private void ClearRing()
    {
        _produced = _consumed = 0;
        _markHead = _markCount = 0;
        _finished = false;
    }

    /// <summary>
    /// On the decoder thread: decodes one block if the ring has room for it. Returns whether it did
    /// any work; <paramref name="retire"/> is set once the stream was disposed and its decoder closed.
    /// </summary>
    internal bool DecodeStep(out bool retire)
    {
        retire = false;
        int generation;
        bool seek;
        long seekFrame;
        lock (_gate)
        {
            if (_disposed)
            {
                _reader?.Dispose();
                _reader = null;
                retire = true;
                return false;
            }
            seek = _seekPending;
            seekFrame = _seekFrame;
            _seekPending = false;
            generation = _generation;
            if (!seek && (_finished || _markCount == MaxMarks || _ring is null || _ring.Length - (_produced - _consumed) < _scratch!.Length))
                return false;
        }
        if (seek)
        {
            _scratch ??= new float[BlockFrames * Channels];
            string? failed = null;
            try
            {
                Rewind();
                if (seekFrame > 0) _reader!.SeekTo(seekFrame);
            }
            catch (Exception e)
            {
                failed = e.Message;
            }
            _passSamples = 0;
            lock (_gate)
            {
                _ring ??= new float[BlockFrames * RingBlocks * Channels];
                if (failed is not null && generation == _generation)
                    Finish(failed);
                Monitor.PulseAll(_gate);
            }
            return true;
        }

        int read;
        string? error = null;
        try
        {
            read = _reader!.ReadSamples(_scratch!, 0, _scratch!.Length);
            if (read > 0) AudioClip.Sanitize(_scratch.AsSpan(0, read));
        }
        catch (Exception e)
        {
            read = 0;
            error = e.Message;
        }
        bool rewind = false;
        lock (_gate)
        {
            if (generation != _generation || _seekPending)
                return true;
            if (error is not null)
            {
                Finish(error);
            }
            else if (read > 0)
            {
                var ring = _ring!;
                int at = (int)(_produced % ring.Length);
                int first = Math.Min(read, ring.Length - at);
                _scratch.AsSpan(0, first).CopyTo(ring.AsSpan(at));
                _scratch.AsSpan(first, read - first).CopyTo(ring);
                _produced += read;
                _passSamples += read;
            }
            else
            {
                Mark(null);
                // A pass of no samples would loop for ever; otherwise the next pass follows at once.
                if (_passSamples == 0) _finished = true;
                else rewind = true;
            }
            Monitor.PulseAll(_gate);
        }
        if (rewind)
        {
            _passSamples = 0;
            try
            {
                Rewind();
            }
            catch (Exception e)
            {
                lock (_gate)
                {
                    if (generation == _generation && !_seekPending) Finish(e.Message);
                    Monitor.PulseAll(_gate);
                }
            }
        }
        return true;
    }

    /// <summary>On the decoder thread: ends the stream with <paramref name="error"/>; it is decoded no more.</summary>
    internal void Abandon(string error)
    {
        lock (_gate)
        {
            if (_markCount == MaxMarks) _markCount--;
            Finish(error);
            _seekPending = false;
            Monitor.PulseAll(_gate);
        }
    }

    private void Finish(string error)
    {
        Mark(error);
        _finished = true;
    }

    private void Mark(string? error)
    {
        int slot = (_markHead + _markCount) % MaxMarks;
        _marks[slot] = _produced;
        _markErrors[slot] = error;
        _markCount++;
    }

    private VorbisReader Open() => new(new MemoryStream(_encoded, writable: false), closeOnDispose: true);

    // A fresh decoder rather than a seek to 0: the decoder's seek fails on short files, and
    // starting afresh gives the first frames exactly as a whole decode does.
    private void Rewind()
    {
        _reader?.Dispose();
        _reader = null;
        _reader = Open();
    }

    private static float[] GrowTo(float[] buffer, int length, int keep)
    {
        var grown = new float[length];
        Array.Copy(buffer, grown, keep);
        return grown;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        StreamDecoder.Wake();
    }
}
