using System.Diagnostics;
using System.Globalization;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The frame timer: wall time of each frame's work (engine step, drawing, presenting) and the
/// process's CPU time over the run, which with software GL includes the rasteriser's threads.
/// The first frames (start-up, first uploads) are left out of the figures.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 10;

    private readonly List<double> _frameMs = new();
    private readonly Stopwatch _frame = new();
    private TimeSpan _cpuAtWarmUp;
    private int _frames;

    public void BeginFrame() => _frame.Restart();

    public void EndFrame()
    {
        _frame.Stop();
        _frames++;
        if (_frames == WarmUpFrames)
            _cpuAtWarmUp = Process.GetCurrentProcess().TotalProcessorTime;
        else if (_frames > WarmUpFrames)
            _frameMs.Add(_frame.Elapsed.TotalMilliseconds);
    }

    /// <summary>One line: frames measured, mean and 95th percentile wall time, mean CPU time per frame.</summary>
    public string Summary(int width, int height)
    {
        if (_frameMs.Count == 0)
            return $"play: {_frames} frames, too few to measure (the first {WarmUpFrames} are warm-up)";
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtWarmUp;
        var sorted = _frameMs.Order().ToArray();
        double p95 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"play: {_frameMs.Count} frames at {width}x{height}: frame {_frameMs.Average():0.00} ms mean, {p95:0.00} ms p95 (wall); CPU {cpu.TotalMilliseconds / _frameMs.Count:0.00} ms per frame");
    }
}
