using Tesvalk.Engine;
using Texture = Tesvalk.Engine.Texture;
using Texture2D = Tesvalk.Engine.Texture2D;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Small UI textures gathered into shared pages, so that draws of different sprites (and of small
/// font atlases) can share a texture and so a draw call. Each texture keeps its place for as long
/// as it lives; a new version of the same size is copied over it, one of another size (a font
/// atlas that grew) moves to a new place. Every texture gets a one-pixel border of its own edge
/// pixels, so bilinear sampling at its edges never reads a neighbour. Pages are engine textures,
/// uploaded by the texture cache like any other; one page per filter mode in use at a time.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Largest side of a texture that goes into a page; larger ones keep their own.</summary>
    public const int MaxSide = 512;

    private const int Pad = 1;

    /// <summary>Where a texture sits: its page and the transform from its UVs to the page's.</summary>
    public readonly record struct Slot(Texture2D Page, float ScaleU, float ScaleV, float OffsetU, float OffsetV);

    private sealed class Page
    {
        public required Texture2D Texture;
        public int ShelfY, ShelfHeight, CursorX;
    }

    private sealed class Entry
    {
        public Slot Slot;
        public int Version, Width, Height;
    }

    private readonly Dictionary<Texture, Entry?> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Page> _pages = new();
    private readonly List<Texture> _gone = new();

    /// <summary>Pages made so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The place of <paramref name="texture"/> in a page, placing or refreshing it first; false for a texture that keeps its own.</summary>
    public bool TryGet(Texture texture, out Slot slot)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry is null)
            {
                slot = default;
                return false;
            }
            if (entry.Version != texture.version)
                Refresh(texture, entry);
            slot = entry.Slot;
            return true;
        }
        if (texture is not Texture2D t2 || t2.IsDestroyed || t2.width < 1 || t2.height < 1 || t2.width > MaxSide || t2.height > MaxSide
            || t2.GetPixelSpan().Length != t2.width * t2.height)
        {
            _entries[texture] = null;
            slot = default;
            return false;
        }
        entry = new Entry();
        Place(t2, entry);
        _entries[texture] = entry;
        slot = entry.Slot;
        return true;
    }

    /// <summary>Forgets destroyed textures (their space stays used until the page goes).</summary>
    public void EndFrame()
    {
        foreach (var texture in _entries.Keys)
        {
            if (texture.IsDestroyed)
                _gone.Add(texture);
        }
        foreach (var texture in _gone)
            _entries.Remove(texture);
        _gone.Clear();
    }

    private void Refresh(Texture texture, Entry entry)
    {
        var t2 = (Texture2D)texture;
        if (t2.width == entry.Width && t2.height == entry.Height && t2.filterMode == entry.Slot.Page.filterMode
            && t2.GetPixelSpan().Length == t2.width * t2.height)
        {
            Copy(t2, entry.Slot.Page, (int)Math.Round(entry.Slot.OffsetU * PageSize) - Pad, (int)Math.Round(entry.Slot.OffsetV * PageSize) - Pad);
            entry.Version = t2.version;
            return;
        }
        if (t2.IsDestroyed || t2.width < 1 || t2.height < 1 || t2.width > MaxSide || t2.height > MaxSide || t2.GetPixelSpan().Length != t2.width * t2.height)
        {
            _entries[texture] = null;
            return;
        }
        Place(t2, entry);
    }

    private void Place(Texture2D texture, Entry entry)
    {
        int w = texture.width + 2 * Pad, h = texture.height + 2 * Pad;
        var page = FindRoom(texture.filterMode, w, h);
        int x = page.CursorX, y = page.ShelfY;
        page.CursorX += w;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);
        Copy(texture, page.Texture, x, y);
        entry.Width = texture.width;
        entry.Height = texture.height;
        entry.Version = texture.version;
        entry.Slot = new Slot(page.Texture, texture.width / (float)PageSize, texture.height / (float)PageSize,
            (x + Pad) / (float)PageSize, (y + Pad) / (float)PageSize);
    }

    // Shelves from the bottom row up; a texture that fits no shelf of the last page opens a page.
    private Page FindRoom(FilterMode filter, int w, int h)
    {
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            var page = _pages[i];
            if (page.Texture.filterMode != filter)
                continue;
            if (page.CursorX + w <= PageSize && page.ShelfY + h <= PageSize)
                return page;
            if (page.ShelfY + page.ShelfHeight + h <= PageSize && w <= PageSize)
            {
                page.ShelfY += page.ShelfHeight;
                page.ShelfHeight = 0;
                page.CursorX = 0;
                return page;
            }
            break;
        }
        var texture = new Texture2D(PageSize, PageSize) { filterMode = filter, wrapMode = TextureWrapMode.Clamp };
        var made = new Page { Texture = texture };
        _pages.Add(made);
        return made;
    }

    // The texture with its edge pixels repeated once around it, at (x, y) of the page.
    private static void Copy(Texture2D texture, Texture2D page, int x, int y)
    {
        int tw = texture.width, th = texture.height, w = tw + 2 * Pad, h = th + 2 * Pad;
        var from = texture.GetPixelSpan();
        var block = new Color32[w * h];
        for (int row = 0; row < h; row++)
        {
            int sourceRow = Math.Clamp(row - Pad, 0, th - 1) * tw;
            for (int col = 0; col < w; col++)
                block[row * w + col] = from[sourceRow + Math.Clamp(col - Pad, 0, tw - 1)];
        }
        page.SetPixels32(x, y, w, h, block);
        page.Apply();
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            EngineObject.DestroyImmediate(page.Texture);
        _pages.Clear();
        _entries.Clear();
    }
}
