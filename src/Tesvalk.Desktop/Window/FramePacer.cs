using System.Diagnostics;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// Holds the window to its frame rate while the input keeps arriving: between frames it sleeps in
/// short slices and polls the window's events after each, until the next frame is due. Frames keep
/// a fixed cadence (a frame that ran late starts the cadence again from now, rather than hurrying
/// to catch up). Vsync, when on, still waits for the display in the buffer swap.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Longest time between two polls of the window's events while waiting.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private long _frameStart;
    private long _due;

    /// <param name="now">Timestamp in <see cref="Stopwatch.Frequency"/> ticks.</param>
    /// <param name="sleep">Blocks the thread for about the given time.</param>
    public FramePacer(Func<long> now, Action<TimeSpan> sleep)
    {
        _now = now;
        _sleep = sleep;
    }

    /// <summary>Frames per second to hold; 0 runs as fast as the display (or the machine) allows.</summary>
    public int Rate { get; set; }

    /// <summary>Called as each frame starts.</summary>
    public void BeginFrame()
    {
        long now = _now();
        long period = Period;
        // On time or only a little late: keep the cadence. Far behind: start again from now.
        _frameStart = period > 0 && _due > 0 && now - _due < period ? _due : now;
        _due = period > 0 ? _frameStart + period : 0;
    }

    private long Period => Rate > 0 ? Stopwatch.Frequency / Rate : 0;

    /// <summary>
    /// After the frame is presented: until the next frame is due, sleeps a slice of at most
    /// <see cref="PollInterval"/> and calls <paramref name="poll"/> after each. Returns the polls made.
    /// </summary>
    public int WaitForNextFrame(Action poll)
    {
        if (_due == 0) return 0;
        long slice = (long)(PollInterval.TotalSeconds * Stopwatch.Frequency);
        int polls = 0;
        for (long left = _due - _now(); left > 0; left = _due - _now())
        {
            // The last slice is the time left, so the frame starts on time rather than up to a slice late.
            _sleep(TimeSpan.FromSeconds((double)Math.Min(left, slice) / Stopwatch.Frequency));
            poll();
            polls++;
        }
        return polls;
    }
}
