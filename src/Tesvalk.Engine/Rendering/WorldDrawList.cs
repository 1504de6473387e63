namespace Tesvalk.Engine;

/// <summary>
/// What the renderers draw in one frame, in drawing order: cameras by ascending depth, and for each
/// camera its renderers by sorting layer, sorting order, then farther first. Rebuilt in the layout
/// phase when something drawn changed; valid until the next frame.
/// </summary>
public sealed class WorldDrawList
{
    private WorldDrawItem[] _items = new WorldDrawItem[16];

    public int count { get; private set; }

    /// <summary>Renderers left out of the last list because no camera saw them.</summary>
    public int culledCount { get; internal set; }

    public ReadOnlySpan<WorldDrawItem> Items => new(_items, 0, count);

    public WorldDrawItem this[int index] => (uint)index < (uint)count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Clear()
    {
        Array.Clear(_items, 0, count);
        count = 0;
        culledCount = 0;
    }

    internal void Add(in WorldDrawItem item)
    {
        if (count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[count++] = item;
    }
}
