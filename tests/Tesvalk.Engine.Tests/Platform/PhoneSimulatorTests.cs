/*
 * Checks how the simulated phone answers script calls according to its device profile. A test
 * usually sets a profile with UseProfile, makes calls through Call, lets frames pass with Step or
 * Seconds, then compares the messages in Received or the state kept on Phone. Answers with a delay
 * need frames to pass before they arrive, so the waits are chosen to fall clearly before or after
 * the due time. UseProfile puts a new phone in place, so it has to come before the calls it should
 * affect.
 */
using System.Text.Json.Nodes;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Platform;

public sealed class PhoneSimulatorTests : PhoneTest
{
    [Theory]
    [InlineData("authorizeWc", "OnAuthorizeWc", "success", """{"status":"success","code":0,"openId":"desktop-wc-0001","nickName":"Desktop Player","avatarUrl":""}""")]
    [InlineData("authorizeWc", "OnAuthorizeWc", "failure", """{"status":"failure","code":-1,"message":"authorizeWc failed on the simulated phone"}""")]
    [InlineData("authorizeWc", "OnAuthorizeWc", "cancel", """{"status":"cancel","code":-2}""")]
    [InlineData("authorizeFlashPhone", "OnAuthorizeFlashPhone", "success", """{"status":"success","code":0,"token":"desktop-phone-token","phone":"138****0000","nickName":"Desktop Player"}""")]
    public void LoginsAnswerAfterTheProfilesDelay_WithTheOutcomesBody(string method, string message, string outcome, string body)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as they are.
        UseProfile($$"""{ "methods": { "{{method}}": { "outcome": "{{outcome}}", "delay": 0.5 } } }""");

        Call(A, method, null);
        // 0.4 s is one frame short of the 0.5 s delay and 0.6 s is one frame past it, so rounding
        // in the summed frame times cannot tip the result.
        Seconds(0.4);
        Assert.Empty(Received);
        Seconds(0.2);

