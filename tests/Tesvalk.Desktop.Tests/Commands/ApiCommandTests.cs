/*
 * Guards the generated Lua API reference. One test renders it from the export lists and compares
 * it with the pages under docs/api; the others run ApiCommand.Execute on a temporary path and
 * check what it writes or how it fails.
 */
using Tesvalk.Desktop.Commands;
using Tesvalk.Lua.Api;

namespace Tesvalk.Desktop.Tests.Commands;

public sealed class ApiCommandTests : IDisposable
{
    /// <summary>
    /// Only a name at this point: the command creates the folder, and one test puts a file there
    /// instead.
    /// </summary>
    private readonly string _out = Path.Combine(Path.GetTempPath(), "tesvalk-api-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_out)) Directory.Delete(_out, true);
    }

    private static string Repo()
    {
        // Test binaries run from a build folder, so this climbs through the parents until one
        // holds the solution file.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tesvalk.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }

    [Fact]
    public void The_committed_reference_matches_the_export_lists()
    {
        string committed = Path.Combine(Repo(), "docs", "api");
        var expected = LuaApiWriter.Render(LuaExportLists.Config);
        // Relative paths with forward slashes in ordinal order, to match the rendered keys on
        // every platform.
        var present = Directory.GetFiles(committed, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(committed, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        // Comparing the whole list catches leftover pages as well as missing ones.
        Assert.Equal(expected.Keys, present);
        foreach (var (name, text) in expected)
            Assert.True(text == File.ReadAllText(Path.Combine(committed, name)),
                $"docs/api/{name} is stale: run `dotnet run --project src/Tesvalk.Desktop -- api --out docs/api`");
    }

    [Fact]
    public void Api_writes_pages_and_annotations_that_name_every_exported_type()
    {
        var output = new StringWriter();
        int code = ApiCommand.Execute(_out, output, new StringWriter());

        Assert.Equal(0, code);
        Assert.Matches(@"^api: \d+ types in \d+ files, written to ", output.ToString());
        string annotations = File.ReadAllText(Path.Combine(_out, "lua", "CS.lua"));
        Assert.Contains("---@class CS.System.IO.Directory\n", annotations);
        Assert.Contains("---@param path string\n---@return boolean\nfunction CS.System.IO.Directory.Exists(path) end\n", annotations);
        Assert.Contains("| `Vector2(x: number, y: number)` | `CS.Tesvalk.Engine.Vector2` |", File.ReadAllText(Path.Combine(_out, "Tesvalk.Engine.md")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_fails_with_a_one_line_message()
    {
        // A file at the output path keeps the command from creating its folder there.
        File.WriteAllText(_out, "a file in the way");
        try
        {
            var error = new StringWriter();
            Assert.Equal(1, ApiCommand.Execute(_out, new StringWriter(), error));
            Assert.StartsWith("api: ", error.ToString());
        }
        finally
        {
            // Dispose deletes only directories, so this file must be removed here.
            File.Delete(_out);
        }
    }
}
