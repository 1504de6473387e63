/*
 * Checks that TextureAtlas packs small textures into shared pages and that its slots lead back to
 * the right pixels. Filled makes textures whose colours encode their pixel positions, and At reads
 * the page through a slot's scale and offset, so a misplaced or stale copy shows up as a wrong
 * colour.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Rendering;

public class TextureAtlasTests : IDisposable
{
    private readonly TextureAtlas _atlas = new();

    public void Dispose() => _atlas.Dispose();

    private static Texture2D Filled(int w, int h, Func<int, int, Color32> pixel)
    {
        var t = new Texture2D(w, h);
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = pixel(x, y);
        t.SetPixels32(pixels);
        t.Apply();
        return t;
    }

    // The page pixel that texture coordinate (u, v) of the texture maps to.
    private static Color32 At(TextureAtlas.Slot slot, float u, float v)
    {
        // Scale and offset turn u into a fraction of the page, and the cast rounds down to a
        // pixel. For a texture 4 wide, u = 0.99 gives 3.96, its last column; u = 1 would already
        // be in the border.
        int x = (int)((u * slot.ScaleU + slot.OffsetU) * TextureAtlas.PageSize);
        int y = (int)((v * slot.ScaleV + slot.OffsetV) * TextureAtlas.PageSize);
        return slot.Page.GetPixelSpan()[y * TextureAtlas.PageSize + x];
    }

    [Fact]
    public void Small_textures_share_a_page_and_map_their_coordinates_onto_their_own_pixels()
    {
        var a = Filled(4, 2, (x, y) => new Color32((byte)x, (byte)y, 1, 255));
        var b = Filled(3, 3, (x, y) => new Color32((byte)x, (byte)y, 2, 255));
        Assert.True(_atlas.TryGet(a, out var sa));
        Assert.True(_atlas.TryGet(b, out var sb));
        Assert.Same(sa.Page, sb.Page);
        Assert.Equal(new Color32(0, 0, 1, 255), At(sa, 0.01f, 0.01f));
        Assert.Equal(new Color32(3, 1, 1, 255), At(sa, 0.99f, 0.99f));
        Assert.Equal(new Color32(2, 2, 2, 255), At(sb, 0.99f, 0.99f));
        // The border repeats the edge, so sampling just outside never reads the neighbour.
        Assert.Equal(new Color32(3, 1, 1, 255), At(sa, 1.1f, 1.2f));
    }

    [Fact]
    public void A_texture_too_large_keeps_its_own_and_a_changed_one_is_copied_again()
    {
        Assert.False(_atlas.TryGet(new Texture2D(TextureAtlas.MaxSide + 1, 8), out _));
        var t = Filled(2, 2, (_, _) => new Color32(9, 9, 9, 255));
        Assert.True(_atlas.TryGet(t, out var first));
        t.SetPixels32(Enumerable.Repeat(new Color32(7, 7, 7, 255), 4).ToArray());
        t.Apply();
        Assert.True(_atlas.TryGet(t, out var again));
        // New pixels of the same size go into the slot the texture already has, so coordinates
        // worked out earlier still hold.
        Assert.Equal(first, again);
        Assert.Equal(new Color32(7, 7, 7, 255), At(again, 0.5f, 0.5f));
        t.Reinitialize(5, 5);
        Assert.True(_atlas.TryGet(t, out var moved));
        // A new size needs a new place, so a slot fetched before Reinitialize no longer describes
        // the texture.
        Assert.NotEqual(first.OffsetU, moved.OffsetU);
        Assert.Equal(5f / TextureAtlas.PageSize, moved.ScaleU);
    }
}
