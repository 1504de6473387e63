/*
 * Declares the simulated Java methods of the activity and interface classes, which the constructor
 * registers before any call arrives. Each body runs behind a check that may throw the profile's
 * exception first. Plain queries and setters finish at once on the simulator's state, while
 * logins, shares, ads and opened addresses queue an entry in _pending, which Update runs when due
 * and which usually sends a native message to the receiver object.
 */
namespace Tesvalk.Engine.Platform;

public sealed partial class PhoneSimulator
{
    // Typical answer times of a phone: a login shows its own screens, a share its sheet.
    private const double LoginDelay = 1.0;
    private const double ShareDelay = 0.8;
    private const double AdLoadDelay = 0.3;
    private const double UrlDelay = 0.2;
    private const double DefaultVideoSeconds = 5;
    private const int MaxCrashLogs = 100;

    /// <summary>
    /// JavaClass matches arguments to these signatures before a body runs and lets null through
    /// only for String parameters. That is why String arguments fall back to "" while boolean and
    /// int ones are cast directly.
    /// </summary>
    private void DeclareActivity()
    {
        var a = Declare(ActivityClass);
        Method(a, "boolean isWcInstall()", _ => Profile.WcInstalled);
        Method(a, "void authorizeWc()", _ => Answer("authorizeWc", "OnAuthorizeWc", LoginDelay));
        Method(a, "void authorizeFlashPhone()", _ => Answer("authorizeFlashPhone", "OnAuthorizeFlashPhone", LoginDelay));
        Method(a, "void playVideoAd(String)", args => PlayVideoAd((string?)args[0] ?? ""));
        Method(a, "void setFeedAdVisible(boolean)", args => SetVisible(FeedAd, (bool)args[0]!));
        // The null message means the banner's load result is recorded in the ad but not sent to
        // the scene. The assigned ad is also the lambda's result, which JavaClass drops for a void
        // method.
        Method(a, "void loadBannerAd(String, String, String, String, String)", args => BannerAd = Place("banner", "loadBannerAd", null, args));
        Method(a, "void closeBannerAd()", _ =>
        {
            BannerAd = null;
        });
        Method(a, "void setBannerAdVisible(boolean)", args => SetVisible(BannerAd, (bool)args[0]!));
        Method(a, "void setNativeCopyStr(String)", args => Input.Clipboard.SetText((string?)args[0] ?? ""));
        Method(a, "String getNativeCopyStr()", _ => Input.Clipboard.GetText() ?? "");
        Method(a, "void nativeDeviceVibrate()", _ =>
        {
            Vibrations++;
            Log("vibrate");
        });
        Method(a, "void openNativeUrl(String)", args => OpenUrl((string?)args[0] ?? ""));
        Method(a, "String nativeParams()", _ => Profile.Launch["nativeParams"]);
        Method(a, "boolean isUserNotificationEnable()", _ => Profile.NotificationsEnabled);
        Method(a, "void goToAppSystemSetting()", _ => Log("the app's system settings page would open here"));
        // Both share methods answer with OnShareCompleted, so the channel field is what tells them
        // apart; the text passed in is not used.
        Method(a, "void wcShare(String)", args => Answer("wcShare", "OnShareCompleted", ShareDelay, b => b["channel"] = "wc"));
        Method(a, "void setGameUserId(int)", args =>
        {
            GameUserId = (int)args[0]!;
            Log($"game user id {GameUserId}");
        });
        Method(a, "void nativeShare(String)", args => Answer("nativeShare", "OnShareCompleted", ShareDelay, b => b["channel"] = "native"));
        Method(a, "void setBLogCustom(String, String)", args =>
        {
            // At 100 entries the oldest is removed before the new one is added, so the count stays
            // at 100.
            if (_crashLogs.Count == MaxCrashLogs) _crashLogs.RemoveAt(0);
            _crashLogs.Add(((string?)args[0] ?? "", (string?)args[1] ?? ""));
        });
        Method(a, "void setBLogUserKV(String, String)", args => _crashKeys[(string?)args[0] ?? ""] = (string?)args[1] ?? "");
        Method(a, "String dotLaunchData()", _ => Profile.Launch["dotLaunchData"]);
        Method(a, "String dotInstallData()", _ => Profile.Launch["dotInstallData"]);
        Method(a, "String dotPoiData()", _ => Profile.Launch["dotPoiData"]);
        Method(a, "String dotContactData()", _ => Profile.Launch["dotContactData"]);
        Method(a, "void setAndroidGuestType(boolean)", args => GuestType = (bool)args[0]!);
    }

    private void DeclareInterface()
    {
        var k = Declare(InterfaceClass);
        Method(k, "void renderFeedAd(String, String, String, String, String)", args => FeedAd = Place("feed", "renderFeedAd", "OnFeedAdCallback", args));
        // Closing does not cancel a load still waiting: its entry in _pending holds the ad itself
        // and still sends OnFeedAdCallback when due.
        Method(k, "void closeFeedAd()", _ =>
        {
            FeedAd = null;
        });
        // Reads the field copied from the profile at construction, so that clearPushInfoData can
        // empty it without touching the profile.
        Method(k, "String dotPushInfoData()", _ => _pushInfo);
        Method(k, "void clearPushInfoData()", _ => _pushInfo = "");
    }

