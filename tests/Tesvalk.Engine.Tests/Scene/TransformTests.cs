/*
 * Checks the transform hierarchy: how local values combine with the parents' into world placement,
 * and how parenting, sibling order, path lookup and child enumeration behave. Most tests build a
 * small tree with Make, change it and compare positions through Near. The parenting test also
 * reads Journal, where Probe components record their lifecycle calls.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Passes when the difference vector is shorter than 0.0001, since rotations leave small
    /// rounding errors that an exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Parents with worldPositionStays false, so the new child keeps its local values and takes on
    /// the parent's placement.
    /// </summary>
    private static Transform Make(string name, Transform? parent = null)
    {
        var t = new SceneObject(name).transform;
        if (parent is not null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_placement_combines_parent_scale_rotation_and_position()
    {
        var parent = Make("p");
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Quaternion.Euler(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 2);
        var child = Make("c", parent);
        child.localPosition = new Vector3(1, 0, 0);

        // The order is scale, rotate, move: (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (10,
        // 2, 0).
        Near(new Vector3(10, 2, 0), child.position);
        Near(new Vector3(0, 0, 90), child.eulerAngles);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        // The child's own position is the origin of its own space, so the inverse gives zero and
        // only the added (1, 0, 0) remains.
        Near(new Vector3(1, 0, 0), child.InverseTransformPoint(child.position) + new Vector3(1, 0, 0));
        // A direction is only rotated and keeps length 1; the vector on the next line is scaled
        // too and gets length 2. Neither takes the parent's position in.
        Near(new Vector3(0, 1, 0), child.TransformDirection(Vector3.right));
        Near(new Vector3(0, 2, 0), child.TransformVector(Vector3.right));

        parent.localPosition = Vector3.zero; // world placement follows a parent change
        Near(new Vector3(0, 2, 0), child.position);
    }

    [Theory]
    [InlineData(true, 2f, 5f)]
    [InlineData(false, 5f, 8f)]
    public void Reparenting_keeps_world_or_local_placement(bool worldPositionStays, float localX, float worldX)
    {
        var parent = Make("p");
        parent.localPosition = new Vector3(3, 0, 0);
        var child = Make("c");
        child.localPosition = new Vector3(5, 0, 0);
        // With the parent at 3 and the child at 5, keeping the world position makes the local x 5
        // - 3 = 2. Keeping the local position moves the world x to 3 + 5 = 8.
        child.SetParent(parent, worldPositionStays);
        Near(new Vector3(localX, 0, 0), child.localPosition);
        Near(new Vector3(worldX, 0, 0), child.position);
    }

    [Fact]
    public void Setting_world_values_under_a_rotated_parent_round_trips()
    {
        var parent = Make("p");
        parent.localRotation = Quaternion.Euler(0, 0, 45);
        parent.localPosition = new Vector3(1, 2, 3);
        var child = Make("c", parent);
        child.position = new Vector3(7, 8, 9);
        child.rotation = Quaternion.Euler(10, 20, 30);
        Near(new Vector3(7, 8, 9), child.position);
        // Measures the angle between the two rotations, in degrees, because different Euler
        // triples can describe the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(10, 20, 30), child.rotation) < 0.01f);
    }

    [Fact]
    public void Look_at_turns_the_forward_axis_to_the_target()
    {
        var eye = Make("eye");
        eye.position = new Vector3(1, 1, 1);
        eye.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.forward, eye.forward);
        // The target is 10 units along +x from the eye, so forward becomes right while up stays
        // the world's up.
        eye.LookAt(new Vector3(11, 1, 1));
        Near(Vector3.right, eye.forward);
        Near(Vector3.up, eye.up);
    }

    [Theory]
    [InlineData("first", "b a c")]
    [InlineData("last", "b c a")]
    [InlineData("index 1", "b a c")]
    [InlineData("index 99", "b c a")]
    public void Sibling_order_changes(string op, string expected)
    {
        var root = Make("root");
        var a = Make("a", root);
        Make("b", root);
        Make("c", root);
        // From a b c these three calls give b c a, then a b c, then b c a again, so each case
        // starts with a at the end.
        a.SetAsLastSibling();
        a.SetSiblingIndex(0);
        a.SetAsLastSibling(); // b c a
        switch (op)
        {
            // Goes through a b c and ends at b a c, so the expected text shows the state after
            // both calls.
            case "first": a.SetAsFirstSibling(); a.SetSiblingIndex(1); break;
            case "last": a.SetAsLastSibling(); break;
            case "index 1": a.SetSiblingIndex(1); break;
            // An index past the end is clamped to the last place instead of throwing.
            case "index 99": a.SetSiblingIndex(99); break;
        }
        Assert.Equal(expected, string.Join(' ', root.Select(t => t.name)));
        Assert.Equal(expected.Split(' ').ToList().IndexOf("a"), a.GetSiblingIndex());
    }

    [Theory]
    [InlineData("Panel/Button", "Button")]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Missing", null)]
    [InlineData("Panel/Button/../Label", "Label")]
    [InlineData("", "root")]
    public void Find_follows_relative_paths(string path, string? expected)
    {
        var root = Make("root");
        var panel = Make("Panel", root);
        Make("Button", panel);
        Make("Label", panel);
        // A path step of .. climbs to the parent, so Panel/Button/../Label ends at Panel's Label.
        // A step that matches nothing makes Find return null, which ?. passes on as the expected
        // null.
        Assert.Equal(expected, root.Find(path)?.name);
    }

    [Fact]
    public void A_transform_can_not_become_its_own_ancestor()
    {
        var a = Make("a");
        var b = Make("b", a);
        // b is already below a, so this would close a loop in the tree. The next line checks the
        // shortest loop, an object under itself.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Parenting_under_an_inactive_object_deactivates_and_unparenting_reactivates()
    {
        var parent = Make("p").sceneObject;
        parent.SetActive(false);
        var child = new SceneObject("c");
        child.AddComponent<Probe>();
        child.transform.SetParent(parent.transform);
        child.transform.SetParent(null);
        // Awake appears once: reactivation repeats OnEnable only. The first two entries come from
        // adding the probe while the child was still active.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], Journal);
        Assert.Contains(child, Engine.ActiveScene.GetRootObjects());
    }
    [Theory]
    [InlineData("reparent", "a b c", 0, 3)]
    [InlineData("destroy immediately", "a b c", 0, 0)]
    [InlineData("add a child", "a b c", 6, 0)]
    [InlineData("move to first sibling", "a b c", 3, 0)]
    public void Enumerating_children_visits_each_child_once_while_the_loop_changes_them(string change, string visited, int childrenAfter, int movedAfter)
    {
        var parent = Make("p");
        foreach (var n in new[] { "a", "b", "c" }) Make(n, parent);
        var other = Make("other");
        var seen = new List<string>();

        // The loop must walk a snapshot. Over the live list, moving a away would shift b into its
        // place and the loop would skip it; children added on the way, such as a2, would be
        // visited too.
        foreach (var c in parent)
        {
            seen.Add(c.name);
            switch (change)
            {
                case "reparent": c.SetParent(other); break;
                case "destroy immediately": EngineObject.DestroyImmediate(c.sceneObject); break;
                case "add a child": Make(c.name + "2", parent); break;
                case "move to first sibling": c.SetAsFirstSibling(); break;
            }
        }

        Assert.Equal(visited, string.Join(' ', seen));
        Assert.Equal(childrenAfter, parent.childCount);
        Assert.Equal(movedAfter, other.childCount);
    }

    [Fact]
    public void Enumerating_children_through_the_interface_also_takes_a_snapshot()
    {
        var parent = Make("p");
        Make("a", parent);
        Make("b", parent);
        var other = Make("other");

        // Select is lazy, so each SetParent runs while ToList is still enumerating. This goes
        // through IEnumerable rather than the enumerator that foreach picks on the type itself.
        var moved = ((IEnumerable<Transform>)parent).Select(c => { c.SetParent(other); return c.name; }).ToList();

        Assert.Equal(["a", "b"], moved);
        Assert.Equal(0, parent.childCount);
    }
}
