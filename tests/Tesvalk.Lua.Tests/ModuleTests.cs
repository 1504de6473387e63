/*
 * Exercises the ways `require` can find a module: native openers, modules built by the host and
 * byte loaders, as well as running a chunk with its own table of globals. The constructor sets up
 * two loaders that log each request in `_asked`, so a test can prove who was asked, in which
 * order, or that nobody was. xUnit creates a new instance for each test, so the environment and
 * the log start fresh.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Tesvalk.Lua.Native;

namespace Tesvalk.Lua.Tests;

public unsafe class ModuleTests : IDisposable
{
    private readonly LuaEnv _env = new();
    private readonly List<string> _asked = [];

    public ModuleTests()
    {
        _env.AddLoader(name =>
        {
            _asked.Add("first:" + name);
            // Answers for "native" on purpose: if the registered native module did not win, the
            // test would get this text instead of 42.
            return name == "native" || name == "mod.a" ? Encoding.UTF8.GetBytes("return 'from loader'") : null;
        });
        _env.AddLoader(name =>
        {
            _asked.Add("second:" + name);
            return name switch
            {
                "mod.b" => Encoding.UTF8.GetBytes("local m = {}\nfunction m.fail() error('boom') end\nreturn m"),
                "mod.bad" => Encoding.UTF8.GetBytes("return = 1"),
                "mod.throw" => throw new IOException("disk gone"),
                _ => null,
            };
        });
        _env.RegisterNativeModule("native", &OpenNative);
    }

    /// <summary>
    /// Called by Lua through a C function pointer, hence static and unmanaged-only. The return
    /// value tells Lua how many of the pushed values are results.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenNative(nint L)
    {
        LuaNative.lua_pushinteger(L, 42);
        return 1;
    }

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Native_modules_are_found_before_any_loader()
    {
        // The parentheses cut require's results to one, since it may return loader data as a
        // second value.
        Assert.Equal(new object?[] { 42L }, _env.DoString("return (require('native'))", "req"));
        Assert.Empty(_asked);
    }

    [Fact]
    public void The_json_module_registers_as_a_native_module()
    {
        _env.RegisterNativeModule("rapidjson", Tesvalk.Lua.Json.RapidJsonModule.Opener);
        Assert.Equal(new object?[] { "[1,2]", 3L }, _env.DoString("local j = require('rapidjson') return j.encode({1, 2}), j.decode('{\"a\":3}').a", "json"));
        Assert.Empty(_asked);
    }

    /// <summary>
    /// The second require must return the same table without running the opener again. An opener's
    /// exception reaches the script as its bare message.
    /// </summary>
    [Fact]
    public void Host_built_modules_open_once_on_first_require()
    {
        int opened = 0;
        _env.RegisterModule("hostmod", env =>
        {
            opened++;
            var t = env.NewTable();
            t.Set("answer", 42);
            return t;
        });
        _env.RegisterModule("failing", _ => throw new InvalidOperationException("no device"));
        Assert.Equal(new object?[] { 42L, true }, _env.DoString("local a = require('hostmod') return a.answer, a == require('hostmod')", "req"));
        Assert.Equal(1, opened);
        Assert.Equal("no device",
            Assert.Throws<LuaScriptException>(() => _env.DoString("local m = require('failing') return m", "req")).LuaMessage);
        Assert.Empty(_asked);
    }

    [Fact]
    public void Loaders_are_asked_in_order_and_null_means_not_found()
    {
        Assert.Equal(new object?[] { "from loader" }, _env.DoString("return (require('mod.a'))", "req"));
        Assert.Equal("mod.b:2: boom", Assert.Throws<LuaScriptException>(() => _env.DoString("require('mod.b').fail()", "req")).LuaMessage);
        // mod.a ends at the first loader. mod.b gets null there and moves on to the second, so
        // three requests are logged in all.
        Assert.Equal(["first:mod.a", "first:mod.b", "second:mod.b"], _asked);
    }

    [Theory]
    [InlineData("mod.bad", "error loading module 'mod.bad': mod.bad:1: unexpected symbol near '='")]
    [InlineData("mod.throw", "System.IO.IOException: disk gone")]
    public void Loader_failures_are_Lua_errors(string module, string expected)
    {
        Assert.Equal(expected, Assert.Throws<LuaScriptException>(() => _env.DoString($"require('{module}')", "req")).LuaMessage);
    }

    [Fact]
    public void Missing_modules_list_the_host_loaders()
    {
        string msg = Assert.Throws<LuaScriptException>(() => _env.DoString("require('nowhere')", "req")).LuaMessage;
        Assert.StartsWith("req:1: module 'nowhere' not found:", msg);
        Assert.Contains("no field package.preload['nowhere']", msg);
        Assert.Contains("no module 'nowhere' in host loader", msg);
    }

    /// <summary>
    /// The given table stands in for the globals: y is read from it and x is written to it, so the
    /// environment's real global x stays null.
    /// </summary>
    [Fact]
    public void Chunks_run_in_a_given_table()
    {
        var scope = _env.NewTable();
        scope.Set("y", 3);
        Assert.Equal(new object?[] { 3L, 4L }, _env.DoString("x = 5 return y, 4", "scoped", scope));
        Assert.Equal(5L, scope.Get<long>("x"));
        Assert.Null(_env.Global<object>("x"));
        scope.Release();
    }
}
