/*
 * Runs Lua snippets against the environment to check that loading and debug functions refuse
 * bytecode, refuse to change a userdata's metatable and cannot rewire host-made functions, while
 * their ordinary uses still work. Simple cases share the class fixture's environment. Tests that
 * install hooks, aim at upvalues, redirect print or overwrite package.path build their own LuaEnv,
 * so nothing they leave behind reaches another test. The bypass probes are joined with the `Judge`
 * script into one chunk, whose first result is the verdict.
 */
using Fixture.Api;

namespace Tesvalk.Lua.Tests;

/// <summary>Standard-library calls that would let a script make the host misread memory.</summary>
public class LibraryGuardTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// A null `expected` means that each returned value must be nil; otherwise the text need only
    /// occur somewhere in the joined results. The `bt` case matters beside `b`, because a mode that
    /// also allows text must not let a binary chunk through.
    /// </summary>
    [Theory]
    [InlineData("return load(string.dump(function() return 1 end))", "attempt to load a binary chunk (mode is 't')")]
    [InlineData("return load(string.dump(function() return 1 end), 'x', 'b')", "binary chunks are not accepted")]
    [InlineData("return load(string.dump(function() return 1 end), 'x', 'bt')", "binary chunks are not accepted")]
    [InlineData("return debug.getregistry", null)]
    [InlineData("return pcall(debug.setmetatable, CS.Fixture.Api.Probe(), {})", "the metatable of a userdata cannot be changed")]
    [InlineData("return pcall(debug.setmetatable, io.stdout, {})", "the metatable of a userdata cannot be changed")]
    public void Doors_to_the_host_are_shut(string code, string? expected)
    {
        object?[] r = fx.Env.DoString(code, "chunk");
        // A refused load returns nil and a message, while a failed pcall returns false and a
        // message. Joined, these become " message" and "False message", so one Contains check
        // serves both.
        string all = string.Join(" ", r.Select(v => v?.ToString()));
        if (expected is null) Assert.All(r, v => Assert.Null(v));
        else Assert.Contains(expected, all);
    }

    /// <summary>
    /// There is no pcall around debug.setmetatable here, so its error ends the script and
    /// `o:read()` is not reached. ErrorOf hands back that error's text.
    /// </summary>
    [Fact]
    public void A_host_object_cannot_pose_as_a_file_handle()
    {
        // Before the guard this read the object's block as a C file handle and killed the process.
        string e = fx.ErrorOf("""
            local o = CS.Fixture.Api.Probe()
            debug.setmetatable(o, getmetatable(io.stdout))
            return o:read()
            """);
        Assert.Contains("cannot be changed", e);
        // A second script on the same environment shows that the refusal left it usable.
        Assert.Equal(2L, fx.Eval("return 1 + 1"));
    }

    /// <summary>
    /// The counterpart of the refusals: text chunks and metatables of values other than userdata
    /// must pass through the same functions unchanged.
    /// </summary>
    [Fact]
    public void Text_chunks_still_load_every_way()
    {
        string file = Path.Combine(Path.GetTempPath(), $"guard-{Guid.NewGuid():N}.lua");
        // `...` holds the chunk's arguments. `loadfile(path)(1)` gives 40 + 1 = 41, while `dofile`
        // passes nothing, so `or 2` applies and gives 42.
        File.WriteAllText(file, "return 40 + (... or 2)");
        try
        {
            // The path is pasted into a quoted Lua string, where a backslash would start an escape
            // sequence; Windows accepts forward slashes as well.
            string path = file.Replace('\\', '/');
            Assert.Equal(42L, fx.Eval("return load('return 42', 'x', 't')()"));
            Assert.Equal(41L, fx.Eval($"return loadfile('{path}')(1)"));
            Assert.Equal(42L, fx.Eval($"return dofile('{path}')"));
            // debug.setmetatable returns its first argument, and 10 is truthy, so `and 42` yields
            // 42. Numbers share one metatable, so passing nil also leaves nothing behind for other
            // tests on this environment.
            Assert.Equal(42L, fx.Eval("return debug.setmetatable(10, nil) and 42"));
            // `select('#', ...)` counts results, so this checks that exactly one value comes back.
            Assert.Equal(42L, fx.Eval("return select('#', debug.setmetatable({}, {})) == 1 and 42"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Stack levels must count from the script's own function, with no extra frame in between. In
    /// the `local x = 4` case, `getlocal(2, 1)` runs inside f, so level 2 is the main chunk and the
    /// answer is x = 4, not f's y = 3. That script stores f's result before returning it, because
    /// `return f()` would be a tail call and drop the main chunk's frame.
    /// </summary>
    [Theory]
    [InlineData("local x = 5 return debug.getinfo(1, 'l').currentline", 1L)]
    [InlineData("local x = 5 return (select(2, debug.getlocal(1, 1)))", 5L)]
    [InlineData("local x = 5 debug.setlocal(1, 1, 6) return x", 6L)]
    [InlineData("local x = 5 return (select(2, debug.getlocal(coroutine.running(), 1, 1)))", 5L)]
    [InlineData("local x = 4 local function f() local y = 3 return (select(2, debug.getlocal(2, 1))) end local r = f() return r", 4L)]
    [InlineData("local function f() return debug.getinfo(2, 'f').func end return f() == debug.getinfo(1, 'f').func and 1 or 0", 1L)]
    [InlineData("local co = coroutine.create(function(a) coroutine.yield() end) coroutine.resume(co, 8) return (select(2, debug.getlocal(co, 1, 1)))", 8L)]
    [InlineData("local u = 9 local function f() return u end return (select(2, debug.getupvalue(f, 1)))", 9L)]
    [InlineData("local a, b = 1, 2 local function f() return a end local function g() return b end debug.upvaluejoin(f, 1, g, 1) return f()", 2L)]
    [InlineData("return debug.getinfo(print).what == 'C' and 1 or 0", 1L)]
    public void Debug_functions_still_see_the_callers_frames(string code, long expected)
    {
        Assert.Equal(expected, fx.Eval(code));
    }

    // Each probe gathers into `found` whatever functions a script can reach around the guards;
    // none of them may load bytecode or set a userdata's metatable.
    private const string Judge = """
        local dumped = string.dump(function() return 1 end)
        for _, f in ipairs(found) do
          -- The library's own functions are C functions; script functions gathered on the way are skipped.
          if type(f) == "function" and debug.getinfo(f, "S").what == "C" then
            local ok, r = pcall(f, dumped, "x", "b")
            if ok and type(r) == "function" then return "bytecode loaded" end
            local p, mt = CS.Fixture.Api.Probe(), {}
            pcall(f, p, mt)
            if debug.getmetatable(p) == mt then return "metatable set" end
          end
        end
        if package.loadlib or package.cpath ~= "" then return "native code loadable" end
        return "shut"
        """;

    /// <summary>
    /// A probe either gathers candidates in `found` for `Judge` to try, or returns "metatable set"
    /// itself when its change took effect. The dead coroutine probe relies on Lua keeping the stack
    /// of a coroutine that ended in an error: `debug.setmetatable(1, 5)` fails because 5 is neither
    /// a table nor nil, and the frames can then still be inspected. The last two probes gather
    /// nothing; they try to alter a guard's own upvalues or locals.
    /// </summary>
    [Theory]
    [InlineData("upvalues", """
        for _, g in ipairs({ load, loadfile, dofile, package.searchers[2], debug.setmetatable,
                             debug.getupvalue, debug.setupvalue, debug.getinfo, debug.upvaluejoin }) do
          for i = 1, 20 do
            local n, v = debug.getupvalue(g, i)
            if n == nil then break end
            found[#found + 1] = v
          end
        end
        """)]
    [InlineData("reader frame", """
        load(function()
          for l = 1, 4 do local i = debug.getinfo(l, "f") if i then found[#found + 1] = i.func end end
          for l = 1, 4 do for n = 1, 8 do
            local ok, _, v = pcall(debug.getlocal, l, n) if ok then found[#found + 1] = v end
          end end
        end, "x", "t")
        """)]
    [InlineData("call hook", """
        debug.sethook(function()
          for l = 2, 3 do local i = debug.getinfo(l, "f") if i then found[#found + 1] = i.func end end
        end, "c")
        load("return 1")
        loadfile("/nonexistent.lua")
        debug.setmetatable(1, nil)
        debug.getupvalue(print, 1)
        debug.sethook()
        """)]
    [InlineData("dead coroutine", """
        local co = coroutine.create(function() debug.setmetatable(1, 5) end)
        coroutine.resume(co)
        for l = 0, 3 do local i = debug.getinfo(co, l, "f") if i then found[#found + 1] = i.func end end
        """)]
    [InlineData("joined upvalue", """
        local orig
        local function read() return orig end
        for i = 1, 8 do
          if pcall(debug.upvaluejoin, read, 1, load, i) then found[#found + 1] = read() end
        end
        """)]
    [InlineData("rewritten upvalue", """
        local fake = function() return "table" end
        for i = 1, 8 do
          pcall(debug.setupvalue, debug.setmetatable, i, fake)
          local p, mt = CS.Fixture.Api.Probe(), {}
          pcall(debug.setmetatable, p, mt)
          if debug.getmetatable(p) == mt then return "metatable set" end
        end
        """)]
    [InlineData("rewritten local", """
        -- Swaps the checked table for a host object once the check is past.
        local p, mt, first = CS.Fixture.Api.Probe(), {}, nil
        local guard = debug.setmetatable
        debug.sethook(function()
          local i = debug.getinfo(2, "fl")
          if i.func ~= guard then return end
          first = first or i.currentline
          if i.currentline > first then debug.setlocal(2, 1, p) end
        end, "", 1)
        pcall(guard, {}, mt)
        debug.sethook()
        if debug.getmetatable(p) == mt then return "metatable set" end
        """)]
    public void No_way_around_the_guards(string probe, string code)
    {
        // A fresh environment each: a probe that gets through may leave a hook or a broken guard behind.
        using var env = new LuaEnv(Shapes.Config);
        // `found` is declared ahead of the probe so that probe and `Judge` see the same local.
        // `Judge` calls each C function twice under pcall, once with load's argument order (chunk,
        // name, mode) and once with setmetatable's (value, table), so a raw library function is
        // recognised by its effect rather than its name. Its closing check of package.loadlib and
        // package.cpath also runs when a probe found nothing.
        object? verdict = env.DoString("local found = {}\n" + code + "\n" + Judge, "probe")[0];
        // The probe's name is on both sides so that a failed comparison shows which one got
        // through.
        Assert.Equal(probe + ": shut", probe + ": " + verdict);
    }
    /// <summary>
    /// The first four cases fix the order of checks: the mode is compared before any parsing.
    /// `return 1 +` is a syntax error and a reader returning nil gives an empty chunk, yet both
    /// must report the mode. In the last case the number 5 is taken as the path string "5", so the
    /// search fails with "no file '5'" instead of a type error.
    /// </summary>
    [Theory]
    [InlineData("return load('return 1', 'x', 'b')", "attempt to load a text chunk (mode is 'b')")]
    [InlineData("return load('return 1 +', 'x', 'b')", "attempt to load a text chunk (mode is 'b')")]
    [InlineData("return load(function() return nil end, 'x', 'b')", "attempt to load a text chunk (mode is 'b')")]
    [InlineData("return loadfile(FILE, 'b')", "attempt to load a text chunk (mode is 'b')")]
    [InlineData("return load('return 1', 'x', 'bt')() == 1", "True")]
    [InlineData("package.path = {} return pcall(require, 'no.such.module')", "False 'package.path' must be a string")]
    [InlineData("package.path = 5 local ok, e = pcall(require, 'no.such.module') return ok, e:find(\"no file '5'\", 1, true) ~= nil", "False True")]
    public void Loading_answers_with_the_messages_of_Lua_itself(string code, string expected)
    {
        string file = Path.Combine(Path.GetTempPath(), $"guard-{Guid.NewGuid():N}.lua");
        File.WriteAllText(file, "return 1");
        try
        {
            // Some cases overwrite package.path, which would break later requires in a shared
            // environment.
            using var env = new LuaEnv(Shapes.Config);
            // Only the loadfile case contains FILE; the replacement adds the quotes that make the
            // path a Lua string.
            object?[] r = env.DoString(code.Replace("FILE", "'" + file.Replace('\\', '/') + "'"), "chunk");
            // A refused load returns nil first, which joins as an empty string and a space; Trim
            // removes that space so the text can be compared exactly.
            Assert.Equal(expected, string.Join(" ", r.Select(v => v?.ToString())).Trim());
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The scripts that call debug.setupvalue without pcall must have no effect and must not raise
    /// either, since an error leaving the first DoString would fail the test. Only upvaluejoin may
    /// raise, as it is wrapped in pcall. The hook case goes for the function while it is being
    /// called, taking it from level 2 of the stack.
    /// </summary>
    [Theory]
    [InlineData("debug.setupvalue(CS.Fixture.Api.Probe.Sum, 1, 42)")]
    [InlineData("debug.setupvalue(CS.Fixture.Api.Probe().Hit, 1, {})")]
    [InlineData("pcall(debug.upvaluejoin, print, 1, function() return x end, 1)")]
    [InlineData("for i = 1, 4 do debug.setupvalue(print, i, nil) end")]
    [InlineData("debug.sethook(function() local f = debug.getinfo(2, 'f').func for i = 1, 3 do debug.setupvalue(f, i, 7) end end, 'c') CS.Fixture.Api.Probe.Sum(1) debug.sethook()")]
    public void Host_made_functions_cannot_be_rewired_through_debug(string attack)
    {
        using var env = new LuaEnv(Shapes.Config);
        var lines = new List<string>();
        env.RedirectPrint(lines.Add);
        env.DoString(attack, "attack");
        // Uses each target again after the attempt: print must still reach the redirected sink,
        // Sum must still add 1 and 2, and a new Probe must still start with 0 hits.
        object?[] r = env.DoString("print('still', 1) return CS.Fixture.Api.Probe.Sum(1, 2), CS.Fixture.Api.Probe().Hits", "after");
        Assert.Equal(["still\t1"], lines);
        // The conversion makes the comparison independent of which integer type each value comes
        // back as.
        Assert.Equal([3L, 0L], r.Select(v => Convert.ToInt64(v)));
    }

    /// <summary>
    /// In stock Lua the function that coroutine.wrap returns holds its coroutine in an upvalue, yet
    /// here it must report 0 upvalues like the rest.
    /// </summary>
    [Theory]
    [InlineData("print")]
    [InlineData("CS.Fixture.Api.Probe.Sum")]
    [InlineData("CS.Fixture.Api.Probe().Hit")]
    [InlineData("load")]
    [InlineData("debug.getinfo")]
    [InlineData("coroutine.resume")]
    [InlineData("coroutine.wrap")]
    [InlineData("coroutine.wrap(function() end)")]
    public void Host_made_functions_look_like_C_functions_to_debug(string function)
    {
        using var env = new LuaEnv(Shapes.Config);
        env.RedirectPrint(_ => { });
        // The `$$` prefix makes only double braces an interpolation, so the single braces stay Lua
        // table syntax. The upvalue name goes through tostring because table.concat rejects a nil
        // element.
        object? r = env.DoString($$"""
            local f = {{function}}
            local i = debug.getinfo(f, "Slu")
            local up = debug.getupvalue(f, 1)
            return table.concat({ i.what, i.short_src, i.source, i.linedefined, i.currentline, i.nups, tostring(up) }, " ")
            """, "chunk")[0];
        Assert.Equal("C [C] =[C] -1 -1 0 nil", r);
    }

    /// <summary>
    /// Inside a hook, level 2 is the function that triggered it. Only the first function from
    /// outside the chunk is kept, because the closing `debug.sethook()` triggers the hook too and
    /// would otherwise overwrite the answer.
    /// </summary>
    [Fact]
    public void A_host_made_function_on_the_stack_reports_as_C()
    {
        using var env = new LuaEnv(Shapes.Config);
        object? r = env.DoString("""
            local seen
            debug.sethook(function()
              local i = debug.getinfo(2, "S")
              if seen == nil and i.short_src ~= "chunk" then seen = i.what .. " " .. i.short_src end
            end, "c")
            CS.Fixture.Api.Probe.Sum(1)
            debug.sethook()
            return seen
            """, "chunk")[0];
        Assert.Equal("C [C]", r);
    }
    /// <summary>
    /// Counts calls of Sum as well as lines, so an empty line record cannot come from a hook that
    /// never saw the function. The hook's second branch takes whatever event is not "line", which
    /// includes the tail call made by `return ...Sum(x, 2)`.
    /// </summary>
    [Fact]
    public void Line_hooks_see_no_lines_inside_host_made_functions()
    {
        using var env = new LuaEnv(Shapes.Config);
        object? r = env.DoString("""
            local lines, calls = {}, 0
            local function hook(event, line)
              if event == "line" then lines[#lines + 1] = debug.getinfo(2, "S").short_src .. ":" .. line
              elseif debug.getinfo(2, "f").func == CS.Fixture.Api.Probe.Sum then calls = calls + 1 end
            end
            local f = load("local x = 1\nlocal y = setmetatable({}, {})\nreturn CS.Fixture.Api.Probe.Sum(x, 2)")
            debug.sethook(hook, "lc")
            local sum = f()
            debug.sethook()
            assert(debug.gethook() == nil)
            return table.concat(lines, " ") .. " | " .. calls .. " " .. sum
            """, "chunk")[0];
        Assert.Equal("chunk:8 [string \"local x = 1...\"]:1 [string \"local x = 1...\"]:2 [string \"local x = 1...\"]:3 chunk:9 | 1 3", r);
    }
    [Fact]
    public void Tracebacks_show_host_made_frames_as_C_frames()
    {
        using var env = new LuaEnv(Shapes.Config);
        env.RedirectPrint(_ => { });
        object? r = env.DoString("""
            local tb
            print(setmetatable({}, { __tostring = function() tb = debug.traceback("here") return "x" end }))
            return tb
            """, "chunk")[0];
        Assert.Equal("here\nstack traceback:\n\tchunk:2: in function <chunk:2>\n\t[C]: in function 'tostring'\n\t[C]: in function 'print'\n\tchunk:2: in main chunk", r);
    }
}
