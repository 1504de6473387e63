/*
 * Checks how sprite, mesh and skinned mesh renderers become draws on the screen. A test builds
 * cameras and renderers, runs a frame with Step, and reads the draws that RecordingRenderer kept
 * in lastWorldFrame, whose vertices are already in screen pixels. Expected positions mostly come
 * from the camera's own WorldToScreenPoint, so the tests compare two paths to the same pixel.
 * Later steps within a test change something and check that the next frame follows it.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.Rendering;

public sealed class SpriteRendererTests : EngineTest
{
    private readonly RecordingRenderer _renderer = new();
    private readonly Texture2D _texture = new(64, 32);

    public SpriteRendererTests()
    {
        // The expected rectangles below, such as the right half starting at 400, depend on this
        // size.
        Screen.SetSize(800, 600);
        Engine.Renderer = _renderer;
    }

    public override void Dispose()
    {
        // The screen size is static and would carry over into other tests.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    /// <summary>
    /// The camera sits at z = -10 and looks towards larger z, so a larger z is farther away and
    /// anything below -10 is behind it.
    /// </summary>
    private static Camera MakeCamera(string name = "Main Camera", float z = -10f, bool orthographic = true)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.transform.position = new Vector3(0f, 0f, z);
        return cam;
    }

    // 64 x 32 pixels at 32 per unit: 2 x 1 world units, pivot at the centre unless given.
    private SpriteRenderer MakeSprite(string name, Vector3 position, Vector2? pivot = null, Vector4 border = default)
    {
        var sr = new SceneObject(name).AddComponent<SpriteRenderer>();
        sr.transform.position = position;
        sr.sprite = Sprite.Create(_texture, new Rect(0, 0, 64, 32), pivot ?? new Vector2(0.5f, 0.5f), 32f, border);
        return sr;
    }

    /// <summary>
    /// Taking the smallest and largest corner gives the box whatever the order of the vertices,
    /// which matters for flipped sprites.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) ScreenBox(RecordingRenderer.WorldDraw d) =>
        (d.vertices.Min(v => v.position.x), d.vertices.Min(v => v.position.y), d.vertices.Max(v => v.position.x), d.vertices.Max(v => v.position.y));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_is_drawn_where_the_camera_puts_its_corners(bool orthographic)
    {
        var cam = MakeCamera(orthographic: orthographic);
        // With the pivot in the lower left corner, the 2 x 1 sprite reaches from (1, -0.5) to (3,
        // 0.5), the two points projected below.
        var sr = MakeSprite("Hero", new Vector3(1f, -0.5f, 0f), pivot: new Vector2(0f, 0f));
        Step();
        var draw = Assert.Single(_renderer.lastWorldFrame);
        Assert.Same(sr, draw.source);
        Assert.Same(_texture, draw.texture);
        var lo = cam.WorldToScreenPoint(new Vector3(1f, -0.5f, 0f));
        var hi = cam.WorldToScreenPoint(new Vector3(3f, 0.5f, 0f));
        var (x0, y0, x1, y1) = ScreenBox(draw);
        Assert.Equal(lo.x, x0, 2);
        Assert.Equal(lo.y, y0, 2);
        Assert.Equal(hi.x, x1, 2);
        Assert.Equal(hi.y, y1, 2);
        Assert.Equal(new Rect(0, 0, 800, 600), draw.clipRect);
        Assert.True(sr.isVisible);
    }

    [Fact]
    public void Sprites_draw_by_sorting_layer_then_order_then_farther_first()
    {
        MakeCamera();
        // The list gives the drawing order from back to front, with the unnamed sprites in
        // Default.
        SortingLayer.Define(["Back", "Default", "Front"]);
        var front = MakeSprite("front", Vector3.zero);
        front.sortingLayerName = "Front";
        var highOrder = MakeSprite("highOrder", Vector3.zero);
        highOrder.sortingOrder = 5;
        // near and far share layer and order, so only distance separates them: 9 and 13 units from
        // the camera. highOrder lies between them in depth but comes later because order is
        // compared first.
        var near = MakeSprite("near", new Vector3(0f, 0f, -1f));
        var far = MakeSprite("far", new Vector3(0f, 0f, 3f));
        var back = MakeSprite("back", Vector3.zero);
        back.sortingLayerName = "Back";
        // The high order must not help: the layer is compared before it, so this sprite is still
        // drawn first.
        back.sortingOrder = 100;
        Step();
        Assert.Equal(["back", "far", "near", "highOrder", "front"], _renderer.lastWorldFrame.Select(d => d.source.name));
        Assert.Equal(["Back", "Default", "Front"], SortingLayer.layers);
    }

    [Fact]
    public void A_sprite_outside_every_view_is_left_out_and_not_visible()
    {
        MakeCamera();
        var seen = MakeSprite("seen", Vector3.zero);
        var away = MakeSprite("away", new Vector3(40f, 0f, 0f));
        // This one is centred in the view but lies 10 units behind the camera, so the side limits
        // alone would not leave it out.
        var behind = MakeSprite("behind", new Vector3(0f, 0f, -20f));
        Step();
        Assert.Equal(["seen"], _renderer.lastWorldFrame.Select(d => d.source.name));
        Assert.Equal(2, RendererSystem.drawList.culledCount);
        Assert.True(seen.isVisible);
        Assert.False(away.isVisible);
        Assert.False(behind.isVisible);
    }

    [Fact]
    public void Without_a_camera_nothing_is_drawn()
    {
        MakeSprite("alone", Vector3.zero);
        Step();
        Assert.Empty(_renderer.lastWorldFrame);
    }

    [Fact]
    public void Each_camera_draws_its_view_into_its_own_rectangle_in_depth_order()
    {
        var left = MakeCamera("Left");
        left.rect = new Rect(0f, 0f, 0.5f, 1f);
        // The left camera is made first but has the greater depth, so its view must be drawn
        // second.
        left.depth = 2;
        var right = MakeCamera("Right");
        right.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        right.depth = 1;
        MakeSprite("both", Vector3.zero);
        Step();
        Assert.Equal(["Right", "Left"], _renderer.lastWorldFrame.Select(d => d.camera.name));
        // Half of 800 pixels gives a rectangle from 400 to 800. Its middle is 600, so the left and
        // right edges of a centred sprite add up to 1200.
        Assert.Equal(new Rect(400, 0, 400, 600), _renderer.lastWorldFrame[0].clipRect);
        // Centred in the right half.
        Assert.Equal(1200f, ScreenBox(_renderer.lastWorldFrame[0]).X0 + ScreenBox(_renderer.lastWorldFrame[0]).X1, 1);
    }

    [Fact]
    public void Flipping_mirrors_the_sprite_about_its_pivot()
    {
        var cam = MakeCamera();
        var sr = MakeSprite("flipped", Vector3.zero, pivot: new Vector2(0f, 0f));
        // The pivot is on the left edge, so the sprite covers x from 0 to 2. Mirrored about the
        // pivot it covers -2 to 0, where a flip about the centre would leave it in place.
        sr.flipX = true;
        Step();
        var draw = Assert.Single(_renderer.lastWorldFrame);
        var (x0, _, x1, _) = ScreenBox(draw);
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(-2f, 0f, 0f)).x, x0, 2);
        Assert.Equal(cam.WorldToScreenPoint(Vector3.zero).x, x1, 2);
        // The texture's left edge is now on the right.
        Assert.All(draw.vertices.Where(v => v.uv0.x == 0f), v => Assert.Equal(x1, v.position.x, 2));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_a_tiled_one_cuts_its_last_tiles()
    {
        MakeCamera();
        var sliced = MakeSprite("sliced", Vector3.zero, border: new Vector4(8, 8, 8, 8));
        sliced.drawMode = SpriteDrawMode.Sliced;
        sliced.size = new Vector2(6f, 3f);
        // The larger z only places this sprite behind the sliced one; the mesh checked below is in
        // local units.
        var tiled = MakeSprite("tiled", new Vector3(0f, 0f, 1f));
        tiled.drawMode = SpriteDrawMode.Tiled;
        tiled.size = new Vector2(5f, 1.5f);
        Step();
        var localSliced = sliced.LocalMesh.Vertices.ToArray();
        // A border on all four sides cuts the sprite into nine patches, with four vertices to
        // each.
        Assert.Equal(9 * 4, localSliced.Length);
        // A corner is 8 px at 32 per unit: a quarter unit, whatever the size.
        Assert.Contains(localSliced, v => MathF.Abs(v.position.x - (-3f + 0.25f)) < 1e-4f);
        var localTiled = tiled.LocalMesh.Vertices.ToArray();
        // Tiles are 2 x 1 units, so 5 x 1.5 needs 2.5 columns and 1.5 rows, rounded up to 3 x 2
        // tiles of four vertices.
        Assert.Equal(3 * 2 * 4, localTiled.Length);
        // The last column is half a tile: half the sprite's texture across.
        Assert.All(localTiled.Where(v => v.position.x > 2.49f), v => Assert.Equal(0.5f, v.uv0.x, 3));
        // The top row is half a tile high in the same way, so its upper edge at y = 0.75 stops
        // halfway up the texture.
        Assert.All(localTiled.Where(v => v.position.y > 0.74f), v => Assert.Equal(0.5f, v.uv0.y, 3));
        // The bounds follow the size set on the renderer, not the sprite's own 2 x 1.
        Assert.Equal(new Vector3(5f, 1.5f, 0f), tiled.localBounds.size);
    }

    [Fact]
    public void A_camera_that_moves_or_zooms_redraws_and_an_idle_frame_allocates_nothing()
    {
        var cam = MakeCamera();
        MakeSprite("hero", Vector3.zero);
        // Frames run first so that lists and meshes are already built and the measurement sees
        // only an unchanged scene.
        Step(2);
        float width = ScreenBox(_renderer.lastWorldFrame[0]).X1 - ScreenBox(_renderer.lastWorldFrame[0]).X0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The layout is run on its own, so allocations elsewhere in a frame are not counted.
        RendererSystem.RunLayout();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        cam.orthographicSize = 2.5f;
        Step();
        // An orthographic size half as large shows half the height of world, so the sprite appears
        // twice as wide. The factor of 2 rests on a camera size of 5 before the change.
        Assert.Equal(width * 2f, ScreenBox(_renderer.lastWorldFrame[0]).X1 - ScreenBox(_renderer.lastWorldFrame[0]).X0, 2);
    }

    [Fact]
    public void A_mesh_renderer_draws_its_filter_mesh_and_follows_edits_made_in_place()
    {
        var cam = MakeCamera();
        var mesh = Mesh.Quad(2f, 2f);
        var filter = new SceneObject("quad").AddComponent<MeshFilter>();
        filter.mesh = mesh;
        // The renderer takes its mesh from the MeshFilter on the same scene object, so both have
        // to sit there.
        var mr = filter.sceneObject.AddComponent<MeshRenderer>();
        mr.material.mainTexture = _texture;
        Step();
        var draw = Assert.Single(_renderer.lastWorldFrame);
        Assert.Same(_texture, draw.texture);
        // A quad is two triangles of three indices.
        Assert.Equal(6, draw.indices.Length);
        // The mesh is changed without being assigned to the filter again, so the renderer has to
        // notice the edit itself. Keeping four vertices leaves the existing indices valid. The new
        // square spans 0 to 4, which puts its centre at (2, 2).
        mesh.vertices = [new(0, 0, 0), new(0, 4, 0), new(4, 4, 0), new(4, 0, 0)];
        Step();
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(4f, 4f, 0f)).x, ScreenBox(_renderer.lastWorldFrame[0]).X1, 2);
        Assert.Equal(new Vector3(2f, 2f, 0f), mr.bounds.center);
    }

    [Fact]
    public void A_skinned_mesh_is_placed_by_its_root_bone_and_reports_its_bounds_there()
    {
        MakeCamera();
        var bone = new SceneObject("bone").transform;
        bone.position = new Vector3(3f, 1f, 0f);
        var smr = new SceneObject("body").AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = Mesh.Quad(1f, 1f);
        // The body object is never moved, so bounds centred on (3, 1) can only come from the bone.
        smr.rootBone = bone;
        smr.bones = [bone];
        Step();
        Assert.Single(_renderer.lastWorldFrame);
        Assert.Equal(new Vector3(3f, 1f, 0f), smr.bounds.center);
        // Bounds set by hand replace the size taken from the 1 x 1 mesh.
        smr.SetLocalBounds(new Bounds(Vector3.zero, new Vector3(4f, 4f, 0f)));
        Assert.Equal(new Vector3(4f, 4f, 0f), smr.bounds.size);
    }

    [Fact]
    public void A_sprite_renderer_in_a_template_keeps_its_sprite_layer_and_settings()
    {
        // 8 pixels at 8 per unit make a tile of 1 x 1, so the prefab's size of 3 x 2 holds exactly
        // six tiles.
        Files.Add("Textures/Dot.sprite", SpriteData.Encode(new Texture2D(8, 8).EncodeToPNG(), pixelsPerUnit: 8f));
        Files.Add("Prefabs/Dot.prefab", """
            { "name": "Dot", "components": [ { "type": "SpriteRenderer", "sprite": { "asset": "Textures/Dot", "kind": "Sprite" },
              "color": "#FF000080", "flipY": true, "drawMode": "Tiled", "size": [3, 2], "sortingLayerName": "Decor", "sortingOrder": 7 } ] }
            """);
        MakeCamera();
        var dot = EngineObject.Instantiate(Engine.Resources.Load<SceneObject>("Prefabs/Dot")!).GetComponent<SpriteRenderer>()!;
        Step();
        Assert.Equal(("Dot", "Decor", 7, SpriteDrawMode.Tiled, true), (dot.sprite!.Name, dot.sortingLayerName, dot.sortingOrder, dot.drawMode, dot.flipY));
        var draw = Assert.Single(_renderer.lastWorldFrame);
        Assert.Equal(6 * 4, draw.vertices.Length);
        // The last two hex digits of the prefab's colour are alpha, and 80 in hex is 128.
        Assert.All(draw.vertices, v => Assert.Equal(new Color32(255, 0, 0, 128), v.color));
    }

    [Fact]
    public void A_camera_draws_only_the_layers_of_its_culling_mask_and_follows_a_layer_change()
    {
        MakeCamera("All");
        var world = MakeCamera("WorldOnly");
        // The mask has a bit for each layer; this one sets them all but bit 5, the layer the
        // sprite starts on.
        world.cullingMask = ~(1 << 5);
        var sr = MakeSprite("hud", Vector3.zero);
        sr.sceneObject.layer = 5;
        Step();
        Assert.Equal(["All"], _renderer.lastWorldFrame.Select(d => d.camera.name));
        // The layer changes after a frame was drawn, so a result kept from that frame would still
        // leave the second camera out.
        sr.sceneObject.layer = 0;
        Step();
        Assert.Equal(["All", "WorldOnly"], _renderer.lastWorldFrame.Select(d => d.camera.name));
    }

    [Fact]
    public void A_sprite_unloaded_under_its_renderer_stops_being_drawn()
    {
        MakeCamera();
        var sr = MakeSprite("gone", Vector3.zero);
        Step();
        Assert.Single(_renderer.lastWorldFrame);
        // Only the sprite asset is destroyed. The renderer lives on without anything to draw, and
        // must also report itself as not visible.
        sr.sprite!.DestroyAsset();
        Step();
        Assert.Empty(_renderer.lastWorldFrame);
        Assert.False(sr.isVisible);
    }
}
