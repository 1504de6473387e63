/*
 * Drives the native bridge from Lua and checks what comes back: return values, callbacks, errors
 * and log lines. A call goes from script through CurTerrace to the simulated phone, and
 * asynchronous answers wait until Seconds steps frames. UseProfile sets the phone's outcomes and
 * delays, so it has to run before the calls it should affect. The same calls are also made with
 * the Android classes missing and with the iOS flavour.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Host.Tests.Scripting;

namespace Tesvalk.Host.Tests.Platform;

public sealed class BridgeScriptTests(HostLua lua) : BridgeTest(lua), IClassFixture<HostLua>
{
    /// <summary>
    /// Meant to be put in front of more Lua: it leaves bridge as a global and ends in a line break,
    /// so the appended calls start on their own line. The callbacks use the global rapidjson, which
    /// the test must set beforehand. An empty body is decoded as {} and so would be recorded with
    /// the status nil.
    /// </summary>
    private const string Listen = """
        seen = {}
        bridge = CS.TerraceManager.GetInstance().CurTerrace
        for _, name in ipairs({ "OnAuthorizeWc", "OnAuthorizeFlashPhone", "OnShareCompleted", "OnVideoAdCallback",
                                "OnFeedAdCallback", "OnNativeUrlCallback", "OnAndroidClickBack" }) do
          bridge:Register(name, function(body)
            local answer = rapidjson.decode(body ~= "" and body or "{}")
            seen[#seen + 1] = name .. " " .. tostring(answer.status)
          end)
        end

        """;

    [Fact]
    public void AsynchronousAnswersReachTheLuaCallbacksInTheOrderTheyComeDue()
    {
        // The delays give the order: url at 0, video show at 0.1, phone at 0.2, share at 0.3 and
        // authorizeWc at 0.5. The video then runs for 1 second, so its reward comes last, at about
        // 1.1, inside the 2 seconds stepped below.
        UseProfile("""
            { "methods": { "authorizeWc": { "delay": 0.5 }, "authorizeFlashPhone": { "outcome": "cancel", "delay": 0.2 },
                           "wcShare": { "outcome": "failure", "delay": 0.3 }, "playVideoAd": { "delay": 0.1, "seconds": 1 },
                           "openNativeUrl": { "delay": 0 } } }
            """);
        Lua.Run("rapidjson = require('rapidjson')");
        Lua.Run(Listen + """
            bridge:AuthorizeWc()
            bridge:AuthorizeFlashPhone()
            bridge:WcShare('{"text":"900 points"}')
            bridge:PlayVideoAd('{"spotId":"hint"}')
            bridge:OpenNativeUrl("https://example.com/")
            """);

        // Even the answer with delay 0 waits for a frame; no callback runs inside the call that
        // caused it.
        Assert.Equal("", Seen());
        Seconds(2);

        Assert.Equal("OnNativeUrlCallback success | OnVideoAdCallback show | OnAuthorizeFlashPhone cancel | OnShareCompleted failure | "
            + "OnAuthorizeWc success | OnVideoAdCallback reward", Seen());
    }

    [Fact]
    public void AdPlacementsPassTheScriptsTextsAndTypesUnchanged()
    {
        Lua.Run("""
            local t = CS.TerraceManager.GetInstance().CurTerrace
            t:RenderFeedAd("17", "0", "12.5", "720", "300")
            t:LoadBannerAd("17", "0", "12.5", "720", "300")
            t:SetFeedAdVisible(false)
            t:SetGameUserId(42)
            t:SetAndroidGuestType(true)
            t:SetNativeCopyStr("LEVEL-7")
            """);

        // The first argument becomes SpotId and the other four stay strings, so "12.5" must not be
        // parsed and formatted again on the way.
        Assert.Equal(["0", "12.5", "720", "300"], Phone.FeedAd!.Texts);
        Assert.Equal("17", Phone.FeedAd.SpotId);
        Assert.False(Phone.FeedAd.Visible);
        Assert.Equal(["0", "12.5", "720", "300"], Phone.BannerAd!.Texts);
        // SetFeedAdVisible(false) touched the feed ad only; the banner loaded before it stays
        // visible.
        Assert.True(Phone.BannerAd.Visible);
        Assert.Equal(42, Phone.GameUserId);
        Assert.True(Phone.GuestType);
        Assert.Equal("LEVEL-7", Lua.Show("return CS.TerraceManager.GetInstance().CurTerrace:GetNativeCopyStr()"));
        // Counts class handles still open after all these calls; a call that kept its handle would
        // leave it above zero.
        Assert.Equal(0, JavaVm.LiveClassHandles);
    }

    /// <summary>
    /// The rows cover three origins of failure: no overload fits the argument, the C# method
    /// throws, and the Java side throws. Each must arrive as a Lua error that pcall can catch.
    /// </summary>
    [Theory]
    [InlineData("t:SetGameUserId('42')", "no overload of AndTerrace.SetGameUserId takes (string)")]
    [InlineData("t:KrellErrorTest()", "System.NotImplementedException: KrellErrorTest: a deliberate failure of the native bridge")]
    [InlineData("t:NativeParams()", "Tesvalk.Engine.Platform.JavaException: java.lang.IllegalStateException: no activity")]
    public void FailuresReachTheScriptAsLuaErrors_AndTheNextCallWorks(string call, string error)
    {
        // Only the NativeParams row meets this exception; the other two fail before or without
        // that method.
        UseProfile("""{ "methods": { "nativeParams": { "throws": "java.lang.IllegalStateException: no activity" } } }""");

        string result = Lua.Show($"local t = CS.TerraceManager.GetInstance().CurTerrace local ok, e = pcall(function() {call} end) return tostring(ok) .. ' ' .. tostring(e)");

        Assert.Equal("false test:1: " + error, result);
        Assert.Equal("true", Lua.Show("return CS.TerraceManager.GetInstance().CurTerrace:IsWcInstall()"));
        Assert.Equal(0, JavaVm.LiveClassHandles);
    }

    [Fact]
    public void AnUnexpectedHostFailure_GoesToTheLogWithItsStack()
    {
        UseProfile("{}");
        var logs = new List<(string Text, LogType Type)>();
        LogCallback collect = (text, _, type) => logs.Add((text, type));
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting after this test.
        EngineLog.LogMessageReceived += collect;
        try
        {
            Lua.Show("local t = CS.TerraceManager.GetInstance().CurTerrace return tostring(pcall(function() t:KrellErrorTest() end))");
        }
        finally
        {
            EngineLog.LogMessageReceived -= collect;
        }
        // The script's pcall swallows the error, yet the host still logs it, exactly once and as a
        // warning. The " at " stands for the stack frames in the text.
        var line = Assert.Single(logs, l => l.Text.StartsWith("A host call failed inside a script call: System.NotImplementedException: KrellErrorTest: a deliberate failure of the native bridge", StringComparison.Ordinal));
        Assert.Equal(LogType.Warning, line.Type);
        Assert.Contains(" at ", line.Text);
    }

    [Fact]
    public void WithoutTheAndroidSide_TheCallsFailWithTheMissingClass()
    {
        JavaVm.NativeSide = new NoAndroid();

        // This call is a Lua tail call, which leaves no script frame to name, so the message lacks
        // the "test:1:" position. The CloseFeedAd call below is not returned and has it.
        Assert.Equal("false Tesvalk.Engine.Platform.JavaException: java.lang.ClassNotFoundException: com.dure.tesvalk.MainActivity",
            Lua.Show("local ok, e = pcall(function() return CS.LauncherNative.GetInstance():NativeParams() end) return tostring(ok) .. ' ' .. tostring(e)"));
        Assert.Equal("false test:1: Tesvalk.Engine.Platform.JavaException: java.lang.ClassNotFoundException: com.dure.tesvalk.korin.KorinInterface",
            Lua.Show("local ok, e = pcall(function() CS.TerraceManager.GetInstance().CurTerrace:CloseFeedAd() end) return tostring(ok) .. ' ' .. tostring(e)"));
    }

    private sealed class NoAndroid : INativeSide
    {
        /// <summary>
        /// Returning null for a class is what surfaces as ClassNotFoundException in the script.
        /// </summary>
        public JavaStaticClass? FindClass(string dottedName) => null;

        public void Update(double unscaledTime)
        {
        }
    }

    [Fact]
    public void TheLaunchParametersAreTheBridgesAndTheProfiles()
    {
        UseProfile("""{ "launch": { "nativeParams": "{\"scene\":\"level3\"}" } }""");

        // The profile holds the JSON as an escaped string; both entry points must return that text
        // unescaped once and otherwise untouched.
        Assert.Equal("{\"scene\":\"level3\"} {\"scene\":\"level3\"}",
            Lua.Show("return CS.LauncherNative.GetInstance():NativeParams() .. ' ' .. CS.TerraceManager.GetInstance().CurTerrace:NativeParams()"));
    }

    /// <summary>
    /// The brackets in the third row prove that all eight getters return empty strings. In the last
    /// row the call must fail with an error naming the method, since a successful pcall would leave
    /// e nil and the match would give false.
    /// </summary>
    [Theory]
    [InlineData("return t:IsWcInstall()", "false")]
    [InlineData("return t:IsUserNotificationEnable()", "false")]
    [InlineData("return '[' .. t:NativeParams() .. t:GetNativeCopyStr() .. t:GetIosDeviceToken() .. t:DotLaunchData() .. t:DotInstallData() .. t:DotPoiData() .. t:DotContactData() .. t:DotPushInfoData() .. ']'", "[]")]
    [InlineData("t:SetNativeCopyStr('x') t:RenderFeedAd('1','2','3','4','5') t:LoadBannerAd('1','2','3','4','5') t:SetGameUserId(3) t:OpenNativeUrl('https://e.com') t:NativeDeviceVibrate() return tostring(t:GetProtocolVersion())", "1.0.1")]
    [InlineData("local ok, e = pcall(function() t:SetAndroidGuestType(true) end) return tostring(e):match('SetAndroidGuestType') ~= nil", "true")]
    public void TheIosFlavourAnswersNeutrally_AndReachesNothing(string chunk, string expected)
    {
        // Must precede Listen, whose first read of CurTerrace fixes the flavour for this manager.
        Lua.Run("CS.TerraceManager.GetInstance().sdktype = CS.TerraceManager.SDKs.ios");
        Lua.Run("rapidjson = require('rapidjson')");
        Lua.Run(Listen + "bridge:AuthorizeWc() bridge:WcShare('{}') bridge:PlayVideoAd('{}')");

        Assert.Equal(expected, Lua.Show("local t = CS.TerraceManager.GetInstance().CurTerrace " + chunk));
        Seconds(2);

        Assert.IsType<IosTerrace>(TerraceManager.GetInstance().CurTerrace);
        // Three asynchronous requests were made and 2 seconds have passed, so an empty list means
        // that no callback was answered at all.
        Assert.Equal("", Seen());
        Assert.Null(Phone.FeedAd);
        Assert.Equal("", Tesvalk.Engine.Input.Clipboard.GetText());
        Assert.Equal(0, Phone.Vibrations);
    }

    [Fact]
    public void TheBackKeyReachesItsCallbackWithAnEmptyBody()
    {
        Lua.Run("seen = {} CS.TerraceManager.GetInstance().CurTerrace:Register('OnAndroidClickBack', function(b) seen[#seen + 1] = '[' .. b .. ']' end)");

        Phone.PressBackKey();
        Seconds(0.1);

        Assert.Equal("[]", Seen());
        // The word "content" belongs to the log line; the callback itself received an empty
        // string, as the empty brackets show.
        Assert.Contains($"Log: {Stamp}[OnAndroidClickBack]content", Lua.Lines);
    }
}
