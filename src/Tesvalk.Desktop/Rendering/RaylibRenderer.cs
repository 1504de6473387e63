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

    public RaylibRenderer(ErrorOverlay errors, bool vsync = false)
    {
        _errors = errors;
        NativeHeap.KeepFreedMemory();
        Batcher = new MeshBatcher(_textures, _programs);
        _present = SubBufferPresent.TryCreate(vsync, out _);
        Batcher.DrawsOverLastFrame = _present is not null;
    }

    // Presents by copying what changed out of a back buffer never swapped; null: the buffer swap.
    private readonly SubBufferPresent? _present;

    /// <summary>How frames reach the window: "copy" (the changed rectangles of the back buffer) or "swap".</summary>
    public string PresentMode => _present is null ? "swap" : "copy";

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

    /// <summary>Drawn over the game and under the error panel (the simulated phone's screens); true when something was drawn.</summary>
    public Func<bool>? DrawOverlays { get; set; }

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
        bool overlays = DrawOverlays?.Invoke() == true;
        DrawErrors();
        overlays |= ErrorPanelHeight > 0;
        if (CaptureNextFrame is { } capture && !CaptureWindow)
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
        if (_present is { } present)
            Present(present, overlays);
        else
            Raylib.EndDrawing();
        if (CaptureNextFrame is { } shown)
        {
            CaptureNextFrame = null;
            CaptureFromWindow(shown);
        }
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

    // TESVALK_SCREENSHOT_WINDOW=1: screenshots show what reached the window after presenting
    // (opaque), rather than the back buffer before it, to check what each way of presenting shows.
    private static readonly bool CaptureWindow = Environment.GetEnvironmentVariable("TESVALK_SCREENSHOT_WINDOW") == "1";

    private unsafe void CaptureFromWindow(Action<Image> capture)
    {
        int width = _width, height = _height;
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        try
        {
            // An image without pixels tells the capture that none could be read.
            bool read = SubBufferPresent.TryReadWindow(width, height, new Span<Tesvalk.Engine.Color32>(image.Data, width * height));
            capture(read ? image : image with { Data = null });
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private bool _wasFocused, _wasMinimized, _exposed;

    /// <summary>
    /// Polls the window's events. With the copying present, a part of the window uncovered since
    /// (its pixels lost to the window that covered it) makes the next frame copy all of it.
    /// </summary>
    public void PollWindowEvents()
    {
        if (_present is { } present && present.TakeExposed())
            _exposed = true;
        Raylib.PollInputEvents();
    }

    private int _presentedWidth, _presentedHeight;

    // What the window library's end of a frame does, but the swap: the overlays' batch goes to
    // the device, the changed rectangles (all of it after overlays, which the next frame draws
    // over again) are copied to the window, and the window's events are polled. The window paces
    // its own frames.
    private void Present(SubBufferPresent present, bool overlays)
    {
        Rlgl.DrawRenderBatchActive();
        // The window's size: the device's framebuffer size is not brought up to date by every resize.
        int width = _width, height = _height;
        if (overlays)
            Batcher.BackBufferTouched();
        // A window shown again, or brought to the front, may have lost what it showed: all of it goes out.
        bool focused = Raylib.IsWindowFocused(), minimized = Raylib.IsWindowMinimized();
        bool uncovered = _exposed || focused != _wasFocused || minimized != _wasMinimized;
        (_wasFocused, _wasMinimized, _exposed) = (focused, minimized, false);
        if (width != _presentedWidth || height != _presentedHeight)
        {
            // A new size: the next frame, drawn whole into a buffer of that size, is copied out.
            present.Swap();
            Batcher.BackBufferTouched();
            (_presentedWidth, _presentedHeight) = (width, height);
        }
        else if (overlays || uncovered || Batcher.PresentWhole)
        {
            present.Copy(new PixelRect(0, 0, width, height));
        }
        else
        {
            // One copy of the rectangles' bounds: each copy is a round trip to the X server, and
            // waits for the GL to finish; the server copies the pixels between, not this thread.
            var bounds = default(PixelRect);
            foreach (var region in Batcher.ChangedRegions)
                bounds = PartialRedraw.Union(bounds, region);
            present.Copy(bounds);
        }
        PollWindowEvents();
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
