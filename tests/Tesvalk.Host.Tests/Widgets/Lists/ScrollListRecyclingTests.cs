using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Widgets.Lists;

/// <summary>The item views of a list over the real frame loop: built, bound, recycled by drags in both directions.</summary>
public sealed class ScrollListRecyclingTests
{
    [Theory]
    // count, visible rows, per line, expected views, expected active
    [InlineData(100, 4, 1, 5, 5)] // long list: one row more than fit
    [InlineData(100, 4, 3, 15, 15)]
    [InlineData(4, 4, 1, 4, 4)] // exact fit: the count equals the visible rows, one view per item
    [InlineData(2, 4, 1, 2, 2)] // short list
    [InlineData(3, 4, 3, 9, 3)] // short list over several columns: views past the data stay inactive
    [InlineData(0, 4, 1, 0, 0)] // no data, no views
    public void A_new_data_list_builds_and_binds_views_for_the_window(int count, int visible, int perLine, int views, int active)
    {
        using var scene = new ListScene(perLine: perLine, visible: visible).Fill(count);
        var all = scene.Views();
        Assert.Equal(views, all.Count);
        Assert.Equal(Enumerable.Range(0, active), scene.Shown());
        Assert.Equal(Enumerable.Range(0, views).Select(i => "List_Item" + i), all.Select(v => v.sceneObject.name));
        Assert.All(all.Where(v => v.sceneObject.activeSelf), v => Assert.Equal("item " + v.Index, v.Data));
        if (count == 0) Assert.Equal(0f, scene.List.ContentSize.y);
        else scene.InWindowChecked();
    }

    [Theory]
    [InlineData(true, 1, 100)]
    [InlineData(true, 3, 100)]
    [InlineData(false, 2, 100)]
    [InlineData(true, 2, 7)] // the last row only half full
    public void Dragging_to_the_end_and_back_keeps_every_visible_index_bound_in_its_place(bool vertical, int perLine, int count)
    {
        using var scene = new ListScene(vertical, perLine, visible: 4, spacing: new Vector2(10f, 10f)).Fill(count);
        int lines = (count + perLine - 1) / perLine;
        var seen = new HashSet<int>(scene.InWindowChecked());
        // Forward: the content moves up (vertical) or left (horizontal).
        for (int k = 0; k < lines; k++)
        {
            long before = scene.List.MovedViews;
            if (vertical) scene.Drag(0f, 130f); else scene.Drag(-130f, 0f);
            Assert.InRange(scene.List.MovedViews - before, 0, scene.Views().Count * 9);
            seen.UnionWith(scene.InWindowChecked());
        }
        Assert.Equal(Enumerable.Range(0, count), seen.Order());
        Assert.Contains(count - 1, scene.Shown());
        for (int k = 0; k < lines; k++)
        {
            if (vertical) scene.Drag(0f, -130f); else scene.Drag(130f, 0f);
            scene.InWindowChecked();
        }
        Assert.Equal(0, scene.Shown()[0]);
        Assert.Equal(0f, vertical ? scene.ListRect.anchoredPosition.y : scene.ListRect.anchoredPosition.x, 1);
    }

    [Fact]
    public void A_template_stored_with_the_scene_gets_its_views_from_the_first_data_list()
    {
        using var scene = new ListScene(visible: 4);
        // What the scene loader does: the stored field, no setter, no views.
        typeof(Components.ScrollList).GetField("mItemRender", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(scene.List, scene.Template);
        scene.List.SetDataProvider(Enumerable.Range(0, 50).Select(i => (object?)i).ToList());
        scene.Step(2);
        Assert.Equal(Enumerable.Range(0, 5), scene.Shown());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Going_far_lays_the_views_out_at_the_target_and_binds_each_once(bool vertical, int perLine)
    {
        using var scene = new ListScene(vertical, perLine, visible: 4, spacing: new Vector2(10f, 10f)).Fill(100_000);
        int views = scene.Views().Count;
        foreach (int index in new[] { 60_000, 30_000, 99_999, 12 })
        {
            long before = scene.List.MovedViews;
            scene.List.StartGoToIndex(index);
            Assert.InRange(scene.List.MovedViews - before, 0, views);
            scene.Step();
            Assert.Contains(index, scene.InWindowChecked());
        }
        // From there on the views recycle as usual, both ways.
        for (int i = 0; i < 14; i++)
        {
            if (vertical) scene.Drag(0f, -130f); else scene.Drag(130f, 0f);
            scene.InWindowChecked();
        }
        Assert.Equal(0, scene.Shown()[0]);
        for (int i = 0; i < 3; i++)
        {
            if (vertical) scene.Drag(0f, 130f); else scene.Drag(-130f, 0f);
            scene.InWindowChecked();
        }
    }
}
