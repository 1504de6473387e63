/*
 * Checks how a rectangle transform turns anchors, pivot, size delta and anchored position into a
 * rectangle and a local position, and how corners, offsets, sizing calls and change messages
 * follow from them. xUnit builds a new instance for each test case, so the constructor gives every
 * case a fresh 400 by 200 parent with a child under it. The tests set values on that pair and read
 * the results back. The expected numbers rest on the parent spanning -200 to 200 and -100 to 100
 * around its own origin.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Scene;

public sealed class RectTransformTests : EngineTest
{
    private readonly RectTransform _parent;
    private readonly RectTransform _child;

    public RectTransformTests()
    {
        _parent = (RectTransform)new SceneObject("parent", typeof(RectTransform)).transform;
        _parent.sizeDelta = new Vector2(400, 200); // centred anchors on a root: the rect is the size delta
        // AddComponent swaps the object's plain transform for a RectTransform, so the returned
        // instance is the one to keep. The parent gets its own from the type passed to the
        // constructor.
        _child = new SceneObject("child").AddComponent<RectTransform>();
        _child.SetParent(_parent, false);
    }

    private static Rect R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>
    /// Local positions count from the parent's centre, rects from the child's own pivot. In the
    /// fourth row the anchor is the parent's bottom left (-200, -100), so the anchored position
    /// (10, 20) gives (-190, -80). In the last row the child stretches along the bottom edge: width
    /// 400 + 0, height 0 + 30, y = -100 + 5 = -95.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector3> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → rect, localPosition
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(0, 0), R(-50, -25, 100, 50), new(0, 0, 0) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), R(-200, -100, 400, 200), new(0, 0, 0) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -10), new(0, 0), R(-190, -95, 380, 190), new(0, 0, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(100, 50), new(10, 20), R(0, 0, 100, 50), new(-190, -80, 0) },
        { new(1, 1), new(1, 1), new(1, 1), new(100, 50), new(0, 0), R(-100, -50, 100, 50), new(200, 100, 0) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 30), new(0, 5), R(-200, 0, 400, 30), new(0, -95, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_in_parent_space(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition, Rect rect, Vector3 localPosition)
    {
        _child.anchorMin = anchorMin;
        _child.anchorMax = anchorMax;
        _child.pivot = pivot;
        _child.sizeDelta = sizeDelta;
        _child.anchoredPosition = anchoredPosition;
        Assert.Equal(rect, _child.rect);
        Assert.True(localPosition == _child.localPosition, $"expected {localPosition}, got {_child.localPosition}");
    }

    [Fact]
    public void Corners_go_bottom_left_top_left_top_right_bottom_right()
    {
        _child.sizeDelta = new Vector2(100, 50);
        _child.pivot = new Vector2(0, 0);
        _parent.localPosition = new Vector3(1000, 500, 0);
        _parent.localScale = new Vector3(2, 2, 1);
        var local = new Vector3[4];
        var world = new Vector3[4];
        _child.GetLocalCorners(local);
        _child.GetWorldCorners(world);
        Assert.Equal([new(0, 0, 0), new(0, 50, 0), new(100, 50, 0), new(100, 0, 0)], local);
        // The child's pivot lies on the parent's origin, so a world corner is (1000, 500) + 2 *
        // local: the top right (100, 50) lands on (1200, 600).
        Assert.Equal([new(1000, 500, 0), new(1000, 600, 0), new(1200, 600, 0), new(1200, 500, 0)], world);
    }

    [Fact]
    public void Offsets_move_the_corners_against_the_anchors()
    {
        _child.anchorMin = Vector2.zero;
        _child.anchorMax = Vector2.one;
        _child.offsetMin = new Vector2(10, 20);
        _child.offsetMax = new Vector2(-30, -40);
        // In parent space the corners are (-200 + 10, -100 + 20) = (-190, -80) and (200 - 30, 100
        // - 40) = (170, 60). That makes 360 by 140 around (-10, -10), the local position checked
        // below.
        Assert.Equal(R(-180, -70, 360, 140), _child.rect);
        Assert.True(new Vector2(10, 20) == _child.offsetMin);
        Assert.True(new Vector2(-30, -40) == _child.offsetMax);
        Assert.True(new Vector3(-10, -10, 0) == _child.localPosition);
    }

    [Theory]
    [InlineData(RectTransform.Axis.Horizontal, 0f, 1f, 250f, 250f, -150f)]
    [InlineData(RectTransform.Axis.Vertical, 0.5f, 0.5f, 80f, 100f, 80f)]
    public void Size_along_an_axis_keeps_the_anchors(RectTransform.Axis axis, float anchorMin, float anchorMax, float size, float expectedWidth, float expectedSizeDeltaOnAxis)
    {
        _child.anchorMin = new Vector2(anchorMin, anchorMin);
        _child.anchorMax = new Vector2(anchorMax, anchorMax);
        _child.sizeDelta = new Vector2(0, 0);
        // Only the size delta may change to reach the size. Stretched over the parent's 400, a
        // width of 250 needs 250 - 400 = -150; with both anchors on one point the size delta is
        // the size itself, 80.
        _child.SetSizeWithCurrentAnchors(axis, size);
        if (axis == RectTransform.Axis.Horizontal)
        {
            Assert.Equal(expectedWidth, _child.rect.width, 3);
            Assert.Equal(expectedSizeDeltaOnAxis, _child.sizeDelta.x, 3);
        }
        else
        {
            Assert.Equal(size, _child.rect.height, 3);
            Assert.Equal(expectedSizeDeltaOnAxis, _child.sizeDelta.y, 3);
        }
    }

    [Theory]
    [InlineData(RectTransform.Edge.Left, -170f, 0f)]
    [InlineData(RectTransform.Edge.Right, 170f, 0f)]
    [InlineData(RectTransform.Edge.Top, 0f, 70f)]
    [InlineData(RectTransform.Edge.Bottom, 0f, -70f)]
    public void Inset_from_an_edge_places_the_rectangle(RectTransform.Edge edge, float centreX, float centreY)
    {
        _child.sizeDelta = new Vector2(40, 40);
        _child.SetInsetAndSizeFromParentEdge(edge, 10, 40);
        var corners = new Vector3[4];
        _child.GetWorldCorners(corners);
        // Corners 0 and 2 are bottom left and top right, so their mean is the centre. For Left the
        // child runs from -200 + 10 = -190 to -150, centre -170; for Top the centre is 100 - 10 -
        // 20 = 70.
        var centre = (corners[0] + corners[2]) * 0.5f;
        Assert.True(new Vector3(centreX, centreY, 0) == centre, $"centre {centre}");
    }

    [Fact]
    public void Dimension_changes_are_sent_to_the_object_and_to_stretched_children()
    {
        _child.anchorMin = Vector2.zero;
        _child.anchorMax = Vector2.one;
        _child.sizeDelta = Vector2.zero;
        _parent.sceneObject.AddComponent<FullProbe>();
        _child.sceneObject.AddComponent<FullProbe>();
        // Drops whatever the setup recorded, so the checks below see only messages caused by the
        // two changes that follow.
        Journal.Clear();

        _parent.anchoredPosition = new Vector2(5, 5); // a move is no change of dimensions
        Assert.Empty(Journal);
        _parent.sizeDelta = new Vector2(500, 200);
        // The child hears of it without any change to its own values, because its stretched
        // anchors tie its width to the parent's. The parent's message comes first.
        Assert.Equal(["parent.OnRectTransformDimensionsChange", "child.OnRectTransformDimensionsChange"], Journal);
        Assert.Equal(500, _child.rect.width);
    }

    [Fact]
    public void Adding_a_rectangle_transform_replaces_the_plain_one_in_place()
    {
        var plain = new SceneObject("plain");
        plain.transform.SetParent(_parent, false);
        var kid = new SceneObject("kid");
        kid.transform.SetParent(plain.transform, false);
        plain.transform.localPosition = new Vector3(7, 8, 0);

        var rect = plain.AddComponent<RectTransform>();
        Assert.Same(rect, plain.transform);
        Assert.Same(_parent, rect.parent);
        // The kid was parented to the old transform, so the swap has to repoint the children as
        // well as the parent link.
        Assert.Same(rect, kid.transform.parent);
        Assert.True(new Vector3(7, 8, 0) == rect.localPosition);
    }
}
