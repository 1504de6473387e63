/*
 * Tests how ItemGroup and HorizontalGraphicTable place their children and what ScrollListDriver
 * resets when there is no content size. Parent and Child build plain rectangles, and layouts are
 * configured while the parent is inactive, so that activating it runs them with their settings in
 * place. Results are read from anchored positions, mostly without stepping a frame. The ScriptHost
 * supplies the engine and is disposed after each test.
 */
using Components.Driver;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.Widgets.Lists;

/// <summary>The light child layouts and the list's size driver, on objects of a real engine.</summary>
public sealed class ChildLayoutTests : IDisposable
{
    private readonly ScriptHost _host = new(withBootstrap: false, withRoot: false);

    private static SceneObject Parent(string name = "Group") => new(name, typeof(RectTransform));

    private static RectTransform Child(SceneObject parent, string name, float width = 10f, bool active = true)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = new Vector2(width, 10f);
        // The y of 7 is a marker: a horizontal layout may change only x, so tests can see that y
        // was left alone.
        rt.anchoredPosition = new Vector2(0f, 7f);
        o.SetActive(active);
        return rt;
    }

    /// <summary>
    /// Adds the group while the parent is inactive, so it does not lay out with default values;
    /// reactivating the parent triggers the first layout after setup has run.
    /// </summary>
    private static ItemGroup Group(SceneObject parent, Action<ItemGroup> setup)
    {
        parent.SetActive(false);
        var g = parent.AddComponent<ItemGroup>();
        setup(g);
        parent.SetActive(true);
        return g;
    }

    /// <summary>
    /// In "a D D b D" the first divider stays, the second is hidden as a repeat and the last
    /// because no item follows it, giving 11010. In "a h D b" the hidden child is not shown but
    /// still takes a place, so b lands at 30 instead of 20.
    /// </summary>
    [Theory]
    // children (D = divider, h = hidden), laid out too when hidden, expected active flags, expected x of the laid-out ones
    [InlineData("a D D b D", false, "11010", "0,10,20")]
    [InlineData("D a b", false, "011", "0,10")]
    [InlineData("a h D b", true, "1011", "0,10,20,30")]
    public void Dividers_only_stand_between_two_items(string names, bool cantianInactive, string active, string xs)
    {
        var parent = Parent();
        // Dividers share the name that divideName looks for; other children get their index
        // appended, so none of them matches it.
        var kids = names.Split(' ').Select((n, i) => Child(parent, n == "D" ? "line" : n + i, active: n != "h")).ToList();
        Group(parent, g =>
        {
            g.haveDivide = true;
            g.divideName = "line";
            // The gap is the whole distance from one child to the next, not space added to the
            // width: children 10 wide stand at 0, 10 and 20.
            g.gap = 10f;
            g.cantianInactive = cantianInactive;
        });
        Assert.Equal(active, string.Concat(kids.Select(k => k.sceneObject.activeSelf ? '1' : '0')));
        // Children start at x 0, so a later one still at 0 was not moved; dropping it makes the
        // text too short and the test fail. The first is kept because 0 is its proper place.
        var laidOut = kids.Where(k => cantianInactive || k.sceneObject.activeSelf).Where(k => k.anchoredPosition.x != 0f || k == kids.First(c => cantianInactive || c.sceneObject.activeSelf));
        Assert.Equal(xs, string.Join(",", laidOut.Select(k => k.anchoredPosition.x.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.All(kids, k => Assert.Equal(7f, k.anchoredPosition.y));
    }

    [Theory]
    [InlineData(ItemGroup.ChildAlignType.XMiddleCenter, ItemGroup.ItemPosType.FixedTotalSize, "-37.5,-12.5,12.5,37.5")]
    [InlineData(ItemGroup.ChildAlignType.XLeft, ItemGroup.ItemPosType.FixedTotalSize, "0,25,50,75")]
    [InlineData(ItemGroup.ChildAlignType.XRight, ItemGroup.ItemPosType.FixedTotalSize, "-75,-50,-25,0")]
    [InlineData(ItemGroup.ChildAlignType.YTop, ItemGroup.ItemPosType.FixedTotalSize, "0,-25,-50,-75")]
    [InlineData(ItemGroup.ChildAlignType.YBottom, ItemGroup.ItemPosType.FixedTotalSize, "75,50,25,0")]
    [InlineData(ItemGroup.ChildAlignType.XMiddleCenter, ItemGroup.ItemPosType.FixedGraphic, "0,0,0,0")] // no target graphic: pitch 0
    public void Items_are_spaced_by_the_pitch_from_the_alignment_origin(ItemGroup.ChildAlignType align, ItemGroup.ItemPosType pos, string expected)
    {
        var parent = Parent();
        var kids = Enumerable.Range(0, 4).Select(i => Child(parent, "c" + i)).ToList();
        Group(parent, g =>
        {
            g.orderType = align;
            g.posType = pos;
            // Four children share 100, so the pitch is 25. Centred, the first stands at -(3 × 25)
            // / 2 = -37.5; aligned right, the last one stands at 0 and the first at -75.
            g.totalSize = 100f;
        });
        bool vertical = align is ItemGroup.ChildAlignType.YTop or ItemGroup.ChildAlignType.YBottom;
        // Positions are compared as text, so a negative zero, printed as "-0", would fail too. The
        // invariant culture keeps the decimal point the same on every machine.
        Assert.Equal(expected, string.Join(",", kids.Select(k => (vertical ? k.anchoredPosition.y : k.anchoredPosition.x).ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void A_group_that_runs_once_lays_out_again_only_when_asked()
    {
        var parent = Parent();
        var kids = Enumerable.Range(0, 2).Select(i => Child(parent, "c" + i)).ToList();
        var group = Group(parent, g =>
        {
            g.gap = 10f;
            g.onlyRunOnce = true;
        });
        // Activating the parent used up the single run, so a frame must leave this displaced child
        // at 99; RefreshPos lays out regardless and returns it to 10.
        kids[1].anchoredPosition = new Vector2(99f, 0f);
        _host.Step();
        Assert.Equal(99f, kids[1].anchoredPosition.x);
        group.RefreshPos();
        Assert.Equal(10f, kids[1].anchoredPosition.x);
    }

    [Theory]
    [InlineData(HorizontalGraphicTable.ChildAlignType.Left, "0,15", 0f)]
    [InlineData(HorizontalGraphicTable.ChildAlignType.Right, "0,-15", 1f)]
    public void Graphics_line_up_edge_to_edge_and_hidden_ones_take_no_space(HorizontalGraphicTable.ChildAlignType order, string xs, float pivotX)
    {
        var parent = Parent("Table");
        var a = Child(parent, "a", 10f);
        var hidden = Child(parent, "hidden", 50f, active: false);
        var plain = Child(parent, "plain", 40f);
        var b = Child(parent, "b", 20f);
        // The child "plain" gets no Image, so the table must skip it just as it skips the hidden
        // one.
        foreach (var rt in new[] { a, hidden, b }) rt.sceneObject.AddComponent<Image>();
        parent.SetActive(false);
        var table = parent.AddComponent<HorizontalGraphicTable>();
        table.orderType = order;
        table.gap = 5f;
        parent.SetActive(true);
        // b starts after a's width plus the gap, 10 + 5 = 15, mirrored to -15 from the right.
        // Counting the hidden child would add 55, counting the plain one 45.
        Assert.Equal(xs, $"{a.anchoredPosition.x},{b.anchoredPosition.x}");
        Assert.Equal(pivotX, b.pivot.x);
        Assert.Equal(Vector2.zero + new Vector2(0f, 7f), hidden.anchoredPosition);
        Assert.Equal(new Vector2(0f, 7f), plain.anchoredPosition);
    }

    [Theory]
    [InlineData(true)] // a list without rows: its content size has a zero component
    [InlineData(false)] // no list at all
    public void A_driver_without_a_content_size_only_resets_anchors_and_scale(bool withList)
    {
        var o = new SceneObject("Driven", typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        // The starting values differ from what the reset writes, so the checks can tell a reset
        // property from an untouched one.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.localScale = new Vector3(2f, 2f, 2f);
        rt.pivot = new Vector2(0.3f, 0.3f);
        rt.sizeDelta = new Vector2(12f, 34f);
        o.AddComponent<GridLayoutGroup>();
        var driver = o.AddComponent<ScrollListDriver>();
        if (withList) o.AddComponent<Components.ScrollList>();
        driver.OnChange();
        Assert.Equal(Vector2.zero, rt.anchorMin);
        Assert.Equal(Vector2.one, rt.anchorMax);
        Assert.Equal(Vector3.one, rt.localScale);
        // Pivot and size must keep their values, since there is no content size to work them out
        // from.
        Assert.Equal(new Vector2(0.3f, 0.3f), rt.pivot);
        Assert.Equal(new Vector2(12f, 34f), rt.sizeDelta);
    }

    public void Dispose() => _host.Dispose();
}
