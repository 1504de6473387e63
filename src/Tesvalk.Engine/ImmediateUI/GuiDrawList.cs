using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// What the immediate-mode UI draws in one frame, bottom first: controls outside windows, then the
/// windows from back to front, then the tooltip. Meshes are in screen pixels (origin bottom-left,
/// y up) like the canvases' draw list; the items have no source graphic.
/// </summary>
public sealed class GuiDrawList
{
    private UIDrawItem[] _items = new UIDrawItem[16];

    public int count { get; private set; }

    public ReadOnlySpan<UIDrawItem> Items => new(_items, 0, count);

    public UIDrawItem this[int index] => (uint)index < (uint)count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Clear() => count = 0;

    internal void Add(in UIDrawItem item)
    {
        if (count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[count++] = item;
    }
}
