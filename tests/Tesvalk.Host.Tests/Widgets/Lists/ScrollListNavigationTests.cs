/*
 * Drives a ScrollList through ListScene by index, by data and by pointer, then checks which data
 * the recycled views show, where they stand, what is selected and what the scroll bar reports.
 * Cells are 100 × 100 without spacing, so a window 400 high fits four rows and a row's offset is
 * its line times 100. Requests made before the first frames must wait until the list is ready.
 * InWindowChecked also asserts the position of the views it returns, so calling it is a check in
 * itself.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Widgets.Lists;

/// <summary>Navigation, selection, data changes while scrolled and the display-only scroll bar, over the real frame loop.</summary>
public sealed class ScrollListNavigationTests
{
    [Theory]
    // index, per line, expected first line in the window
    [InlineData(50, 1, 50)]
    [InlineData(51, 3, 17)]
    [InlineData(2, 3, 0)] // first row: nothing moves
    [InlineData(99, 1, 96)] // near the end: as far as the list scrolls (4 rows fit)
    public void Going_to_an_index_before_the_list_is_ready_scrolls_there_once_it_is(int index, int perLine, int firstLine)
    {
        using var scene = new ListScene(perLine: perLine, visible: 4, window: new Vector2(100f * perLine, 400f));
        scene.List.ItemRender = scene.Template;
        scene.List.SetDataProvider(Enumerable.Range(0, 100).Select(i => (object?)i).ToList());
        // No frame has run yet, so the list must remember this request and carry it out during the
        // steps below.
        scene.List.StartGoToIndex(index);
        scene.Step(3);
        var shown = scene.InWindowChecked();
        Assert.Equal(firstLine * perLine, shown.Min());
        Assert.Contains(Math.Min(index, 99), shown);
    }

    [Fact]
    public void Going_past_the_end_says_so_and_stops_at_the_end()
    {
        using var scene = new ListScene(visible: 4).Fill(20);
        scene.List.StartGoToIndex(500);
        scene.Step();
        Assert.Contains("Error: ScrollList 'List': StartGoToIndex(500) is out of range: expected 0 to 19; going to 19.", scene.Host.Lines);
        // Twenty rows with four in the window leave row 16 at the top, and the bar at its full
        // value of 1.
        Assert.Equal(16, scene.InWindowChecked().Min());
        Assert.Equal(1f, scene.Bar.value, 3);
    }

    [Theory]
    [InlineData(5)] // shrinks below the window
    [InlineData(60)] // shrinks, still longer than the window
    [InlineData(300)] // grows
    public void New_data_while_scrolled_rebinds_from_the_start_without_stale_views(int newCount)
    {
        using var scene = new ListScene(visible: 4).Fill(100);
        scene.List.StartGoToIndex(40);
        scene.Step();
        scene.List.SetDataProvider(Enumerable.Range(0, newCount).Select(i => (object?)("new " + i)).ToList());
        scene.Step(2);
        // The list keeps one row more than the four visible ones, so at most five views are
        // active, and they start again from index 0 although the list stood at 40.
        Assert.Equal(Enumerable.Range(0, Math.Min(newCount, 5)), scene.Shown());
        // Comparing each view's data with its own index catches a view that moved but kept its old
        // item.
        Assert.All(scene.Views().Where(v => v.sceneObject.activeSelf), v => Assert.Equal("new " + v.Index, v.Data));
        // Growing again restores the visible count the scene asked for, and the list scrolls to the new end.
        scene.List.SetDataProvider(Enumerable.Range(0, 200).Select(i => (object?)i).ToList());
        scene.Step(2);
        Assert.Equal(4, scene.List.ViewRowOrCol);
        scene.List.StartGoToIndex(199);
        scene.Step();
        Assert.Contains(199, scene.InWindowChecked());
    }

    [Fact]
    public void The_selection_follows_the_data_index_while_views_are_recycled()
    {
        using var scene = new ListScene(visible: 4).Fill(100);
        var events = new List<int>();
        scene.List.OnChange.AddListener(events.Add);
        scene.Tap(50f, 250f); // the third row
        Assert.Equal([2], events);
        Assert.Equal("item 2", scene.List.SelectedItem);
        // Up to 780 pixels in total, far beyond row 2, which ends at 300, so its view is reused
        // for later data. The list keeps the selection, but no view may show it.
        for (int i = 0; i < 6; i++) scene.Drag(0f, 130f);
        Assert.DoesNotContain(2, scene.Shown());
        Assert.DoesNotContain(scene.Views(), v => v.IsSelected);
        // One drag more than on the way out; clamped movement stops the list at its start, so row
        // 2 is back at its first place for the taps below.
        for (int i = 0; i < 7; i++) scene.Drag(0f, -130f);
        Assert.Equal([2], scene.Views().Where(v => v.IsSelected).Select(v => v.Index));
        // A tap on the view that shows the selection changes nothing; one on another row moves it.
        scene.Tap(50f, 250f);
        scene.Tap(50f, 50f);
        // The thirteen drags added no events: releasing after a drag must not count as a tap.
        Assert.Equal([2, 0], events);
        Assert.Equal([0], scene.Views().Where(v => v.IsSelected).Select(v => v.Index));
    }

    [Fact]
    public void A_view_recycled_off_the_selection_reports_the_next_tap()
    {
        using var scene = new ListScene(visible: 4).Fill(100);
        var events = new List<int>();
        scene.List.OnChange.AddListener(events.Add);
        scene.Tap(50f, 50f);
        for (int i = 0; i < 2; i++) scene.Drag(0f, 130f);
        // The view that showed index 0 now shows a later one; tapping it selects that one.
        var moved = scene.Views().Single(v => v.sceneObject.name == "List_Item0");
        Assert.NotEqual(0, moved.Index);
        var corners = new Vector3[4];
        moved.rectTransform!.GetWorldCorners(corners);
        // Corners 0 and 1 are the bottom and top left, so their mean is the view's centre in
        // screen pixels. Tap measures down from the window's top at 500, hence the subtraction.
        scene.Tap(50f, 500f - (corners[0].y + corners[1].y) / 2f);
        // Had the view kept its selected state from index 0, the tap would count as one on the
        // current selection and raise no event.
        Assert.Equal([0, moved.Index], events);
    }

    [Theory]
    // selection made before the list is ready: with items it waits, without it happens at once
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void A_selection_made_before_the_list_is_ready_is_carried_out_once_it_is(int index, int expected)
    {
        using var scene = new ListScene(visible: 4);
        scene.List.ItemRender = scene.Template;
        scene.List.SetDataProvider(Enumerable.Range(0, 20).Select(i => (object?)i).ToList());
        scene.List.SetSelectIndex(index);
        Assert.Equal(-1, scene.List.SelectedIndex);
        scene.Step(2);
        Assert.Equal(expected, scene.List.SelectedIndex);
        // Only indices 0 to 4 have views at the start, and selecting does not scroll: index 7 is
        // selected in the list without a view to show it.
        Assert.Equal(index < 5, scene.Views().Any(v => v.IsSelected && v.Index == index));
    }

    [Fact]
    public void Selecting_a_value_that_is_not_in_the_data_selects_none()
    {
        using var scene = new ListScene(visible: 4).Fill(10);
        var events = new List<int>();
        scene.List.OnChange.AddListener(events.Add);
        scene.List.SelectedItem = "item 3";
        // Setting the same value again must raise no event, which is why 3 appears only once
        // below.
        scene.List.SelectedItem = "item 3";
        scene.List.SelectedItem = "nothing";
        Assert.Equal([3, -1], events);
        Assert.DoesNotContain(scene.Views(), v => v.IsSelected);
    }

    [Fact]
    public void The_scroll_bar_shows_the_distance_over_the_whole_data_and_hides_when_scrolling_stops()
    {
        using var scene = new ListScene(visible: 4).Fill(1000);
        // The bar's size is the window over the full length of the data, 1000 rows × 100, not over
        // the few views that exist.
        Assert.Equal(400f / 100000f, scene.Bar.size, 5);
        Assert.Equal(0f, scene.Bar.value);
        Assert.False(scene.Bar.interactable && scene.Bar.sceneObject.GetComponent<Tesvalk.Engine.UI.Image>()!.raycastTarget);
        scene.Drag(0f, 300f);
        scene.Step(2);
        Assert.False(scene.Bar.sceneObject.activeSelf);
        // The value is the scrolled distance over the scrollable range, 100000 - 400 = 99600. It
        // uses the list's actual position, so the test does not depend on how far the drag really
        // moved it. The bar keeps this value while hidden.
        Assert.Equal(scene.ListRect.anchoredPosition.y / (100000f - 400f), scene.Bar.value, 5);
        scene.List.StartGoToIndex(999);
        scene.Step();
        Assert.True(scene.Bar.sceneObject.activeSelf);
        Assert.Equal(1f, scene.Bar.value, 3);
    }

    /// <summary>
    /// Three rows are 300 long in a window of 400. Plain division would give a size of 1.33 and a
    /// negative scroll range, so the size must stop at 1 and the value stay at 0.
    /// </summary>
    [Fact]
    public void A_list_that_fits_its_window_has_a_full_scroll_bar_at_zero()
    {
        using var scene = new ListScene(visible: 4).Fill(3);
        Assert.Equal(1f, scene.Bar.size);
        Assert.Equal(0f, scene.Bar.value);
    }
}
