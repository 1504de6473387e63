/*
 * Holds the checked definition of an animation state machine and reads it from JSON. Decode walks
 * the document from parameters to layers, states, transitions and conditions through the Read
 * methods, then hands the finished lists to the public constructor. References to parameters are
 * checked in that constructor, so controllers built in code obey the same rules as decoded ones.
 * Constructors report problems as ArgumentException, which Decode turns into AssetFormatException
 * with the asset's source name; the Read methods throw that type directly through Fail.
 */
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// An animation state machine: parameters, and layers of named states that move on by transitions.
/// Stored as JSON, one layer written directly or several under "layers":
/// <code>
/// {"parameters":[{"name":"Win","type":"Trigger"},{"name":"Speed","type":"Float","default":1}],
///  "layers":[{"name":"Base Layer","weight":1,"defaultState":"Idle","states":[
///    {"name":"Idle","clip":"Anim/Idle","speed":1,"speedParameter":"Speed","tag":"",
///     "transitions":[{"to":"Pop","conditions":[{"param":"Win","mode":"If"}],"duration":0.1}]},
///    {"name":"Pop","curves":[{"path":"Star","property":"localScale.x","keys":[[0,0],[0.3,1]]}],
///     "transitions":[{"to":"Idle","exitTime":1}],
///     "behaviours":[{"type":"LuaStateMachineComp","fields":{"luaScriptName":"ui.Door"}}]}]}]}
/// </code>
/// A state plays a clip asset ("clip", resolved in the usual order) or curves written on it. A
/// transition has an exit time when it gives one or has no condition. Errors name the asset and
/// the state; a clip that is found nowhere leaves its state without motion, with a warning.
/// </summary>
public sealed class AnimatorController : EngineAsset
{
    /// <summary>
    /// Serves both as the list of accepted mode names and as the text of the error that lists them.
    /// </summary>
    private static readonly string[] ModeNames = Enum.GetNames<AnimatorConditionKind>();

    /// <summary>
    /// Wraps the states in one layer and passes no parameters, so a state with a speed parameter or
    /// a transition condition is rejected by the constructor this calls.
    /// </summary>
    public AnimatorController(string name, IReadOnlyList<AnimatorState> states, string? defaultState = null)
        : this(name, [Layer("Base Layer", states, defaultState, name)], [])
    {
    }

    /// <summary>
    /// Checks what needs the whole controller: unique parameter names, and that speed parameters
    /// and conditions refer to parameters of a suitable type. The lists are kept as given, not
    /// copied, so a caller that changes them afterwards bypasses these checks.
    /// </summary>
    public AnimatorController(string name, IReadOnlyList<AnimatorLayer> layers, IReadOnlyList<AnimatorParameter> parameters) : base(name)
    {
        ArgumentNullException.ThrowIfNull(layers);
        ArgumentNullException.ThrowIfNull(parameters);
        this.layers = layers;
        this.parameters = parameters;
        // Ordinal comparison makes names case-sensitive: "Win" and "win" are two parameters.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in parameters)
            if (!names.Add(p.name))
                throw new ArgumentException($"The controller '{name}' has two parameters named '{p.name}'.");
        foreach (var layer in layers)
            foreach (var s in layer.states)
            {
                // A null speedParameter means the state uses none and skips the check. The name
                // must match a parameter and that parameter must be a Float; an Int of the same
                // name fails with the same message.
                if (s.speedParameter is { } sp && !parameters.Any(p => p.name == sp && p.type == AnimatorParameterType.Float))
                    throw new ArgumentException($"The state '{s.name}' takes its speed from '{sp}', which is not a Float parameter of controller '{name}'.");
                foreach (var t in s.transitions)
                    foreach (var c in t.conditions)
                        CheckCondition(name, s, c, parameters);
            }
    }

    /// <summary>
    /// Builds the layer of a single-layer controller. The layer name was not chosen by the author
    /// of the data, so a message naming "layer 'Base Layer'" is reworded to name the controller,
    /// with the first exception kept as the inner one.
    /// </summary>
    private static AnimatorLayer Layer(string layerName, IReadOnlyList<AnimatorState> states, string? defaultState, string controller)
    {
        ArgumentNullException.ThrowIfNull(states);
        try
        {
            return new AnimatorLayer(layerName, states, defaultState);
        }
        catch (ArgumentException e)
        {
            // Said of the controller as a whole when it has only the one layer.
            throw new ArgumentException(e.Message.Replace($"layer '{layerName}'", $"controller '{controller}'"), e);
        }
    }

