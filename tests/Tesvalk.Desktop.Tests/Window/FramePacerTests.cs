using System.Diagnostics;
using Tesvalk.Desktop.Window;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The window's frame pacing on a hand-driven clock: it sleeps in slices, polling after each, until the frame is due.</summary>
public sealed class FramePacerTests
{
    private long _now;
    private readonly List<double> _sleeps = new();
    private int _polls;

    private FramePacer Pacer(int rate) => new(() => _now, t =>
    {
        _sleeps.Add(Math.Round(t.TotalMilliseconds, 3));
        _now += (long)(t.TotalSeconds * Stopwatch.Frequency);
    }) { Rate = rate };

    private static long Ms(double ms) => (long)(ms / 1000.0 * Stopwatch.Frequency);

    [Fact]
    public void Between_frames_it_sleeps_a_millisecond_at_a_time_and_polls_after_each_until_the_frame_is_due()
    {
        var pacer = Pacer(100); // a frame every 10 ms
        pacer.BeginFrame();
        _now += Ms(6.5); // the frame's own work
        int polls = pacer.WaitForNextFrame(() => _polls++);
        Assert.Equal([1, 1, 1, 0.5], _sleeps);
        Assert.Equal(4, polls);
        Assert.Equal(4, _polls);
    }

    [Fact]
    public void A_frame_a_little_late_keeps_the_cadence_and_one_far_behind_starts_it_again()
    {
        var pacer = Pacer(100);
        long start = _now;
        pacer.BeginFrame();
        _now = start + Ms(12); // the next frame starts 2 ms late
        pacer.BeginFrame();
        pacer.WaitForNextFrame(() => { });
        Assert.Equal(start + Ms(20), _now);

        _now += Ms(35); // a stall of several frames
        long stalled = _now;
        pacer.BeginFrame();
        _now += Ms(1);
        pacer.WaitForNextFrame(() => { });
        Assert.Equal(stalled + Ms(10), _now);
    }

    [Fact]
    public void Without_a_rate_it_never_waits()
    {
        var pacer = Pacer(0);
        pacer.BeginFrame();
        Assert.Equal(0, pacer.WaitForNextFrame(() => _polls++));
        Assert.Empty(_sleeps);
    }
}
