namespace Tesvalk.Desktop.Audio;

/// <summary>
/// A fixed-size ring of interleaved float sample frames between the engine's mixer (writer, once
/// per frame) and the audio device (reader). Both run on the main thread; the device side is
/// pumped from the frame loop, so no locking is needed.
/// </summary>
internal sealed class SampleRing
{
    private readonly float[] _samples;
    private readonly int _channels;
    private int _readFrame, _buffered;

    public SampleRing(int capacityFrames, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacityFrames, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        _channels = channels;
        CapacityFrames = capacityFrames;
        _samples = new float[capacityFrames * channels];
    }

    public int CapacityFrames { get; }

    public int BufferedFrames => _buffered;

    public int FreeFrames => CapacityFrames - _buffered;

    /// <summary>Appends whole frames, as many as fit; returns how many frames were taken.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        int frames = Math.Min(interleaved.Length / _channels, FreeFrames);
        int writeFrame = (_readFrame + _buffered) % CapacityFrames;
        int first = Math.Min(frames, CapacityFrames - writeFrame);
        interleaved[..(first * _channels)].CopyTo(_samples.AsSpan(writeFrame * _channels));
        interleaved.Slice(first * _channels, (frames - first) * _channels).CopyTo(_samples);
        _buffered += frames;
        return frames;
    }

    /// <summary>Fills <paramref name="interleaved"/> with buffered frames, silence after them; returns the frames that were real.</summary>
    public int Read(Span<float> interleaved)
    {
        int wanted = interleaved.Length / _channels;
        int frames = Math.Min(wanted, _buffered);
        int first = Math.Min(frames, CapacityFrames - _readFrame);
        _samples.AsSpan(_readFrame * _channels, first * _channels).CopyTo(interleaved);
        _samples.AsSpan(0, (frames - first) * _channels).CopyTo(interleaved[(first * _channels)..]);
        interleaved[(frames * _channels)..].Clear();
        _readFrame = (_readFrame + frames) % CapacityFrames;
        _buffered -= frames;
        return frames;
    }

    /// <summary>Drops the oldest <paramref name="frames"/> buffered frames (all of them when fewer are held).</summary>
    public void Discard(int frames)
    {
        frames = Math.Clamp(frames, 0, _buffered);
        _readFrame = (_readFrame + frames) % CapacityFrames;
        _buffered -= frames;
    }
}
