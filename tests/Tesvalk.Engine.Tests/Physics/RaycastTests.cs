/*
 * Checks ray casts against box and sphere colliders: which one is hit, where, and with what
 * normal. The constructor puts three unit boxes in a row along +z on different layers, and most
 * tests cast the shared Forward ray from the origin at them after changing a box, the layer mask
 * or the ray. Tests of other shapes add their own object where no box stands in front of it. The
 * alias for Physics is needed because this namespace ends in the same word, which would otherwise
 * hide the engine's class.
 */
namespace Tesvalk.Engine.Tests.Physics;

using Physics = Tesvalk.Engine.Physics;

public sealed class RaycastTests : EngineTest
{
    // Boxes of size 1 along +z at z = 5 (layer 0), 10 (layer 8), 15 (layer 2, "Ignore Raycast").
    private readonly BoxCollider _near, _middle, _ignored;

    public RaycastTests()
    {
        _near = Box("Near", 5, 0);
        _middle = Box("Middle", 10, 8);
        _ignored = Box("Ignored", 15, LayerMask.IgnoreRaycast);
    }

    /// <summary>
    /// Sets the layer and position and keeps the collider's default size of 1, so a box centred at
    /// z has its near face at z - 0.5. That is where the expected 4.5, 9.5 and 14.5 come from.
    /// </summary>
    private static BoxCollider Box(string name, float z, int layer)
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.position = new Vector3(0, 0, z);
        return o.AddComponent<BoxCollider>();
    }

    private static readonly Ray Forward = new(Vector3.zero, Vector3.forward);

    /// <summary>
    /// Bit n of the mask admits layer n. Removing bit 0 from the default layers makes the cast pass
    /// through Near and hit Middle, and a mask of 0 admits nothing. A maximum distance of 4 ends
    /// short of the face at 4.5. On a miss the hit info has no collider and a distance of 0.
    /// </summary>
    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(1 << 8, float.PositiveInfinity, "Middle", 9.5f)]
    [InlineData(1 << LayerMask.IgnoreRaycast, float.PositiveInfinity, "Ignored", 14.5f)]
    [InlineData(~1 & Physics.DefaultRaycastLayers, float.PositiveInfinity, "Middle", 9.5f)]
    [InlineData(Physics.DefaultRaycastLayers, 4f, null, 0f)]
    [InlineData(0, float.PositiveInfinity, null, 0f)]
    public void A_cast_hits_the_nearest_collider_on_its_layers_within_its_distance(int mask, float maxDistance, string? expected, float distance)
    {
        bool hit = Physics.Raycast(Forward, out var info, maxDistance, mask);
        Assert.Equal(expected is not null, hit);
        Assert.Equal(expected, info.collider?.sceneObject.name);
        Assert.Equal(distance, info.distance, 4);
        if (hit)
        {
            Assert.Equal(new Vector3(0, 0, distance), info.point);
            Assert.Equal(new Vector3(0, 0, -1), info.normal);
        }
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_hit()
    {
        _near.enabled = false;
        _middle.sceneObject.SetActive(false);
        // The mask admits layers 0 and 8 only, which keeps the Ignored box out of the result.
        Assert.False(Physics.Raycast(Forward, out _, float.PositiveInfinity, 1 | 1 << 8));
        // Enabled again so that only its destruction can explain the next miss. Middle stays
        // inactive throughout.
        _near.enabled = true;
        EngineObject.DestroyImmediate(_near.sceneObject);
        Assert.False(Physics.Raycast(Forward, out _, float.PositiveInfinity, 1 | 1 << 8));
    }

    [Fact]
    public void A_collider_moved_after_a_cast_is_found_where_it_went()
    {
        // Casts once before anything moves, so a position remembered from this cast would show up
        // in the next ones. No call is needed between a transform change and the cast.
        Assert.True(Physics.Raycast(Forward, out var first));
        Assert.Equal("Near", first.collider!.sceneObject.name);
        _near.transform.position = new Vector3(0, 0, 12);
        Assert.True(Physics.Raycast(Forward, out var second));
        Assert.Equal("Middle", second.collider!.sceneObject.name);
        // Stretched to 8 around z = 10, the box begins at 10 - 4 = 6, now in front of Near, whose
        // face is at 11.5.
        _middle.transform.localScale = new Vector3(1, 1, 8);
        Assert.True(Physics.Raycast(Forward, out var third));
        Assert.Equal(6f, third.distance, 4);
    }

    /// <summary>
    /// A zero vector can't be normalized, so both overloads have to report a plain miss.
    /// </summary>
    [Fact]
    public void A_ray_with_a_zero_direction_hits_nothing()
    {
        Assert.False(Physics.Raycast(new Ray(Vector3.zero, Vector3.zero), out var info));
        Assert.Null(info.collider);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.zero, out _));
    }

    [Fact]
    public void A_rotated_and_scaled_box_is_hit_on_its_real_faces()
    {
        var o = new SceneObject("Turned");
        o.transform.position = new Vector3(0, 20, 0);
        o.transform.eulerAngles = new Vector3(0, 0, 45);
        o.transform.localScale = new Vector3(2, 2, 2);
        o.AddComponent<BoxCollider>();
        // From straight below, the 2 × 2 box turned 45 degrees shows a corner at 20 - √2.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.up), out var info));
        // Only a box both turned and scaled gives this distance, about 18.59: without the turn it
        // would be 19, without the scale about 19.29.
        Assert.Equal(20f - MathF.Sqrt(2f), info.distance, 3);
        Assert.Equal("Turned", info.collider!.sceneObject.name);
    }

    [Fact]
    public void A_sphere_is_hit_on_its_surface_with_the_outward_normal()
    {
        var o = new SceneObject("Ball");
        o.transform.position = new Vector3(0, 0, 3);
        o.AddComponent<SphereCollider>().radius = 1f;
        Assert.True(Physics.Raycast(Forward, out var info));
        Assert.Equal("Ball", info.collider!.sceneObject.name);
        // The ball's near surface is at 3 - 1 = 2, ahead of Near at 4.5, and its normal points
        // back at the ray's origin.
        Assert.Equal(2f, info.distance, 4);
        Assert.Equal(new Vector3(0, 0, -1), info.normal);
    }

    [Fact]
    public void A_ray_starting_inside_a_box_does_not_hit_it()
    {
        // Starts at the centre of Near. The ray leaves through that box's far side without
        // counting it and goes on to Middle.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, 5), Vector3.forward), out var info, float.PositiveInfinity, 1 | 1 << 8));
        Assert.Equal("Middle", info.collider!.sceneObject.name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        // AllLayers includes the layer that default casts leave out, so the third box is listed as
        // well.
        var hits = Physics.RaycastAll(Forward, float.PositiveInfinity, Physics.AllLayers);
        Assert.Equal(["Near", "Middle", "Ignored"], hits.Select(h => h.collider!.sceneObject.name));
    }

    [Fact]
    public void A_cast_through_a_camera_pixel_hits_what_the_pixel_shows()
    {
        // Set before the ray is made, because it decides which pixel is the middle: (400, 300) of
        // 800 × 600. The camera's ray then runs along the z axis and meets Near first.
        Screen.SetSize(800, 600);
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        cam.orthographic = false;
        var ray = cam.ScreenPointToRay(new Vector3(400, 300, 0));
        Assert.True(Physics.Raycast(ray, out var info));
        Assert.Equal("Near", info.collider!.sceneObject.name);
        // The screen size is static and outlives this test, so the default is put back for those
        // that follow.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}
