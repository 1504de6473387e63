using System.Diagnostics;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Audio.Alsa;

/// <summary>
/// One open capture PCM read by a thread of its own in 10 ms periods. Samples wait in a queue of
/// at most ten seconds (older ones are dropped when the game does not read). A device that
/// delivers faster than its rate (a PCM without a clock, such as one that reads a file) is paced
/// to the wall clock, so it behaves like a microphone and does not spin.
/// </summary>
internal sealed unsafe class AlsaCapture : IMicrophoneCapture
{
    private readonly IntPtr _pcm;
    private readonly int _rate;
    private readonly float[] _queue;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private int _head, _count;
    private volatile bool _running = true;
    private volatile string? _error;

    public AlsaCapture(IntPtr pcm, int rate, string device)
    {
        _pcm = pcm;
        _rate = rate;
        _queue = new float[rate * 10];
        _thread = new Thread(Run) { IsBackground = true, Name = "ALSA capture " + device };
        _thread.Start();
    }

    public string? Error => _error;

    public int Read(Span<float> into)
    {
        lock (_gate)
        {
            int n = Math.Min(into.Length, _count);
            int first = Math.Min(n, _queue.Length - _head);
            _queue.AsSpan(_head, first).CopyTo(into);
            _queue.AsSpan(0, n - first).CopyTo(into[first..]);
            _head = (_head + n) % _queue.Length;
            _count -= n;
            return n;
        }
    }

    private void Run()
    {
        int period = Math.Max(1, _rate / 100);
        var samples = new short[period];
        var floats = new float[period];
        var clock = Stopwatch.StartNew();
        long delivered = 0;
        try
        {
            while (_running)
            {
                nint got;
                fixed (short* p = samples)
                    got = AlsaNative.PcmReadInterleaved(_pcm, p, (nuint)period);
                if (got < 0)
                {
                    int rc = AlsaNative.PcmRecover(_pcm, (int)got, 1);
                    if (rc < 0)
                    {
                        _error = AlsaNative.Error(rc);
                        return;
                    }
                    continue;
                }
                int n = (int)got;
                for (int i = 0; i < n; i++) floats[i] = samples[i] / 32768f;
                Enqueue(floats.AsSpan(0, n));
                delivered += n;
                double ahead = (double)delivered / _rate - clock.Elapsed.TotalSeconds;
                if (ahead > 0.01) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        catch (Exception e)
        {
            // Nothing may leave this thread: the game learns of it through Error.
            _error = e.Message;
        }
    }

    private void Enqueue(ReadOnlySpan<float> values)
    {
        lock (_gate)
        {
            foreach (float v in values)
            {
                if (_count == _queue.Length)
                {
                    _head = (_head + 1) % _queue.Length;
                    _count--;
                }
                _queue[(_head + _count) % _queue.Length] = v;
                _count++;
            }
        }
    }

    public void Dispose()
    {
        _running = false;
        if (!_thread.Join(TimeSpan.FromSeconds(2)))
        {
            // A read that never returns keeps the device; closing it under the thread would crash.
            _error ??= "the capture thread did not stop";
            return;
        }
        AlsaNative.PcmClose(_pcm);
    }
}
