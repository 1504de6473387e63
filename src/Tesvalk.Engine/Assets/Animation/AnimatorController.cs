using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// An animation state machine: named states, the default one, and how they move on. Stored as JSON:
/// <code>
/// {"defaultState":"Idle",
///  "states":[{"name":"Idle","clip":"Anim/Idle","speed":1,"tag":"",
///             "transitions":[{"to":"Run","exitTime":1}],
///             "behaviours":[{"type":"SomeBehaviour","fields":{"scriptName":"x"}}]}]}
/// </code>
/// Clip references resolve in the usual order; a missing clip leaves the state without motion.
/// </summary>
public sealed class AnimatorController : EngineAsset
{
    private readonly Dictionary<string, AnimatorState> _byName;

    public AnimatorController(string name, IReadOnlyList<AnimatorState> states, string? defaultState = null) : base(name)
    {
        ArgumentNullException.ThrowIfNull(states);
        this.states = states;
        _byName = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var s in states)
            if (!_byName.TryAdd(s.name, s))
                throw new ArgumentException($"The controller '{name}' has two states named '{s.name}'.");
        foreach (var s in states)
            foreach (var t in s.transitions)
                if (!_byName.ContainsKey(t.destination))
                    throw new ArgumentException($"The state '{s.name}' of controller '{name}' moves on to '{t.destination}', which does not exist.");
        if (defaultState is not null && !_byName.ContainsKey(defaultState))
            throw new ArgumentException($"The default state '{defaultState}' of controller '{name}' does not exist.");
        this.defaultState = defaultState is null ? states.FirstOrDefault() : _byName[defaultState];
    }

    public IReadOnlyList<AnimatorState> states { get; }

    /// <summary>The state an animator starts in: the named default, else the first.</summary>
    public AnimatorState? defaultState { get; }

    /// <summary>Every clip the states play, each once.</summary>
    public AnimationClip[] animationClips => states.Select(s => s.motion).OfType<AnimationClip>().Distinct().ToArray();

    public AnimatorState? FindState(string name) => name is not null && _byName.TryGetValue(name, out var s) ? s : null;

    public AnimatorState? FindState(int nameHash) => states.FirstOrDefault(s => s.nameHash == nameHash);

    internal static AnimatorController Decode(AssetDecodeRequest r)
    {
        try
        {
            using var doc = JsonDocument.Parse(r.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Fail(r, "animator controller is not a JSON object");
            var states = new List<AnimatorState>();
            if (root.TryGetProperty("states", out var se))
            {
                if (se.ValueKind != JsonValueKind.Array)
                    throw Fail(r, "\"states\" is not an array");
                int i = 0;
                foreach (var s in se.EnumerateArray())
                    states.Add(ReadState(s, i++, r));
            }
            string? defaultState = root.TryGetProperty("defaultState", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString() : null;
            return new AnimatorController(AssetPaths.DisplayName(r.Name), states, defaultState);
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

    private static AnimatorState ReadState(JsonElement s, int index, AssetDecodeRequest r)
    {
        if (s.ValueKind != JsonValueKind.Object || !s.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
            throw Fail(r, $"state {index} has no \"name\"");
        string name = n.GetString()!;
        AnimationClip? clip = null;
        if (s.TryGetProperty("clip", out var c) && c.ValueKind == JsonValueKind.String)
            clip = r.Lookup.Resolve(c.GetString()!, typeof(AnimationClip)) as AnimationClip;
        float speed = AnimationClip.Number(s, "speed", 1f, r);
        string tag = s.TryGetProperty("tag", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
        var transitions = new List<AnimatorTransition>();
        if (s.TryGetProperty("transitions", out var te) && te.ValueKind == JsonValueKind.Array)
            foreach (var x in te.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Object || !x.TryGetProperty("to", out var to) || to.ValueKind != JsonValueKind.String)
                    throw Fail(r, $"a transition of state '{name}' has no \"to\"");
                transitions.Add(new AnimatorTransition(to.GetString()!, AnimationClip.Number(x, "exitTime", 1f, r)));
            }
        var behaviours = new List<StateBehaviourData>();
        if (s.TryGetProperty("behaviours", out var be) && be.ValueKind == JsonValueKind.Array)
            foreach (var b in be.EnumerateArray())
            {
                if (b.ValueKind != JsonValueKind.Object || !b.TryGetProperty("type", out var ty) || ty.ValueKind != JsonValueKind.String)
                    throw Fail(r, $"a behaviour of state '{name}' has no \"type\"");
                string fields = b.TryGetProperty("fields", out var f) ? f.GetRawText() : "{}";
                behaviours.Add(new StateBehaviourData(ty.GetString()!, fields));
            }
        return new AnimatorState(name, clip, speed, tag, transitions, behaviours);
    }

    private static AssetFormatException Fail(AssetDecodeRequest r, string problem) => new(r.SourceName, problem);
}
