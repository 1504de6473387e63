using Fixture.Api;

namespace Tesvalk.Lua.Tests.Json;

/// <summary>The JSON module in an environment whose scripts run under a memory limit.</summary>
public sealed class RapidJsonMemoryLimitTests : IDisposable
{
    private readonly LuaEnv _env = new(Shapes.Config, memoryLimitBytes: 4 << 20);

    public unsafe RapidJsonMemoryLimitTests()
    {
        _env.RegisterNativeModule("rapidjson", Tesvalk.Lua.Json.RapidJsonModule.Opener);
        _env.DoString("json = require('rapidjson')", "setup");
    }

    public void Dispose() => _env.Dispose();

    [Theory]
    // Escapes write six bytes for one: the text outgrows the limit.
    [InlineData("json.encode", "string.rep('\\1', 1 << 20)")]
    // Twenty bytes of tables for each three of text.
    [InlineData("json.decode", "'[' .. string.rep('[],', 200000) .. '[]]'")]
    public void A_result_over_the_limit_is_a_memory_error_and_the_environment_carries_on(string function, string argument)
    {
        object?[] r = _env.DoString($$"""
            local arg = {{argument}}
            local failures = 0
            for i = 1, 20 do
              local ok, err = pcall({{function}}, arg)
              if not ok and err == "not enough memory" then failures = failures + 1 end
            end
            arg = nil
            return failures, collectgarbage("isrunning")
            """, "limit");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(new object?[] { 20L, true }, r);
        _env.FullGC();
        Assert.Equal(new object?[] { "[1,{}]" }, _env.DoString("return json.encode(json.decode('[1,{}]'))", "after"));
    }
}
