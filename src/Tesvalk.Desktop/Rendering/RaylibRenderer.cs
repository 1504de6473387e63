using System.Diagnostics;
using Raylib_cs;
using Tesvalk.Desktop.Window;
using Tesvalk.Engine;
using Tesvalk.Engine.ImmediateUI;
using Tesvalk.Engine.UI;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The engine's renderer in the window: clears, lets the frame's drawing through
/// <see cref="Batcher"/>, draws the error panel on top, captures the screenshot when asked, and
/// presents. Only valid while the window is open.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IUIRenderer, IWorldRenderer, IImmediateRenderer, IDisposable
{
    public static readonly Color Clear = new(18, 20, 32, 255);

    private readonly TextureCache<uint> _textures = new(new RaylibTextureUploader());
    private readonly ShaderPrograms _programs = new();
    private readonly ErrorOverlay _errors;
    private readonly OverlayFont _font = new();
    private readonly DrawOrder _order = new();
    private readonly CameraTargets _cameraTargets = new();
    private int _width, _height;

    public RaylibRenderer(ErrorOverlay errors)
    {
        _errors = errors;
        NativeHeap.KeepFreedMemory();
        Batcher = new MeshBatcher(_textures, _programs);
    }

    public MeshBatcher Batcher { get; }

    public TextureCache<uint> Textures => _textures;

    /// <summary>Set to capture the next frame: called with its pixels, top row first, before presenting.</summary>
    public Action<Image>? CaptureNextFrame { get; set; }

    /// <summary>Raised after each frame was presented, with the time its drawing took by stage.</summary>
    public event Action<RenderTimes>? Presented;

    private long _drawTicks;
    private bool _targetsDrawn;

    public void BeginFrame(int width, int height)
    {
        _width = width;
        _height = height;
        Raylib.BeginDrawing();
        // Cleared by the batcher when it draws the frame anew: a frame that shows the kept picture
        // covers the whole screen, and a software GL would clear it for nothing.
        Batcher.ClearScreenFirst();
        Batcher.BeginFrame(width, height);
        _drawTicks = 0;
        _world = null;
    }

    // The world's list of this frame, for cameras that draw into textures (drawn with the canvases that follow them).
    private WorldDrawList? _world;

    /// <summary>
    /// Draws the world's renderers seen by cameras on the screen, in list order, each clipped to its
    /// camera's rectangle; those of cameras with a texture are drawn into it with the UI's.
    /// </summary>
    public void DrawWorld(WorldDrawList drawList)
    {
        long start = Stopwatch.GetTimestamp();
        _world = drawList;
        foreach (ref readonly var item in drawList.Items)
        {
            if (CameraTargets.TargetOf(item) is not null) continue;
            Batcher.Draw(item.mesh.Vertices, item.mesh.Indices, item.texture, item.material, item.clipRect, default, item.mesh);
        }
        _drawTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// Draws the UI's list, batched across draws that do not overlap (see <see cref="DrawOrder"/>);
    /// shaders in canvas units get the placement of the item's canvas.
    /// </summary>
    public void DrawUI(UIDrawList drawList)
    {
        long start = Stopwatch.GetTimestamp();
        bool targets = Camera.anyTargetTexture;
        if (targets)
        {
            _targetsDrawn = true;
            // Canvases seen through a camera with a texture draw there first, so the screen shows this frame's picture.
            Batcher.EndFrame();
            _cameraTargets.Draw(drawList, _world, Batcher);
            Batcher.BeginFrame(_width, _height);
        }
        var items = drawList.Items;
        var order = _order.Arrange(items, Batcher.Atlas);
        var placements = _order.CanvasToScreen;
        foreach (int i in order)
        {
            ref readonly var item = ref items[i];
            if (targets && CameraTargets.TargetOf(item) is not null) continue;
            var mesh = item.mesh;
            Batcher.Draw(mesh.Vertices, mesh.Indices, item.texture, item.material, item.clip ? item.clipRect : null, placements[i], mesh);
        }
        _drawTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>The font of the window's own texts, for overlays.</summary>
    internal OverlayFont OverlayText => _font;

    /// <summary>Drawn over the game and under the error panel (the simulated phone's screens).</summary>
    public Action? DrawOverlays { get; set; }

    /// <summary>Draws the immediate-mode UI's list over the canvases, through the same batches.</summary>
    public void DrawImmediate(UIDrawList drawList)
    {
        long start = Stopwatch.GetTimestamp();
        foreach (ref readonly var item in drawList.Items)
        {
            var mesh = item.mesh;
            Batcher.Draw(mesh.Vertices, mesh.Indices, item.texture, item.material, item.clip ? item.clipRect : null, default, mesh);
        }
        _drawTicks += Stopwatch.GetTimestamp() - start;
    }

    public void EndFrame()
    {
        long start = Stopwatch.GetTimestamp();
        // Read only when someone listens: each read is a system call.
        bool timed = Presented is not null;
        long submitCpu = timed ? ThreadClock.Nanoseconds() : -1;
        // With camera textures in the frame the builder drew other pictures in between: no keeping.
        Batcher.EndFrame(screen: !_targetsDrawn);
        long presentCpu = timed ? ThreadClock.Nanoseconds() : -1;
        submitCpu = submitCpu < 0 || presentCpu < 0 ? -1 : presentCpu - submitCpu;
        _targetsDrawn = false;
        _drawTicks += Stopwatch.GetTimestamp() - start;
        DrawOverlays?.Invoke();
        DrawErrors();
        if (CaptureNextFrame is { } capture)
        {
            CaptureNextFrame = null;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                capture(image);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        long presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        presentCpu = presentCpu < 0 ? -1 : ThreadClock.Nanoseconds() - presentCpu;
        if (Presented is { } presented)
        {
            long submit = Batcher.SubmitTicks;
            presented(new RenderTimes(
                Stopwatch.GetElapsedTime(0, Math.Max(0, _drawTicks - submit)),
                Stopwatch.GetElapsedTime(0, submit),
                Stopwatch.GetElapsedTime(presentStart),
                Batcher.DrawCalls,
                Batcher.MeshCount,
                Batcher.ReusedPicture,
                Batcher.RedrewInPart,
                Batcher.RedrawnAreas,
                Batcher.RedrawnPixels,
                Batcher.RedrawCalls,
                submitCpu,
                presentCpu));
        }
        _textures.EndFrame();
    }

    /// <summary>Window pixels from the top that the error panel covered in the last frame; 0 when none is shown.</summary>
    public int ErrorPanelHeight { get; private set; }

    private readonly List<string> _errorLines = new();
    private int _errorLinesVersion = -1, _errorLinesWidth = -1, _errorTotal;

    private void DrawErrors()
    {
        const int pad = 12, line = OverlayFont.Size + 4;
        // Wrapping measures text through the native library: only when an error came or the width changed.
        if (_errors.Version != _errorLinesVersion || _width != _errorLinesWidth)
        {
            _errorLinesVersion = _errors.Version;
            _errorLinesWidth = _width;
            _errorTotal = _errors.Total;
            _errorLines.Clear();
            foreach (var e in _errors.Entries)
            {
                var first = true;
                foreach (var l in e.Text.Split('\n').Take(4))
                {
                    string text = first && e.Count > 1 ? $"{l}  (x{e.Count})" : l;
                    _errorLines.AddRange(Wrap((first ? "- " : "  ") + text.TrimEnd(), _width - 2 * pad));
                    first = false;
                }
            }
        }
        if (_errorLines.Count == 0)
        {
            ErrorPanelHeight = 0;
            return;
        }
        int height = pad * 2 + line * (_errorLines.Count + 1);
        ErrorPanelHeight = height;
        Raylib.DrawRectangle(0, 0, _width, height, new Color(120, 16, 24, 235));
        _font.Draw((_errorTotal == 1 ? "1 error" : $"{_errorTotal} errors") + "  (click to hide)", pad, pad, new Color(255, 214, 214, 255));
        for (int i = 0; i < _errorLines.Count; i++)
            _font.Draw(_errorLines[i], pad, pad + line * (i + 1), Color.White);
    }

    private IEnumerable<string> Wrap(string text, float width)
    {
        if (width <= 0 || _font.Measure(text) <= width)
        {
            yield return text;
            yield break;
        }
        int start = 0;
        while (start < text.Length)
        {
            int end = text.Length;
            while (end > start + 1 && _font.Measure(text[start..end]) > width)
                end = text.LastIndexOf(' ', end - 1, end - start - 1) is int sp && sp > start ? sp : end - 1;
            yield return text[start..end];
            start = end;
            while (start < text.Length && text[start] == ' ') start++;
        }
    }

    public void Dispose()
    {
        Batcher.Dispose();
        _cameraTargets.Dispose();
        _textures.Dispose();
        _programs.Dispose();
        _font.Dispose();
    }
}
