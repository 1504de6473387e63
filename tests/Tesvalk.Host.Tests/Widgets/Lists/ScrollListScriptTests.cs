/*
 * Drives a ScrollList and a PageView from Lua and checks the effects on the host side. A test
 * builds a ListScene, often through Scene, which registers the Row item script; that script notes
 * what it hears in Lua globals. Lua chunks then set data or properties on the list, which they
 * reach as a global, and engine steps let the views be built and bound. The asserts read the Lua
 * globals, the views and the log lines.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Widgets.Lists;

/// <summary>Lists driven from Lua in the game's environment: data tables, item scripts, the list's hook and bad calls.</summary>
public sealed class ScrollListScriptTests
{
    /// <summary>
    /// Keys bound by the zero-based Index, so the Lua element data[1] lands in bound[0]. The error
    /// for a table with a true fail field comes before the store, so a failing item leaves no
    /// entry. inits starts itself from nil, but bound and selected must be created by the test.
    /// </summary>
    private const string Row = """
        local Row = {}
        function Row:OnInit() inits = (inits or 0) + 1 end
        function Row:OnData()
          local d = self.host.Data
          if type(d) == "table" and d.fail then error("bad level " .. d.n) end
          bound[self.host.Index] = d
        end
        function Row:OnSelectChange(on) selected[#selected + 1] = tostring(self.host.Index) .. (on and "+" or "-") end
        return Row
        """;

    private static ListScene Scene(string listScript = "")
    {
        var scene = new ListScene(visible: 4, itemScript: "ui.Row", listScript: listScript);
        scene.Host.Script("ui.Row", Row);
        // Runs before the template is assigned, so that no item script can index a nil bound or
        // selected.
        scene.Host.Lua("bound = {} selected = {}");
        scene.List.ItemRender = scene.Template;
        return scene;
    }

    [Fact]
    public void A_Lua_sequence_reaches_the_items_as_the_same_tables()
    {
        using var scene = Scene();
        scene.Host.Engine.Step(0.016f);
        CSLuaBridge.luaEnv!.SetGlobal("list", scene.List);
        scene.Host.Lua("data = {} for i = 1, 100 do data[i] = { n = i } end list.DataProvider = data");
        scene.Step(2);
        // Four visible rows plus one spare give five views, so bound holds indexes 0 to 4 and
        // nothing at 5. rawequal shows that the items get the script's own tables and not copies.
        Assert.Equal(true, scene.Host.Lua("return rawequal(bound[0], data[1]) and rawequal(bound[4], data[5]) and bound[5] == nil"));
        Assert.Equal(100L, scene.Host.Lua("return list.ItemCount"));
        Assert.Equal(5L, scene.Host.Lua("return list.DataProvider[4].n"));
        // A table selects by identity: the same table, not an equal one.
        Assert.Equal(2L, scene.Host.Lua("list.SelectedItem = data[3] return list.SelectedIndex"));
        // A lookalike table is not found, which turns the selection into -1 instead of keeping
        // index 2.
        Assert.Equal(-1L, scene.Host.Lua("list.SelectedItem = { n = 3 } return list.SelectedIndex"));
        Assert.Equal(true, scene.Host.Lua("list.SelectedItem = data[7] return rawequal(list.SelectedItem, data[7])"));
    }

    [Fact]
    public void SetDataProvider_takes_a_Lua_sequence_and_the_data_of_another_list()
    {
        using var scene = Scene();
        CSLuaBridge.luaEnv!.SetGlobal("list", scene.List);
        scene.Host.Lua("list:SetDataProvider({ 'a', 'b', 'c', 7 })");
        scene.Step(2);
        Assert.Equal(["a", "b", "c", 7L], scene.Views().Select(v => v.Data));
        // The getter's result counts from zero like a host list, unlike a Lua table, so this
        // exercises the setter's other kind of argument. The list gets its own data back and must
        // still count 4.
        scene.Host.Lua("list:SetDataProvider(list.DataProvider)");
        scene.Step(2);
        Assert.Equal(4, scene.List.ItemCount);
    }

    [Fact]
    public void A_failing_item_script_writes_one_line_naming_list_and_item_and_the_others_are_bound()
    {
        using var scene = Scene();
        CSLuaBridge.luaEnv!.SetGlobal("list", scene.List);
        // Only the third table fails, and it has index 2. Of the ten items just the first five
        // have views, so one failure is due, while OnInit still runs for all five.
        scene.Host.Lua("data = {} for i = 1, 10 do data[i] = { n = i, fail = i == 3 } end list.DataProvider = data");
        scene.Step(2);
        var errors = scene.Host.Lines.Where(l => l.StartsWith("Error:")).ToList();
        var line = Assert.Single(errors);
        Assert.StartsWith("Error: ScrollList 'List', item 'List_Item2': ui.Row.OnData (index 2) failed: ", line);
        Assert.EndsWith("bad level 3", line);
        Assert.Equal(true, scene.Host.Lua("return bound[1].n == 2 and bound[3].n == 4 and bound[4].n == 5"));
        Assert.Equal(5L, scene.Host.Lua("return inits"));
    }

    [Fact]
    public void The_list_scripts_hook_binds_every_index_and_its_failures_are_reported_per_item()
    {
        using var scene = new ListScene(visible: 4, listScript: "ui.Levels", scripts: ("ui.Levels", """
            local Levels = {}
            function Levels:UpdateChildren(index, trans)
              if index == 1 then error("no level " .. index) end
              hooked[#hooked + 1] = index .. ":" .. trans.name
            end
            return Levels
            """));
        scene.Host.Lua("hooked = {}");
        scene.Fill(3);
        // The hook raises its error for index 1 before the append, so that index is missing while
        // 2 still follows.
        Assert.Equal("0:List_Item0,2:List_Item2", scene.Host.Lua("return table.concat(hooked, ',')"));
        Assert.Contains(scene.Host.Lines, l => l.StartsWith("Error: ScrollList 'List', item 'List_Item1': ui.Levels.UpdateChildren (index 1) failed: ") && l.EndsWith("no level 1"));
        // The hook takes over: the items themselves are not bound.
        Assert.All(scene.Views(), v => Assert.Equal(-1, v.Index));
    }

    /// <summary>
    /// The upper limit leaves room for the spare row: with one view per row, 2047 rows and one more
    /// make 2048 views. With ten items the valid selections are 0 to 9, plus -1 for none.
    /// </summary>
    [Theory]
    [InlineData("list.ViewRowOrCol = -3", "Error: ScrollList 'List': ViewRowOrCol -3 is out of range: expected 0 to 2047 (1 item views per row, at most 2048 views).")]
    [InlineData("list.ViewRowOrCol = 100000", "Error: ScrollList 'List': ViewRowOrCol 100000 is out of range: expected 0 to 2047 (1 item views per row, at most 2048 views).")]
    [InlineData("list.DefaultViewRowOrCol = 5000", "Error: ScrollList 'List': DefaultViewRowOrCol 5000 is out of range: expected 0 to 2047 (1 item views per row, at most 2048 views).")]
    [InlineData("list.DataProvider = nil", "Error: ScrollList 'List': DataProvider can't be set to nil; the list keeps its 10 items (an empty table clears it).")]
    [InlineData("list.SelectedIndex = 10", "Error: ScrollList 'List': SelectedIndex 10 is out of range: expected -1 (none) or 0 to 9.")]
    [InlineData("list.SelectedIndex = -2", "Error: ScrollList 'List': SelectedIndex -2 is out of range: expected -1 (none) or 0 to 9.")]
    public void Bad_values_from_a_script_are_refused_with_one_line_and_the_list_keeps_working(string statement, string expected)
    {
        using var scene = Scene();
        scene.Fill(10);
        CSLuaBridge.luaEnv!.SetGlobal("list", scene.List);
        scene.Host.Lines.Clear();
        // A refused value is logged and raises no Lua error, so this call returns normally; a
        // value of the wrong type throws instead, as the next test shows.
        scene.Host.Lua(statement);
        scene.Step();
        Assert.Equal([expected], scene.Host.Lines.Where(l => l.StartsWith("Error:")));
        Assert.Equal(Enumerable.Range(0, 5), scene.Shown());
        scene.Drag(0f, 130f);
        Assert.Contains(5, scene.Shown());
    }

    [Fact]
    public void A_wrong_type_from_a_script_is_a_Lua_error_naming_the_member()
    {
        using var scene = Scene();
        CSLuaBridge.luaEnv!.SetGlobal("list", scene.List);
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => scene.Host.Lua("list.DataProvider = 5"));
        Assert.Contains("DataProvider", e.Message);
    }

    [Fact]
    public void A_template_without_an_item_component_leaves_no_views_and_says_so()
    {
        using var scene = new ListScene(visible: 4, withItem: false);
        scene.Fill(10);
        Assert.Contains("Error: Error ScrollList:Item must has SelectableItem Component! List 'List', template 'Row'.", scene.Host.Lines);
        Assert.Equal(0, scene.List.transform.childCount);
        Assert.Null(scene.List.ItemRender);
    }

    [Fact]
    public void Item_scripts_hear_selection_changes_only_when_the_state_changes()
    {
        using var scene = Scene();
        scene.List.SetDataProvider(Enumerable.Range(0, 10).Select(i => (object?)i).ToList());
        scene.Step(2);
        // Repeating index 1 adds nothing to the record, and moving to 3 deselects 1 first, hence
        // 1+, 1-, 3+. Item 0 is never selected, so writing its data twice must add nothing either.
        scene.List.SelectedIndex = 1;
        scene.List.SelectedIndex = 1;
        scene.List.SelectedIndex = 3;
        var item = scene.Views()[0];
        item.Data = 0;
        item.Data = 0;
        Assert.Equal("1+,1-,3+", scene.Host.Lua("return table.concat(selected, ',')"));
    }

    [Fact]
    public void A_page_view_calls_the_script_with_its_table_and_the_page()
    {
        using var scene = new ListScene(visible: 4);
        var holder = new SceneObject("Pages", typeof(RectTransform));
        holder.transform.SetParent(scene.View.transform.parent, false);
        ((RectTransform)holder.transform).sizeDelta = new Vector2(300f, 300f);
        var pages = holder.AddComponent<Tesvalk.Engine.UI.PageView>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(holder.transform, false);
        pages.content = (RectTransform)content.transform;
        for (int i = 0; i < 3; i++) new SceneObject("Page" + i, typeof(RectTransform)).transform.SetParent(content.transform, false);
        CSLuaBridge.luaEnv!.SetGlobal("pages", pages);
        // The callback receives the screen table as its first argument, which is how self.turned
        // resolves. The first move passes false; the second leaves that argument out and gets the
        // 30 steps below to arrive.
        scene.Host.Lua("""
            screen = { turned = {} }
            pages:SetPageCallback(screen, function(self, page) self.turned[#self.turned + 1] = page end)
            pages:GoToPage(2, false)
            pages:GoToPage(1)
            """);
        scene.Step(30);
        Assert.Equal("2,1", scene.Host.Lua("return table.concat(screen.turned, ',')"));
        // Passing nil removes the callback: the move to page 0 that follows leaves the record at
        // 2,1.
        scene.Host.Lua("pages:SetPageCallback(nil, nil)");
        pages.GoToPage(0, false);
        Assert.Equal("2,1", scene.Host.Lua("return table.concat(screen.turned, ',')"));
    }
}