    /// <summary>
    /// Finds the parameter a condition tests and checks that its type supports the mode. The error
    /// for an unknown name lists the names that do exist, to make a misspelling easy to spot.
    /// </summary>
    private static void CheckCondition(string controller, AnimatorState s, AnimatorCondition c, IReadOnlyList<AnimatorParameter> parameters)
    {
        var p = parameters.FirstOrDefault(p => p.name == c.parameter)
            ?? throw new ArgumentException($"A transition of state '{s.name}' tests '{c.parameter}', which is not a parameter of controller '{controller}'"
                + (parameters.Count == 0 ? " (it has none)." : $" (it has {string.Join(", ", parameters.Select(q => q.name))})."));
        // The last arm is Float, which takes only Greater and Less; tests for equality are
        // reserved for Int. So Speed Greater 0.5 passes for a Float, while Speed Equals 1 is
        // rejected.
        bool fits = p.type switch
        {
            AnimatorParameterType.Trigger => c.mode == AnimatorConditionKind.If,
            AnimatorParameterType.Bool => c.mode is AnimatorConditionKind.If or AnimatorConditionKind.IfNot,
            AnimatorParameterType.Int => c.mode is AnimatorConditionKind.Greater or AnimatorConditionKind.Less or AnimatorConditionKind.Equals or AnimatorConditionKind.NotEqual,
            _ => c.mode is AnimatorConditionKind.Greater or AnimatorConditionKind.Less,
        };
        if (!fits)
            throw new ArgumentException($"A transition of state '{s.name}' tests the {p.type} parameter '{p.name}' with {c.mode}, which a {p.type} parameter does not take.");
    }

    public IReadOnlyList<AnimatorLayer> layers { get; }

    public IReadOnlyList<AnimatorParameter> parameters { get; }

    /// <summary>The first layer's states.</summary>
    public IReadOnlyList<AnimatorState> states => layers.Count > 0 ? layers[0].states : [];

    /// <summary>The state the first layer starts in: the named default, else its first.</summary>
    public AnimatorState? defaultState => layers.Count > 0 ? layers[0].defaultState : null;

    /// <summary>Every clip the states play, each once.</summary>
    public AnimationClip[] animationClips => layers.SelectMany(l => l.states).Select(s => s.motion).OfType<AnimationClip>().Distinct().ToArray();

    /// <summary>A state of the first layer by name, or null.</summary>
    public AnimatorState? FindState(string name) => layers.Count > 0 ? layers[0].FindState(name) : null;

    /// <summary>
    /// Searches the first layer only, by the hash of the short name; if two states share a hash,
    /// the earlier one is returned.
    /// </summary>
    public AnimatorState? FindState(int nameHash) => states.FirstOrDefault(s => s.nameHash == nameHash);

