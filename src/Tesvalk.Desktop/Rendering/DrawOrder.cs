using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The order a frame's UI draws go to the batcher in: each draw joins the latest batch with the
/// same texture, material and clipping, unless a later batch overlaps it on the screen, in which
/// case the order of the two matters and it opens a new batch at the end. Draws that overlap keep
/// their order, so the picture is the one the list describes; a button's frame and its label
/// then take one draw call for all the buttons of a screen instead of two per button. The
/// arrangement depends only on the list, so a repeated frame arranges the same way (and the
/// batcher finds its meshes where they were).
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>Batches looked back over before a draw opens a new one: bounds the cost of a list of many small batches.</summary>
    public const int MaxLookBack = 32;

    private struct Batch
    {
        public int Key;
        public float X0, Y0, X1, Y1;
        public int First, Last;
    }

    private Batch[] _batches = new Batch[32];
    private int[] _next = new int[256];
    private int[] _order = new int[256];
    private Vector4[] _canvasToScreen = new Vector4[256];
    private object?[] _textures = new object?[256];
    private int _batchCount;

    /// <summary>The placement each draw's shader gets (canvas units), by list index; valid after <see cref="Arrange"/>.</summary>
    public ReadOnlySpan<Vector4> CanvasToScreen => _canvasToScreen;

    /// <summary>Batches of the last arrangement.</summary>
    public int BatchCount => _batchCount;

    /// <summary>
    /// Indices into <paramref name="items"/> in drawing order; draws with nothing to draw are left
    /// out. Textures gathered in <paramref name="atlas"/> count as their page.
    /// </summary>
    public ReadOnlySpan<int> Arrange(ReadOnlySpan<UIDrawItem> items, TextureAtlas? atlas = null)
    {
        int n = items.Length;
        if (_next.Length < n)
        {
            int size = Math.Max(n, _next.Length * 2);
            _next = new int[size];
            _order = new int[size];
            _canvasToScreen = new Vector4[size];
            _textures = new object?[size];
        }
        _batchCount = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var item = ref items[i];
            var mesh = item.mesh;
            if (mesh.vertexCount == 0 || mesh.indexCount < 3)
                continue;
            _textures[i] = item.texture is { } texture && atlas is not null && atlas.TryGet(texture, out var slot) ? slot.Page : item.texture;
            _canvasToScreen[i] = HighlightShading.UsesCanvasUnits(item.material) ? HighlightShading.CanvasToScreen(item.source) : default;
            var b = mesh.bounds;
            float x0 = b.xMin, y0 = b.yMin, x1 = b.xMax, y1 = b.yMax;
            if (item.clip)
            {
                var c = item.clipRect;
                x0 = MathF.Max(x0, c.xMin);
                y0 = MathF.Max(y0, c.yMin);
                x1 = MathF.Min(x1, c.xMax);
                y1 = MathF.Min(y1, c.yMax);
            }
            _next[i] = -1;
            int join = -1;
            for (int k = _batchCount - 1, seen = 0; k >= 0 && seen < MaxLookBack; k--, seen++)
            {
                ref var batch = ref _batches[k];
                if (SameState(items, batch.Key, i))
                {
                    join = k;
                    break;
                }
                if (x0 < batch.X1 && batch.X0 < x1 && y0 < batch.Y1 && batch.Y0 < y1)
                    break;
            }
            if (join >= 0)
            {
                ref var batch = ref _batches[join];
                _next[batch.Last] = i;
                batch.Last = i;
                batch.X0 = MathF.Min(batch.X0, x0);
                batch.Y0 = MathF.Min(batch.Y0, y0);
                batch.X1 = MathF.Max(batch.X1, x1);
                batch.Y1 = MathF.Max(batch.Y1, y1);
                continue;
            }
            if (_batchCount == _batches.Length)
                Array.Resize(ref _batches, _batches.Length * 2);
            _batches[_batchCount++] = new Batch { Key = i, X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, First = i, Last = i };
        }
        int count = 0;
        for (int k = 0; k < _batchCount; k++)
        {
            for (int i = _batches[k].First; i >= 0; i = _next[i])
                _order[count++] = i;
        }
        // Drop what this frame held, so a forgotten texture is not kept alive until the list grows back.
        Array.Clear(_textures, 0, n);
        return new ReadOnlySpan<int>(_order, 0, count);
    }

    // Draws that the batcher can put in one call: same texture, material (and its values), clipping
    // and, for shaders working in canvas units, the same canvas placement.
    private bool SameState(ReadOnlySpan<UIDrawItem> items, int a, int b)
    {
        ref readonly var x = ref items[a];
        ref readonly var y = ref items[b];
        return ReferenceEquals(_textures[a], _textures[b]) && ReferenceEquals(x.material, y.material)
            && x.clip == y.clip && (!x.clip || x.clipRect == y.clipRect)
            && _canvasToScreen[a] == _canvasToScreen[b];
    }
}
