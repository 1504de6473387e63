using Tesvalk.Engine;

public sealed partial class BundlePacker
{
    /// <summary>File name of a folder's atlas pages without the page number: "Textures/UI/_atlas0.png".</summary>
    public const string AtlasPageName = "_atlas";

    /// <summary>
    /// Whether sprites that carry their own image are packed into atlas pages (on by default).
    /// Sprites that name a texture of their own, and plain images, stay as they are.
    /// </summary>
    public bool AtlasPages { get; init; } = true;

    /// <summary>
    /// Moves the pixels of the sprites of each folder that carry their own image into that folder's
    /// atlas pages ("_atlas0", "_atlas1", ... each a bundle of its own, which the sprites' bundles
    /// depend on), so the sprites of a screen draw from one texture. Each sprite keeps its name,
    /// rectangle, pivot, border and pixels per unit; only its texture and where its pixels are in
    /// it change. A sprite whose record or image does not read is left for the check to report.
    /// </summary>
    private void PackAtlases(List<Input> inputs)
    {
        var groups = new SortedDictionary<string, List<(Input Input, SpriteData.Parts Parts, Texture2D Image, Rect Rect)>>(StringComparer.Ordinal);
        foreach (var input in inputs)
        {
            if (input.Kind != AssetKind.Sprite) continue;
            ReadInput(input);
            SpriteData.Parts parts;
            Texture2D image;
            try
            {
                parts = SpriteData.Read(input.Bytes, input.FullPath);
                if (parts.TextureReference is not null || parts.Image.IsEmpty) continue;
                image = Texture2D.Decode(AssetPaths.DisplayName(input.Entry), parts.Image.ToArray(), input.FullPath);
            }
            catch (AssetFormatException)
            {
                continue;
            }
            var rect = parts.Rect ?? new Rect(0, 0, image.width, image.height);
            if (!WholePixels(rect) || rect.x < 0 || rect.y < 0 || rect.xMax > image.width || rect.yMax > image.height) continue;
            if (!AtlasLayout.Fits((int)rect.width, (int)rect.height)) continue;
            string folder = FolderOf(input.Relative);
            if (!groups.TryGetValue(folder, out var list)) groups[folder] = list = new();
            list.Add((input, parts, image, rect));
        }

        var taken = new Dictionary<string, Input>(StringComparer.Ordinal);
        foreach (var input in inputs)
        {
            taken.TryAdd(input.Bundle, input);
            taken.TryAdd(input.Entry, input);
        }
        foreach (var (folder, sprites) in groups)
        {
            var layout = AtlasLayout.Pack(sprites.Select(s => new AtlasLayout.Item(s.Input.Entry, (int)s.Rect.width, (int)s.Rect.height)).ToList());
            var pages = new Texture2D[layout.PageSizes.Count];
            var pagePaths = new string[pages.Length];
            for (int p = 0; p < pages.Length; p++)
            {
                pages[p] = new Texture2D(layout.PageSizes[p], layout.PageSizes[p]);
                pagePaths[p] = (folder.Length == 0 ? "" : folder + "/") + AtlasPageName + p;
            }
            for (int i = 0; i < sprites.Count; i++)
            {
                if (layout.Places[i] is not { } place) continue;
                var (input, parts, image, rect) = sprites[i];
                CopyExtruded(image, rect, pages[place.Page], place.X, place.Y);
                input.Bytes = SpriteData.Encode(null, rect: rect, pivot: parts.Pivot, pixelsPerUnit: parts.PixelsPerUnit, border: parts.Border,
                    textureReference: pagePaths[place.Page], textureRect: new Rect(place.X, place.Y, rect.width, rect.height));
            }
            for (int p = 0; p < pages.Length; p++)
            {
                string relative = pagePaths[p] + ".png";
                // Named where the page would be among the inputs: its kind comes from the extension.
                string full = Path.Combine(AssetsFolder, relative.Replace('/', Path.DirectorySeparatorChar));
                var page = new Input(relative, full, pagePaths[p], BundleNaming.EntryName(relative), AssetKind.Texture, false) { Bytes = pages[p].EncodeToPNG() };
                if (taken.TryGetValue(page.Bundle, out var other) || taken.TryGetValue(page.Entry, out other))
                    throw new PackException(other.FullPath, $"its name is the one of the atlas page \"{page.Bundle}\" of the folder's sprites; rename it or pack without atlas pages");
                inputs.Add(page);
            }
        }
    }

    private static bool WholePixels(Rect r) =>
        r.x == MathF.Floor(r.x) && r.y == MathF.Floor(r.y) && r.width == MathF.Floor(r.width) && r.height == MathF.Floor(r.height);

    private static string FolderOf(string relative)
    {
        int slash = relative.LastIndexOf('/');
        return slash < 0 ? "" : relative[..slash].ToLowerInvariant();
    }

    // The sprite's pixels at (x, y) of the page, with its edge pixels repeated into the padding around it.
    private static void CopyExtruded(Texture2D image, Rect rect, Texture2D page, int x, int y)
    {
        int sx = (int)rect.x, sy = (int)rect.y, w = (int)rect.width, h = (int)rect.height, pad = AtlasLayout.Padding;
        int bw = w + 2 * pad, bh = h + 2 * pad;
        var from = image.GetPixelSpan();
        var block = new Color32[bw * bh];
        for (int row = 0; row < bh; row++)
        {
            int source = (sy + Math.Clamp(row - pad, 0, h - 1)) * image.width + sx;
            for (int col = 0; col < bw; col++)
                block[row * bw + col] = from[source + Math.Clamp(col - pad, 0, w - 1)];
        }
        page.SetPixels32(x - pad, y - pad, bw, bh, block);
    }
}
