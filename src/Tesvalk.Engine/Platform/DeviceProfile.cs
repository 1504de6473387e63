/*
 * Turns a JSON settings file into the answers of a simulated phone. Load reads the bytes and hands
 * them to Parse, which checks size, encoding, syntax and repeated keys before Read passes each
 * top-level setting to its section reader. Trouble with the file as a whole goes through Failed,
 * which returns a fresh default profile with one problem. Trouble with a single value goes through
 * Problem, which adds a line to the list while reading carries on. The section readers rely on the
 * small typed readers Text, Flag and Seconds, whose null result means the problem is already
 * recorded.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tesvalk.Engine.Platform;

/// <summary>
/// What the desktop's phone answers: flags and launch data, and per Java method an outcome, a delay
/// and extra fields of the answer's JSON body, or an exception the method throws. Read from a JSON
/// file (see <see cref="Parse"/>); problems are collected, never thrown, so a bad profile costs only
/// the values it got wrong.
/// </summary>
public sealed class DeviceProfile
{
    /// <summary>A profile file larger than this is refused: a profile is a page of settings.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>
    /// Inclusive upper limit, one hour, for method delays, ad seconds, network times and the
    /// location delay; Seconds and ReadLocation enforce it.
    /// </summary>
    public const double MaxDelaySeconds = 3600;

    public string Name { get; private set; } = "Desktop phone";

    public bool WcInstalled { get; private set; } = true;

    public bool NotificationsEnabled { get; private set; } = true;

    /// <summary>Launch texts by Java method name: "nativeParams", "dotLaunchData", ... "dotPushInfoData".</summary>
    public IReadOnlyDictionary<string, string> Launch => _launch;

    /// <summary>
    /// Holds only known methods whose answer in the profile was an object. Inside an entry, a null
    /// field was either left out or refused, so readers must handle null field by field.
    /// </summary>
    public IReadOnlyDictionary<string, MethodAnswer> Methods => _methods;

    /// <summary>Network status messages sent on their own at a time after start.</summary>
    public IReadOnlyList<(double At, string Body)> Network => _network;

    /// <summary>What was wrong with the file, one line each (file, JSON path, value, what was expected).</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Where the phone is, when the profile says so; without it location is off ("disabled by user").</summary>
    public LocationAnswer? Location { get; private set; }

    /// <summary>A fix the location service reports after <see cref="Delay"/> seconds of starting.</summary>
    public sealed record LocationAnswer(double Latitude, double Longitude, double Altitude, double Accuracy, double Delay);

    /// <summary>The answer to one method: its outcome, how long it takes, extra body fields, or a throw.</summary>
    public sealed record MethodAnswer(string? Outcome, double? Delay, JsonObject? Body, string? Throws, double? Seconds);

    /// <summary>
    /// These keys double as the list of accepted launch names: ReadLaunch only replaces values of
    /// keys present here, so a new launch text needs an entry with its default first.
    /// </summary>
    private readonly Dictionary<string, string> _launch = new(StringComparer.Ordinal)
    {
        ["nativeParams"] = "{\"channel\":\"desktop\",\"scene\":\"\"}",
        ["dotLaunchData"] = "{}",
        ["dotInstallData"] = "{}",
        ["dotPoiData"] = "{}",
        ["dotContactData"] = "{}",
        ["dotPushInfoData"] = "",
    };

    private readonly Dictionary<string, MethodAnswer> _methods = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in file order, not sorted by time.
    /// </summary>
    private readonly List<(double, string)> _network = [];
    private readonly List<string> _problems = [];

    /// <summary>The outcomes each asynchronous method may have; the first is the default.</summary>
    public static IReadOnlyDictionary<string, string[]> Outcomes { get; } = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["authorizeWc"] = ["success", "failure", "cancel"],
        ["authorizeFlashPhone"] = ["success", "failure", "cancel"],
        ["wcShare"] = ["success", "failure", "cancel"],
        ["nativeShare"] = ["success", "failure", "cancel"],
        ["playVideoAd"] = ["reward", "skip", "failure"],
        ["renderFeedAd"] = ["success", "failure"],
        ["loadBannerAd"] = ["success", "failure"],
        ["openNativeUrl"] = ["success", "failure"],
    };

    /// <summary>The profile that ships when no file is given: every service answers with success.</summary>
    public static DeviceProfile Default => new();

    /// <summary>Reads a profile file; a missing, unreadable or oversized file is one problem and the defaults.</summary>
    public static DeviceProfile Load(string path, IReadOnlyCollection<string> knownMethods)
    {
        byte[] bytes;
        try
        {
            // Made inside the try because a malformed path throws here. Exists is also false for a
            // directory, and the length is tested before reading so that an oversized file is not
            // pulled into memory.
            var info = new FileInfo(path);
            if (!info.Exists) return Failed(path, "the file does not exist");
            if (info.Length > MaxFileBytes) return Failed(path, $"the file is {info.Length} bytes, more than a profile's {MaxFileBytes}");
            // The file can still vanish or grow after the checks above: a missing file raises an
            // IOException caught below, and Parse tests the size again on the bytes really read.
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed(path, "the file cannot be read: " + e.Message);
        }
        return Parse(path, bytes, knownMethods);
    }

    /// <summary>
    /// Starts from a new profile instead of the one being filled, so a failure halfway through
    /// leaves neither settings nor earlier problems behind, just this one line.
    /// </summary>
    private static DeviceProfile Failed(string file, string problem)
    {
        var p = new DeviceProfile();
        p._problems.Add($"{file}: {problem}; the default profile is used");
        return p;
    }

    /// <summary>
    /// Reads a profile:
    /// <code>
    /// { "name": "Test phone", "wcInstalled": true, "notificationsEnabled": false,
    ///   "launch": { "nativeParams": "{\"scene\":\"level3\"}", "dotLaunchData": "..." },
    ///   "methods": { "authorizeWc": { "outcome": "cancel", "delay": 0.5 },
    ///                "playVideoAd": { "outcome": "reward", "seconds": 5, "body": { "amount": 1 } },
    ///                "isWcInstall": { "throws": "java.lang.IllegalStateException: no activity" } },
    ///   "network": [ { "at": 3, "body": { "status": "none" } } ] }
    /// </code>
    /// A value of the wrong kind, an unknown key or an unknown method is a problem and keeps the default.
    /// </summary>
    public static DeviceProfile Parse(string file, ReadOnlySpan<byte> json, IReadOnlyCollection<string> knownMethods)
    {
        var profile = new DeviceProfile();
        // Repeated from Load because Parse is public and can be given bytes that came from
        // elsewhere.
        if (json.Length > MaxFileBytes) return Failed(file, $"the file is {json.Length} bytes, more than a profile's {MaxFileBytes}");
        if (!System.Text.Unicode.Utf8.IsValid(json)) return Failed(file, "the file is not UTF-8 text");
        JsonNode? root;
        try
        {
            // Comments and trailing commas are allowed since people write these files by hand.
            // Nesting beyond 16 levels raises a JsonException and so fails the whole file.
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 16 };
            // JsonDocument needs memory it can hold on to, which a span cannot give, hence the
            // copy. The same options serve both parses, so they accept the same text.
            using (var doc = JsonDocument.Parse(json.ToArray(), options))
            {
                // The node reader fails late, on first use, when an object repeats a key.
                if (RepeatedKey(doc.RootElement) is { } repeated) return Failed(file, repeated);
            }
            root = JsonNode.Parse(json, documentOptions: options);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}: " : "";
            return Failed(file, $"{where}not valid JSON ({FirstSentence(e.Message)})");
        }
        catch (InvalidOperationException)
        {
            // Reached when the key scan decodes a property name with a broken escape; broken text
            // values surface later, in Read.
            return Failed(file, LoneSurrogate);
        }
        // A file holding just the word null also ends here, because JsonNode represents JSON null
        // as a null reference.
        if (root is not JsonObject top) return Failed(file, "$ must be an object of settings");
        try
        {
            profile.Read(file, top, knownMethods);
        }
        catch (InvalidOperationException)
        {
            // Text escapes are decoded on first read; "\ud800" alone is no text.
            return Failed(file, LoneSurrogate);
        }
        return profile;
    }

    private const string LoneSurrogate = "a text holds a broken \\u escape (half of a surrogate pair)";

    /// <summary>
    /// Walks the tree with its own stack and gives a message for the first repeat it meets, or null
    /// if there is none. Children are popped last in, first out, so with several repeats the one
    /// named need not be the first in the file. For {"methods":{"a":{},"a":{}}} the message is:
    /// $.methods has the key "a" twice.
    /// </summary>
    private static string? RepeatedKey(JsonElement root)
    {
        var stack = new Stack<(JsonElement Value, string Path)>();
        stack.Push((root, "$"));
        while (stack.Count > 0)
        {
            var (value, path) = stack.Pop();
            if (value.ValueKind == JsonValueKind.Object)
            {
                // One set per object, so the same key may appear in different objects. The
                // comparison is ordinal: "name" and "Name" count as two keys.
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var p in value.EnumerateObject())
                {
                    if (!seen.Add(p.Name)) return $"{path} has the key \"{Clip(p.Name)}\" twice";
                    stack.Push((p.Value, path + "." + p.Name));
                }
            }
            else if (value.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var item in value.EnumerateArray()) stack.Push((item, $"{path}[{i++}]"));
            }
        }
        return null;
    }

    /// <summary>
    /// Must run after the RepeatedKey check, since enumerating a JsonObject with a repeated key
    /// throws. Settings are independent: a refused one keeps its initial value and the loop goes on
    /// to the next.
    /// </summary>
    private void Read(string file, JsonObject top, IReadOnlyCollection<string> knownMethods)
    {
        foreach (var (key, value) in top)
        {
            switch (key)
            {
                case "name":
                    if (Text(file, "$.name", value) is { } name) Name = name;
                    break;
                case "wcInstalled":
                    // The pattern tests for null, not for truth: a parsed false matches and is
                    // stored, while null leaves the default true in place.
                    if (Flag(file, "$.wcInstalled", value) is { } wc) WcInstalled = wc;
                    break;
                case "notificationsEnabled":
                    if (Flag(file, "$.notificationsEnabled", value) is { } ne) NotificationsEnabled = ne;
                    break;
                case "launch":
                    ReadLaunch(file, value);
                    break;
                case "methods":
                    ReadMethods(file, value, knownMethods);
                    break;
                case "network":
                    ReadNetwork(file, value);
                    break;
                case "location":
                    ReadLocation(file, value);
                    break;
                default:
                    Problem(file, $"$.{key}", "is not a profile setting (name, wcInstalled, notificationsEnabled, launch, methods, network, location); it is ignored");
                    break;
            }
        }
    }

    private void ReadLaunch(string file, JsonNode? value)
    {
        if (value is not JsonObject launch)
        {
            Problem(file, "$.launch", $"must be an object of texts by method name, not {Kind(value)}");
            return;
        }
        foreach (var (key, v) in launch)
        {
            // An unknown name is reported without reading its value, so it yields one problem even
            // if the value is also of the wrong kind.
            if (!_launch.ContainsKey(key)) Problem(file, $"$.launch.{key}", $"is not launch data ({string.Join(", ", _launch.Keys)}); it is ignored");
            else if (Text(file, $"$.launch.{key}", v) is { } text) _launch[key] = text;
        }
    }

    private void ReadMethods(string file, JsonNode? value, IReadOnlyCollection<string> knownMethods)
    {
        if (value is not JsonObject methods)
        {
            Problem(file, "$.methods", $"must be an object of answers by Java method name, not {Kind(value)}");
            return;
        }
        foreach (var (method, v) in methods)
        {
            string path = $"$.methods.{method}";
            // Checked before the answer's shape, so an unknown method gets one problem and no
            // entry. The known names are sorted to keep the message stable whatever order the
            // collection has.
            if (!knownMethods.Contains(method))
            {
                Problem(file, path, $"names no Java method of the phone (known: {string.Join(", ", knownMethods.Order(StringComparer.Ordinal))}); it is ignored");
                continue;
            }
            if (v is not JsonObject answer)
            {
                Problem(file, path, $"must be an object (outcome, delay, body, seconds, throws), not {Kind(v)}");
                continue;
            }
            // Leaves allowed null for a method without an entry in Outcomes; that null marks a
            // method that answers at once.
            Outcomes.TryGetValue(method, out var allowed);
            string? outcome = null, throws = null;
            double? delay = null, seconds = null;
            JsonObject? body = null;
            foreach (var (key, field) in answer)
            {
                string at = $"{path}.{key}";
                // The or-pattern binds tighter than &&, so all four keys are refused only when
                // allowed is null. For such a method "throws" and unknown keys still reach the
                // switch.
                if (allowed is null && key is "outcome" or "delay" or "body" or "seconds")
                {
                    Problem(file, at, $"does not apply: {method} answers at once; only \"throws\" can be set for it");
                    continue;
                }
                switch (key)
                {
                    case "outcome":
                        if (Text(file, at, field) is { } o)
                        {
                            // allowed cannot be null here, because the test above has already
                            // skipped "outcome" for methods without a list. Keep "outcome" in that
                            // test or this line would throw.
                            if (allowed!.Contains(o)) outcome = o;
                            else Problem(file, at, $"is \"{Clip(o)}\"; {method} ends in one of {string.Join(", ", allowed!)}");
                        }
                        break;
                    case "delay":
                        delay = Seconds(file, at, field);
                        break;
                    // On any other method "seconds" fails the guard and falls to default, whose
                    // message then leaves it out of the settings it lists.
                    case "seconds" when method == "playVideoAd":
                        seconds = Seconds(file, at, field);
                        break;
                    case "body":
                        // The clone has no parent. A JsonNode can belong to one parent only, so
                        // the body could not be attached to another object while still part of the
                        // parsed tree.
                        if (field is JsonObject b) body = (JsonObject)b.DeepClone();
                        else Problem(file, at, $"must be an object of extra answer fields, not {Kind(field)}");
                        break;
                    case "throws":
                        if (Text(file, at, field) is { } t) throws = t;
                        break;
                    default:
                        Problem(file, at, $"is not an answer setting (outcome, delay, body{(method == "playVideoAd" ? ", seconds" : "")}, throws); it is ignored");
                        break;
                }
            }
            // Stored even when some or all fields were refused: an unknown outcome with a delay of
            // 0.5 still gives an entry with a null outcome and that delay.
            _methods[method] = new MethodAnswer(outcome, delay, body, throws, seconds);
        }
    }

    private void ReadNetwork(string file, JsonNode? value)
    {
        if (value is not JsonArray list)
        {
            Problem(file, "$.network", $"must be a list of {{ \"at\": seconds, \"body\": {{...}} }}, not {Kind(value)}");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            string path = $"$.network[{i}]";
            // Seconds reports a missing or bad time itself, so the block below adds a problem only
            // when the item is no object. An item whose time and body are both wrong gets a
            // problem for the time alone.
            if (list[i] is not JsonObject item || Seconds(file, path + ".at", item["at"]) is not { } at)
            {
                if (list[i] is not JsonObject) Problem(file, path, $"must be {{ \"at\": seconds, \"body\": {{...}} }}, not {Kind(list[i])}");
                continue;
            }
            if (item["body"] is not JsonObject body)
            {
                Problem(file, path + ".body", $"must be the object sent as the status, not {Kind(item["body"])}");
                continue;
            }
            // Kept as compact text, so the entry does not hold on to the parsed tree: an "at" of 3
            // with a status of "none" becomes (3, {"status":"none"}).
            _network.Add((at, body.ToJsonString()));
        }
    }

    // { "latitude": 48.2, "longitude": 16.37, "altitude": 180, "accuracy": 10, "delay": 1.5 }
    private void ReadLocation(string file, JsonNode? value)
    {
        if (value is not JsonObject o)
        {
            Problem(file, "$.location", $"must be {{ \"latitude\": degrees, \"longitude\": degrees, ... }}, not {Kind(value)}");
            return;
        }
        // Reads one field of the location object, limits included. An optional field that is
        // absent or JSON null takes the fallback, while a required one in that state is reported
        // and gives null.
        double? Number(string key, double min, double max, double fallback, bool required)
        {
            JsonNode? n = o[key];
            if (n is null && !required) return fallback;
            if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && d >= min && d <= max) return d;
            Problem(file, "$.location." + key, $"must be a number from {min} to {max}, not {Kind(n)}");
            return null;
        }
        // Unknown keys are only reported; they do not stop the location from being set.
        foreach (var (key, _) in o)
            if (key is not ("latitude" or "longitude" or "altitude" or "accuracy" or "delay"))
                Problem(file, "$.location." + key, "is not a location setting (latitude, longitude, altitude, accuracy, delay); it is ignored");
        // All five numbers must pass, or Location stays null and location is off. The chain stops
        // at the first failure, so latitude 95 with longitude 200 reports just the latitude. With
        // only the two coordinates given, altitude is 0, accuracy 10 and delay 1.
        if (Number("latitude", -90, 90, 0, true) is { } lat && Number("longitude", -180, 180, 0, true) is { } lon
            && Number("altitude", -1000, 100000, 0, false) is { } alt && Number("accuracy", 0, 100000, 10, false) is { } acc
            && Number("delay", 0, MaxDelaySeconds, 1, false) is { } delay)
            Location = new LocationAnswer(lat, lon, alt, acc, delay);
    }

    /// <summary>
    /// Converts nothing: the number 5 is refused, not turned into "5". Reading the value decodes
    /// its escapes, and a broken one throws an InvalidOperationException that Parse turns into a
    /// failed file.
    /// </summary>
    private string? Text(string file, string path, JsonNode? value)
    {
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        Problem(file, path, $"must be a text, not {Kind(value)}");
        return null;
    }

    /// <summary>
    /// Takes only the JSON literals; the text "true" and the number 1 are refused.
    /// </summary>
    private bool? Flag(string file, string path, JsonNode? value)
    {
        if (value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        Problem(file, path, $"must be true or false, not {Kind(value)}");
        return null;
    }

    /// <summary>
    /// Both ends of the range are accepted, so 0 is a valid time. A missing value counts as wrong
    /// here, so callers with an optional field must call this only when the field is present.
    /// </summary>
    private double? Seconds(string file, string path, JsonNode? value)
    {
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && d >= 0 && d <= MaxDelaySeconds) return d;
        Problem(file, path, $"must be a number of seconds from 0 to {MaxDelaySeconds}, not {Kind(value)}");
        return null;
    }

    private void Problem(string file, string path, string what) => _problems.Add($"{file}: {path} {what}");

    /// <summary>
    /// Gives the value itself as compact JSON, clipped, rather than the name of its type, so a
    /// message can read: must be a text, not 5.
    /// </summary>
    private static string Kind(JsonNode? value)
    {
        if (value is null) return "null";
        string raw = value.ToJsonString();
        return Clip(raw);
    }

    /// <summary>
    /// Keeps a long value from flooding a problem line: 40 characters pass unchanged, 41 become the
    /// first 40 and three dots.
    /// </summary>
    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>
    /// JsonException messages append the line and byte position after the first sentence; Parse
    /// prints its own position, so the rest is cut. A message without ". " inside loses only its
    /// closing dots.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }
}
