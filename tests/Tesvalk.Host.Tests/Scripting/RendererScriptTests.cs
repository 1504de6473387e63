/*
 * Builds cameras, sprites and meshes from Lua, steps the engine one frame and reads
 * RendererSystem.drawList to see what was drawn. The Lua prelude records the objects it makes in a
 * global table, which Dispose walks to destroy them before the shared HostLua is tidied. Values
 * read after drawing, such as isVisible, need the Step call first. The last test feeds bad values
 * in and checks both the error text and that the engine and Lua still work.
 */
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class RendererScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    /// <summary>
    /// The helpers are locals, so a chunk that uses them must have this text in front, while the
    /// global made survives from chunk to chunk. The empty last line ends the text with a line
    /// break, which puts an appended statement on a line of its own.
    /// </summary>
    private const string Prelude = """
        local E = CS.Tesvalk.Engine
        made = made or {}
        local function obj(name) local go = E.SceneObject(name) made[#made + 1] = go return go end
        local function camera()
          local go = obj('Main Camera')
          go.transform.position = E.Vector3(0, 0, -10)
          return go:AddComponent(E.Camera)
        end
        local texture = E.Texture2D(64, 64)
        local function sprite(name, x, y)
          local go = obj(name)
          go.transform.position = E.Vector3(x or 0, y or 0, 0)
          local sr = go:AddComponent(E.SpriteRenderer)
          sr.sprite = E.Sprite.Create(texture, E.Rect(0, 0, 64, 64), E.Vector2(0.5, 0.5), 64)
          return sr
        end

        """;

    public void Dispose()
    {
        // The fallback to an empty table covers a test that failed before made existed; setting it
        // to nil lets the next test start a new list.
        lua.Run("for _, go in ipairs(made or {}) do CS.Tesvalk.Engine.EngineObject.DestroyImmediate(go) end made = nil");
        lua.AfterTest();
    }

    [Fact]
    public void Sprites_a_script_places_are_drawn_through_its_camera_by_layer_and_order()
    {
        // Layer outranks order: back has order 50 yet comes first because its layer is defined
        // first, and front comes last with no order set. The sprite at x = 100 lies outside the
        // camera's view and must not reach the draw list.
        lua.Run(Prelude + """
            camera()
            E.SortingLayer.Define({ 'Background', 'Default', 'Foreground' })
            local front = sprite('front') front.sortingLayerName = 'Foreground'
            local middle = sprite('middle') middle.sortingOrder = 2
            local back = sprite('back') back.sortingLayerName = 'Background' back.sortingOrder = 50
            sprite('away', 100, 0)
            """);
        Engine.Engine.Current.Step(1f / 60f);
        var drawn = RendererSystem.drawList.Items.ToArray().Select(d => d.source.name);
        Assert.Equal(["back", "middle", "front"], drawn);
        // This is a new chunk, so the sprites are found again by name. A 64 pixel sprite at 64
        // pixels per unit is 1 unit wide, and with its pivot in the middle the extents are 0.5
        // around the origin.
        Assert.Equal("true false Center: (0.00, 0.00, 0.00), Extents: (0.50, 0.50, 0.00)", lua.Show("""
            local E = CS.Tesvalk.Engine
            local front, away = E.SceneObject.Find('front'):GetComponent(E.SpriteRenderer), E.SceneObject.Find('away'):GetComponent(E.SpriteRenderer)
            return tostring(front.isVisible) .. ' ' .. tostring(away.isVisible) .. ' ' .. tostring(front.bounds)
            """));
    }

    [Fact]
    public void A_renderer_material_is_its_own_copy_and_a_mesh_renderer_draws_its_filter_mesh()
    {
        // Reading material swaps in a copy: the reference taken earlier differs from it, while
        // sharedMaterial read afterwards returns that copy.
        Assert.Equal("false 1 true", lua.Show(Prelude + """
            camera()
            local go = obj('quad')
            go:AddComponent(E.MeshFilter).mesh = E.Mesh.Quad(2, 2)
            local mr = go:AddComponent(E.MeshRenderer)
            local shared = mr.sharedMaterial
            local own = mr.material
            own.color = E.Color(1, 0, 0, 1)
            return tostring(own == shared) .. ' ' .. #mr.materials .. ' ' .. tostring(mr.sharedMaterial == own)
            """));
        Engine.Engine.Current.Step(1f / 60f);
        var draw = Assert.Single(RendererSystem.drawList.Items.ToArray());
        // A quad is two triangles, hence 6 indices. The red set on the material shows up in the
        // vertex colours of the drawn mesh.
        Assert.Equal(6, draw.mesh.indexCount);
        Assert.All(draw.mesh.Vertices.ToArray(), v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
    }

    /// <summary>
    /// In Lua 0/0 gives NaN and 1/0 gives infinity, which is how these cases get non-finite numbers
    /// past the parser.
    /// </summary>
    [Theory]
    [InlineData("sprite('s').size = E.Vector2(0/0, 1)", "SpriteRenderer.size must be two finite numbers from 0 to 1000000, got (NaN, 1.00)")]
    [InlineData("sprite('s').size = E.Vector2(1e9, 1)", "SpriteRenderer.size must be two finite numbers from 0 to 1000000, got (1000000000.00, 1.00)")]
    [InlineData("sprite('s').color = E.Color(0/0, 1, 1, 1)", "SpriteRenderer.color must have finite components, got RGBA(NaN, 1.000, 1.000, 1.000)")]
    [InlineData("sprite('s').sortingLayerName = nil", "Renderer.sortingLayerName: a sorting layer needs a name, got nil")]
    [InlineData("sprite('s').sortingLayerID = 99", "Renderer.sortingLayerID: there is no sorting layer 99")]
    [InlineData("sprite('s').sharedMaterials = nil", "Renderer.sharedMaterials must be an array of materials, got nil; an empty array means none")]
    [InlineData("sprite('s').color = nil", "cannot assign nil to 'Tesvalk.Engine.SpriteRenderer.color'")]
    [InlineData("E.Mesh.Quad(0/0, 1)", "Mesh.Quad needs a finite width and height, 0 or more, got NaN x 1")]
    [InlineData("E.Mesh.Quad(1, 1).triangles = { 0, 1, 9 }", "Mesh.triangles: index 9 is outside the 4 vertices")]
    [InlineData("E.Mesh.Quad(1, 1).triangles = { 0, 1 }", "Mesh.triangles needs a multiple of 3 indices, got 2")]
    [InlineData("E.Mesh().vertices = nil", "Mesh.vertices must be an array, got nil; an empty array means none")]
    [InlineData("E.Mesh().vertices = { E.Vector3(1/0, 0, 0) }", "Mesh.vertices must be finite positions, got (Infinity, 0.00, 0.00)")]
    [InlineData("obj('s'):AddComponent(E.SkinnedMeshRenderer).bones = nil", "SkinnedMeshRenderer.bones must be an array of transforms, got nil; an empty array means none")]
    public void Bad_values_from_a_script_fail_naming_the_member_and_the_host_goes_on(string statement, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Prelude + statement));
        // The statement sits on the prelude's last, empty line, so the number of pieces from the
        // split is its line number, here 17, and follows any change to the prelude.
        Assert.Equal($"test:{Prelude.Split('\n').Length}: {expected}", e.LuaMessage);
        // A frame and a fresh chunk after the error show that neither the engine nor the Lua state
        // was left unusable.
        Engine.Engine.Current.Step(1f / 60f);
        Assert.Equal("2", lua.Show("return 1 + 1"));
    }
}
