namespace Tesvalk.Engine.UI;

/// <summary>
/// Everything the UI draws in one frame, in drawing order: root canvases by ascending sort order
/// (equal orders in the order the canvases were enabled), inside a canvas its graphics in hierarchy
/// order (parent before children, siblings by index). Rebuilt in place every frame after layout and
/// mesh rebuild; the list, its items and their meshes stay valid only until the next frame.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawItem[] _items = new UIDrawItem[64];

    public int count { get; private set; }

    /// <summary>Screen size the positions refer to.</summary>
    public int screenWidth { get; internal set; }

    public int screenHeight { get; internal set; }

    public ReadOnlySpan<UIDrawItem> Items => new(_items, 0, count);

    public UIDrawItem this[int index] => (uint)index < (uint)count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Clear() => count = 0;

    internal void Add(in UIDrawItem item)
    {
        if (count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[count++] = item;
    }

    /// <summary>Appends <paramref name="length"/> items of <paramref name="from"/> starting at <paramref name="start"/>.</summary>
    internal void AddRange(UIDrawList from, int start, int length)
    {
        if (length <= 0) return;
        Reserve(count + length);
        Array.Copy(from._items, start, _items, count, length);
        count += length;
    }

    internal void Set(int index, in UIDrawItem item) => _items[index] = item;

    /// <summary>Puts <paramref name="with"/> in place of the <paramref name="length"/> items at <paramref name="start"/>, moving the items after them.</summary>
    internal void Replace(int start, int length, ReadOnlySpan<UIDrawItem> with)
    {
        int delta = with.Length - length;
        if (delta != 0)
        {
            Reserve(count + delta);
            Array.Copy(_items, start + length, _items, start + with.Length, count - start - length);
            // Items past the new end would keep their meshes and graphics alive.
            if (delta < 0) Array.Clear(_items, count + delta, -delta);
            count += delta;
        }
        with.CopyTo(_items.AsSpan(start));
    }

    private void Reserve(int size)
    {
        if (size > _items.Length) Array.Resize(ref _items, Math.Max(size, _items.Length * 2));
    }
}
