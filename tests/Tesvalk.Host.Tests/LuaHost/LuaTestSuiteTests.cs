using Tesvalk.Lua;

namespace Tesvalk.Host.Tests;

/// <summary>Runs only when TESVALK_LUA_TESTS names the folder of Lua 5.4's own test files.</summary>
public sealed class LuaTestSuiteTheoryAttribute : TheoryAttribute
{
    public LuaTestSuiteTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TESVALK_LUA_TESTS")))
            Skip = "the Lua 5.4 test files run when TESVALK_LUA_TESTS names their folder";
    }
}

/// <summary>
/// Lua 5.4's own test files in the game's environment, each in a fresh one: the environment must
/// behave as Lua does, apart from refusing binary chunks. The files are not part of the
/// repository; point TESVALK_LUA_TESTS at the unpacked test folder:
/// <code>
/// TESVALK_LUA_TESTS=/path/to/lua-5.4-tests [TESVALK_LUA_TESTS_CUTS=cuts.txt] \
///   dotnet test tests/Tesvalk.Host.Tests --filter FullyQualifiedName~LuaTestSuiteTests
/// </code>
/// The sections that load binary chunks are cut by line ranges from the cuts file, one
/// "file.lua FIRST-LAST" a line (blanked, so line numbers in messages stay those of the file).
/// Non-portable sections are skipped as the files allow (_port), and so are the slow ones (_soft).
/// </summary>
public sealed class LuaTestSuiteTests
{
    public static TheoryData<string> Files => new(
        "strings", "math", "tpack", "utf8", "sort", "nextvar", "coroutine", "closure", "events", "vararg", "literals", "locals",
        "constructs", "calls", "goto", "bitwise", "pm", "errors", "db", "gc", "attrib", "files", "cstack", "code");

    [LuaTestSuiteTheory]
    [MemberData(nameof(Files))]
    public void Passes_in_the_game_environment(string name)
    {
        string folder = Path.GetFullPath(Environment.GetEnvironmentVariable("TESVALK_LUA_TESTS")!);
        string file = Path.Combine(folder, name + ".lua");
        string[] lines = File.ReadAllLines(file);
        foreach (var (first, last) in Cuts(name + ".lua"))
            for (int i = first; i <= last && i <= lines.Length; i++) lines[i - 1] = "";

        string previous = Environment.CurrentDirectory;
        using var host = new ScriptHost();
        try
        {
            // The files open their helpers and scratch files relative to their folder.
            Environment.CurrentDirectory = folder;
            var env = CSLuaBridge.luaEnv!;
            env.RedirectPrint(_ => { });
            env.DoString($"_port = true _soft = true package.path = {Quote(folder + "/?.lua")}", "setup");
            env.DoString(string.Join("\n", lines), name + ".lua");
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    private static string Quote(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    private static IEnumerable<(int First, int Last)> Cuts(string file)
    {
        string? cuts = Environment.GetEnvironmentVariable("TESVALK_LUA_TESTS_CUTS");
        if (string.IsNullOrEmpty(cuts)) yield break;
        foreach (string line in File.ReadAllLines(cuts))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[0] != file) continue;
            string[] range = parts[1].Split('-');
            yield return (int.Parse(range[0]), int.Parse(range[^1]));
        }
    }
}
