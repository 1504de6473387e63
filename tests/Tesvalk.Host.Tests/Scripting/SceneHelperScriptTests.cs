/*
 * Calls scene helpers from Lua on a small UI tree, UIRoot with Panel below it and Label below
 * that. The constructor builds the tree in C# for each case and publishes it to Lua as the global
 * root, so the chunks can stay one line long. Dispose destroys the tree, steps a frame and then
 * tidies the shared HostLua. Objects a chunk makes outside the tree must be destroyed by the chunk
 * itself.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>The scene helpers, cameras, ray casts and particles as scripts call them, through the game's environment.</summary>
public sealed class SceneHelperScriptTests : IClassFixture<HostLua>, IDisposable
{
    private readonly HostLua _lua;
    /// <summary>
    /// Holds the root only; Panel, Label and the particle object hang below it.
    /// </summary>
    private readonly List<SceneObject> _made = [];

    public SceneHelperScriptTests(HostLua lua)
    {
        _lua = lua;
        var canvas = new SceneObject("UIRoot", typeof(RectTransform)).AddComponent<Canvas>();
        _made.Add(canvas.sceneObject);
        var panel = new SceneObject("Panel", typeof(RectTransform));
        panel.transform.SetParent(canvas.transform, false);
        panel.AddComponent<Image>();
        var label = new SceneObject("Label", typeof(RectTransform));
        label.transform.SetParent(panel.transform, false);
        label.AddComponent<Text>();
        _lua.Run("""
            root = CS.Tesvalk.Engine.SceneObject.Find('UIRoot')
            V3 = CS.Tesvalk.Engine.Vector3
            """);
    }

    public void Dispose()
    {
        foreach (var o in _made) EngineObject.DestroyImmediate(o);
        Engine.Engine.Current.Step(0.02f);
        _lua.AfterTest();
    }

    /// <summary>
    /// FindGO follows a path from the object, so 'Panel/Label' is found and 'Label' alone gives
    /// nil, while FindGOInChild finds the deeper object by name. PlayFadeAll on the panel returns 2
    /// tweens, matching its Image and the Text below it. A failed LoadImage returns false and
    /// leaves the width at 2.
    /// </summary>
    [Theory]
    // Helpers are methods of their first argument; a type argument is the type table itself.
    [InlineData("return root:FindGOInChild('Label').name", "Label")]
    [InlineData("return root:FindGO('Panel/Label').name", "Label")]
    [InlineData("return tostring(root:FindGO('Label'))", "nil")]
    [InlineData("return root:FindComp('Panel/Label', CS.Tesvalk.Engine.UI.Text).text", "")]
    [InlineData("return root:FindCompInChild('Panel', CS.Tesvalk.Engine.UI.Image).name", "Panel")]
    [InlineData("return root:GetUIComponent('Panel', CS.Tesvalk.Engine.UI.Image).name", "Panel")]
    [InlineData("return root:GetUIListener('Panel', 5).name", "Panel")]
    [InlineData("local tweens = root:FindComp('Panel', CS.Tesvalk.Engine.UI.Image):PlayFadeAll(0, 1, 0, CS.Tesvalk.Engine.Tweens.Ease.Linear, 1, nil) return #tweens", "2")]
    [InlineData("local t = CS.Tesvalk.Engine.Texture2D(2, 2) return tostring(t:LoadImage(CS.System.Convert.FromBase64String('AAAA'))) .. ' ' .. t.width", "false 2")]
    [InlineData("local t = CS.Tesvalk.Engine.Texture2D(3, 2) local ok = CS.Tesvalk.Engine.Texture2D(1, 1):LoadImage(t:EncodeToPNG()) return tostring(ok)", "true")]
    public void Helpers_answer_from_a_script(string chunk, string expected) => Assert.Equal(expected, _lua.Show(chunk));

    /// <summary>
    /// The camera stands at z = -10, so the ray starts at -9.7 and meets the box's near face at
    /// -0.5, a distance of 9.2. The second ray has a zero direction and must report no hit rather
    /// than fail. Both objects are destroyed before the chunk returns because they are not below
    /// UIRoot.
    /// </summary>
    [Fact]
    public void A_script_casts_a_ray_from_a_camera_through_a_box_and_reads_the_hit()
    {
        // The ray starts on the near plane, 0.3 in front of the camera.
        Assert.Equal("true Box 9.2 true", _lua.Show("""
            local box = CS.Tesvalk.Engine.SceneObject('Box')
            box:AddComponent(CS.Tesvalk.Engine.BoxCollider)
            local cam = CS.Tesvalk.Engine.SceneObject('Main Camera'):AddComponent(CS.Tesvalk.Engine.Camera)
            cam.transform.position = V3(0, 0, -10)
            local sp = cam:WorldToScreenPoint(V3(0, 0, 0))
            local r = CS.RaycastExt.Raycast1(cam:ScreenPointToRay(sp))
            local none = CS.RaycastExt.Raycast1(CS.Tesvalk.Engine.Ray(V3(0, 0, -10), V3(0, 0, 0)))
            local text = ('%s %s %.1f %s'):format(tostring(r.isOk), r.hit.collider.name, r.hit.distance, tostring(not none.isOk))
            CS.Tesvalk.Engine.EngineObject.DestroyImmediate(box)
            CS.Tesvalk.Engine.EngineObject.DestroyImmediate(cam.sceneObject)
            return text
            """));
    }

    [Fact]
    public void A_script_bursts_particles_under_a_seed()
    {
        // The system is stopped and automatic seeding turned off before the seed is set, so the
        // count comes from Emit alone: 12 particles, still alive after 0.1 s. Parenting Fx to root
        // leaves its removal to Dispose.
        Assert.Equal("12 true", _lua.Show("""
            local fx = CS.Tesvalk.Engine.SceneObject('Fx')
            fx.transform:SetParent(root.transform, false)
            local ps = fx:AddComponent(CS.Tesvalk.Engine.UI.ParticleSystem)
            ps:Stop(true)
            ps.useAutoRandomSeed = false
            ps.randomSeed = 3
            ps:Emit(12)
            ps:Simulate(0.1)
            return ps.particleCount .. ' ' .. tostring(ps.particleRenderer.raycastTarget == false)
            """));
    }

    /// <summary>
    /// The nil cases name the helper's class in full because a nil value has no methods to call
    /// with a colon.
    /// </summary>
    [Theory]
    [InlineData("CS.Vek.GameObjectExt.FindGO(nil, 'x')", "test:1: GameObjectExt.FindGO: the scene object is nil (Parameter 'go')")]
    [InlineData("root:GetUIComponent('Nothing', CS.Tesvalk.Engine.UI.Image)", "test:1: UIExtent.GetUIComponent: nothing at 'Nothing' below 'UIRoot' (Parameter 'path')")]
    [InlineData("CS.Vek.ImageConversionExt.EncodeToJPG(nil)", "test:1: ImageConversionExt.EncodeToJPG: the texture is nil (Parameter 'texture')")]
    [InlineData("CS.Tesvalk.Engine.Texture2D(100000, 10)", "A texture side must be 1 to 16384 pixels. (Parameter 'width')")]
    public void Wrong_calls_from_a_script_are_errors_naming_the_member(string chunk, string error)
    {
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => _lua.Run(chunk));
        // A substring is compared because the texture case expects only the message, without a
        // script position.
        Assert.Contains(error, e.LuaMessage);
    }
}
