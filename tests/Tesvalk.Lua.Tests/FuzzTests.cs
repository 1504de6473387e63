/*
 * Feeds malformed or extreme input to a Lua environment and checks that each chunk either runs or
 * throws LuaScriptException, and that the environment still answers afterwards. Input comes from
 * random tokens, random bytes, generated calls into Probe and scripts that nest or unpack far too
 * much. The class fixture shares one environment between these tests, so globals set by one chunk
 * are still there for the next. Random seeds are fixed, so a failing input comes back on the next
 * run.
 */
using System.Text;
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

/// <summary>Malformed chunks, wrong argument types and deep nesting: our exception type or success, never a crash.</summary>
public class FuzzTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// Whole tokens get further into the parser than random bytes do, and a lucky draw forms a
    /// chunk that really calls Probe. The lone quote, "[[" and "--" swallow the tokens after them.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "local", "x", "=", "(", ")", "{", "}", "[", "]", "function", "end", "if", "then", "else", "return", "..", "...",
        "1", "1.5", "'s'", "nil", "true", ",", ";", ":", ".", "#", "+", "-", "*", "/", "//", "%", "^", "==", "~=", "<",
        "CS", "CS.Fixture.Api.Probe", "CS.Fixture.Api.Vec3", "CS.Fixture.Api.Mood.Happy", "Hit", "Kind", "Echo", "Sum", "Total",
        "for", "in", "do", "while", "repeat", "until", "goto", "::l::", "break", "and", "or", "not", "\n", "\"", "[[", "]]",
        "--", "coroutine.wrap", "pcall", "setmetatable", "error", "string.rep", "\0", "\u00ff",
    ];

    [Fact]
    public void Random_chunks_fail_only_with_script_exceptions()
    {
        var rng = new Random(1234);
        for (int i = 0; i < 3000; i++)
        {
            var sb = new StringBuilder();
            // The upper bound is exclusive: 1 to 29 tokens here, 0 to 63 bytes in the loop below.
            int n = rng.Next(1, 30);
            for (int k = 0; k < n; k++) sb.Append(Tokens[rng.Next(Tokens.Length)]).Append(' ');
            Run(Encoding.UTF8.GetBytes(sb.ToString()));
        }
        for (int i = 0; i < 500; i++)
        {
            var bytes = new byte[rng.Next(0, 64)];
            rng.NextBytes(bytes);
            Run(bytes);
        }
        Assert.Equal(new object?[] { 1L }, fx.Env.DoString("return 1", "alive"));
    }

    private void Run(byte[] chunk)
    {
        // Another exception type is not caught and fails the test.
        try
        {
            fx.Env.DoChunk(chunk, "fuzz");
        }
        catch (LuaScriptException)
        {
        }
        // Sits outside the try, so an exception from Tick fails the test even when the chunk was
        // refused.
        fx.Env.Tick();
    }

    [Theory]
    [InlineData("\u001bLua", "attempt to load a binary chunk (mode is 't')")]
    [InlineData("", null)]
    public void Binary_and_empty_chunks(string chunk, string? error)
    {
        if (error is null) Assert.Empty(fx.Env.DoString(chunk, "fuzz"));
        else Assert.Equal(error, Assert.Throws<LuaScriptException>(() => fx.Env.DoString(chunk, "fuzz")).LuaMessage);
    }

    [Fact]
    public void Every_exported_function_survives_every_kind_of_argument()
    {
        string[] values = ["nil", "1", "-1.5", "'s'", "true", "{}", "{1, 'x', {}}", "function() end", "CS.Fixture.Api.Vec3(1, 2, 3)",
            "CS.Fixture.Api.Mood.Angry", "CS.Fixture.Api.Probe()", "coroutine.create(print)", "CS.Fixture.Api.Probe", "2^63", "math.huge"];
        // Overloads share a name, so Distinct keeps them from multiplying the twelve rounds a name
        // gets.
        var names = typeof(Probe).GetMethods().Where(m => m.IsStatic && !m.IsSpecialName && m.Name is not ("Throw" or "Descend" or "CallStored"))
            .Select(m => m.Name).Distinct().ToList();
        var rng = new Random(99);
        var sb = new StringBuilder("local P = CS.Fixture.Api.Probe local p = P() local ok = 0\n");
        foreach (string name in names)
            for (int i = 0; i < 12; i++)
            {
                string args = string.Join(", ", Enumerable.Range(0, rng.Next(0, 4)).Select(_ => values[rng.Next(values.Length)]));
                sb.Append($"if pcall(P.{name}{(args.Length > 0 ? ", " + args : "")}) then ok = ok + 1 end\n");
                sb.Append($"pcall(function() return p:Kind({args}) end)\n");
            }
        sb.Append("return ok");
        // How many calls succeed depends on the draws, so just the type is checked; reaching the
        // return shows that pcall contained the failures.
        Assert.IsType<long>(fx.Env.DoString(sb.ToString(), "args")[0]);
        // Static members outlive the test, so whatever the generated calls stored there is
        // dropped.
        Probe.Stored = null;
        Probe.Combiner = null;
        Probe.Routine = null;
        Probe.Keep = null;
    }

    [Theory]
    [InlineData("local t = {} for i = 1, 100000 do t = {t} end return CS.Fixture.Api.Probe.Total(t)")]
    [InlineData("local t = {} for i = 1, 100000 do t = {t} end return CS.Fixture.Api.Probe.Describe(t)")]
    [InlineData("return " + "{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{")]
    [InlineData("local f = function(...) return ... end return f(table.unpack({}, 1, 1e7))")]
    public void Deep_nesting_ends_as_a_result_or_an_error(string code)
    {
        try
        {
            fx.Env.DoString(code, "deep");
        }
        catch (LuaScriptException)
        {
        }
        // Either outcome above is accepted; what counts is that the same environment can still run
        // a chunk.
        Assert.Equal(new object?[] { 2L }, fx.Env.DoString("return 2", "alive"));
    }
}
