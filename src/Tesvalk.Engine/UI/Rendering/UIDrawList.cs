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
}
