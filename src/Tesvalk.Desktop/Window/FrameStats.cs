using System.Diagnostics;
using System.Globalization;
using Tesvalk.Desktop.Rendering;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The frame timer: wall time of each frame's work (engine step, drawing, presenting), the parts
/// spent building batches, submitting them and presenting (see <see cref="RenderTimes"/>), the
/// CPU time of the thread that runs the frame loop, and the whole process's CPU time, which with software GL includes the rasteriser's
/// worker threads. The first two seconds of frames (start-up, first uploads, the title music fading
/// in) are left out of the figures.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 120;

    // Frame times as a histogram of 10 µs steps up to 100 ms (longer ones in the last step), so the
    // timer itself allocates nothing per frame however long the game runs.
    private const double StepMs = 0.01;
    private readonly int[] _histogram = new int[10_000];
    private double _sumMs;
    private int _measured;
    private readonly Stopwatch _frame = new();
    private TimeSpan _cpuAtWarmUp;
    private long _threadNsAtWarmUp;
    private long _allocatedAtWarmUp;
    private double _presentMs, _buildMs, _submitMs;
    private long _drawCalls, _meshes;
    private int _kept, _partial;
    private long _areas, _redrawnPixels, _areaDrawCalls, _submitCpuNs, _presentCpuNs;
    private bool _stageCpu = true;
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
        _drawCalls += times.DrawCalls;
        _meshes += times.Meshes;
        if (times.Kept) _kept++;
        if (times.Partial)
        {
            _partial++;
            _areas += times.Areas;
            _redrawnPixels += times.RedrawnPixels;
            _areaDrawCalls += times.AreaDrawCalls;
        }
        if (times.SubmitCpuNs < 0 || times.PresentCpuNs < 0)
            _stageCpu = false;
        _submitCpuNs += times.SubmitCpuNs;
        _presentCpuNs += times.PresentCpuNs;
    }

    public void EndFrame()
    {
        _frame.Stop();
        _frames++;
        if (_frames == WarmUpFrames)
        {
            _cpuAtWarmUp = Process.GetCurrentProcess().TotalProcessorTime;
            _threadNsAtWarmUp = ThreadCpuNanoseconds();
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (_frames > WarmUpFrames)
        {
            double ms = _frame.Elapsed.TotalMilliseconds;
            _sumMs += ms;
            _measured++;
            _histogram[Math.Min(_histogram.Length - 1, (int)(ms / StepMs))]++;
        }
    }

    /// <summary>
    /// One line: frames measured, mean and 95th percentile wall time, mean CPU time per frame;
    /// <paramref name="present"/> names how frames reached the window ("swap" or "copy").
    /// </summary>
    public string Summary(int width, int height, string present = "swap")
    {
        if (_measured == 0)
            return $"play: {_frames} frames, too few to measure (the first {WarmUpFrames} are warm-up)";
        // Read first: what the summary itself allocates is no frame's.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp;
        int n = _measured;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtWarmUp;
        long threadNs = ThreadCpuNanoseconds();
        string thread = threadNs >= 0 && _threadNsAtWarmUp >= 0
            ? string.Create(CultureInfo.InvariantCulture, $"{(threadNs - _threadNsAtWarmUp) / 1e6 / n:0.00} ms")
            : "n/a";
        if (_stageCpu && threadNs >= 0)
            thread += string.Create(CultureInfo.InvariantCulture, $" (submitting {_submitCpuNs / 1e6 / n:0.00} ms, presenting {_presentCpuNs / 1e6 / n:0.00} ms)");
        // Partial frames: how many rectangles each redrew, and what share of the screen they covered.
        string areas = _partial == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $" ({_areas / (double)_partial:0.#} rectangles in {_areaDrawCalls / (double)_partial:0.#} draw calls, {100.0 * _redrawnPixels / _partial / Math.Max(1L, (long)width * height):0.#}% of the screen on average)");
        double p95 = Percentile(0.95);
        return string.Create(CultureInfo.InvariantCulture,
            $"play: {n} frames at {width}x{height}: frame {_sumMs / n:0.00} ms mean, {p95:0.00} ms p95, of which building batches {_buildMs / n:0.00} ms, submitting them {_submitMs / n:0.00} ms, presenting {_presentMs / n:0.00} ms (wall, {present}); draw calls {_drawCalls / (double)n:0.#} per frame for {_meshes / (double)n:0.#} meshes, {_kept} of the frames showing the last picture again, {_partial} redrawn in part{areas}; CPU per frame: frame-loop thread {thread}, whole process {cpu.TotalMilliseconds / n:0.00} ms; allocated on the frame-loop thread {allocated / n} B per frame ({allocated} B in all)");
    }

    /// <summary>The upper edge of the histogram step holding the given fraction of the frames.</summary>
    private double Percentile(double fraction)
    {
        int wanted = Math.Max(1, (int)Math.Ceiling(_measured * fraction)), seen = 0;
        for (int i = 0; i < _histogram.Length; i++)
        {
            seen += _histogram[i];
            if (seen >= wanted) return (i + 1) * StepMs;
        }
        return _histogram.Length * StepMs;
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
