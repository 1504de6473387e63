/*
 * Tests how cameras convert between world and screen points, which camera counts as main, and how
 * canvases follow a camera's view. The camera tests fix the screen at 800 by 600, so expected
 * pixels can be worked out by hand, and restore the default size afterwards. Screen points have
 * their origin at the bottom left and carry the distance along the view in z. The canvas tests
 * build on the UI test base and its canvas of 1080 by 1920.
 */
namespace Tesvalk.Engine.Tests.Cameras;

public sealed class CameraTests : EngineTest
{
    public CameraTests() => Screen.SetSize(800, 600);

    public override void Dispose()
    {
        // The screen size is static, so it would carry over into other tests if it were not put
        // back.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    private static Camera Make(bool orthographic, Vector3 position, Vector3 euler)
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.transform.position = position;
        cam.transform.eulerAngles = euler;
        return cam;
    }

    /// <summary>
    /// Each row holds the projection, the camera's position and angles, and a screen point with its
    /// depth. The rows mix straight and tilted cameras with points at the centre, near the edges,
    /// very close and far away.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> Views => new()
    {
        { true, new Vector3(0, 0, -10), Vector3.zero, new Vector3(400, 300, 10) },
        { true, new Vector3(3, -2, -10), new Vector3(0, 0, 30), new Vector3(10, 590, 0.5f) },
        { false, new Vector3(0, 0, -10), Vector3.zero, new Vector3(400, 300, 10) },
        { false, new Vector3(5, 1, -3), new Vector3(20, -35, 10), new Vector3(799, 1, 250) },
        { false, Vector3.zero, new Vector3(0, 90, 0), new Vector3(123, 456, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_to_world_and_back_round_trips(bool orthographic, Vector3 position, Vector3 euler, Vector3 screenPoint)
    {
        var cam = Make(orthographic, position, euler);
        // The depth in z has to survive the trip too: without it a screen point stands for a whole
        // line of world points, not one.
        var world = cam.ScreenToWorldPoint(screenPoint);
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(screenPoint.x, back.x, 2);
        Assert.Equal(screenPoint.y, back.y, 2);
        Assert.Equal(screenPoint.z, back.z, 3);
    }

    /// <summary>
    /// The orthographic view reaches 5 units up from its centre, so y = 5 lands on the top edge,
    /// 600. Its half width is 5 * 800 / 600, about 6.67 units, so x = 5 lands at 400 + 5 / 6.67 *
    /// 400 = 700.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 400f, 300f)]
    [InlineData(true, 5f, 0f, 400f + 5f / (5f * 800f / 600f) * 400f, 300f)]
    [InlineData(true, 0f, 5f, 400f, 600f)]
    [InlineData(false, 0f, 0f, 400f, 300f)]
    public void World_points_land_where_the_view_puts_them(bool orthographic, float x, float y, float sx, float sy)
    {
        var cam = Make(orthographic, new Vector3(0, 0, -10), Vector3.zero);
        var s = cam.WorldToScreenPoint(new Vector3(x, y, 0));
        Assert.Equal(sx, s.x, 2);
        Assert.Equal(sy, s.y, 2);
        // The camera stands at z = -10 and the point at z = 0, so the depth is 10 in both
        // projections.
        Assert.Equal(10f, s.z, 4);
    }

    [Fact]
    public void A_perspective_view_shows_half_its_field_of_view_above_the_centre()
    {
        var cam = Make(false, Vector3.zero, Vector3.zero);
        cam.fieldOfView = 90f;
        // At distance 10 a 90-degree view reaches 10 units up: the top edge of the screen.
        Assert.Equal(600f, cam.WorldToScreenPoint(new Vector3(0, 10, 10)).y, 2);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void A_ray_from_a_screen_point_passes_through_the_world_points_under_it(bool orthographic, Vector3 position, Vector3 euler, Vector3 screenPoint)
    {
        var cam = Make(orthographic, position, euler);
        var ray = cam.ScreenPointToRay(screenPoint);
        var far = cam.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 50f));
        // The dot product gives the distance along the ray to the point nearest to far, provided
        // that the direction has length 1. If the ray passes through far, the two points coincide
        // within rounding.
        var onRay = ray.GetPoint(Vector3.Dot(far - ray.origin, ray.direction));
        Assert.True((onRay - far).magnitude < 1e-3f, $"{onRay} vs {far}");
    }

    [Fact]
    public void A_camera_drawing_into_a_render_texture_measures_screen_points_on_the_texture()
    {
        var cam = Make(true, new Vector3(0, 0, -10), Vector3.zero);
        cam.targetTexture = new RenderTexture(200, 100);
        // The centre is half of 200 by 100, and the aspect 200 / 100 = 2; the 800 by 600 screen
        // plays no part.
        Assert.Equal(new Vector3(100, 50, 10), cam.WorldToScreenPoint(Vector3.zero));
        Assert.Equal(2f, cam.aspect);
    }

    [Fact]
    public void Main_is_the_enabled_camera_called_Main_Camera_else_the_first_enabled_one()
    {
        var other = new SceneObject("Side").AddComponent<Camera>();
        // With no camera of the special name yet, the first enabled one is the answer; disabling
        // the named camera below must bring that answer back.
        Assert.Same(other, Camera.main);
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(other, Camera.main);
    }
}

public sealed class CanvasCameraTests : Tesvalk.Engine.Tests.UI.UITest
{
    [Fact]
    public void A_canvas_following_a_camera_covers_the_camera_view_and_an_overlay_canvas_the_screen()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        // The rect is in fractions of the target: the right half and the lower half of 1080 by
        // 1920 make (540, 0) with a size of 540 by 960.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Canvas.worldCamera = cam;
        Tesvalk.Engine.UI.Canvas.ForceUpdateCanvases();
        // The canvas has a camera here but does not follow it yet, so it still covers the whole
        // screen.
        Assert.Equal(new Vector2(1080, 1920), Canvas.rectTransform!.sizeDelta);
        Canvas.renderMode = Tesvalk.Engine.UI.RenderMode.ScreenSpaceCamera;
        Canvas.worldCamera = cam;
        Assert.Equal(new Rect(540, 0, 540, 960), Canvas.pixelRect);
        Assert.Equal(new Vector2(540, 960), Canvas.rectTransform!.sizeDelta);
        var corners = new Vector3[4];
        Canvas.rectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(540, 0, 0), corners[0]);
        Assert.Equal(new Vector3(1080, 960, 0), corners[2]);
        cam.targetTexture = new RenderTexture(200, 100);
        Tesvalk.Engine.UI.Canvas.ForceUpdateCanvases();
        // The same half-size rect now applies to the 200 by 100 texture, which gives 100 by 50.
        Assert.Equal(new Vector2(100, 50), Canvas.rectTransform.sizeDelta);
    }

    [Fact]
    public void The_pointer_does_not_reach_a_canvas_drawn_into_a_camera_texture()
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        // The texture is as large as the screen, so the missing hit comes from the camera's target
        // and not from a changed layout.
        cam.targetTexture = new RenderTexture(1080, 1920);
        Canvas.renderMode = Tesvalk.Engine.UI.RenderMode.ScreenSpaceCamera;
        Canvas.worldCamera = cam;
        Add<Tesvalk.Engine.UI.Image>("Hidden", Vector2.zero, new Vector2(200, 200));
        Tesvalk.Engine.UI.Canvas.ForceUpdateCanvases();
        var hits = new List<Tesvalk.Engine.UI.Graphic>();
        Tesvalk.Engine.UI.CanvasSystem.RaycastAll(At(0, 0), hits);
        Assert.Empty(hits);
        cam.targetTexture = null;
        // The same point hits the image as soon as the texture is removed, which shows that the
        // empty result above was not a miss.
        Tesvalk.Engine.UI.CanvasSystem.RaycastAll(At(0, 0), hits);
        Assert.Single(hits);
    }
}