    /// <summary>Declares a method whose profile entry may make it throw before its body runs.</summary>
    private void Method(JavaStaticClass c, string signature, Func<object?[], object?> body)
    {
        // The profile is keyed by bare method name, so overloads of one name would share an entry.
        string name = JavaSignature.Parse(signature).Name;
        c.Static(signature, args =>
        {
            // Throwing before the body means a failing call changes no state and queues no answer.
            MaybeThrow(name);
            return body(args);
        });
    }

    /// <summary>
    /// Lets void methods be written without a result. The inner lambda returns a value, so it binds
    /// to the Func overload above and does not call this one again.
    /// </summary>
    private void Method(JavaStaticClass c, string signature, Action<object?[]> body) =>
        Method(c, signature, args =>
        {
            body(args);
            return null;
        });

    private void PlayVideoAd(string request)
    {
        // An ad counts as playing from the call on: the IsVideo entry covers the wait before
        // VideoAd is set. Without it, a second call during loading would queue a second ad.
        if (VideoAd is not null || _pending.Any(p => p.IsVideo))
        {
            Log("playVideoAd: an ad is already playing; this one fails");
            var busy = Body("playVideoAd", "failure");
            busy["message"] = "an ad is already playing";
            // Skips the profile's delay, but the message still waits in the queue until native
            // messages are next delivered.
            NativeMessages.Send(Receiver, "OnVideoAdCallback", busy.ToJsonString());
            return;
        }
        string outcome = OutcomeOf("playVideoAd");
        double delay = DelayOf("playVideoAd", AdLoadDelay);
        if (outcome == "failure")
        {
            // Queued without IsVideo, so a failure still waiting does not make another call busy.
            Answer("playVideoAd", "OnVideoAdCallback", AdLoadDelay);
            return;
        }
        double seconds = Profile.Methods.GetValueOrDefault("playVideoAd")?.Seconds ?? DefaultVideoSeconds;
        Log($"playVideoAd: a {seconds:0.##} s ad shows in {delay:0.##} s ({(Interactive ? "close it in the window" : "it ends in " + outcome)})");
        // Added directly because After cannot set IsVideo. With _now at 10 and a delay of 0.3, the
        // ad shows in the first Update at 10.3 or later. Update counts down the current ad before
        // running due entries, so the new one loses no time in that frame.
        _pending.Add(new Pending(_now + delay, _sequence++, () =>
        {
            VideoAd = new SimulatedVideoAd(request, seconds, outcome);
            var shown = Body("playVideoAd", "show");
            // Body gives "show" the code -1, as it does any outcome it does not list, so the code
            // is set to 0 here.
            shown["code"] = 0;
            NativeMessages.Send(Receiver, "OnVideoAdCallback", shown.ToJsonString());
        }, IsVideo: true));
    }

    /// <summary>
    /// Returns the ad at once, so the caller's property is set while loading is still pending. A
    /// later call replaces that property, but the earlier load still completes on its own ad.
    /// </summary>
    private PlacedAd Place(string kind, string method, string? message, object?[] args)
    {
        var ad = new PlacedAd(kind, (string?)args[0], (string?)args[1], (string?)args[2], (string?)args[3], (string?)args[4]);
        // Unreadable numbers only stop the drawing; the load outcome and any message still follow.
        if (ad.Screen is null) Log($"{method}: position and size \"{string.Join("\", \"", ad.Texts)}\" are not four numbers; the {kind} ad is not drawn");
        string outcome = OutcomeOf(method);
        After(DelayOf(method, AdLoadDelay), () =>
        {
            ad.Loaded = outcome == "success";
            if (message is not null) NativeMessages.Send(Receiver, message, Body(method, outcome).ToJsonString());
        });
        Log($"{method}: {kind} ad for slot \"{ad.SpotId}\" {outcome}");
        return ad;
    }

    /// <summary>
    /// With no ad placed the call does nothing, and the wish is not kept for an ad placed later.
    /// </summary>
    private static void SetVisible(PlacedAd? ad, bool visible)
    {
        if (ad is not null) ad.Visible = visible;
    }

    private void OpenUrl(string url)
    {
        bool web = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        bool open = AllowOpenUrl && web && UrlOpener is not null;
        Log(open ? $"openNativeUrl: opening {url}"
            : AllowOpenUrl && !web ? $"openNativeUrl: {url} (not opened: only http and https addresses open)"
            : $"openNativeUrl: {url} (not opened; --allow-open-url opens it)");
        if (open)
        {
            try
            {
                UrlOpener!(url);
            }
            catch (Exception e)
            {
                // Caught here because an exception leaving the body would reach the script as a
                // JavaException and skip the answer below.
                EngineLog.LogError($"[Phone] openNativeUrl: {url} could not be opened: {e.Message}");
                open = false;
            }
        }
        // Runs after the attempt so that "opened" holds its final result. The status comes from
        // the profile alone, so an answer can say success with opened false.
        Answer("openNativeUrl", "OnNativeUrlCallback", UrlDelay, b =>
        {
            b["url"] = url;
            b["opened"] = open;
        });
    }
}