        Assert.Equal([$"{message}:{body}"], Received);
    }

    [Theory]
    [InlineData("wcShare", "wc")]
    [InlineData("nativeShare", "native")]
    public void SharesAnswerWithTheirChannel_AndTheProfilesExtraFields(string method, string channel)
    {
        // The profile's body is laid over the phone's own answer: "code" takes the value 7 in its
        // usual place, and the unknown field "target" is added at the end.
        UseProfile($$"""{ "methods": { "{{method}}": { "delay": 0, "body": { "target": "friends", "code": 7 } } } }""");

        Call(A, method, null, """{"text":"I scored 900"}""");
        // Messages are handed out at the start of a frame, so even an answer without delay gets
        // two frames to come due and arrive.
        Step(2);

        Assert.Equal([$$"""OnShareCompleted:{"status":"success","code":7,"channel":"{{channel}}","target":"friends"}"""], Received);
    }

    [Fact]
    public void AnswersDueTogetherArriveInTheOrderOfTheirCalls()
    {
        // The URL call is made last but is due first, at 0.1 s. The other two share 0.3 s, so only
        // the order of their calls can decide between them.
        UseProfile("""{ "methods": { "authorizeWc": { "delay": 0.3 }, "wcShare": { "delay": 0.3 }, "openNativeUrl": { "delay": 0.1 } } }""");

        Call(A, "authorizeWc", null);
        Call(A, "wcShare", null, "{}");
        Call(A, "openNativeUrl", null, "https://example.com/");
        Seconds(1);

        // Cutting at the first colon leaves the handler's name, since the JSON bodies contain
        // colons too.
        Assert.Equal(["OnNativeUrlCallback", "OnAuthorizeWc", "OnShareCompleted"], Received.Select(r => r[..r.IndexOf(':')]));
    }

    [Theory]
    [InlineData("reward", false, 3.5, """{"status":"reward","code":0,"watched":3}""")]
    [InlineData("skip", false, 1.2, """{"status":"skip","code":-2,"watched":1}""")]
    public void AVideoAdWithoutAPlayer_ShowsAndEndsAsTheProfileSays(string outcome, bool interactive, double wait, string end)
    {
        // The ad shows after 0.2 s and lasts 3 s. The reward row runs 0.3 + 3.5 = 3.8 s, past the
        // end at 3.2 s; the skip row runs 1.5 s and ends with one whole second watched.
        UseProfile($$"""{ "methods": { "playVideoAd": { "outcome": "{{outcome}}", "delay": 0.2, "seconds": 3 } } }""", interactive);

        Call(A, "playVideoAd", null, """{"spotId":"hint"}""");
        Seconds(0.3);
        Assert.NotNull(Phone.VideoAd);
        Assert.Equal("""{"spotId":"hint"}""", Phone.VideoAd!.Request);
        Seconds(wait);

        Assert.Null(Phone.VideoAd);
        Assert.Equal(["""OnVideoAdCallback:{"status":"show","code":0}""", "OnVideoAdCallback:" + end], Received);
    }

    [Theory]
    [InlineData(1.5, "skip", 2)]
    [InlineData(3.5, "reward", 0)]
    public void AVideoAdAtAWindow_WaitsForItsCloseButton_ASkipBeforeTheEndAndARewardAfter(double watched, string status, int countdown)
    {
        // An interactive phone leaves the ad up until CloseVideoAd is called, even after its 3 s
        // are over, which is why VideoAd is still there at 3.5 s.
        UseProfile("""{ "methods": { "playVideoAd": { "delay": 0, "seconds": 3 } } }""", interactive: true);
        Call(A, "playVideoAd", null, "{}");
        Seconds(watched);
        // With about 1.5 s left the countdown reads 2, and past the end it stays at 0 instead of
        // going negative.
        Assert.Equal(countdown, Phone.VideoAd!.CountdownSeconds);

        Phone.CloseVideoAd();
        Step(2);

        // The "show" message comes first, so the outcome is the last one. The handler's name is
        // cut off to leave plain JSON.
        Assert.Equal(status, JsonNode.Parse(Received[^1]["OnVideoAdCallback:".Length..])!["status"]!.GetValue<string>());
    }

    [Fact]
    public void AVideoAdThatFailsToLoad_ShowsNothing_AndASecondAdWhileOneShowsFails()
    {
        UseProfile("""{ "methods": { "playVideoAd": { "outcome": "failure", "delay": 0.2 } } }""");
        Call(A, "playVideoAd", null, "{}");
        Seconds(0.3);
        Assert.Null(Phone.VideoAd);
        Assert.Equal(["""OnVideoAdCallback:{"status":"failure","code":-1,"message":"playVideoAd failed on the simulated phone"}"""], Received);

        UseProfile("""{ "methods": { "playVideoAd": { "delay": 0.5 } } }""");
        // The list outlives the change of phone, so the first ad's failure has to be removed
        // before the next comparison.
        Received.Clear();
        Call(A, "playVideoAd", null, "{}");
        Call(A, "playVideoAd", null, "{}");
        // The refusal arrives within one frame while the first ad is still waiting out its 0.5 s,
        // so an ad that has not yet shown already counts as playing.
        Step();
        Assert.Equal(["""OnVideoAdCallback:{"status":"failure","code":-1,"message":"an ad is already playing"}"""], Received);
    }

    [Fact]
    public void FeedAndBannerAdsArePlacedWithTheScriptsTextsUnchanged()
    {
        // The texts after the first are x, y, width and height. They are kept as written, and also
        // parsed into the Screen rectangle.
        Call(K, "renderFeedAd", null, "17", "0", "12.5", "720", "300");
        // "left" is not a number, so no rectangle can be made: Screen is null, but the ad itself
        // exists.
        Call(A, "loadBannerAd", null, "b1", "left", "0", "720", "100");
        // Hiding the ad before it has loaded must not stop the loading or its success message.
        Call(A, "setFeedAdVisible", null, false);
        Seconds(0.5);

        Assert.Equal(["0", "12.5", "720", "300"], Phone.FeedAd!.Texts);
        Assert.Equal(new Rect(0, 12.5f, 720, 300), Phone.FeedAd.Screen);
        Assert.False(Phone.FeedAd.Visible);
        Assert.True(Phone.FeedAd.Loaded);
        Assert.Null(Phone.BannerAd!.Screen);
        Assert.Equal(["""OnFeedAdCallback:{"status":"success","code":0}"""], Received);

        Call(K, "closeFeedAd", null);
        Call(A, "closeBannerAd", null);
        Assert.Null(Phone.FeedAd);
        Assert.Null(Phone.BannerAd);
    }

    [Fact]
    public void TheClipboardIsTheWindowsClipboard()
    {
        Call(A, "setNativeCopyStr", null, "LEVEL-12-AB");

        Assert.Equal("LEVEL-12-AB", Tesvalk.Engine.Input.Clipboard.GetText());
        Tesvalk.Engine.Input.Clipboard.SetText("pasted");
        Assert.Equal("pasted", Call(A, "getNativeCopyStr", typeof(string)));
    }

    [Theory]
    [InlineData(false, "https://example.com/a?b=1", false, "[Phone] openNativeUrl: https://example.com/a?b=1 (not opened; --allow-open-url opens it)")]
    [InlineData(true, "https://example.com/a?b=1", true, "[Phone] openNativeUrl: opening https://example.com/a?b=1")]
    [InlineData(true, "file:///etc/passwd", false, "[Phone] openNativeUrl: file:///etc/passwd (not opened: only http and https addresses open)")]
    public void OpenNativeUrlIsLogged_AndOpensOnlyWebAddressesWhenAllowed(bool allowed, string url, bool opened, string line)
    {
        var seen = new List<string>();
        Phone.AllowOpenUrl = allowed;
        // Addresses go into a list instead of a real browser, so the test can see what would have
        // been opened.
        Phone.UrlOpener = seen.Add;

        Call(A, "openNativeUrl", null, url);
        Seconds(0.5);

        Assert.Equal(opened ? [url] : [], seen);
        Assert.Contains(line, LogTexts(LogType.Log));
        // An answer comes whether or not the address was opened, and its "opened" field tells the
        // script which it was.
        Assert.Equal(opened, JsonNode.Parse(Received.Single()["OnNativeUrlCallback:".Length..])!["opened"]!.GetValue<bool>());
    }

    [Fact]
    public void DeviceStateAndLaunchDataComeFromTheProfile()
    {
        // The keys under "launch" are the names of the methods that return them. The value of
        // nativeParams is JSON held in a string and reaches the script as text.
        UseProfile("""
            { "wcInstalled": false, "notificationsEnabled": false,
              "launch": { "nativeParams": "{\"scene\":\"level3\"}", "dotPoiData": "poi", "dotPushInfoData": "push" } }
            """);

        Assert.Equal(false, Call(A, "isWcInstall", typeof(bool)));
        Assert.Equal(false, Call(A, "isUserNotificationEnable", typeof(bool)));
        Assert.Equal("{\"scene\":\"level3\"}", Call(A, "nativeParams", typeof(string)));
        Assert.Equal("poi", Call(A, "dotPoiData", typeof(string)));
        Assert.Equal("push", Call(K, "dotPushInfoData", typeof(string)));
        Call(K, "clearPushInfoData", null);
        // Cleared push data reads as empty text, not null.
        Assert.Equal("", Call(K, "dotPushInfoData", typeof(string)));
    }

    [Fact]
    public void VibrationCrashDataAndIdentityAreKept()
    {
        Call(A, "nativeDeviceVibrate", null);
        Call(A, "setGameUserId", null, 42);
        Call(A, "setAndroidGuestType", null, true);
        Call(A, "setBLogUserKV", null, "level", "7");
        // A second value under the same key replaces the first, so "level" ends as 8, while custom
        // logs are kept as a list of pairs.
        Call(A, "setBLogUserKV", null, "level", "8");
        Call(A, "setBLogCustom", null, "error", "board stuck");

        Assert.Equal(1, Phone.Vibrations);
        Assert.Contains("[Phone] vibrate", LogTexts(LogType.Log));
        Assert.Equal(42, Phone.GameUserId);
        Assert.True(Phone.GuestType);
        Assert.Equal("8", Phone.CrashKeys["level"]);
        Assert.Equal([("error", "board stuck")], Phone.CrashLogs);
    }

    [Fact]
    public void TheBackKeyAndNetworkEventsArriveOnTheirOwn()
    {
        // The network event is due by time alone, without a call from a script. The back key is
        // pressed before 0.5 s have passed, so its message comes first.
        UseProfile("""{ "network": [ { "at": 0.5, "body": { "status": "none" } } ] }""");
        Step();
        Phone.PressBackKey();
        Seconds(0.6);

        Assert.Equal(["OnAndroidClickBack:", """OnMonitorNetworkStatus:{"status":"none"}"""], Received);
    }

    [Fact]
    public void AnAnswerWaitingWhenTheEngineIsRecreated_KeepsTheTimeItHadLeft()
    {
        UseProfile("""{ "methods": { "authorizeWc": { "delay": 1 } } }""");
        // Two seconds pass first so that the old engine's clock is well away from zero. The answer
        // is then due at 3 s on that clock, a time an engine counting from zero would not reach in
        // the 0.7 s stepped below.
        Seconds(2);
        Call(A, "authorizeWc", null);
        Seconds(0.5);

        var again = new Engine();
        new SceneObject(PhoneSimulator.Receiver).AddComponent<Recorder>().Into = Received;
        // Half of the 1 s delay is left. 0.4 s on the new engine is too short for it, and 0.7 s in
        // all is enough.
        for (int i = 0; i < 4; i++) again.Step(0.1f);
        Assert.Empty(Received);
        for (int i = 0; i < 3; i++) again.Step(0.1f);
        Assert.Single(Received);
    }
}
