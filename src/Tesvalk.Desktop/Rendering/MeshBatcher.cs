using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Material = Tesvalk.Engine.Material;
using Texture = Tesvalk.Engine.Texture;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Draws UI meshes through one vertex array of its own. Meshes go into a <see cref="BatchBuilder"/>
/// as they come; at the end of the frame the ranges it wrote go to the device (nothing, when the
/// frame repeats the last one) and each segment is drawn with one call per run of equal texture.
/// Positions stay in engine screen pixels, which the vertex stage scales to clip space (the
/// framebuffer is bottom-up too).
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    private const int Stride = GpuVertex.Stride;

    private readonly TextureCache<uint> _textures;
    private readonly ShaderPrograms _programs;
    private readonly uint _white;
    private readonly BatchBuilder _builder = new();
    private readonly TextureAtlas _atlas = new();
    private uint _vao, _vbo, _ebo;
    private int _vboCapacity, _eboCapacity;
    private int _screenWidth, _screenHeight;

    // The frame before (to tell repeats), and the frame the kept picture shows, with its meshes.
    private readonly RetainedFrame _retained = new(), _picture = new();
    private PlacedMesh[] _atKeep = [];
    private bool _pictureKept;
    private uint _layerFbo, _layerTexture;
    private int _layerWidth, _layerHeight;

    private Material? _material;
    private int _materialVersion;
    private Vector4 _canvasToScreen;
    private bool _hasState;

    /// <summary>Atlas pages the small textures of the UI were gathered into.</summary>
    public TextureAtlas Atlas => _atlas;

    public MeshBatcher(TextureCache<uint> textures, ShaderPrograms programs)
    {
        _textures = textures;
        _programs = programs;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Meshes and device draw calls of the frame so far.</summary>
    public int MeshCount => _builder.MeshCount;

    /// <summary>Device draw calls the frame's picture takes (also when it was shown again from the last frame's).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>True when the last screen frame drew nothing new: its picture was the previous one, copied.</summary>
    public bool ReusedPicture { get; private set; }

    /// <summary>Whether a screen frame that repeats the last one is copied from the kept picture (on by default).</summary>
    public bool KeepPictures { get; set; } = true;

    /// <summary>
    /// Whether a screen frame that differs from the kept picture only in a few meshes draws just the
    /// rectangle they changed over that picture (on by default; TESVALK_FULL_REDRAW=1 draws every
    /// frame whole, to compare the two).
    /// </summary>
    public bool PartialRedraws { get; set; } = Environment.GetEnvironmentVariable("TESVALK_FULL_REDRAW") != "1";

    /// <summary>True when the last screen frame redrew only the rectangles its changes covered.</summary>
    public bool RedrewInPart { get; private set; }

    /// <summary>Rectangles the last frame redrawn in part drew anew, and their pixels.</summary>
    public int RedrawnAreas { get; private set; }

    public long RedrawnPixels { get; private set; }

    /// <summary>Device draw calls those rectangles took (the frame's <see cref="DrawCalls"/> are those of its whole picture).</summary>
    public int RedrawCalls { get; private set; }

    private readonly PixelRect[] _regions = new PixelRect[PartialRedraw.MaxAreas], _lastRegions = new PixelRect[PartialRedraw.MaxAreas];

    /// <summary>
    /// Set when the window presents by copying rectangles out of a back buffer it never swaps (see
    /// <see cref="SubBufferPresent"/>): that buffer then holds the last frame's picture, so a frame
    /// that changed a few meshes draws only their rectangles into it, and one that repeats the last
    /// draws nothing; no picture is kept in a texture.
    /// </summary>
    public bool DrawsOverLastFrame { get; set; }

    /// <summary>Whether the last screen frame must reach the window whole; when not, only <see cref="ChangedRegions"/> changed.</summary>
    public bool PresentWhole { get; private set; } = true;

    /// <summary>The rectangles the last screen frame drew anew over the frame before (with <see cref="DrawsOverLastFrame"/>).</summary>
    public ReadOnlySpan<PixelRect> ChangedRegions => new(_regions, 0, _changedCount);

    private int _changedCount;
    private bool _backBufferTouched;

    /// <summary>Something else drew into the back buffer after the batches (an overlay): the next frame is drawn whole.</summary>
    public void BackBufferTouched() => _backBufferTouched = true;

    /// <summary>Batches of the frame so far: runs of meshes drawn under one device state.</summary>
    public int Batches { get; private set; }

    /// <summary>Stopwatch ticks of the frame so far spent handing batches to the device.</summary>
    public long SubmitTicks { get; private set; }

    private bool _clearPending;

    /// <summary>
    /// The screen is to be cleared to <see cref="RaylibRenderer.Clear"/> before the next frame's
    /// drawing, unless that frame shows the kept picture (which covers it).
    /// </summary>
    public void ClearScreenFirst() => _clearPending = true;

    private void ClearScreen()
    {
        Rlgl.DisableScissorTest();
        var clear = RaylibRenderer.Clear;
        Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Rlgl.ClearScreenBuffers();
    }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _hasState = false;
        DrawCalls = 0;
        Batches = 0;
        SubmitTicks = 0;
        _builder.BeginFrame();
    }

    /// <summary>
    /// Draws one mesh (positions in engine screen pixels). <paramref name="clipScreenRect"/> is the
    /// rectangle in screen pixels outside which nothing is drawn, or null; <paramref name="canvasToScreen"/>
    /// (canvas origin x, y in screen pixels, scale factor, 0) lets shaders work in canvas units.
    /// <paramref name="source"/>, the mesh the spans come from, lets an unchanged mesh skip the copy.
    /// </summary>
    public void Draw(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material,
        Rect? clipScreenRect, Vector4 canvasToScreen, UIMesh? source = null)
    {
        int n = vertices.Length;
        if (n == 0 || indices.Length < 3)
            return;
        (int, int, int, int)? scissor = null;
        if (clipScreenRect is { } clip)
        {
            if (!ScreenSpace.TryScissor(clip, _screenWidth, _screenHeight, out int sx, out int sy, out int sw, out int sh))
                return;
            scissor = (sx, sy, sw, sh);
        }
        int version = material?.version ?? 0;
        bool newProgram = !_hasState || !ReferenceEquals(material, _material) || version != _materialVersion
            || (HighlightShading.UsesCanvasUnits(material) && canvasToScreen != _canvasToScreen);
        if (newProgram)
        {
            _material = material;
            _materialVersion = version;
            _canvasToScreen = canvasToScreen;
            _hasState = true;
        }
        uint textureId;
        var map = UvMap.Identity;
        if (texture is null)
        {
            textureId = _white;
        }
        else if (_atlas.TryGet(texture, out var slot) && (source?.uvInsideTexture ?? InsideTexture(vertices)))
        {
            textureId = _textures.Get(slot.Page);
            map = new UvMap(slot.ScaleU, slot.ScaleV, slot.OffsetU, slot.OffsetV);
        }
        else
        {
            textureId = _textures.Get(texture);
        }
        var state = new BatchState(material, version, canvasToScreen, scissor);
        _builder.Add(vertices, indices, source, source?.version ?? 0, textureId, map, state, newProgram);
    }

    // A mesh that repeats its texture (coordinates beyond 0..1) needs the texture of its own.
    private static bool InsideTexture(ReadOnlySpan<UIVertex> vertices)
    {
        const float Lo = -1e-4f, Hi = 1f + 1e-4f;
        foreach (ref readonly var v in vertices)
        {
            if (!(v.uv0.x >= Lo && v.uv0.x <= Hi && v.uv0.y >= Lo && v.uv0.y <= Hi))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Sends the frame to the device: what changed goes up, then one draw call per texture run. A
    /// screen frame (<paramref name="screen"/>) that differs from the kept picture only in a few
    /// meshes shows the picture with the rectangles they cover drawn anew over it (nothing more
    /// when it is the picture); one drawn whole may be copied into the picture for the next.
    /// </summary>
    private void Submit(bool screen)
    {
        var segments = _builder.Segments;
        ReusedPicture = RedrewInPart = false;
        RedrawnAreas = RedrawCalls = 0;
        RedrawnPixels = 0;
        PresentWhole = true;
        _changedCount = 0;
        bool keep = screen && KeepPictures;
        bool clear = _clearPending;
        _clearPending = false;
        bool overLast = DrawsOverLastFrame && !_backBufferTouched;
        if (screen)
            _backBufferTouched = false;
        if (segments.Length == 0)
        {
            if (clear)
                ClearScreen();
            _retained.Forget();
            return;
        }
        long began = Stopwatch.GetTimestamp();
        // The window library's own batch (shapes, overlay text) must not interleave with ours.
        Rlgl.DrawRenderBatchActive();
        // The device's framebuffer size stays the first one through window resizes; a window
        // presented by copying is an X11 one without a scale, whose buffer is the window's size.
        int width = DrawsOverLastFrame ? _screenWidth : Rlgl.GetFramebufferWidth(), height = DrawsOverLastFrame ? _screenHeight : Rlgl.GetFramebufferHeight();
        bool repeat = keep && _retained.Matches(_builder, _textures.Uploads, width, height);
        // UI meshes come in either winding (a mirrored scale flips it); none is a back face.
        Rlgl.DisableBackfaceCulling();
        Upload();
        Rlgl.ActiveTextureSlot(0);
        if (DrawsOverLastFrame)
        {
            if (keep && overLast && DrawOverLastFrame(width, height, repeat))
            {
                PresentWhole = false;
                _retained.Remember(_builder, _textures.Uploads, width, height, repeated: repeat, pictureKept: false);
                SubmitTicks += Stopwatch.GetTimestamp() - began;
                return;
            }
        }
        else if (keep && DrawOverPicture(width, height, repeat))
        {
            _retained.Remember(_builder, _textures.Uploads, width, height, repeated: repeat, pictureKept: false);
            SubmitTicks += Stopwatch.GetTimestamp() - began;
            return;
        }
        if (clear)
            ClearScreen();
        var runs = _builder.Runs;
        int boundBase = -1;
        foreach (ref readonly var segment in segments)
        {
            Batches++;
            if (segment.NewScissor)
            {
                if (segment.State.Scissor is { } s)
                {
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(s.X, s.Y, s.W, s.H);
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }
            }
            if (segment.NewProgram)
                _programs.Use(segment.State.Material, segment.State.CanvasToScreen, _screenWidth, _screenHeight);
            if (segment.BaseVertex != boundBase)
            {
                BindAttributes(segment.BaseVertex * Stride);
                boundBase = segment.BaseVertex;
            }
            foreach (var (texture, start, count) in runs.Slice(segment.FirstRun, segment.RunCount))
            {
                Rlgl.EnableTexture(texture);
                Rlgl.DrawVertexArrayElements(start, count, null);
                DrawCalls++;
            }
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        // Once frames repeat the frame before a few times in a row, or when only a few meshes
        // changed (likely to be followed by more), the screen is copied into the kept picture,
        // and the frames that follow are drawn over it. A back buffer never swapped is that picture already.
        bool keepNow = keep && !DrawsOverLastFrame && (repeat ? _retained.WorthKeeping : SmallChange(width, height));
        if (keepNow)
            KeepPicture(width, height);
        if (keep)
            _retained.Remember(_builder, _textures.Uploads, width, height, repeated: repeat, pictureKept: keepNow);
        else
            _retained.Forget();
        SubmitTicks += Stopwatch.GetTimestamp() - began;
    }

    // Only some meshes of the frame before changed, over a small part of the screen.
    private bool SmallChange(int width, int height) =>
        PartialRedraws && width == _screenWidth && height == _screenHeight
        && _retained.Similar(_builder, _textures.Uploads, width, height)
        && PartialRedraw.TryRegions(_builder.Placed, _builder.PreviousPlaced, width, height, _regions, out int areas) && areas > 0;

    /// <summary>
    /// Shows the kept picture and draws over it the rectangles where this frame can differ from it:
    /// those the meshes that changed since it was kept covered then or cover now (positions must be
    /// framebuffer pixels for them to be the ones they cover). Everything goes to the screen in one
    /// pass: the picture stays as it was while the changes stay small next to what the frame
    /// before changed; when they grow past that, or the screen settles, they are drawn into the
    /// picture too. False when the frame must be drawn whole.
    /// </summary>
    private bool DrawOverPicture(int width, int height, bool repeat)
    {
        if (!_pictureKept || width != _screenWidth || height != _screenHeight || _builder.MeshCount > _atKeep.Length)
            return false;
        if (!_picture.Similar(_builder, _textures.Uploads, width, height))
        {
            // Other meshes or textures: this picture will not serve again.
            ForgetPicture();
            return false;
        }
        var placed = _builder.Placed;
        var atKeep = _atKeep.AsSpan(0, placed.Length);
        if (!PartialRedraw.TryRegions(placed, atKeep, width, height, _regions, out int areas) || (areas > 0 && !PartialRedraws))
            return false;
        ShowPicture();
        var regions = _regions.AsSpan(0, areas);
        DrawCalls += _picture.DrawCalls;
        Batches += _builder.Segments.Length;
        if (areas == 0)
        {
            // The picture is this frame (or differs only off the screen).
            ReusedPicture = repeat;
            RedrewInPart = !repeat;
            if (repeat)
                _retained.Shown();
            return true;
        }
        long area = RedrawOnScreen(regions);
        // What the frame before changed: drawing over a picture that old costs more than bringing it up to date.
        long sinceLast = 0;
        if (!repeat && _retained.Similar(_builder, _textures.Uploads, width, height)
            && PartialRedraw.TryRegions(placed, _builder.PreviousPlaced, width, height, _lastRegions, out int lastAreas))
        {
            foreach (var region in _lastRegions.AsSpan(0, lastAreas))
                sinceLast += region.Area;
        }
        else if (!repeat)
        {
            sinceLast = area;
        }
        if (repeat || area > 2 * sinceLast + 16 * PartialRedraw.PassCost)
        {
            Rlgl.EnableFramebuffer(_layerFbo);
            DrawRegions(regions, intoPicture: true);
            Rlgl.DisableFramebuffer();
            RememberPicture(width, height);
        }
        return true;
    }

    /// <summary>
    /// Draws into the back buffer, which holds the frame before, the rectangles where this frame
    /// differs from it (nothing when it repeats it). False when the frame must be drawn whole.
    /// </summary>
    private bool DrawOverLastFrame(int width, int height, bool repeat)
    {
        if (width != _screenWidth || height != _screenHeight || !_retained.Similar(_builder, _textures.Uploads, width, height))
            return false;
        int areas = 0;
        if (!repeat && !PartialRedraw.TryRegions(_builder.Placed, _builder.PreviousPlaced, width, height, _regions, out areas))
            return false;
        if (areas > 0 && !PartialRedraws)
            return false;
        DrawCalls += _retained.DrawCalls;
        Batches += _builder.Segments.Length;
        _changedCount = areas;
        if (areas == 0)
        {
            // The frame before (or differs only off the screen).
            ReusedPicture = repeat;
            RedrewInPart = !repeat;
            return true;
        }
        RedrawOnScreen(_regions.AsSpan(0, areas));
        return true;
    }

    // The rectangles drawn anew on the screen, counted for the frame's figures; their pixels.
    private long RedrawOnScreen(ReadOnlySpan<PixelRect> regions)
    {
        DrawRegions(regions, intoPicture: false);
        long area = 0;
        foreach (var region in regions)
            area += region.Area;
        RedrawnAreas = regions.Length;
        RedrawnPixels = area;
        RedrewInPart = true;
        return area;
    }

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    // The screen as drawn, copied into the kept picture (upside down, see ShowPicture): the copy
    // holds the very pixels the screen shows.
    private void KeepPicture(int width, int height)
    {
        if (_layerFbo == 0 || _layerWidth != width || _layerHeight != height)
        {
            UnloadPicture();
            _layerTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            // Texel for pixel: sampling between texels must not blend neighbours.
            Rlgl.TextureParameters(_layerTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(_layerTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            _layerFbo = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(_layerFbo, _layerTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            (_layerWidth, _layerHeight) = (width, height);
        }
        // A framebuffer copy is clipped by the scissor. The picture is held top row first.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, _layerFbo);
        BlitFramebuffer(0, 0, width, height, 0, height, width, 0, (int)ColorBufferBit);
        Rlgl.DisableFramebuffer();
        RememberPicture(width, height);
    }

    // The kept picture is now this frame's: its meshes, where they were, and how they were batched.
    private void RememberPicture(int width, int height)
    {
        var placed = _builder.Placed;
        if (_atKeep.Length < placed.Length)
            _atKeep = new PlacedMesh[Math.Max(placed.Length, 2 * _atKeep.Length)];
        placed.CopyTo(_atKeep);
        // Meshes beyond this frame's count belong to no picture: let them go.
        Array.Clear(_atKeep, placed.Length, _atKeep.Length - placed.Length);
        _picture.Remember(_builder, _textures.Uploads, width, height, repeated: false, pictureKept: true);
        _pictureKept = true;
    }

    private void ForgetPicture()
    {
        _pictureKept = false;
        _picture.Forget();
        Array.Clear(_atKeep);
    }

    // Over the kept picture on the screen, or into it: the rectangles cleared to the colour a frame
    // begins with, then, rectangle by rectangle, every mesh that reaches into it, in the frame's
    // order and device states, scissored to the rectangle (and to its own clip).
    private void DrawRegions(ReadOnlySpan<PixelRect> regions, bool intoPicture)
    {
        ClearRegions(regions, intoPicture);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableScissorTest();
        var placed = _builder.Placed;
        var segments = _builder.Segments;
        // The program bound and the vertices the attributes point at carry over from one rectangle to the next.
        int bound = -1, boundBase = -1;
        foreach (var region in regions)
        {
            int current = -1;
            bool visible = false;
            for (int i = 0; i < placed.Length; i++)
            {
                ref readonly var mesh = ref placed[i];
                if (!PartialRedraw.Intersects(mesh, region))
                    continue;
                if (mesh.Segment != current)
                {
                    current = mesh.Segment;
                    ref readonly var segment = ref segments[current];
                    var scissor = segment.State.Scissor is { } s ? region.Intersect(new PixelRect(s.X, s.Y, s.W, s.H)) : region;
                    visible = !scissor.IsEmpty;
                    if (!visible)
                        continue;
                    // The picture is held top row first (see ShowPicture).
                    Rlgl.Scissor(scissor.X, intoPicture ? _screenHeight - scissor.Y - scissor.H : scissor.Y, scissor.W, scissor.H);
                    if (bound < 0 || !SameProgram(segments[bound].State, segment.State))
                    {
                        _programs.Use(segment.State.Material, segment.State.CanvasToScreen, _screenWidth, _screenHeight, intoPicture);
                        bound = current;
                    }
                    if (segment.BaseVertex != boundBase)
                    {
                        BindAttributes(segment.BaseVertex * Stride);
                        boundBase = segment.BaseVertex;
                    }
                }
                if (!visible)
                    continue;
                // Neighbours in the list that also reach in and share the texture go in the same call.
                int start = mesh.IndexStart, count = mesh.IndexCount;
                while (i + 1 < placed.Length && placed[i + 1].Segment == current && placed[i + 1].Texture == mesh.Texture
                    && placed[i + 1].IndexStart == start + count && PartialRedraw.Intersects(placed[i + 1], region))
                    count += placed[++i].IndexCount;
                Rlgl.EnableTexture(mesh.Texture);
                Rlgl.DrawVertexArrayElements(start, count, null);
                RedrawCalls++;
            }
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
    }

    private static bool SameProgram(in BatchState a, in BatchState b) =>
        ReferenceEquals(a.Material, b.Material) && a.MaterialVersion == b.MaterialVersion && a.CanvasToScreen == b.CanvasToScreen;

    private uint _clearVao, _clearVbo;
    private readonly GpuVertex[] _clearQuads = new GpuVertex[PartialRedraw.MaxAreas * 6];

    // The background colour over every rectangle in one unblended draw, rather than a scissored
    // clear for each (which a GL may carry out as a draw of its own, state saved and restored).
    // Corners on whole pixels cover exactly the rectangles' pixels.
    private void ClearRegions(ReadOnlySpan<PixelRect> regions, bool intoPicture)
    {
        if (_clearVao == 0)
            _clearVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_clearVao);
        var clear = RaylibRenderer.Clear;
        var colour = new Color32(clear.R, clear.G, clear.B, clear.A);
        int n = 0;
        foreach (var r in regions)
        {
            float x0 = r.X, y0 = r.Y, x1 = r.X + r.W, y1 = r.Y + r.H;
            _clearQuads[n++] = new GpuVertex { X = x0, Y = y0, Color = colour };
            _clearQuads[n++] = new GpuVertex { X = x1, Y = y0, Color = colour };
            _clearQuads[n++] = new GpuVertex { X = x1, Y = y1, Color = colour };
            _clearQuads[n++] = new GpuVertex { X = x0, Y = y0, Color = colour };
            _clearQuads[n++] = new GpuVertex { X = x1, Y = y1, Color = colour };
            _clearQuads[n++] = new GpuVertex { X = x0, Y = y1, Color = colour };
        }
        fixed (GpuVertex* q = _clearQuads)
        {
            if (_clearVbo == 0)
                _clearVbo = Rlgl.LoadVertexBuffer(q, _clearQuads.Length * Stride, true);
            else
                Rlgl.UpdateVertexBuffer(_clearVbo, q, n * Stride, 0);
        }
        Rlgl.EnableVertexBuffer(_clearVbo);
        _programs.Use(null, default, _screenWidth, _screenHeight, intoPicture);
        BindQuadAttributes();
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableTexture(_white);
        Rlgl.DrawVertexArray(0, n);
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
    }

    private void BindQuadAttributes()
    {
        var locs = _programs.Default.Locs;
        SetAttribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, 0);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 8);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 16);
    }

    // The C# package binds this call without its parameters; the native library has them. Despite
    // their names, the sizes are the far corners: the call passes them on to the device as such.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    private void UnloadPicture()
    {
        ForgetPicture();
        if (_layerFbo != 0) Rlgl.UnloadFramebuffer(_layerFbo);
        if (_layerTexture != 0) Rlgl.UnloadTexture(_layerTexture);
        _layerFbo = _layerTexture = 0;
    }

    private uint _quadVao, _quadVbo;
    private int _quadWidth, _quadHeight;

    // The kept picture onto the screen, texel for pixel and not blended, as two triangles of a
    // buffer of their own: a framebuffer copy waits for the device to finish drawing (once, when the
    // picture is kept, that is fine; every frame it is not), and the window library's batch would
    // rewrite a buffer the device may still read. The picture is held top row first, the way a
    // software GL lays out and rasterises the window: drawn into that way, its pixels are exactly
    // those drawing onto the screen gives (the right way up, edges round differently).
    private void ShowPicture()
    {
        int w = _layerWidth, h = _layerHeight;
        if (_quadVao == 0)
            _quadVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_quadVao);
        if (_quadVbo == 0 || _quadWidth != w || _quadHeight != h)
        {
            var white = new Color32(255, 255, 255, 255);
            Span<GpuVertex> quad = stackalloc GpuVertex[6]
            {
                new() { X = 0, Y = 0, U = 0, V = 1, Color = white },
                new() { X = w, Y = 0, U = 1, V = 1, Color = white },
                new() { X = w, Y = h, U = 1, V = 0, Color = white },
                new() { X = 0, Y = 0, U = 0, V = 1, Color = white },
                new() { X = w, Y = h, U = 1, V = 0, Color = white },
                new() { X = 0, Y = h, U = 0, V = 0, Color = white },
            };
            if (_quadVbo != 0) Rlgl.UnloadVertexBuffer(_quadVbo);
            fixed (GpuVertex* q = quad)
                _quadVbo = Rlgl.LoadVertexBuffer(q, 6 * Stride, false);
            (_quadWidth, _quadHeight) = (w, h);
        }
        Rlgl.EnableVertexBuffer(_quadVbo);
        _programs.UseCopy(w, h);
        BindQuadAttributes();
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_layerTexture);
        Rlgl.DrawVertexArray(0, 6);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
    }

    private void Upload()
    {
        if (_vao == 0)
            _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var vertices = _builder.Vertices;
        var indices = _builder.Indices;
        int vertexBytes = _builder.VertexCount * Stride;
        int indexBytes = _builder.IndexCount * sizeof(ushort);
        // A device buffer too small is made anew at the arrays' size; the whole frame goes into it.
        if (vertexBytes > _vboCapacity || indexBytes > _eboCapacity)
            _builder.MarkAllDirty();
        fixed (GpuVertex* v = vertices)
        fixed (ushort* i = indices)
        {
            if (vertexBytes > _vboCapacity)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _vboCapacity = vertices.Length * Stride;
                _vbo = Rlgl.LoadVertexBuffer(v, _vboCapacity, true);
            }
            else if (_builder.DirtyVertexEnd > _builder.DirtyVertexStart)
            {
                Rlgl.EnableVertexBuffer(_vbo);
                int start = _builder.DirtyVertexStart;
                Rlgl.UpdateVertexBuffer(_vbo, v + start, (_builder.DirtyVertexEnd - start) * Stride, start * Stride);
            }
            if (indexBytes > _eboCapacity)
            {
                if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
                _eboCapacity = indices.Length * sizeof(ushort);
                _ebo = Rlgl.LoadVertexBufferElement(i, _eboCapacity, true);
            }
            else if (_builder.DirtyIndexEnd > _builder.DirtyIndexStart)
            {
                int start = _builder.DirtyIndexStart;
                Rlgl.UpdateVertexBufferElements(_ebo, i + start, (_builder.DirtyIndexEnd - start) * sizeof(ushort), start * sizeof(ushort));
            }
        }
    }

    // Points the attributes at a segment's first vertex, so its 16-bit indices count from there.
    private void BindAttributes(int byteOffset)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        var locs = _programs.Default.Locs;
        SetAttribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, byteOffset);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, byteOffset + 8);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, byteOffset + 16);
    }

    private static void SetAttribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>
    /// Draws the frame and returns the device to the window library's defaults. <paramref name="screen"/>
    /// marks the frame that makes the screen's picture (not a camera's texture).
    /// </summary>
    public void EndFrame(bool screen = false)
    {
        Submit(screen);
        _atlas.EndFrame();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        _hasState = false;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        UnloadPicture();
        if (_quadVbo != 0) Rlgl.UnloadVertexBuffer(_quadVbo);
        if (_quadVao != 0) Rlgl.UnloadVertexArray(_quadVao);
        if (_clearVbo != 0) Rlgl.UnloadVertexBuffer(_clearVbo);
        if (_clearVao != 0) Rlgl.UnloadVertexArray(_clearVao);
        _quadVbo = _quadVao = _clearVbo = _clearVao = 0;
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }
}
