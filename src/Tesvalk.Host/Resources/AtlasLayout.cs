/// <summary>
/// Places rectangles on atlas pages: shelves filled left to right, tallest rectangles first, each
/// page as small a power-of-two square as holds what goes on it (up to <see cref="MaxPageSize"/>).
/// Every rectangle gets <see cref="Padding"/> pixels on each side for the copies of its edge pixels
/// that keep bilinear sampling from reading a neighbour. Nothing is rotated. The result depends
/// only on the sizes and names given, so packing the same sprites twice gives the same pages.
/// </summary>
public static class AtlasLayout
{
    public const int MaxPageSize = 2048;

    public const int MinPageSize = 64;

    public const int Padding = 2;

    /// <summary>One rectangle to place: a name (for a stable order among equal sizes) and its size in pixels.</summary>
    public readonly record struct Item(string Name, int Width, int Height);

    /// <summary>Where an item went: its page and the bottom-left corner of its pixels (padding excluded).</summary>
    public readonly record struct Place(int Page, int X, int Y);

    /// <summary>The pages laid out, and where each item went (null: too large for a page, left out).</summary>
    public sealed record Result(IReadOnlyList<int> PageSizes, IReadOnlyList<Place?> Places);

    /// <summary>Whether an item of this size goes on a page at all.</summary>
    public static bool Fits(int width, int height, int maxPageSize = MaxPageSize) =>
        width >= 1 && height >= 1 && width + 2 * Padding <= maxPageSize && height + 2 * Padding <= maxPageSize;

    public static Result Pack(IReadOnlyList<Item> items, int maxPageSize = MaxPageSize)
    {
        ArgumentNullException.ThrowIfNull(items);
        var places = new Place?[items.Count];
        var order = Enumerable.Range(0, items.Count)
            .Where(i => Fits(items[i].Width, items[i].Height, maxPageSize))
            .OrderByDescending(i => items[i].Height).ThenByDescending(i => items[i].Width)
            .ThenBy(i => items[i].Name, StringComparer.Ordinal).ThenBy(i => i)
            .ToList();
        var sizes = new List<int>();
        while (order.Count > 0)
        {
            // The smallest square that takes everything left, else a full page of what fits.
            int size = MinPageSize;
            List<(int Index, int X, int Y)> placed;
            while (true)
            {
                placed = Shelves(items, order, Math.Min(size, maxPageSize));
                if (placed.Count == order.Count || size >= maxPageSize) break;
                size *= 2;
            }
            size = Math.Min(size, maxPageSize);
            int page = sizes.Count;
            sizes.Add(size);
            foreach (var (index, x, y) in placed)
                places[index] = new Place(page, x + Padding, y + Padding);
            var taken = placed.Select(p => p.Index).ToHashSet();
            order.RemoveAll(taken.Contains);
        }
        return new Result(sizes, places);
    }

    // Shelves from the bottom up; an item that fits no shelf any more waits for the next page.
    private static List<(int Index, int X, int Y)> Shelves(IReadOnlyList<Item> items, List<int> order, int size)
    {
        var placed = new List<(int, int, int)>();
        int shelfY = 0, shelfHeight = 0, x = 0;
        bool full = false;
        foreach (int i in order)
        {
            int w = items[i].Width + 2 * Padding, h = items[i].Height + 2 * Padding;
            if (w > size || h > size) continue;
            if (x + w > size)
            {
                if (full) continue;
                shelfY += shelfHeight;
                shelfHeight = 0;
                x = 0;
            }
            if (shelfY + h > size)
            {
                full = true;
                continue;
            }
            placed.Add((i, x, shelfY));
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return placed;
    }
}