    /// <summary>
    /// Parameters are read first but not consulted while the states are read; the constructor call
    /// at the end matches the two. The catch for ArgumentException also covers errors from the
    /// layer and clip constructors, such as a negative clip length written on a state.
    /// </summary>
    internal static AnimatorController Decode(AssetDecodeRequest r)
    {
        string name = AssetPaths.DisplayName(r.Name);
        try
        {
            using var doc = JsonDocument.Parse(r.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Fail(r, "animator controller is not a JSON object");
            var parameters = new List<AnimatorParameter>();
            if (root.TryGetProperty("parameters", out var pe))
            {
                if (pe.ValueKind != JsonValueKind.Array) throw Fail(r, "\"parameters\" is not an array");
                int i = 0;
                foreach (var p in pe.EnumerateArray()) parameters.Add(ReadParameter(p, i++, r));
            }
            var layers = new List<AnimatorLayer>();
            // When "layers" is present, "states" and "defaultState" at the root are not read. An
            // unnamed layer is called by its index: the first "Base Layer", the second "Layer 1".
            if (root.TryGetProperty("layers", out var le))
            {
                if (le.ValueKind != JsonValueKind.Array) throw Fail(r, "\"layers\" is not an array");
                int i = 0;
                foreach (var l in le.EnumerateArray())
                {
                    if (l.ValueKind != JsonValueKind.Object) throw Fail(r, $"layer {i} is not an object");
                    string layerName = Text(l, "name") ?? (i == 0 ? "Base Layer" : "Layer " + i);
                    layers.Add(new AnimatorLayer(layerName, ReadStates(l, r), Text(l, "defaultState"), AnimationClip.Number(l, "weight", i == 0 ? 1f : 1f, r)));
                    i++;
                }
            }
            else
            {
                layers.Add(Layer("Base Layer", ReadStates(root, r), Text(root, "defaultState"), name));
            }
            return new AnimatorController(name, layers, parameters);
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(r.SourceName, $"animator controller is not valid JSON ({e.Message})", e);
        }
        catch (ArgumentException e)
        {
            throw new AssetFormatException(r.SourceName, "bad animator controller: " + e.Message, e);
        }
    }

    /// <summary>
    /// A member of the wrong kind counts as missing, so "to": 5 is reported as having no "to".
    /// AnimationClip.Number differs: it throws for a wrong kind. The element must be an object, as
    /// TryGetProperty throws on other kinds, so callers check that first.
    /// </summary>
    private static string? Text(JsonElement o, string member) => o.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static AnimatorParameter ReadParameter(JsonElement p, int index, AssetDecodeRequest r)
    {
        if (p.ValueKind != JsonValueKind.Object || Text(p, "name") is not { Length: > 0 } name)
            throw Fail(r, $"parameter {index} has no \"name\"");
        string typeName = Text(p, "type") ?? "";
        // Enum.TryParse also accepts numbers as text, so a type of "1" could pass as a defined
        // value; the int.TryParse test turns such text away. A missing type arrives here as "" and
        // fails too.
        if (!Enum.TryParse<AnimatorParameterType>(typeName, ignoreCase: false, out var type) || !Enum.IsDefined(type) || int.TryParse(typeName, out _))
            throw Fail(r, $"parameter '{name}' has the type \"{typeName}\"; expected Trigger, Bool, Int or Float");
        // Without a "default", d is left with the kind Undefined, so each arm below falls to 0.
        // Bools are stored as 1 or 0, an Int default of 2.5 becomes 0 because TryGetInt32 refuses
        // it, and a Trigger starts at 0 whatever is given.
        p.TryGetProperty("default", out var d);
        float initial = type switch
        {
            AnimatorParameterType.Float => d.ValueKind == JsonValueKind.Number ? d.GetSingle() : 0f,
            AnimatorParameterType.Int => d.ValueKind == JsonValueKind.Number && d.TryGetInt32(out int n) ? n : 0f,
            AnimatorParameterType.Bool => d.ValueKind == JsonValueKind.True ? 1f : 0f,
            _ => 0f,
        };
        // A number too large for a float, such as 1e40, is read as infinity and is stopped here.
        if (!float.IsFinite(initial)) throw Fail(r, $"parameter '{name}' starts at {initial}, which is not a finite number");
        return new AnimatorParameter(name, type, initial);
    }

    private static List<AnimatorState> ReadStates(JsonElement owner, AssetDecodeRequest r)
    {
        var states = new List<AnimatorState>();
        if (!owner.TryGetProperty("states", out var se)) return states;
        if (se.ValueKind != JsonValueKind.Array) throw Fail(r, "\"states\" is not an array");
        int i = 0;
        foreach (var s in se.EnumerateArray()) states.Add(ReadState(s, i++, r));
        return states;
    }

    /// <summary>
    /// Reads one state with its motion, transitions and behaviours. The index is used only in the
    /// error for a state without a name, since later errors can name the state.
    /// </summary>
    private static AnimatorState ReadState(JsonElement s, int index, AssetDecodeRequest r)
    {
        if (s.ValueKind != JsonValueKind.Object || !s.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
            throw Fail(r, $"state {index} has no \"name\"");
        string name = n.GetString()!;
        AnimationClip? clip = null;
        // A "clip" text takes precedence over "curves", even when the clip can't be resolved: the
        // state then has no motion and its curves are not tried.
        if (Text(s, "clip") is { } clipPath)
        {
            clip = r.Lookup.Resolve(clipPath, typeof(AnimationClip)) as AnimationClip;
            if (clip is null)
                EngineLog.LogWarning($"{r.SourceName}: the state '{name}' plays the clip '{clipPath}', which was found nowhere; the state has no motion.");
        }
        else if (s.TryGetProperty("curves", out _))
        {
            // The state object itself is read as the clip, so "length", "frameRate" and "loop"
            // beside "curves" apply to it, and the clip takes the state's name. Without "length"
            // it lasts until the latest key: keys at 0 and 0.3 give 0.3 seconds.
            clip = AnimationClip.Read(s, name, r.SourceName, $"state '{name}': ");
        }
        float speed = AnimationClip.Number(s, "speed", 1f, r);
        string tag = Text(s, "tag") ?? "";
        var transitions = new List<AnimatorTransition>();
        // A "transitions" member that is not an array is passed over, but a malformed entry inside
        // the array fails the whole asset.
        if (s.TryGetProperty("transitions", out var te) && te.ValueKind == JsonValueKind.Array)
            foreach (var x in te.EnumerateArray())
                transitions.Add(ReadTransition(x, name, r));
        var behaviours = new List<StateBehaviourData>();
        if (s.TryGetProperty("behaviours", out var be) && be.ValueKind == JsonValueKind.Array)
            foreach (var b in be.EnumerateArray())
            {
                if (b.ValueKind != JsonValueKind.Object || !b.TryGetProperty("type", out var ty) || ty.ValueKind != JsonValueKind.String)
                    throw Fail(r, $"a behaviour of state '{name}' has no \"type\"");
                // The fields are kept as raw JSON text, because the document is disposed when
                // Decode returns and the behaviour's type isn't looked up here.
                // StateBehaviourTypes.Fill takes text of this form.
                string fields = b.TryGetProperty("fields", out var f) ? f.GetRawText() : "{}";
                behaviours.Add(new StateBehaviourData(ty.GetString()!, fields));
            }
        return new AnimatorState(name, clip, speed, tag, transitions, behaviours, Text(s, "speedParameter"));
    }

    private static AnimatorTransition ReadTransition(JsonElement x, string state, AssetDecodeRequest r)
    {
        if (x.ValueKind != JsonValueKind.Object || Text(x, "to") is not { } to)
            throw Fail(r, $"a transition of state '{state}' has no \"to\"");
        var conditions = new List<AnimatorCondition>();
        if (x.TryGetProperty("conditions", out var ce))
        {
            if (ce.ValueKind != JsonValueKind.Array) throw Fail(r, $"the transition '{state}' -> '{to}': \"conditions\" is not an array");
            foreach (var c in ce.EnumerateArray())
            {
                if (c.ValueKind != JsonValueKind.Object || Text(c, "param") is not { } param)
                    throw Fail(r, $"a condition of the transition '{state}' -> '{to}' has no \"param\"");
                // Names are compared exactly before Enum.Parse runs, so neither "if" nor a number
                // in quotes gets through. A condition without a mode tests If.
                string modeName = Text(c, "mode") ?? "If";
                if (!ModeNames.Contains(modeName))
                    throw Fail(r, $"a condition of the transition '{state}' -> '{to}' has the mode \"{modeName}\"; expected {string.Join(", ", ModeNames)}");
                conditions.Add(new AnimatorCondition(Enum.Parse<AnimatorConditionKind>(modeName), param, AnimationClip.Number(c, "value", 0f, r)));
            }
        }
        // An explicit "hasExitTime" decides alone, and only true turns it on. Otherwise an
        // "exitTime" or a lack of conditions does: {"to":"Idle"} gets an exit time of 1, while a
        // transition with a condition and no "exitTime" has none, and the 1 passed along is just
        // the fallback.
        bool hasExitTime = x.TryGetProperty("hasExitTime", out var he) ? he.ValueKind == JsonValueKind.True : x.TryGetProperty("exitTime", out _) || conditions.Count == 0;
        return new AnimatorTransition(to, hasExitTime, AnimationClip.Number(x, "exitTime", 1f, r),
            AnimationClip.Number(x, "duration", 0f, r), AnimationClip.Number(x, "offset", 0f, r), conditions);
    }

    private static AssetFormatException Fail(AssetDecodeRequest r, string problem) => new(r.SourceName, problem);
}
