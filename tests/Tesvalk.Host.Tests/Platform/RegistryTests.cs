/*
 * Covers the registry of named Lua callbacks and the manager that owns it. A native message is
 * queued for the Response receiver, delivered when a frame is stepped, and looked up by name in
 * registeredAction, whose function then runs. Registering takes a hold on the Lua function and
 * unregistering must give it back, which the tests follow through HostHeldCallables. The later
 * tests cover how TerraceManager chooses its flavour, reads the build's platform and finds its
 * receiver again.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Host.Tests.Scripting;

namespace Tesvalk.Host.Tests.Platform;

public sealed class RegistryTests(HostLua lua) : BridgeTest(lua), IClassFixture<HostLua>
{
    /// <summary>
    /// Asks the manager on each use, so after DestroyAllSingleton it returns the new manager's
    /// bridge and not a stale one.
    /// </summary>
    private BaseTerrace Bridge => TerraceManager.GetInstance().CurTerrace;

    private void Deliver(string name, string body)
    {
        // Send only queues the message; the single 0.1 s frame stepped next delivers it.
        NativeMessages.Send("Response", name, body);
        Seconds(0.1);
    }

    [Fact]
    public void ASecondRegistrationReplacesTheFirst_AndUnRegisterThenRegisterTakesTheNewFunction()
    {
        Lua.Run("""
            seen = {}
            local t = CS.TerraceManager.GetInstance().CurTerrace
            t:Register("OnShareCompleted", function(b) seen[#seen + 1] = "first " .. b end)
            t:Register("OnShareCompleted", function(b) seen[#seen + 1] = "second " .. b end)
            """);
        Deliver("OnShareCompleted", "1");
        // The second UnRegister finds nothing under the name and must pass without an error,
        // leaving the name free for the third function.
        Lua.Run("""
            local t = CS.TerraceManager.GetInstance().CurTerrace
            t:UnRegister("OnShareCompleted")
            t:UnRegister("OnShareCompleted")
            t:Register("OnShareCompleted", function(b) seen[#seen + 1] = "third " .. b end)
            """);
        Deliver("OnShareCompleted", "2");

        Assert.Equal("second 1 | third 2", Seen());
        Assert.Contains($"Log: {Stamp}[BaseTerrace]callback replaced  OnShareCompleted", Lua.Lines);
        // The replaced and the unregistered functions were released; only the third is held.
        Assert.Equal(1, CSLuaBridge.HostHeldCallables());
    }

    [Fact]
    public void AMessageNobodyRegistered_IsAWarningLine_AndCallsNothing()
    {
        // The name differs from the delivered one only in the case of the v; the lookup is
        // case-sensitive, so the message finds no callback.
        Lua.Run("seen = {} CS.TerraceManager.GetInstance().CurTerrace:Register('OnvideoAdCallback', function(b) seen[#seen + 1] = b end)");

        Deliver("OnVideoAdCallback", "{}");

        Assert.Equal("", Seen());
        Assert.Contains($"Warning: {Stamp}[BaseTerrace]SDK Callback Invoked not found  OnVideoAdCallback", Lua.Lines);
        // The body is logged even when nobody takes the message; the doubled braces stand for a
        // plain {}.
        Assert.Contains($"Log: {Stamp}[OnVideoAdCallback]{{}}", Lua.Lines);
    }

    [Fact]
    public void ALongBodyReachesTheCallbackWhole_AndTheLogClipped()
    {
        Lua.Run("seen = {} CS.TerraceManager.GetInstance().CurTerrace:Register('OnShareCompleted', function(b) seen[#seen + 1] = tostring(#b) end)");
        string body = new('x', 100_000);

        Deliver("OnShareCompleted", body);

        Assert.Equal("100000", Seen());
        // Only the log is cut, to LoggedBodyChars characters followed by the full length; the
        // script counted all 100000.
        Assert.Contains($"Log: {Stamp}[OnShareCompleted]{body[..Response.LoggedBodyChars]}... (100000 characters in all)", Lua.Lines);
    }

    [Fact]
    public void AFailingCallbackIsLoggedWithItsNameAndTraceback_TheRegistryUnchanged_AndTheNextMessageArrives()
    {
        Lua.Run("""
            seen = {}
            local t = CS.TerraceManager.GetInstance().CurTerrace
            t:Register("OnAuthorizeWc", function(b) if b == "bad" then error("no name in " .. b) end seen[#seen + 1] = b end)
            """);
        // Both messages are queued for the same frame, so the failure of the first must not stop
        // the delivery of the second.
        NativeMessages.Send("Response", "OnAuthorizeWc", "bad");
        NativeMessages.Send("Response", "OnAuthorizeWc", "good");
        Seconds(0.1);

        Assert.Equal("good", Seen());
        var failure = Assert.Single(Lua.Lines, l => l.StartsWith("Exception:", StringComparison.Ordinal));
        Assert.Equal("Exception: LuaScriptException: the script's OnAuthorizeWc callback failed: test:3: no name in bad", failure);
        Assert.True(Bridge.registeredAction.ContainsKey("OnAuthorizeWc"));
        // Called directly, InvokeCallback lets the exception out. Catching and logging it is
        // therefore the job of the message path, not of the registry.
        Assert.Throws<Tesvalk.Lua.LuaScriptException>(() => Bridge.InvokeCallback("OnAuthorizeWc", "bad"));
    }

    [Fact]
    public void ACallbackMayUnRegisterItselfOrRegisterAnotherWhileItRuns()
    {
        // The callback gives up its own registration and forces a collection while still running,
        // so the function has to survive until it returns.
        Lua.Run("""
            seen = {}
            local t = CS.TerraceManager.GetInstance().CurTerrace
            t:Register("OnShareCompleted", function(b)
              t:UnRegister("OnShareCompleted")
              collectgarbage()
              t:Register("OnFeedAdCallback", function(x) seen[#seen + 1] = "feed " .. x end)
              seen[#seen + 1] = "share " .. b
            end)
            """);

        NativeMessages.Send("Response", "OnShareCompleted", "1");
        NativeMessages.Send("Response", "OnShareCompleted", "2");
        NativeMessages.Send("Response", "OnFeedAdCallback", "3");
        Seconds(0.1);

        // Message 2 finds the name already gone and is dropped, while message 3 reaches the
        // callback that message 1 registered in the same frame.
        Assert.Equal("share 1 | feed 3", Seen());
        Assert.DoesNotContain(Lua.Lines, l => l.StartsWith("Exception:", StringComparison.Ordinal));
        Assert.Equal(1, CSLuaBridge.HostHeldCallables());
    }

    /// <summary>
    /// The same function f is registered twice in each row. Under one name the second registration
    /// replaces the first, so one call is seen; under two names there are two holds and two calls.
    /// The last row releases just one of them, and the other must keep working.
    /// </summary>
    [Theory]
    [InlineData("t:Register('OnShareCompleted', f) t:Register('OnShareCompleted', f)", "t:UnRegister('OnShareCompleted')", 1)]
    [InlineData("t:Register('OnShareCompleted', f) t:Register('OnFeedAdCallback', f)", "t:UnRegister('OnShareCompleted') t:UnRegister('OnFeedAdCallback')", 2)]
    [InlineData("t:Register('OnShareCompleted', f) t:Register('OnFeedAdCallback', f)", "t:UnRegister('OnShareCompleted')", 2)]
    public void EachRegistrationHoldsOneShareOfTheFunction_AndUnRegisterLetsGoOfIt(string register, string unregister, int calls)
    {
        int before = CSLuaBridge.HostHeldCallables();
        Lua.Run($"seen = {{}} local t = CS.TerraceManager.GetInstance().CurTerrace local function f(b) seen[#seen + 1] = b end {register}");
        NativeMessages.Send("Response", "OnShareCompleted", "share");
        NativeMessages.Send("Response", "OnFeedAdCallback", "feed");
        Seconds(0.1);
        Lua.Run($"local t = CS.TerraceManager.GetInstance().CurTerrace {unregister}");

        Assert.Equal(calls, Seen().Split(" | ").Length);
        // What is still registered still works; what was unregistered holds nothing.
        int left = Bridge.registeredAction.Count;
        // Holds must equal registrations: the first two rows end with none left, the third with
        // one.
        Assert.Equal(before + left, CSLuaBridge.HostHeldCallables());
        // Reached only by the third row; it would throw if releasing one share had freed the
        // function for both names.
        if (left > 0) Bridge.InvokeCallback("OnFeedAdCallback", "again");
    }

    [Fact]
    public void TheFlavourIsChosenAtTheFirstReadAndKept()
    {
        Assert.IsType<AndTerrace>(Bridge);
        // Bridge has been read already, so this change comes too late for the current manager.
        TerraceManager.GetInstance().sdktype = TerraceManager.SDKs.ios;
        Assert.IsType<AndTerrace>(Bridge);

        // Only a new manager reads sdktype afresh, and it must be set before the first CurTerrace.
        SingletonManager.DestroyAllSingleton();
        var manager = TerraceManager.GetInstance();
        manager.sdktype = TerraceManager.SDKs.ios;
        Assert.IsType<IosTerrace>(manager.CurTerrace);
        Assert.Equal($"Log: {Stamp}[BaseTerrace]init", Lua.Lines.Last(l => l.Contains("[BaseTerrace]")));
    }

    /// <summary>
    /// In the first two rows the flavour changes, so before and after differ; in the last two it
    /// must stay. The row with "1" matters because Enum.Parse would accept a number as a value,
    /// while Init must accept names only.
    /// </summary>
    [Theory]
    [InlineData("android", TerraceManager.SDKs.ios, TerraceManager.SDKs.android, "sdktype ==android", null)]
    [InlineData("ios", TerraceManager.SDKs.android, TerraceManager.SDKs.ios, "sdktype ==ios", null)]
    [InlineData("windows", TerraceManager.SDKs.ios, TerraceManager.SDKs.ios, "sdktype ==windows", "Requested value 'windows' was not found.")]
    [InlineData("1", TerraceManager.SDKs.android, TerraceManager.SDKs.android, "sdktype ==1", "Requested value '1' was not found.")]
    public void InitTakesTheBuildsPlatformName_AndKeepsTheFlavourWhenItIsNoName(string platform, TerraceManager.SDKs before, TerraceManager.SDKs after, string first, string? second)
    {
        var manager = TerraceManager.GetInstance();
        manager.sdktype = before;
        TerraceManager.BuildPlatform = platform;

        manager.Init();

        Assert.Equal(after, manager.sdktype);
        // The second line is logged only when the name is refused, and comparing the whole list
        // shows that a valid name adds none.
        string[] expected = second is null ? [first] : [first, second];
        Assert.Equal(expected.Select(m => $"Log: {Stamp}[TerraceManager]{m}"), Lua.Lines.Where(l => l.Contains("[TerraceManager]")));
    }

    [Fact]
    public void AManagerMadeAgainFindsTheExistingReceiver()
    {
        var first = TerraceManager.GetInstance();
        SingletonManager.DestroyAllSingleton();
        var second = TerraceManager.GetInstance();

        Assert.NotSame(first, second);
        var zez = SceneObject.Find("ZEZ")!.transform;
        // The receiver is a scene object and outlives the manager. A second live one under the
        // same parent would mean that the new manager had made its own.
        Assert.Single(Enumerable.Range(0, zez.childCount).Select(i => zez.GetChild(i).sceneObject), o => o.name == "Response" && !o.IsDestroyed);
        // The new manager leaves this property null when it finds an existing receiver, so code
        // must not rely on it being set.
        Assert.Null(second.TerraceSdkResponse);
    }

    [Fact]
    public void TheProtocolVersionAndTheDeliberateFailure()
    {
        Assert.Equal("1.0.1", Lua.Show("return CS.TerraceManager.GetInstance().CurTerrace:GetProtocolVersion()"));
        Assert.Equal("1.0.1", BaseTerrace.PROTOCOL_VERSION);
        // A C# caller gets the exception itself; only a call from Lua has it turned into a script
        // error.
        Assert.Throws<NotImplementedException>(() => Bridge.KrellErrorTest());
    }
}
