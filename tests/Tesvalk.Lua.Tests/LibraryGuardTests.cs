namespace Tesvalk.Lua.Tests;

/// <summary>Standard-library calls that would let a script make the host misread memory.</summary>
public class LibraryGuardTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    [Theory]
    [InlineData("return load(string.dump(function() return 1 end))", "attempt to load a binary chunk (mode is 't')")]
    [InlineData("return load(string.dump(function() return 1 end), 'x', 'b')", "binary chunks are not accepted")]
    [InlineData("return load('return 1', 'x', 'bt')", "binary chunks are not accepted")]
    [InlineData("return debug.getregistry", null)]
    [InlineData("return pcall(debug.setmetatable, CS.Fixture.Api.Probe(), {})", "the metatable of a userdata cannot be changed")]
    [InlineData("return pcall(debug.setmetatable, io.stdout, {})", "the metatable of a userdata cannot be changed")]
    public void Doors_to_the_host_are_shut(string code, string? expected)
    {
        object?[] r = fx.Env.DoString(code, "chunk");
        string all = string.Join(" ", r.Select(v => v?.ToString()));
        if (expected is null) Assert.All(r, v => Assert.Null(v));
        else Assert.Contains(expected, all);
    }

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
        Assert.Equal(2L, fx.Eval("return 1 + 1"));
    }

    [Fact]
    public void Text_chunks_still_load_every_way()
    {
        string file = Path.Combine(Path.GetTempPath(), $"guard-{Guid.NewGuid():N}.lua");
        File.WriteAllText(file, "return 40 + (... or 2)");
        try
        {
            string path = file.Replace('\\', '/');
            Assert.Equal(42L, fx.Eval("return load('return 42', 'x', 't')()"));
            Assert.Equal(41L, fx.Eval($"return loadfile('{path}')(1)"));
            Assert.Equal(42L, fx.Eval($"return dofile('{path}')"));
            Assert.Equal(42L, fx.Eval("return debug.setmetatable(10, nil) and 42"));
            Assert.Equal(42L, fx.Eval("return select('#', debug.setmetatable({}, {})) == 1 and 42"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
