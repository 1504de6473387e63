using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Color = Raylib_cs.Color;
using Transform = Tesvalk.Engine.Transform;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The statistics overlay of `play` (F3): frame time and the frame loop's CPU time, draw calls
/// and batches, the Lua environment's memory and the .NET collector, and the live scene objects.
/// Figures are averaged over half a second, and the text is composed then, so drawing it costs
/// nothing between updates.
/// </summary>
internal sealed class StatsOverlay
{
    public const double WindowSeconds = 0.5;

    /// <summary>What one half-second window measured.</summary>
    internal readonly record struct Sample(double FrameMs, double CpuMs, int DrawCalls, int Batches, long LuaBytes, long HeapBytes, int Gen0, int Gen1, int Gen2, int Objects);

    private readonly Stopwatch _window = Stopwatch.StartNew();
    private double _frameMs;
    private long _drawCalls, _batches;
    private int _frames;
    private long _lastThreadNs = FrameStats.ThreadCpuNanoseconds();
    private static readonly string[] Measuring = ["measuring…"];
    private string[] _lines = Measuring;

    public bool Visible { get; set; }

    /// <summary>After each frame: its wall time and what the renderer drew.</summary>
    public void AddFrame(double frameMs, int drawCalls, int batches)
    {
        _frameMs += frameMs;
        _drawCalls += drawCalls;
        _batches += batches;
        _frames++;
        if (_window.Elapsed.TotalSeconds < WindowSeconds) return;
        if (!Visible)
        {
            // Hidden, it measures nothing: its text and the object count would allocate every window.
            _frameMs = _drawCalls = _batches = _frames = 0;
            _lastThreadNs = -1;
            _lines = Measuring;
            _window.Restart();
            return;
        }
        long threadNs = FrameStats.ThreadCpuNanoseconds();
        double cpu = threadNs >= 0 && _lastThreadNs >= 0 ? (threadNs - _lastThreadNs) / 1e6 / _frames : -1;
        _lastThreadNs = threadNs;
        _lines = Lines(new Sample(_frameMs / _frames, cpu, (int)(_drawCalls / _frames), (int)(_batches / _frames),
            CSLuaBridge.ExistingEnv?.MemoryUsed ?? 0, GC.GetTotalMemory(false), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            CountObjects()));
        _frameMs = _drawCalls = _batches = _frames = 0;
        _window.Restart();
    }

    internal static string[] Lines(Sample s) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"frame {s.FrameMs:0.00} ms ({1000 / Math.Max(s.FrameMs, 0.001):0} fps), frame loop CPU {(s.CpuMs < 0 ? "n/a" : s.CpuMs.ToString("0.00", CultureInfo.InvariantCulture) + " ms")}"),
        $"draw calls {s.DrawCalls}, batches {s.Batches}",
        string.Create(CultureInfo.InvariantCulture, $"Lua {s.LuaBytes / 1048576.0:0.0} MB, .NET heap {s.HeapBytes / 1048576.0:0.0} MB, collections {s.Gen0}/{s.Gen1}/{s.Gen2}"),
        $"scene objects {s.Objects}",
    ];

    /// <summary>Objects of the loaded scenes, counted with an explicit stack so a deep scene cannot overflow it.</summary>
    internal static int CountObjects()
    {
        if (!Engine.Engine.HasCurrent) return 0;
        var engine = Engine.Engine.Current;
        var stack = new Stack<Transform>();
        foreach (var root in engine.ActiveScene.GetRootObjects().Concat(engine.PersistentScene.GetRootObjects())) stack.Push(root.transform);
        int count = 0;
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            count++;
            for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
        }
        return count;
    }

    /// <summary>Top right of the window, over the game; true when shown.</summary>
    public bool Draw(OverlayFont font, int windowWidth)
    {
        if (!Visible) return false;
        const int pad = 10, line = OverlayFont.Size + 4;
        // A loop, not a lambda over the font: that closure would be made on every call, shown or not.
        float width = 0;
        foreach (var l in _lines) width = Math.Max(width, font.Measure(l));
        int w = (int)width + pad * 2, h = pad * 2 + line * _lines.Length;
        int x = windowWidth - w - pad;
        Raylib.DrawRectangle(x, pad, w, h, new Color(0, 0, 0, 190));
        for (int i = 0; i < _lines.Length; i++) font.Draw(_lines[i], x + pad, pad * 2 + line * i, new Color(200, 255, 200, 255));
        return true;
    }
}
