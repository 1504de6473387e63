using System.CommandLine;
using Tesvalk.Lua.Api;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk api --out DIR`: the script API reference of the host's export lists: one Markdown page
/// per namespace, an index, and Lua language-server annotations under "lua/".
/// </summary>
internal static class ApiCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var outDir = new Option<string>("--out") { HelpName = "DIR", Description = "The folder to write the reference to.", Required = true };
        var command = new Command("api", "Write the script API reference (Markdown) and Lua language-server annotations.") { outDir };
        command.SetAction(parsed => Execute(parsed.GetValue(outDir)!, output, error));
        return command;
    }

    public static int Execute(string outDir, TextWriter output, TextWriter error)
    {
        try
        {
            int files = LuaApiWriter.Write(LuaExportLists.Config, outDir);
            output.WriteLine($"api: {LuaApiSurface.Describe(LuaExportLists.Config).Count} types in {files} files, written to {outDir}");
            return CommandLine.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"api: {e.Message}");
            return CommandLine.Failed;
        }
    }
}
