/*
 * Each non-generic type in the export list is looked up from Lua by its full name, and a few
 * ResType values are checked as scripts read them. The rows are built from the list itself, so a
 * newly exported type is tested without an edit here.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class ExportListScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    // Generic instances take their arguments into the name (List_Int32); the binding tests cover those.
    public static TheoryData<string> ExportedNames()
    {
        var names = new TheoryData<string>();
        foreach (var type in Tesvalk.Lua.Api.LuaApiSurface.Describe(LuaExportLists.Config).Where(t => !t.Type.IsGenericType))
            names.Add(type.LuaName);
        return names;
    }

    [Theory]
    [MemberData(nameof(ExportedNames))]
    public void Every_exported_type_is_reachable_by_its_full_name(string fullName)
    {
        // An exported type appears in Lua as a table.
        Assert.Equal("table", lua.Show($"return type(CS.{fullName})"));
    }

    [Theory]
    [InlineData("return CS.ResType.Lua.value", "0")]
    [InlineData("return CS.ResType.Font.value", "12")]
    [InlineData("return CS.ResType.MaxNum.value", "13")]
    public void Scripts_name_asset_kinds(string chunk, string expected)
    {
        Assert.Equal(expected, lua.Show(chunk));
    }
}
