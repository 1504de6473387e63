/*
 * Tests sprite packing on two levels: the rectangle layout alone, and whole bundles written to
 * disk and loaded back. AtlasLayoutTests hands bare sizes to AtlasLayout.Pack and checks pages,
 * padding and independence of input order. AtlasPackingTests writes sprites into a temporary
 * source folder, packs them with BundlePacker and reads the result through Manager. A manager
 * reads the manifest once when it starts, so packing has to come before Manager is used, and
 * LoadAll destroys the manager it used so that a second pack can be loaded.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.resources;

public sealed class AtlasLayoutTests
{
    /// <summary>
    /// The array is flat: element 2i is a width and 2i + 1 a height, so twelve numbers are six
    /// sprites and Repeat(500, 40) is twenty squares of 500. In the fourth row the 2044 square
    /// leaves no room even for a 1 × 1 sprite, hence two pages.
    /// </summary>
    public static TheoryData<int[], int> Sizes => new()
    {
        // (width, height) pairs, and the pages expected
        { [10, 10], 1 },
        { [16, 16, 16, 16, 16, 16, 60, 20, 3, 100, 100, 3], 1 },
        { Enumerable.Repeat(500, 40).ToArray(), 2 },
        { [2044, 2044, 1, 1], 2 },
        { [2045, 10, 10, 2045, 7, 7], 1 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Rectangles_lie_inside_their_page_with_their_padding_and_never_overlap(int[] sizes, int pages)
    {
        var items = Enumerable.Range(0, sizes.Length / 2).Select(i => new AtlasLayout.Item($"s{i}", sizes[2 * i], sizes[2 * i + 1])).ToList();

        var result = AtlasLayout.Pack(items);

        Assert.Equal(pages, result.PageSizes.Count);
        const int pad = AtlasLayout.Padding;
        var boxes = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (int i = 0; i < items.Count; i++)
        {
            // A sprite that Fits refuses still has its slot in Places, holding null, so index i
            // keeps meaning the same sprite in both lists.
            if (!AtlasLayout.Fits(items[i].Width, items[i].Height))
            {
                Assert.Null(result.Places[i]);
                continue;
            }
            var p = Assert.NotNull(result.Places[i]);
            int size = result.PageSizes[p.Page];
            // The box is the sprite grown by the padding on all four sides. Checking grown boxes
            // against the page and each other demands a full padding at the page edge and two
            // paddings between neighbours.
            var box = (p.Page, p.X - pad, p.Y - pad, p.X + items[i].Width + pad, p.Y + items[i].Height + pad);
            Assert.True(box.Item2 >= 0 && box.Item3 >= 0 && box.Item4 <= size && box.Item5 <= size, $"{items[i]} at {p} leaves the {size} page");
            foreach (var other in boxes)
            {
                // Boxes are half open, so touching is allowed: spans 0..14 and 14..20 do not
                // overlap because 14 < 14 is false. Both axes must overlap on the same page for a
                // clash.
                bool overlap = other.Page == box.Page && box.Item2 < other.X1 && other.X0 < box.Item4 && box.Item3 < other.Y1 && other.Y0 < box.Item5;
                Assert.False(overlap, $"{items[i]} at {p} overlaps {other}");
            }
            boxes.Add(box);
        }
    }

    [Fact]
    public void A_page_is_the_smallest_power_of_two_that_holds_its_sprites()
    {
        // A 10 × 10 sprite still expects a page of 64. A width of 70 exceeds 64 and moves to 128.
        // Nine 60 × 60 sprites cover 32400 pixels, more than the 16384 of a 128 page, so they need
        // 256.
        Assert.Equal([64], AtlasLayout.Pack([new("a", 10, 10)]).PageSizes);
        Assert.Equal([128], AtlasLayout.Pack([new("a", 70, 10)]).PageSizes);
        Assert.Equal([256], AtlasLayout.Pack(Enumerable.Range(0, 9).Select(i => new AtlasLayout.Item($"s{i}", 60, 60)).ToList()).PageSizes);
    }

    [Fact]
    public void The_same_sprites_in_another_order_get_the_same_places()
    {
        // Multiplication and remainder run left to right before the addition: i = 6 gives 5 + 42 %
        // 40 = 7 wide and 5 + 66 % 30 = 11 high. The widths are all different, since 7 and 40
        // share no factor.
        var items = Enumerable.Range(0, 30).Select(i => new AtlasLayout.Item($"s{i:00}", 5 + i * 7 % 40, 5 + i * 11 % 30)).ToList();
        // .NET randomizes string hash codes per process, so the shuffled order changes between
        // runs. The expectation below must hold for whatever order comes out.
        var shuffled = items.OrderBy(i => i.Name.GetHashCode() ^ 0x5a5a).ToList();

        var a = AtlasLayout.Pack(items);
        var b = AtlasLayout.Pack(shuffled);

        Assert.Equal(a.PageSizes, b.PageSizes);
        for (int i = 0; i < items.Count; i++)
            Assert.Equal(a.Places[i], b.Places[shuffled.IndexOf(items[i])]);
    }
}

public sealed class AtlasPackingTests : ResManagerTest
{
    private readonly TempFolder _src = new();

    public override void Dispose()
    {
        _src.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Neighbouring pixels differ and alpha cycles through 255, 254 and 253, so a shifted, swapped
    /// or alpha-altered copy shows up in a comparison. The byte casts wrap: seed 3 gives a blue of
    /// 270 - 256 = 14.
    /// </summary>
    private static byte[] Image(int width, int height, int seed)
    {
        var t = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)(seed * 40 + i), (byte)(i * 7), (byte)(seed * 90), (byte)(255 - i % 3));
        t.SetPixels32(pixels);
        return t.EncodeToPNG();
    }

    /// <summary>A sliced panel and a self-contained icon in Textures/UI, a badge in Textures/Other, and a sheet sprite that names its texture.</summary>
    private void WriteSprites()
    {
        _src.Write("Textures/UI/Panel.png", Image(12, 10, 1));
        _src.Write("Textures/UI/Panel.sprite.json", Utf8("""{ "border": [3, 2, 4, 1], "pivot": [0.25, 0.75], "pixelsPerUnit": 50 }"""));
        // Only a 6 × 4 part at (1, 2) of the 9 × 7 image belongs to the sprite, which tests that
        // packing keeps the rectangle and not just whole images.
        _src.Write("Textures/UI/Icon.sprite", SpriteData.Encode(Image(9, 7, 2), rect: new Rect(1, 2, 6, 4), pivot: new Vector2(0, 1), pixelsPerUnit: 200));
        _src.Write("Textures/Other/Badge.sprite", SpriteData.Encode(Image(5, 5, 3)));
        _src.Write("Textures/Sheet.png", Image(8, 8, 4));
        _src.Write("Textures/Cell.sprite", SpriteData.Encode(null, new Rect(4, 4, 4, 4), textureReference: "Textures/Sheet"));
    }

    private PackResult Pack(bool atlas = true, string? outFolder = null) =>
        new BundlePacker(_src.Path) { AtlasPages = atlas }.Pack(outFolder ?? Path.Combine(GameFolder, "assets", "res"));

    /// <summary>
    /// LoadAll returns its results in this order, which lets the test pair before[i] with after[i].
    /// </summary>
    private static readonly string[] Names = ["Textures/UI/Panel", "Textures/UI/Icon", "Textures/Other/Badge", "Textures/Cell"];

    private List<(Rect Rect, Vector2 Pivot, Vector4 Border, float Ppu, Color32[] Pixels)> LoadAll()
    {
        var loaded = new List<(Rect, Vector2, Vector4, float, Color32[])>();
        foreach (var name in Names)
        {
            var s = Assert.IsType<Sprite>(Manager.LoadSprite(name));
            // textureRect says where the pixels lie on the texture and may change when the sprite
            // moves to a page. The sprite's own rect, recorded further down, has to stay the same.
            var r = s.textureRect;
            var pixels = s.texture.GetPixels32();
            // Copies the sprite's pixels row by row out of the whole texture, so that both
            // packings can be compared whatever the position. A rectangle at (4, 4) on a texture 8
            // wide starts at pixel 4 * 8 + 4 = 36.
            var own = new Color32[(int)r.width * (int)r.height];
            for (int y = 0; y < (int)r.height; y++)
                for (int x = 0; x < (int)r.width; x++)
                    own[y * (int)r.width + x] = pixels[((int)r.y + y) * s.texture.width + (int)r.x + x];
            loaded.Add((s.rect, s.pivotNormalized, s.border, s.pixelsPerUnit, own));
        }
        // The next manager reads the manifest of what is packed then.
        Manager.UnLoadAllAB(true);
        // With this object gone, the next use of Manager creates a new one. The pixels had to be
        // copied before, because UnLoadAllAB(true) destroys the loaded textures.
        EngineObject.DestroyImmediate(Manager.sceneObject);
        return loaded;
    }

    [Fact]
    public void Sprites_of_a_folder_share_a_page_and_load_with_the_same_rectangle_pivot_border_and_pixels()
    {
        WriteSprites();
        Pack(atlas: false);
        var before = LoadAll();

        // Packs the same sources again into the same folder, this time with atlas pages, so the
        // first result serves as the reference.
        var result = Pack();
        var after = LoadAll();

        Assert.Equal(before.Select(b => (b.Rect, b.Pivot, b.Border, b.Ppu)), after.Select(a => (a.Rect, a.Pivot, a.Border, a.Ppu)));
        for (int i = 0; i < Names.Length; i++)
            Assert.Equal(before[i].Pixels, after[i].Pixels);
        // Each folder gets its own page bundle, and its sprites depend on that. Cell names its
        // texture, so it keeps depending on the sheet, which stays a texture of its own with its
        // width of 8.
        Assert.Equal(["textures/ui/_atlas0"], result.Bundles.Single(b => b.Name == "textures/ui/panel").Dependencies);
        Assert.Equal(["textures/ui/_atlas0"], result.Bundles.Single(b => b.Name == "textures/ui/icon").Dependencies);
        Assert.Equal(["textures/other/_atlas0"], result.Bundles.Single(b => b.Name == "textures/other/badge").Dependencies);
        Assert.Equal(["textures/sheet"], result.Bundles.Single(b => b.Name == "textures/cell").Dependencies);
        var panel = Manager.LoadSprite("Textures/UI/Panel")!;
        Assert.Same(panel.texture, Manager.LoadSprite("Textures/UI/Icon")!.texture);
        Assert.Equal("_atlas0", panel.texture.Name);
        Assert.Equal(8, Manager.LoadTexture("Textures/Sheet")!.width);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Edge_pixels_are_repeated_into_the_padding_around_each_sprite()
    {
        WriteSprites();
        Pack();

        var icon = Manager.LoadSprite("Textures/UI/Icon")!;
        var page = icon.texture;
        var r = icon.textureRect;
        // xMax and yMax lie one past the last pixel, hence the - 1. The loop then checks two
        // corners diagonally and two edges straight outwards, at each distance up to the padding.
        int x0 = (int)r.x, y0 = (int)r.y, x1 = (int)r.xMax - 1, y1 = (int)r.yMax - 1;
        for (int d = 1; d <= AtlasLayout.Padding; d++)
        {
            Assert.Equal(page.GetPixel32(x0, y0), page.GetPixel32(x0 - d, y0 - d));
            Assert.Equal(page.GetPixel32(x1, y1), page.GetPixel32(x1 + d, y1 + d));
            Assert.Equal(page.GetPixel32(x0, y1), page.GetPixel32(x0 - d, y1));
            Assert.Equal(page.GetPixel32(x1, y0), page.GetPixel32(x1, y0 - d));
        }
        // Beyond the padding the page is empty.
        Assert.Equal(new Color32(0, 0, 0, 0), page.GetPixel32(page.width - 1, page.height - 1));
    }

    [Fact]
    public void Packing_twice_gives_the_same_bytes()
    {
        WriteSprites();
        using var a = new TempFolder();
        using var b = new TempFolder();

        Pack(outFolder: a.Path);
        Pack(outFolder: b.Path);

        var files = Directory.GetFiles(a.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a.Path, f)).Order().ToArray();
        // Makes sure that the byte comparison below includes an atlas page and not just sprite
        // bundles.
        Assert.Contains(Path.Combine("textures", "ui", "_atlas0"), files);
        foreach (var f in files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(a.Path, f)), File.ReadAllBytes(Path.Combine(b.Path, f)));
    }

    [Fact]
    public void A_file_with_the_name_of_an_atlas_page_is_named_in_the_error()
    {
        WriteSprites();
        // This image would become the bundle "textures/ui/_atlas0", the very name that the page of
        // Panel and Icon takes. Without atlas pages nothing else claims it, so the same sources
        // pack at the end.
        string file = _src.Write("Textures/UI/_atlas0.png", Image(2, 2, 5));

        var e = Assert.Throws<PackException>(() => Pack());

        Assert.Equal(Path.GetFullPath(file), Path.GetFullPath(e.File));
        Assert.Equal("its name is the one of the atlas page \"textures/ui/_atlas0\" of the folder's sprites; rename it or pack without atlas pages", e.Problem);
        Assert.NotNull(Pack(atlas: false));
    }
}
