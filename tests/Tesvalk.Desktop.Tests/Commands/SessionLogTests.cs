/*
 * Checks what a run logs, on standard output and in the file below the data folder. Each test runs
 * a GameFolder game, two of them after replacing Title.lua with a script that fails or logs in a
 * certain way, and then reads the lines back.
 */
using System.Text.RegularExpressions;

namespace Tesvalk.Desktop.Tests;

public sealed class SessionLogTests : IDisposable
{
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_error_every_frame_is_written_once_with_its_Lua_traceback_then_summarised()
    {
        _game.Write("Resources/LuaScripts/ui/Title.lua", "local function broken() local t = nil return t.x end\nreturn { Update = function(self) broken() end }");

        var (code, output, error) = GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "30");

        Assert.True(code == 0, error);
        string[] lines = output.Replace("\r\n", "\n").TrimEnd().Split('\n');
        const string first = "[Exception] LuaScriptException: ui.Title.Update (LuaComponent on 'Title'): LuaScripts/ui/Title.lua:1: attempt to index a nil value (local 't')";
        // Of the 30 failures the first is written in full with its traceback, and the other 29
        // become one summary line.
        Assert.Equal(
            [first, "    stack traceback:", "    LuaScripts/ui/Title.lua:1: in upvalue 'broken'", "    LuaScripts/ui/Title.lua:2: in function 'ui.Title.Update'",
             first + " (repeated 29 times in the last 1 s)"],
            lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loaders_line_per_module_is_a_debug_line(bool verbose)
    {
        string[] args = ["run", "--game", _game.Root, "--data", _game.Data, "--frames", "1", .. verbose ? new[] { "--verbose" } : []];
        var (_, output, _) = GameFolder.Tesvalk(args);
        // Compares in both directions: the line has to appear with --verbose and be absent without
        // it.
        Assert.Equal(verbose, output.Contains("[Log] Try to load Lua: ui.Title"));
    }

    [Fact]
    public void The_run_writes_its_log_to_the_data_folder_with_ISO_timestamps()
    {
        _game.Write("Resources/LuaScripts/ui/Title.lua", "return { Start = function(self) CS.Vek.Log.Waring('careful', 'Title') print('printed') end }");

        GameFolder.Tesvalk("run", "--game", _game.Root, "--data", _game.Data, "--frames", "2");

        // Single also checks that one run leaves exactly one log file.
        string file = Assert.Single(Directory.GetFiles(Path.Combine(_game.Data, "logs"), "*.log"));
        string[] lines = File.ReadAllLines(file);
        // The time has milliseconds and a numeric offset such as +02:00; a plain "Z" wouldn't
        // match. The tag "[Title]" comes from the call's second argument.
        Assert.Contains(lines, l => Regex.IsMatch(l, @"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d \[Warning\] .*\[Title\]careful$"));
        // Output of Lua's print goes to the file as well, not only to the console.
        Assert.Contains(lines, l => l.EndsWith(" printed", StringComparison.Ordinal));
    }
}
