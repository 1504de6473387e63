namespace Tesvalk.Engine;

/// <summary>
/// The one background thread that decodes every open <see cref="ClipStream"/> ahead of the mixer.
/// It sleeps while each ring is full and wakes when a mixer takes samples, seeks or disposes.
/// </summary>
internal static class StreamDecoder
{
    private static readonly object Signal = new();
    private static readonly List<ClipStream> Streams = new();
    private static ClipStream[] _snapshot = new ClipStream[4];
    private static bool _pending;
    private static Thread? _thread;

    public static void Add(ClipStream stream)
    {
        lock (Signal)
        {
            Streams.Add(stream);
            _pending = true;
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Audio stream decoder" };
                _thread.Start();
            }
            Monitor.Pulse(Signal);
        }
    }

    public static void Wake()
    {
        lock (Signal)
        {
            _pending = true;
            Monitor.Pulse(Signal);
        }
    }

    private static void Run()
    {
        while (true)
        {
            int count;
            lock (Signal)
            {
                while (!_pending) Monitor.Wait(Signal);
                _pending = false;
                count = Streams.Count;
                if (_snapshot.Length < count) _snapshot = new ClipStream[count * 2];
                Streams.CopyTo(_snapshot);
            }
            bool worked = true;
            while (worked)
            {
                worked = false;
                for (int i = 0; i < count; i++)
                {
                    var stream = _snapshot[i];
                    if (stream is null) continue;
                    try
                    {
                        worked |= stream.DecodeStep(out bool retire);
                        if (retire)
                        {
                            _snapshot[i] = null!;
                            lock (Signal) Streams.Remove(stream);
                        }
                    }
                    catch (Exception e)
                    {
                        // A decoder bug must not end the thread every other stream depends on,
                        // nor leave this stream's mixer waiting for samples that will not come.
                        stream.Abandon(e.Message);
                        _snapshot[i] = null!;
                        lock (Signal) Streams.Remove(stream);
                    }
                }
            }
            Array.Clear(_snapshot, 0, count);
        }
    }
}
