namespace Tesvalk.Host.Tests.Scripting;

/// <summary>How host values that scripts cannot name arrive: collections as tables, exported collections walkable.</summary>
public sealed class ValueFormScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Theory]
    // A collection of an unexported type arrives as a sequence table: counted, indexed from 1, walked with ipairs.
    [InlineData("local m = CS.System.Text.RegularExpressions.Regex.Matches('a1b22c333', '[0-9]+') local s = '' for i, x in ipairs(m) do s = s .. i .. '=' .. x.Value .. ' ' end return #m .. ': ' .. s", "3: 1=1 2=22 3=333 ")]
    // A dictionary arrives as a table keyed like it; a keyed table converts into one.
    [InlineData("local p = CS.EventParams({ level = 3, name = 'x' }).m_param return p.level .. p.name", "3x")]
    // An exported list stays a host list, with a length and pairs in index order.
    [InlineData("local l = CS.System.Collections.Generic.List_Int32() l:AddRange({ 4, 5, 6 }) local s = #l .. ':' for i, v in pairs(l) do s = s .. i .. v end return s", "3:142536")]
    // Host callables stored where scripts read them come back callable.
    [InlineData("local l = CS.System.Collections.Generic.List_Int32() l:AddRange({ 3, 1, 2 }) l:Sort(function(a, b) return b - a end) return l[0] .. l[2]", "31")]
    public void Host_values_arrive_in_a_form_scripts_can_use(string chunk, string expected)
    {
        Assert.Equal(expected, lua.Show(chunk));
    }

    [Fact]
    public void Script_functions_serve_as_tween_getters_and_setters()
    {
        lua.Run("local T = CS.Tesvalk.Engine.Tweens.TweenFactory " +
            "x = 0 T.To(function() return x end, function(v) x = v end, 10.5, 0.1) " +
            "pos = CS.Tesvalk.Engine.Vector3(0, 0, 0) " +
            "T.To(function() return pos end, function(v) pos = v end, CS.Tesvalk.Engine.Vector3(1, 2, 3), 0.1)");
        for (int i = 0; i < 10; i++) Tesvalk.Engine.Engine.Current.Step(0.02f);
        Assert.Equal("10.5 1.0 2.0 3.0", lua.Show("return x .. ' ' .. pos.x .. ' ' .. pos.y .. ' ' .. pos.z"));
    }

    [Fact]
    public void A_table_element_of_the_wrong_kind_is_refused_naming_the_member_and_the_element()
    {
        var e = Assert.Throws<Tesvalk.Lua.LuaScriptException>(() =>
            lua.Run("CS.System.Collections.Generic.List_Int32():AddRange({ 1, 'two' })"));
        Assert.Contains("AddRange", e.LuaMessage);
        Assert.Contains("element 2 of the table is string, expected System.Int32", e.LuaMessage);
    }
}
