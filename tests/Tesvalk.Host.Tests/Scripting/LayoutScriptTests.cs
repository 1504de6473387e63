/*
 * Builds a column of three rows from Lua and checks the sizes that its layout group and size
 * fitter give it, without stepping a frame.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class LayoutScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Fact]
    public void A_script_builds_a_column_that_sizes_itself_to_its_rows()
    {
        // SetLayout applies the layout at once. The sizes are put into text before the column is
        // destroyed, since its transforms cannot be read afterwards.
        string shown = lua.Show("""
            local E, UI = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI
            local column = E.SceneObject("Column", E.RectTransform)
            local group = column:AddComponent(UI.VerticalLayoutGroup)
            group.spacing = 8
            group.padding = UI.RectOffset(4, 4, 10, 10)
            group.childControlWidth = true
            column:AddComponent(UI.ContentSizeFitter).verticalFit = UI.ContentSizeFitter.FitMode.PreferredSize
            column.transform.sizeDelta = E.Vector2(300, 0)
            for i = 1, 3 do
              local row = E.SceneObject("Row" .. i, E.RectTransform)
              row.transform:SetParent(column.transform, false)
              row.transform.sizeDelta = E.Vector2(50, 30)
              if i == 2 then row:AddComponent(UI.LayoutElement).preferredHeight = 50 end
            end
            group:SetLayout()
            local second = column.transform:GetChild(1)
            local text = column.transform.sizeDelta.y .. " " .. second.sizeDelta.x .. "x" .. second.sizeDelta.y
            E.EngineObject.DestroyImmediate(column)
            return text
            """);
        // Height: padding 10 + 10, rows 30 + 50 + 30 and two gaps of 8 make 146. Width: 300 less
        // the side padding of 4 + 4 leaves 292. GetChild counts from 0, so child 1 is Row2, with
        // its preferred height of 50.
        Assert.Equal("146.0 292.0x50.0", shown);
    }
}
