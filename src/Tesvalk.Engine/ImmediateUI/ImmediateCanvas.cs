using System.Text;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// Turns the frame's rectangles and texts into meshes: one run of quads per layer, texture and clip
/// rectangle, from meshes pooled across frames so that drawing the same screen again allocates
/// nothing. Input is in GUI pixels (origin top-left, y down); meshes are in screen pixels (origin
/// bottom-left, y up). Layers sort the runs at the end of the frame: windows over the rest, the
/// tooltip over everything.
/// </summary>
internal sealed class ImmediateCanvas
{
    private struct Batch
    {
        public UIMesh Mesh;
        public Texture? Texture;
        public bool Clip;
        public Rect ClipRect;
        public int Layer;
        public int AtlasWidth, AtlasHeight;
    }

    private Batch[] _batches = new Batch[16];
    private readonly List<UIMesh> _meshPool = new();
    private int _count;
    private int _screenHeight;
    private int _layer;
    private bool _clip;
    private Rect _clipGui;

    public int BatchCount => _count;

    public void BeginFrame(int screenHeight)
    {
        _screenHeight = screenHeight;
        for (int i = 0; i < _count; i++) _batches[i].Mesh.Clear();
        _count = 0;
        _layer = 0;
        _clip = false;
    }

    /// <summary>The sort key of what is drawn next: 0 below every window, higher on top.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value;
    }

    /// <summary>Clip rectangle in GUI pixels, or none.</summary>
    public void SetClip(bool clip, Rect guiRect)
    {
        _clip = clip;
        _clipGui = guiRect;
    }

    public void FillRect(Rect gui, Color color)
    {
        if (color.a <= 0f || gui.width <= 0f || gui.height <= 0f) return;
        if (_clip && !gui.Overlaps(_clipGui)) return;
        ref var b = ref Current(null);
        Quad(b.Mesh, gui.xMin, gui.yMin, gui.xMax, gui.yMax, default, default, color);
    }

    /// <summary>Draws laid-out text inside <paramref name="gui"/>, aligned; lines outside the clip are skipped.</summary>
    public void DrawText(Rect gui, string text, ImmediateText.TextLayout layout, TextAnchor alignment, Color color)
    {
        var face = layout.Face;
        if (face is null || color.a <= 0f || layout.LineCount == 0 || text.Length == 0) return;
        int a = (int)alignment;
        int column = a % 3, row = a / 3;
        float top = row switch
        {
            0 => gui.yMin,
            1 => gui.center.y - layout.Height * 0.5f,
            _ => gui.yMax - layout.Height,
        };
        float visibleTop = _clip ? _clipGui.yMin : 0f, visibleBottom = _clip ? _clipGui.yMax : _screenHeight;
        int first = layout.LineHeight > 0 ? Math.Max(0, (int)((visibleTop - top) / layout.LineHeight)) : 0;
        Color32 c = color;
        for (int li = first; li < layout.LineCount; li++)
        {
            float lineTop = top + layout.LineHeight * li;
            if (lineTop > visibleBottom) break;
            var line = layout.Lines[li];
            float pen = column switch
            {
                0 => gui.xMin,
                1 => gui.center.x - line.Width * 0.5f,
                _ => gui.xMax - line.Width,
            };
            float baseline = lineTop + layout.Ascent;
            int previous = -1;
            for (int i = line.Start; i < line.End;)
            {
                var rune = Rune.GetRuneAt(text, i);
                i += rune.Utf16SequenceLength;
                if (previous >= 0) pen += face.GetKerning(previous, rune.Value);
                previous = rune.Value;
                if (rune.Value is '\t' or '\r')
                {
                    pen += ImmediateText.Advance(face, rune.Value);
                    continue;
                }
                var glyph = face.GetGlyph(rune.Value);
                if (glyph.width > 0 && glyph.height > 0 && (!_clip || (pen < _clipGui.xMax && pen + glyph.advance > _clipGui.xMin)))
                {
                    ref var b = ref Current(face.atlas);
                    var uv = face.GetUV(glyph);
                    float x0 = pen + glyph.bearingX, y0 = baseline - glyph.top;
                    // Texture rows run bottom up, GUI rows top down: the top edge takes the atlas's upper v.
                    Quad(b.Mesh, x0, y0, x0 + glyph.width, y0 + glyph.height, new Vector2(uv.xMin, uv.yMax), new Vector2(uv.xMax, uv.yMin), c);
                }
                pen += glyph.advance;
            }
        }
    }

    /// <summary>Ends the frame's drawing: runs in layer order into <paramref name="into"/>.</summary>
    public void Finish(UIDrawList into)
    {
        into.Clear();
        var material = Graphic.defaultGraphicMaterial;
        // Insertion sort: stable and allocation-free, over a few dozen runs.
        for (int i = 1; i < _count; i++)
        {
            var item = _batches[i];
            int j = i - 1;
            while (j >= 0 && _batches[j].Layer > item.Layer)
            {
                _batches[j + 1] = _batches[j];
                j--;
            }
            _batches[j + 1] = item;
        }
        for (int i = 0; i < _count; i++)
        {
            ref var b = ref _batches[i];
            if (b.Texture is Texture2D atlas && (atlas.width != b.AtlasWidth || atlas.height != b.AtlasHeight)) Rescale(ref b, atlas);
            b.Mesh.Touch();
            into.Add(new UIDrawItem(b.Mesh, b.Texture, material, b.Clip, b.ClipRect, null!));
        }
    }

    // The atlas grew after these glyphs were placed; glyphs keep their pixels, so only the texture
    // coordinates scale.
    private static void Rescale(ref Batch b, Texture2D atlas)
    {
        float sx = (float)b.AtlasWidth / atlas.width, sy = (float)b.AtlasHeight / atlas.height;
        var vertices = b.Mesh.vertices;
        for (int i = 0; i < b.Mesh.vertexCount; i++)
        {
            var uv = vertices[i].uv0;
            vertices[i].uv0 = new Vector4(uv.x * sx, uv.y * sy, 0f, 0f);
        }
        b.AtlasWidth = atlas.width;
        b.AtlasHeight = atlas.height;
    }

    private ref Batch Current(Texture? texture)
    {
        if (_count > 0)
        {
            ref var last = ref _batches[_count - 1];
            if (last.Layer == _layer && ReferenceEquals(last.Texture, texture) && last.Clip == _clip && (!_clip || last.ClipRect == ScreenClip())
                && (texture is null || (last.AtlasWidth == texture.width && last.AtlasHeight == texture.height)))
                return ref last;
        }
        if (_count == _batches.Length) Array.Resize(ref _batches, _count * 2);
        if (_meshPool.Count <= _count) _meshPool.Add(new UIMesh());
        var mesh = _meshPool[_count];
        mesh.Clear();
        mesh.Resize(0, 0);
        _batches[_count] = new Batch
        {
            Mesh = mesh,
            Texture = texture,
            Clip = _clip,
            ClipRect = _clip ? ScreenClip() : default,
            Layer = _layer,
            AtlasWidth = texture?.width ?? 0,
            AtlasHeight = texture?.height ?? 0,
        };
        return ref _batches[_count++];
    }

    private Rect ScreenClip() => new(_clipGui.x, _screenHeight - _clipGui.yMax, _clipGui.width, _clipGui.height);

    private void Quad(UIMesh mesh, float x0, float y0, float x1, float y1, Vector2 uvTopLeft, Vector2 uvBottomRight, Color32 color)
    {
        int v = mesh.vertexCount, ix = mesh.indexCount;
        mesh.Resize(v + 4, ix + 6);
        var vs = mesh.vertices;
        float h = _screenHeight;
        // Bottom-left, top-left, top-right, bottom-right in screen pixels.
        vs[v] = new UIVertex(new Vector3(x0, h - y1, 0f), color, new Vector2(uvTopLeft.x, uvBottomRight.y));
        vs[v + 1] = new UIVertex(new Vector3(x0, h - y0, 0f), color, uvTopLeft);
        vs[v + 2] = new UIVertex(new Vector3(x1, h - y0, 0f), color, new Vector2(uvBottomRight.x, uvTopLeft.y));
        vs[v + 3] = new UIVertex(new Vector3(x1, h - y1, 0f), color, uvBottomRight);
        var ids = mesh.indices;
        ids[ix] = v;
        ids[ix + 1] = v + 1;
        ids[ix + 2] = v + 2;
        ids[ix + 3] = v + 2;
        ids[ix + 4] = v + 3;
        ids[ix + 5] = v;
    }
}
