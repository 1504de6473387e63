/*
 * Checks that Gradient colours a graphic's mesh from top to bottom within each quad, not once
 * across the whole graphic. AssertRampPerQuad rebuilds a graphic and reads its triangle stream,
 * covering text and sliced images. The remaining tests feed ModifyVertices a handmade quad to pin
 * down the rounding, and check that a disabled gradient changes nothing.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.UI;

public sealed class GradientTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    // Every triangle-stream quad: its top vertices must carry the top colour, its bottom ones the bottom colour.
    private static void AssertRampPerQuad(Graphic g, Color32 top, Color32 bottom, int quads)
    {
        var stream = new List<UIVertex>();
        g.Rebuild();
        g.localMesh.GetUIVertexStream(stream);
        // A quad is two triangles, so it takes six stream vertices; three glyphs give 18.
        Assert.Equal(quads * 6, stream.Count);
        for (int q = 0; q < quads; q++)
        {
            var quad = stream.Skip(q * 6).Take(6).ToList();
            float y0 = quad.Min(v => v.position.y), y1 = quad.Max(v => v.position.y);
            Assert.All(quad, v => Assert.Equal(v.position.y == y1 ? top : bottom, v.color));
            // In a flat quad each vertex would count as top and the bottom colour would go
            // unchecked.
            Assert.True(y1 > y0);
        }
    }

    [Fact]
    public void A_text_runs_the_whole_ramp_on_every_glyph()
    {
        var text = _ui.Add<Text>("Title", Vector2.zero, new Vector2(600, 200));
        text.text = "abc";
        text.fontSize = 60;
        var g = text.sceneObject.AddComponent<Gradient>();
        g.topColor = Red;
        g.bottomColor = Blue;
        AssertRampPerQuad(text, Red, Blue, 3);
    }

    [Fact]
    public void A_sliced_image_runs_the_ramp_on_each_of_its_nine_quads_and_its_own_colour_is_replaced()
    {
        var tex = new Texture2D(30, 30);
        var image = _ui.Add<Image>("Panel", Vector2.zero, new Vector2(300, 300));
        // Borders of 10 on a 30 by 30 sprite cut it into three columns and three rows, hence nine
        // quads.
        image.sprite = Sprite.Create(tex, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        image.type = Image.Type.Sliced;
        image.color = Color.green;
        image.sceneObject.AddComponent<Gradient>();
        // No colours were set on the gradient, so these are its initial white top and black
        // bottom; the image's green must not tint them.
        AssertRampPerQuad(image, new Color32(255, 255, 255, 255), new Color32(0, 0, 0, 255), 9);
    }

    /// <summary>
    /// Channels are cut, not rounded: 0.5 * 255 = 127.5 gives 127 and 0.25 * 255 = 63.75 gives 63.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(1f, 255)]
    [InlineData(0.25f, 63)]
    public void A_vertex_part_way_up_its_quad_gets_each_channel_part_way_truncated(float height, byte expected)
    {
        var image = _ui.Add<Image>("I", Vector2.zero, new Vector2(10, 10));
        var g = image.sceneObject.AddComponent<Gradient>();
        g.bottomColor = new Color32(0, 0, 0, 0);
        g.topColor = new Color32(255, 255, 255, 255);
        var quad = new List<UIVertex>();
        // The first five vertices fix the quad's range at 0 to 1; the sixth sits at the tested
        // height and is the one asserted.
        foreach (float y in new[] { 0f, 1f, 1f, 1f, 0f, height }) quad.Add(new UIVertex(new Vector3(0, y, 0), default, Vector2.zero));
        g.ModifyVertices(quad);
        Assert.Equal(new Color32(expected, expected, expected, expected), quad[5].color);
    }

    [Fact]
    public void A_disabled_gradient_leaves_the_mesh_as_the_graphic_built_it()
    {
        var image = _ui.Add<Image>("I", Vector2.zero, new Vector2(10, 10));
        image.color = Color.green;
        image.sceneObject.AddComponent<Gradient>().enabled = false;
        image.Rebuild();
        Assert.All(image.localMesh.Vertices.ToArray(), v => Assert.Equal((Color32)Color.green, v.color));
    }
}
