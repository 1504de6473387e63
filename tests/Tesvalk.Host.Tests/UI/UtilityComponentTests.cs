/*
 * Exercises small components that react to the screen, a target object or a mask: UIIphonexScale,
 * TrackCamera, CameraLookAt and ParticleMask. Tests build objects in the engine started by
 * UIScene, step frames where a component works per frame, then read transforms, material values or
 * captured log lines. The screen size is shared engine state; disposing the scene puts it back to
 * the default.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.UI;

public sealed class UtilityComponentTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Width over height decides: 2436 / 1125 (about 2.17), exactly 2 and 1024 / 768 (about 1.33)
    /// scale up, while 1.78 and 1.5 do not. A height of 0 has no ratio and must give false.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(2000, 1000, true)]
    [InlineData(1500, 1000, false)]
    [InlineData(1080, 0, false)]
    public void Screens_very_wide_or_squarish_scale_up(int width, int height, bool scaled)
    {
        // The screen is given a height of at least 1, while Applies below still receives the raw
        // 0. That case ends before a panel is made.
        Screen.SetSize(width, Math.Max(height, 1));
        Assert.Equal(scaled, UIIphonexScale.Applies(width, height));
        if (height < 1) return;
        var o = new SceneObject("Panel", typeof(RectTransform));
        o.AddComponent<UIIphonexScale>();
        // No frame is stepped, so the scale must be set as soon as the component is added.
        Assert.Equal(scaled ? 1.2f : 1f, o.transform.localScale.x);
    }

    [Fact]
    public void TrackCamera_follows_x_and_y_and_keeps_its_own_z_until_the_target_goes()
    {
        var cam = new SceneObject("Cam");
        cam.transform.position = new Vector3(0, 0, -10);
        var track = cam.AddComponent<TrackCamera>();
        var target = new SceneObject("Target");
        // SetTargetGO first places the target at the given x and y with z 0; after that the camera
        // follows the target.
        track.SetTargetGO(target, 1, 2);
        Assert.Equal(new Vector3(1, 2, 0), target.transform.position);
        target.transform.position = new Vector3(5, -3, 7);
        _ui.Step();
        Assert.Equal(new Vector3(5, -3, -10), cam.transform.position);
        EngineObject.Destroy(target);
        // Two frames, so that at least one runs with the target gone even if Destroy only takes
        // effect during the first.
        _ui.Step(2);
        Assert.Equal(new Vector3(5, -3, -10), cam.transform.position);
    }

    [Fact]
    public void CameraLookAt_turns_the_forward_axis_at_the_target()
    {
        var cam = new SceneObject("Cam").AddComponent<CameraLookAt>();
        cam.cameraTarget = new SceneObject("T");
        cam.cameraTarget.transform.position = new Vector3(10, 0, 0);
        cam.LookAt();
        var f = cam.transform.forward;
        Assert.Equal(1f, f.x, 4);
        cam.cameraTarget = null;
        cam.LookAt();
        Assert.Contains("Warning: CameraLookAt on 'Cam': no camera target; not turned.", _ui.Lines);
    }

    // A scroll view "List" with a masked viewport and a content holding the particle effect.
    private (ScrollView List, RectTransform Content, ParticleSystem Effect) ListWithEffect()
    {
        var list = _ui.Add<ScrollView>("List", new Vector2(0, 0), new Vector2(400, 600));
        var viewport = _ui.Add<Image>("Viewport", Vector2.zero, new Vector2(400, 600), list.transform);
        viewport.sceneObject.AddComponent<Mask>();
        var content = _ui.Add<RectTransform>("Content", Vector2.zero, new Vector2(400, 2000), viewport.transform);
        list.viewport = viewport.rectTransform;
        list.content = content;
        list.horizontal = false;
        var fx = _ui.Add<RectTransform>("Fx", Vector2.zero, new Vector2(10, 10), content);
        var system = fx.sceneObject.AddComponent<ParticleSystem>();
        // Added last, because ParticleMask looks for its particle system and for a mask above it
        // when it is added; without them it only warns.
        fx.sceneObject.AddComponent<ParticleMask>();
        return (list, content, system);
    }

    [Fact]
    public void ParticleMask_writes_the_mask_corners_to_the_particle_material_and_follows_the_list_but_not_its_content()
    {
        var (list, content, system) = ListWithEffect();
        // The same material instance is read throughout, so later rectangles must be written into
        // it. The first one is there before any frame is stepped.
        var material = system.particleRenderer.materialForRendering;
        // The 400 × 600 viewport at the centre of a 1080 × 1920 screen.
        Assert.Equal(new Vector4(340, 660, 740, 1260), material.GetVector("_ClipRect"));
        Assert.Equal(1f, material.GetFloat("_UseClipRect"));
        // Scrolling moves the content inside the viewport, while the rectangle comes from the
        // viewport, so it must stay the same.
        content.anchoredPosition = new Vector2(0, 300);
        list.verticalNormalizedPosition = 0.5f;
        _ui.Step();
        Assert.Equal(new Vector4(340, 660, 740, 1260), material.GetVector("_ClipRect"));
        list.rectTransform!.anchoredPosition = new Vector2(100, 0);
        _ui.Step();
        // The rectangle is min x, min y, max x, max y in screen pixels: 540 ± 200 and 960 ± 300,
        // here with 100 added to both x values.
        Assert.Equal(new Vector4(440, 660, 840, 1260), material.GetVector("_ClipRect"));
    }

    [Fact]
    public void ParticleMask_without_a_particle_system_or_a_mask_says_so_and_clips_nothing()
    {
        var o = _ui.Add<RectTransform>("Lonely", Vector2.zero, new Vector2(10, 10));
        // Both warnings come from this one call: the missing particle system does not stop the
        // search for a mask.
        o.sceneObject.AddComponent<ParticleMask>();
        Assert.Contains("Warning: ParticleMask on 'UIRoot/Lonely': the object has no ParticleSystem; nothing is clipped.", _ui.Lines);
        Assert.Contains("Warning: ParticleMask on 'UIRoot/Lonely': no Mask or RectClip on the object or above it; nothing is clipped.", _ui.Lines);
    }
}
