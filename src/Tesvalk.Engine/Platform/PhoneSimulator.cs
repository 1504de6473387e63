using System.Text.Json.Nodes;

namespace Tesvalk.Engine.Platform;

/// <summary>
/// The phone's Android side on the desktop: the activity class and the engine interface class with
/// their static methods and Java signatures, answering as a phone would. Logins, shares, ads and
/// opened addresses answer later, as native messages to the scene object "Response", with a JSON body
/// whose "status" is the outcome the <see cref="DeviceProfile"/> sets (success by default).
/// Everything runs on the main thread; answers are timed by the engine's unscaled clock, so a
/// headless run with a fixed step gets them on exactly the same frame every time.
/// </summary>
public sealed partial class PhoneSimulator : INativeSide
{
    public const string ActivityClass = "com.dure.tesvalk.MainActivity";
    public const string InterfaceClass = "com.dure.tesvalk.korin.KorinInterface";

    /// <summary>The scene object the answers are sent to.</summary>
    public const string Receiver = "Response";

    private readonly Dictionary<string, JavaStaticClass> _classes = new(StringComparer.Ordinal);
    private readonly List<Pending> _pending = [];
    private readonly Dictionary<string, string> _crashKeys = new(StringComparer.Ordinal);
    private readonly List<(string Level, string Text)> _crashLogs = [];
    private long _sequence;
    private double _now;
    private double? _startedAt;
    private int _networkSent;
    private string _pushInfo;

    public PhoneSimulator(DeviceProfile? profile = null)
    {
        Profile = profile ?? DeviceProfile.Default;
        _pushInfo = Profile.Launch["dotPushInfoData"];
        DeclareActivity();
        DeclareInterface();
        foreach (var line in Profile.Problems) EngineLog.LogError("Device profile: " + line);
    }

    public DeviceProfile Profile { get; }

