using System.Diagnostics;
using System.Globalization;
using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The frame timer: wall time of each frame's work (engine step, drawing, presenting), the parts
/// spent building batches, submitting them and presenting (see <see cref="RenderTimes"/>), the
/// CPU time of the thread that runs the frame loop, and the whole process's CPU time, which with software GL includes the rasteriser's
/// worker threads. The first frames (start-up, first uploads) are left out of the figures.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 10;

    private readonly List<double> _frameMs = new();
    private readonly Stopwatch _frame = new();
    private TimeSpan _cpuAtWarmUp;
    private long _threadNsAtWarmUp;
    private double _presentMs, _buildMs, _submitMs;
    private int _frames;

    public void BeginFrame() => _frame.Restart();

    /// <summary>Adds the drawing times of the frame in progress.</summary>
    public void AddRender(RenderTimes times)
    {
        if (_frames < WarmUpFrames)
            return;
        _buildMs += times.Building.TotalMilliseconds;
        _submitMs += times.Submitting.TotalMilliseconds;
        _presentMs += times.Presenting.TotalMilliseconds;
    }

    public void EndFrame()
    {
        _frame.Stop();
        _frames++;
        if (_frames == WarmUpFrames)
        {
            _cpuAtWarmUp = Process.GetCurrentProcess().TotalProcessorTime;
            _threadNsAtWarmUp = ThreadCpuNanoseconds();
        }
        else if (_frames > WarmUpFrames)
            _frameMs.Add(_frame.Elapsed.TotalMilliseconds);
    }

    /// <summary>One line: frames measured, mean and 95th percentile wall time, mean CPU time per frame.</summary>
    public string Summary(int width, int height)
    {
        if (_frameMs.Count == 0)
            return $"play: {_frames} frames, too few to measure (the first {WarmUpFrames} are warm-up)";
        int n = _frameMs.Count;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtWarmUp;
        long threadNs = ThreadCpuNanoseconds();
        string thread = threadNs >= 0 && _threadNsAtWarmUp >= 0
            ? string.Create(CultureInfo.InvariantCulture, $"{(threadNs - _threadNsAtWarmUp) / 1e6 / n:0.00} ms")
            : "n/a";
        var sorted = _frameMs.Order().ToArray();
        double p95 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"play: {n} frames at {width}x{height}: frame {_frameMs.Average():0.00} ms mean, {p95:0.00} ms p95, of which building batches {_buildMs / n:0.00} ms, submitting them {_submitMs / n:0.00} ms, presenting {_presentMs / n:0.00} ms (wall); CPU per frame: frame-loop thread {thread}, whole process {cpu.TotalMilliseconds / n:0.00} ms");
    }

    // Time on CPU of the calling thread (Linux: the scheduler's own count, in nanoseconds); -1 elsewhere.
    internal static long ThreadCpuNanoseconds()
    {
        try
        {
            string text = File.ReadAllText("/proc/thread-self/schedstat");
            return long.Parse(text.AsSpan(0, text.IndexOf(' ')), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            return -1;
        }
    }
}
