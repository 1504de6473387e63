/*
 * Runs short Lua chunks against the PoolManager singleton and checks what they return, log or
 * throw. xUnit builds a new test object for each case while the class shares one HostLua, so pools
 * would outlive the case that made them. Dispose therefore clears the singleton before the fixture
 * tidies up.
 */
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class PoolManagerScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose()
    {
        PoolManager.GetInstance().Clear();
        lua.AfterTest();
    }

    /// <summary>
    /// Kept on one line so that an error in a call appended to it is reported as test:1.
    /// </summary>
    private const string Prelude =
        "local P = CS.PoolManager.GetInstance() local tile = CS.Tesvalk.Engine.SceneObject('Tile') ";

    [Fact]
    public void Despawned_objects_are_handed_out_again_before_new_clones_are_made()
    {
        // The preload gives 2 idle and 0 spawned. Three spawns use both idle objects and make a
        // third, which the limit of 0 does not prevent. Despawning c at the end leaves 1 idle and
        // 2 spawned, shown as 2 - 2 = 0.
        Assert.Equal("2 0 true 1 0 true false", lua.Show(Prelude + """
            P:CreatePool('tiles', tile, 2, 0)
            local idle = P:CountIdle('tiles') .. ' ' .. P:CountSpawned('tiles')
            local a = P:Spawn('tiles') local b = P:Spawn('tiles') local c = P:Spawn('tiles')
            P:Despawn(b)
            local again = P:Spawn('tiles')
            P:Despawn(c)
            return idle .. ' ' .. tostring(again == b) .. ' ' .. P:CountIdle('tiles') .. ' ' .. (P:CountSpawned('tiles') - 2) .. ' ' .. tostring(a.activeSelf) .. ' ' .. tostring(c.activeSelf)
            """));
    }

    [Fact]
    public void At_its_limit_a_pool_gives_nil_and_warns()
    {
        Assert.Equal("nil", lua.Show(Prelude + "P:CreatePool('capped', tile, 0, 1) P:Spawn('capped') return P:Spawn('capped')"));
        Assert.Contains("Warning: PoolManager.Spawn: pool 'capped' is at its limit of 1", lua.Lines);
    }

    /// <summary>
    /// The preload's upper bound is the limit when one is given (5 against 2), otherwise 100000.
    /// </summary>
    [Theory]
    [InlineData("P:Spawn('none')", "PoolManager.Spawn: there is no pool 'none'")]
    [InlineData("P:CreatePool('p', nil)", "PoolManager.CreatePool: the template of pool 'p' is nil or destroyed")]
    [InlineData("P:CreatePool('p', tile, 1000000)", "PoolManager.CreatePool: the preload 1000000 is outside 0..100000")]
    [InlineData("P:CreatePool('p', tile, 5, 2)", "PoolManager.CreatePool: the preload 5 is outside 0..2")]
    [InlineData("P:Despawn(tile)", "PoolManager.Despawn: 'Tile' was not spawned by a pool")]
    [InlineData("P:CreatePool(nil, tile)", "PoolManager.CreatePool: the pool name is nil or empty")]
    public void Bad_pool_calls_are_refused_naming_the_member(string call, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Prelude + call));
        Assert.Equal("test:1: " + expected, e.LuaMessage);
    }
}