    /// <summary>Every Java method name of the two classes.</summary>
    public IReadOnlyCollection<string> MethodNames => _classes.Values.SelectMany(c => c.Methods).Select(m => m.Signature.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>The method names of a fresh simulator, for reading a profile before one exists.</summary>
    public static IReadOnlyCollection<string> KnownMethods { get; } = new PhoneSimulator().MethodNames;

    /// <summary>True when a player sits at a window: video ads then wait for their close button.</summary>
    public bool Interactive { get; set; }

    /// <summary>Whether <c>openNativeUrl</c> really opens addresses (http and https only); otherwise it only logs them.</summary>
    public bool AllowOpenUrl { get; set; }

    /// <summary>What opens an address when allowed; the desktop sets the system's browser.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>The video advertisement on screen, or null.</summary>
    public SimulatedVideoAd? VideoAd { get; private set; }

    public PlacedAd? FeedAd { get; private set; }

    public PlacedAd? BannerAd { get; private set; }

    /// <summary>How often the phone vibrated; the window shakes when it grows.</summary>
    public int Vibrations { get; private set; }

    public int? GameUserId { get; private set; }

    public bool? GuestType { get; private set; }

    /// <summary>The crash report's custom keys, as <c>setBLogUserKV</c> set them.</summary>
    public IReadOnlyDictionary<string, string> CrashKeys => _crashKeys;

    /// <summary>The crash report's custom log entries (the latest 100), as <c>setBLogCustom</c> added them.</summary>
    public IReadOnlyList<(string Level, string Text)> CrashLogs => _crashLogs;

    /// <summary>Answers waiting for their time.</summary>
    public int PendingAnswers => _pending.Count;

    public JavaStaticClass? FindClass(string dottedName) => _classes.GetValueOrDefault(dottedName);

    public void Update(double unscaledTime)
    {
        if (unscaledTime < _now)
        {
            // A new engine restarted the clock: what was waiting keeps the time it had left.
            double back = _now - unscaledTime;
            for (int i = 0; i < _pending.Count; i++) _pending[i] = _pending[i] with { Due = _pending[i].Due - back };
            if (_startedAt is { } s) _startedAt = s - back;
            _now = unscaledTime;
        }
        double dt = unscaledTime - _now;
        _now = unscaledTime;
        _startedAt ??= unscaledTime;
        var network = Profile.Network;
        while (_networkSent < network.Count && network[_networkSent].At <= _now - _startedAt.Value)
            NativeMessages.Send(Receiver, "OnMonitorNetworkStatus", network[_networkSent++].Body);
        if (VideoAd is { } ad)
        {
            ad.Remaining = Math.Max(0, ad.Remaining - dt);
            // Without a player the profile's player watches to the end, or skips after a second.
            if (!Interactive && (ad.Remaining <= 0 || ad.Outcome == "skip" && ad.Seconds - ad.Remaining >= Math.Min(1, ad.Seconds))) CloseVideoAd();
        }
        if (_pending.Count == 0) return;
        // Due answers go in the order their calls were made.
        _pending.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        int due = 0;
        while (due < _pending.Count && _pending[due].Due <= _now) due++;
        var ready = _pending.GetRange(0, due);
        _pending.RemoveRange(0, due);
        foreach (var p in ready) p.Run();
    }

    /// <summary>The Android back key: the message "OnAndroidClickBack" without a body.</summary>
    public void PressBackKey() => NativeMessages.Send(Receiver, "OnAndroidClickBack", "");

    /// <summary>
    /// The player closes the video advertisement: a reward once the countdown has run out, a skip
    /// before. Nothing happens when none is showing.
    /// </summary>
    public void CloseVideoAd()
    {
        if (VideoAd is not { } ad) return;
        VideoAd = null;
        bool rewarded = ad.Remaining <= 0 && (Interactive || ad.Outcome == "reward");
        var body = Body("playVideoAd", rewarded ? "reward" : "skip");
        body["watched"] = Math.Round(ad.Seconds - ad.Remaining, 2);
        Log($"video ad closed: {(rewarded ? "reward" : "skip")}");
        NativeMessages.Send(Receiver, "OnVideoAdCallback", body.ToJsonString());
    }

    private sealed record Pending(double Due, long Sequence, Action Run, bool IsVideo = false);

    private void After(double seconds, Action run) => _pending.Add(new Pending(_now + seconds, _sequence++, run));

    /// <summary>Sends the answer of <paramref name="method"/> after the profile's delay (or <paramref name="defaultDelay"/>).</summary>
    private void Answer(string method, string message, double defaultDelay, Action<JsonObject>? fill = null)
    {
        string outcome = OutcomeOf(method);
        var body = Body(method, outcome, fill);
        double delay = DelayOf(method, defaultDelay);
        Log($"{method}: answers {outcome} as {message} in {delay:0.##} s");
        string text = body.ToJsonString();
        After(delay, () => NativeMessages.Send(Receiver, message, text));
    }

    private string OutcomeOf(string method) =>
        Profile.Methods.GetValueOrDefault(method)?.Outcome ?? DeviceProfile.Outcomes[method][0];

    private double DelayOf(string method, double fallback) => Profile.Methods.GetValueOrDefault(method)?.Delay ?? fallback;

    /// <summary>The answer body: status and code for the outcome, the outcome's standard fields, then the profile's own fields over them.</summary>
    private JsonObject Body(string method, string outcome, Action<JsonObject>? fill = null)
    {
        var body = new JsonObject
        {
            ["status"] = outcome,
            ["code"] = outcome switch { "success" or "reward" => 0, "cancel" or "skip" => -2, _ => -1 },
        };
        if (outcome == "failure") body["message"] = $"{method} failed on the simulated phone";
        if (outcome == "success")
        {
            switch (method)
            {
                case "authorizeWc":
                    body["openId"] = "desktop-wc-0001";
                    body["nickName"] = "Desktop Player";
                    body["avatarUrl"] = "";
                    break;
                case "authorizeFlashPhone":
                    body["token"] = "desktop-phone-token";
                    body["phone"] = "138****0000";
                    body["nickName"] = "Desktop Player";
                    break;
            }
        }
        fill?.Invoke(body);
        if (Profile.Methods.GetValueOrDefault(method)?.Body is { } extra)
        {
            foreach (var (key, value) in extra) body[key] = value?.DeepClone();
        }
        return body;
    }

    /// <summary>Raises the exception the profile says the method throws.</summary>
    private void MaybeThrow(string method)
    {
        if (Profile.Methods.GetValueOrDefault(method)?.Throws is not { } text) return;
        int colon = text.IndexOf(':');
        string type = colon > 0 ? text[..colon].Trim() : "java.lang.RuntimeException";
        string detail = colon > 0 ? text[(colon + 1)..].Trim() : text;
        throw new JavaException(type, detail);
    }

    private JavaStaticClass Declare(string name)
    {
        var c = new JavaStaticClass(name);
        _classes[name] = c;
        return c;
    }

    private static void Log(string text) => EngineLog.Log("[Phone] " + text);
}
