/*
 * Drives whole frames and inspects what graphics hand to the renderer: vertices, clip rectangles,
 * materials, draw order and warnings. A test places graphics under the shared canvas, calls Step
 * to rebuild and draw, then reads Renderer.lastFrame or the captured log. Expected coordinates are
 * screen positions with y pointing up and the canvas centre at (540, 960). Several tests step more
 * than once to show that a warning is not repeated or that a mesh is not rebuilt.
 */
using UICanvas = Tesvalk.Engine.UI.Canvas;
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class GraphicMeshTests : UITest
{
    /// <summary>
    /// Loaded once for the class. A missing font throws in the static initializer, so the tests of
    /// this class fail with that message rather than with odd vertex counts.
    /// </summary>
    private static readonly Font SansSerif = Font.LoadSystemSansSerif() ?? throw new InvalidOperationException("These tests need DejaVu Sans installed.");

    /// <summary>
    /// The label is 400 by 100 about the canvas centre, so on screen it covers x 340 to 740 and y
    /// 910 to 1010; the ranges asserted below rest on that placement.
    /// </summary>
    private Text AddText(string text, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Add<Text>("Label", Vector2.zero, new Vector2(400f, 100f));
        t.font = SansSerif;
        t.fontSize = 32;
        t.alignment = alignment;
        t.text = text;
        return t;
    }

    [Fact]
    public void Text_of_three_glyphs_is_three_quads_inside_its_rectangle()
    {
        // The space and the line break produce no quads. That leaves a, b and c: 3 × 4 = 12
        // vertices and 3 × 6 = 18 indices.
        var t = AddText("a b\nc");
        Step();
        var draw = Assert.Single(Renderer.lastFrame);
        Assert.Same(t.fontFace!.atlas, draw.texture);
        Assert.Equal(12, draw.vertices.Length);
        Assert.Equal(18, draw.indices.Length);
        foreach (var v in draw.vertices)
        {
            Assert.InRange(v.position.x, 340f, 740f);
            Assert.InRange(v.position.y, 910f, 1010f);
        }
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, true, false)]
    [InlineData(TextAnchor.LowerRight, false, true)]
    public void Alignment_moves_the_glyphs_to_the_chosen_corner(TextAnchor alignment, bool nearLeftTop, bool nearRightBottom)
    {
        AddText("ab", alignment);
        Step();
        var vs = Renderer.lastFrame[0].vertices;
        float minX = vs.Min(v => v.position.x), maxX = vs.Max(v => v.position.x);
        float minY = vs.Min(v => v.position.y), maxY = vs.Max(v => v.position.y);
        // Comparing with the flag, rather than just asserting true, also proves that the text is
        // not at the opposite corner. The limits lie 10 inside the left edge at 340 and 30 below
        // the top edge at 1010.
        Assert.Equal(nearLeftTop, minX < 350f && maxY > 980f);
        Assert.Equal(nearRightBottom, maxX > 730f && minY < 930f);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_into_lines()
    {
        var t = AddText("word word word word word word", TextAnchor.UpperLeft);
        // A width of 150 about the centre at 540 spans 465 to 615; the range check allows one
        // pixel more on either side.
        t.rectTransform!.sizeDelta = new Vector2(150f, 400f);
        Step();
        var ys = Renderer.lastFrame[0].vertices.Select(v => MathF.Round(v.position.y)).Distinct().Count();
        Assert.True(ys > 2, "expected glyphs on more than one line");
        Assert.All(Renderer.lastFrame[0].vertices, v => Assert.InRange(v.position.x, 465f - 1f, 615f + 1f));
    }

    [Fact]
    public void Missing_character_draws_a_replacement_with_one_warning()
    {
        // Both characters are in Unicode's private use area. Each gets a replacement quad, but the
        // warning names just the first, and neither the second character nor the later frames add
        // another.
        var t = AddText("\uE123\uE124");
        Step(3);
        Assert.Equal(2 * 4, Renderer.lastFrame[0].vertices.Length);
        var warning = Assert.Single(LogTexts(LogType.Warning));
        Assert.Equal("Text at 'Canvas/Label': the font 'DejaVuSans' has no glyph for U+E123; a replacement glyph is drawn.", warning);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_shrinks_borders_larger_than_the_rectangle()
    {
        var texture = new Texture2D(64, 64);
        // The sprite has a border of 16 on all four sides. Across the width of 200 the borders
        // fit, so the columns are cut at 440, 440 + 16, 640 - 16 and 640.
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 100f, new Vector4(16f, 16f, 16f, 16f));
        var image = Add<Image>("Panel", Vector2.zero, new Vector2(200f, 20f));
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        Step();
        var vs = Renderer.lastFrame[0].vertices;
        var xs = vs.Select(v => v.position.x).Distinct().OrderBy(x => x).ToArray();
        var ys = vs.Select(v => v.position.y).Distinct().OrderBy(y => y).ToArray();
        Assert.Equal(new[] { 440f, 456f, 624f, 640f }, xs);
        // 16 + 16 > 20: the vertical borders shrink to 10 each and the middle row vanishes.
        Assert.Equal(new[] { 950f, 960f, 970f }, ys);
        // Three columns by two remaining rows make six quads. Quads do not share vertices, hence
        // 24 rather than the 12 distinct grid points.
        Assert.Equal(6 * 4, vs.Length);
        Assert.Empty(LogTexts(LogType.Warning));
    }

    [Fact]
    public void Mesh_effect_sees_and_rewrites_each_glyph_quad()
    {
        var t = AddText("abc");
        var effect = t.sceneObject.AddComponent<TopRed>();
        Step();
        var vs = Renderer.lastFrame[0].vertices;
        Assert.Equal(12, vs.Length);
        for (int q = 0; q < 3; q++)
        {
            var quad = vs.Skip(q * 4).Take(4).ToArray();
            float top = quad.Max(v => v.position.y);
            // Both sides turn a condition into 255 or 0, so the assertion holds exactly when a
            // vertex has green 0 if and only if it is on the top edge of its quad.
            Assert.All(quad, v => Assert.Equal(v.position.y == top ? (byte)255 : (byte)0, v.color.g == 0 ? (byte)255 : (byte)0));
        }
        // Disabling the effect has to cause a rebuild by itself, since nothing else on the text
        // changes; the glyphs then return to plain white.
        effect.enabled = false;
        Step();
        Assert.All(Renderer.lastFrame[0].vertices, v => Assert.Equal(new Color32(255, 255, 255, 255), v.color));
    }

    [Fact]
    public void A_graphic_whose_world_position_overflows_is_skipped_with_one_warning()
    {
        // Scripts cannot set NaN or an infinity, but finite placements can still overflow on the way to the screen.
        var huge = Add<RectTransform>("Huge", Vector2.zero, new Vector2(10f, 10f));
        // The offset and the parent's scale are each finite, but 1e30 × 3e38 is far beyond the
        // largest float, about 3.4e38, so the product becomes infinite.
        var image = Add<Image>("Broken", new Vector2(1e30f, 0f), new Vector2(10f, 10f), huge.transform);
        var fine = Add<Image>("Fine", Vector2.zero, new Vector2(10f, 10f));
        huge.transform.localScale = new Vector3(3e38f, 1f, 1f);
        Step(3);
        var draw = Assert.Single(Renderer.lastFrame);
        Assert.Same(fine, draw.source);
        Assert.Equal("Image at 'Canvas/Huge/Broken': a vertex position is not a finite number; the graphic is not drawn.", Assert.Single(LogTexts(LogType.Warning)));
        // With a usable scale the skipped graphic has to come back without being touched itself,
        // which gives two draws.
        huge.transform.localScale = Vector3.one;
        Step();
        Assert.Equal(2, Renderer.lastFrame.Count);
    }

    [Fact]
    public void A_font_size_beyond_the_glyph_cache_is_clamped_once_with_a_warning_and_draws()
    {
        var t = AddText("a");
        // The warning quotes 600, so the first assignment is the one reported. The second is
        // clamped to the same 512 and stays silent.
        t.fontSize = 600;
        t.fontSize = 700;
        Step();
        Assert.Equal(Font.MaxPixelSize, t.fontSize);
        Assert.Equal("Text at 'Canvas/Label': font size 600 is more than the 512 the glyph cache draws; 512 is used.", Assert.Single(LogTexts(LogType.Warning)));
        Assert.Equal(4, Assert.Single(Renderer.lastFrame).vertices.Length);
    }

    [Fact]
    public void A_text_that_overfills_the_glyph_atlas_draws_what_fits_and_its_siblings_still_draw()
    {
        var small = AddText("ok");
        var big = Add<Text>("Big", Vector2.zero, new Vector2(100000f, 1000f));
        big.font = SansSerif;
        // At 512 px a 4096 atlas has room for 8 × 8 = 64 full-size squares, while the text below
        // has 26 + 26 + 60 + 128 + 64 = 304 different characters.
        big.fontSize = Font.MaxPixelSize;
        // Far more large glyphs than one 4096 × 4096 atlas holds.
        big.text = string.Concat(Enumerable.Range(0x41, 26).Concat(Enumerable.Range(0x61, 26)).Concat(Enumerable.Range(0xC0, 60)).Concat(Enumerable.Range(0x100, 128)).Concat(Enumerable.Range(0x410, 64)).Select(c => (char)c));
        Step();

        Assert.Contains(Renderer.lastFrame, d => ReferenceEquals(d.source, small));
        Assert.Contains(Renderer.lastFrame, d => ReferenceEquals(d.source, big) && d.vertices.Length > 0);
        Assert.Equal("Text at 'Canvas/Big': its characters at 512 px need more than one glyph atlas holds; some are not drawn.", Assert.Single(LogTexts(LogType.Warning)));

        // An overfilled atlas must not spoil later text: once the string is short, both glyphs
        // draw again, 2 × 4 = 8 vertices.
        big.text = "AB";
        Step();
        Assert.Equal(8, Assert.Single(Renderer.lastFrame, d => ReferenceEquals(d.source, big)).vertices.Length);
        Assert.Empty(LogTexts(LogType.Exception));
    }

    [Fact]
    public void Negative_size_is_skipped_with_one_warning()
    {
        Add<Image>("Flat", Vector2.zero, new Vector2(-5f, 10f));
        // The second frame shows that the warning is given once and not per frame.
        Step(2);
        Assert.Empty(Renderer.lastFrame);
        Assert.Equal("Image at 'Canvas/Flat': it has a negative size (-5 x 10); the graphic is not drawn.", Assert.Single(LogTexts(LogType.Warning)));
    }

    [Fact]
    public void Draw_list_orders_canvases_by_sort_order_then_hierarchy_and_clips_under_a_rect_clip()
    {
        var back = Add<Image>("Back", Vector2.zero, new Vector2(100f, 100f));
        var clipped = Add<Image>("Clipped", new Vector2(80f, 0f), new Vector2(100f, 100f), back.transform);
        back.sceneObject.AddComponent<RectClip>();
        // A separate root canvas with order 5 draws after the shared one, which gets order 1
        // below. Within a canvas a parent comes before its child, so the list is back, clipped,
        // overlay.
        var top = new SceneObject("Top", typeof(RectTransform)).AddComponent<UICanvas>();
        top.sortingOrder = 5;
        var overlay = Add<Image>("Overlay", Vector2.zero, new Vector2(10f, 10f), top.transform);
        Canvas.sortingOrder = 1;
        Step();
        Assert.Equal(new Graphic[] { back, clipped, overlay }, Renderer.lastFrame.Select(d => (Graphic)d.source));
        // The clip applies to what is under its object, not to the graphic on that same object.
        Assert.Null(Renderer.lastFrame[0].clipRect);
        // Back is 100 by 100 about (540, 960), so the clip starts at 490 and 910.
        Assert.Equal(new Rect(490f, 910f, 100f, 100f), Renderer.lastFrame[1].clipRect);
        Assert.Same(Graphic.defaultGraphicMaterial, Renderer.lastFrame[0].material);
    }

    /// <summary>
    /// With two nested canvases the clip has to be carried through more than one sorting override.
    /// The popups hold no graphic of their own, so only view and item are drawn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_nested_canvas_that_overrides_sorting_stays_clipped_by_the_clips_around_it(int nestedCanvases)
    {
        var view = Add<Image>("View", Vector2.zero, new Vector2(100f, 100f));
        view.sceneObject.AddComponent<RectClip>();
        var parent = view.transform;
        for (int i = 0; i < nestedCanvases; i++)
        {
            var popup = Add<UICanvas>("Popup" + i, Vector2.zero, new Vector2(400f, 400f), parent);
            popup.overrideSorting = true;
            popup.sortingOrder = 3 + i;
            parent = popup.transform;
        }
        var item = Add<Image>("Item", new Vector2(80f, 0f), new Vector2(100f, 100f), parent);
        Step();

        Assert.Equal(new Graphic[] { view, item }, Renderer.lastFrame.Select(d => (Graphic)d.source));
        Assert.Equal(new Rect(490f, 910f, 100f, 100f), Renderer.lastFrame[1].clipRect);
        var hits = new List<Graphic>();
        // The item covers x 30 to 130 from the centre and the view's clip ends at 50. So 100 is on
        // the item yet clipped away, while 40 lies on both.
        CanvasSystem.RaycastAll(At(100f, 0f), hits); // on the item, outside the view's clip
        Assert.Empty(hits);
        CanvasSystem.RaycastAll(At(40f, 0f), hits);
        // Hits come topmost first, the reverse of the draw order above.
        Assert.Equal(new Graphic[] { item, view }, hits);
    }

    [Fact]
    public void Material_instance_is_a_copy_for_that_graphic_only()
    {
        var a = Add<Image>("A", Vector2.zero, new Vector2(10f, 10f));
        var b = Add<Image>("B", Vector2.zero, new Vector2(10f, 10f));
        // Reading materialInstance gives this graphic its own material, so the value reaches
        // neither B nor the shared default material.
        a.materialInstance.SetFloat("_Radius", 3f);
        Step();
        Assert.Equal(3f, Renderer.lastFrame[0].material.GetFloat("_Radius"));
        Assert.NotSame(Renderer.lastFrame[0].material, Renderer.lastFrame[1].material);
        Assert.False(Graphic.defaultGraphicMaterial.HasProperty("_Radius"));
    }

    [Fact]
    public void Unchanged_canvas_keeps_its_meshes()
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        Step();
        // The version changes when the screen mesh is rebuilt, so an equal value after three idle
        // frames proves that no rebuild took place.
        int version = image.screenMesh.version;
        Step(3);
        Assert.Equal(version, image.screenMesh.version);
        image.color = Color.red;
        Step();
        Assert.NotEqual(version, image.screenMesh.version);
        Assert.Equal(new Color32(255, 0, 0, 255), Renderer.lastFrame[0].vertices[0].color);
    }

    /// <summary>Colours the top edge of every quad red (green channel 0) and the rest white.</summary>
    public sealed class TopRed : MeshEffect
    {
        public override void ModifyMesh(UIMeshBuilder mesh)
        {
            // An inactive effect leaves the builder's colours as they are, which the test relies
            // on after disabling it.
            if (!IsActive()) return;
            var vs = mesh.VerticesForWriting;
            // Vertices come in runs of four per quad; the condition keeps an incomplete run at the
            // end from being read past the array.
            for (int q = 0; q + 3 < vs.Length; q += 4)
            {
                float top = MathF.Max(MathF.Max(vs[q].position.y, vs[q + 1].position.y), MathF.Max(vs[q + 2].position.y, vs[q + 3].position.y));
                // Exact float comparison works here because top is a copy of one of these four
                // values, not a computed one.
                for (int i = q; i < q + 4; i++) vs[i].color = vs[i].position.y == top ? new Color32(255, 0, 0, 255) : new Color32(255, 255, 255, 255);
            }
        }
    }
}
