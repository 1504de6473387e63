/*
 * Drives pointer clicks through a live engine and checks what Lua listeners, the Guide overlay and
 * GuideHighlightMask make of them. The constructor builds an event system and a canvas with two
 * images, which scripts find by name; Click then moves a hand-driven pointer and steps frames.
 * Scripts leave their results in Lua globals, read back with Show. The engine, screen size, input
 * source and Lua environment outlive a single test, so Dispose has to put them back.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>Tutorial overlays and pointer events as scripts use them, through the game's environment.</summary>
public sealed class GuideScriptTests : IClassFixture<HostLua>, IDisposable
{
    private readonly HostLua _lua;
    private readonly ManualInputSource _input = new();
    private readonly IInputSource _oldInput;
    private readonly List<SceneObject> _made = [];

    public GuideScriptTests(HostLua lua)
    {
        _lua = lua;
        // Click counts from the middle of this size: 1080 / 2 = 540 and 1920 / 2 = 960.
        Screen.SetSize(1080, 1920);
        _oldInput = Engine.Engine.Current.InputSource;
        Engine.Engine.Current.InputSource = _input;
        _made.Add(new SceneObject("EventSystem").AddComponent<EventSystem>().sceneObject);
        var canvas = new SceneObject("UIRoot", typeof(RectTransform)).AddComponent<Canvas>();
        _made.Add(canvas.sceneObject);
        // Both images are 100 wide, so Tile covers x from -50 to 50 and Other from 250 to 350: a
        // click at 0 or 300 meets only one of them.
        foreach (var (name, x) in new[] { ("Tile", 0f), ("Other", 300f) })
        {
            var o = new SceneObject(name, typeof(RectTransform));
            o.transform.SetParent(canvas.transform, false);
            ((RectTransform)o.transform).sizeDelta = new Vector2(100, 100);
            ((RectTransform)o.transform).anchoredPosition = new Vector2(x, 0);
            o.AddComponent<Image>();
        }
        Canvas.ForceUpdateCanvases();
    }

    public void Dispose()
    {
        // clickSound is a static of the host class, so clearing the Lua globals would not reset it
        // and clicks in later tests would still use it.
        _lua.Run("CS.Vek.UIEventListener.clickSound = nil");
        foreach (var o in _made) EngineObject.DestroyImmediate(o);
        Engine.Engine.Current.InputSource = _oldInput;
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        Engine.Engine.Current.Step(0.02f);
        _lua.AfterTest();
    }

    /// <summary>
    /// Presses in one frame and releases in the next, because the engine reads the pointer as it
    /// steps; without a step between them the press would go unseen. Click(300, 0) points at (840,
    /// 960).
    /// </summary>
    private void Click(float x, float y)
    {
        _input.pointerPosition = new Vector2(540 + x, 960 + y);
        _input.pointerHeld = true;
        Engine.Engine.Current.Step(1f / 60f);
        _input.pointerHeld = false;
        Engine.Engine.Current.Step(1f / 60f);
    }

    [Fact]
    public void Scripts_hear_clicks_with_the_index_and_name_they_gave()
    {
        _lua.Run("""
            local L, SceneObject = CS.Vek.UIEventListener, CS.Tesvalk.Engine.SceneObject
            heard = {}
            L.Get(SceneObject.Find("Tile"), 4).onIntClick = function(go, i) heard[#heard + 1] = go.name .. " " .. i end
            L.Get(SceneObject.Find("Other"), "second").onStringClick = function(go, n) heard[#heard + 1] = go.name .. " " .. n end
            """);
        Click(0, 0);
        Click(300, 0);
        Assert.Equal("Tile 4, Other second", _lua.Show("return table.concat(heard, ', ')"));
    }

    [Fact]
    public void A_click_plays_the_shared_click_sound_through_the_audio_manager()
    {
        var clips = new MemoryResourceStore();
        // 6000 samples at 48000 a second last 0.125 seconds, the length asserted below.
        clips.Add("Audio/ListenerTestClick.wav", WavConverter.Encode(Enumerable.Repeat(1f, 6000).ToArray(), 1, 48000));
        Engine.Engine.Current.Resources.Stores.Push(clips);
        try
        {
            _lua.Run("""
                local L = CS.Vek.UIEventListener
                L.clickSound = "Audio/ListenerTestClick"
                L.Get(CS.Tesvalk.Engine.SceneObject.Find("Tile")).onClick = function() end
                """);
            Click(0, 0);
            Assert.Equal("0.125", _lua.Show("return CS.Vek.AudioManager.GetInstance():GetSlotAudioLength(0)"));
        }
        finally
        {
            // The audio manager's object is not in _made, so it is removed here. If the test
            // failed before it was created, the null checks skip this step and the cleanup goes
            // on.
            if (SceneObject.Find("ZEZ")?.transform.Find("AudioManager") is { } holder) EngineObject.DestroyImmediate(holder.sceneObject);
            Engine.Engine.Current.Resources.Stores.Remove(clips);
            // Without this, a clip already loaded from the removed store could still be served
            // from the cache.
            Engine.Engine.Current.Resources.ClearCache();
        }
    }

    [Fact]
    public void A_guide_set_up_from_a_script_lets_only_its_target_be_clicked()
    {
        // The overlay is stretched over the whole canvas and added after both images, so it lies
        // in front of them and decides which clicks get through.
        _lua.Run("""
            local SceneObject, UI = CS.Tesvalk.Engine.SceneObject, CS.Tesvalk.Engine.UI
            local Material, Shader, Vector2 = CS.Tesvalk.Engine.Material, CS.Tesvalk.Engine.Shader, CS.Tesvalk.Engine.Vector2
            heard = {}
            for _, name in ipairs({ "Tile", "Other" }) do
              CS.Vek.UIEventListener.Get(SceneObject.Find(name)).onClick = function(go) heard[#heard + 1] = go.name end
            end
            local overlay = SceneObject("Overlay", CS.Tesvalk.Engine.RectTransform)
            overlay.transform:SetParent(SceneObject.Find("UIRoot").transform, false)
            overlay.transform.anchorMin = Vector2(0, 0)
            overlay.transform.anchorMax = Vector2(1, 1)
            local image = overlay:AddComponent(UI.Image)
            image.material = Material(Shader.Find("UI/GuideHighlight"))
            guide = overlay:AddComponent(CS.Guide)
            guide.target = SceneObject.Find("Tile"):GetComponent("Tesvalk.Engine.UI.Image")
            guide:SetUp()
            """);
        // Other is clicked first: had the overlay let that click through, heard would read
        // "Other,Tile" instead of "Tile".
        Click(300, 0);
        Click(0, 0);
        // Sixty frames of 1/60 second give the highlight one second to settle on its target. Its
        // size then reads 50 by 50, half of Tile's 100 by 100, around the centre (0, 0).
        Engine.Engine.Current.Step(1f / 60f, 60);
        Assert.Equal("Tile|true|0.0, 0.0|50.0, 50.0", _lua.Show("""
            local m = guide.sceneObject:GetComponent("Tesvalk.Engine.UI.Image").material
            local c, r = m:GetVector("_Center"), m:GetVector("_RectangleSize")
            return table.concat(heard, ",") .. "|" .. tostring(guide.setUp) .. ("|%.1f, %.1f|%.1f, %.1f"):format(c.x, c.y, r.x, r.y)
            """));
    }

    [Fact]
    public void A_mask_tells_a_script_when_the_pointer_is_in_its_hole()
    {
        // The mask is asked directly, with no click or frame. The point (540, 960) is the screen's
        // middle, over Tile, so false means that the mask lets the pointer through there.
        Assert.Equal("true", _lua.Show("""
            local SceneObject, Vector2 = CS.Tesvalk.Engine.SceneObject, CS.Tesvalk.Engine.Vector2
            local o = SceneObject("Mask", CS.Tesvalk.Engine.RectTransform)
            o.transform:SetParent(SceneObject.Find("UIRoot").transform, false)
            local mask = o:AddComponent(CS.GuideHighlightMask)
            mask.arrow = SceneObject.Find("Tile").transform
            told = false
            mask:OnClickCallback(function() told = true end)
            return mask:IsRaycastLocationValid(Vector2(540, 960), nil) == false
            """));
        Assert.Equal("true", _lua.Show("return told"));
    }

    [Theory]
    [InlineData("CS.Vek.UIEventListener.Get(tile).onClick = 5", "test:1: cannot assign number to 'Vek.UIEventListener.onClick'")]
    [InlineData("CS.Vek.UIEventListener.Get(tile).onIntClick = {}", "test:1: cannot assign table to 'Vek.UIEventListener.onIntClick'")]
    [InlineData("CS.Vek.UIEventListener.Get(nil)", "test:1: the scene object is nil (Parameter 'go')")]
    public void Wrong_values_from_a_script_are_refused_by_member(string chunk, string error)
    {
        _lua.Run("tile = CS.Tesvalk.Engine.SceneObject.Find('Tile')");
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => _lua.Run(chunk));
        Assert.Equal(error, e.LuaMessage);
    }
}
