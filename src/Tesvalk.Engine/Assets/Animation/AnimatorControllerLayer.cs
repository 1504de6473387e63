/*
 * Builds one animation layer and rejects bad data on construction: duplicate state names,
 * transitions or a default state that name no state here, and rings formed by each state's first
 * immediate transition. The constructor fills the name index, checks every reference against it,
 * then walks the immediate transitions through it. Later lookups by name read the same index.
 */
namespace Tesvalk.Engine;

/// <summary>One layer of a controller: its own state machine, played at <see cref="defaultWeight"/> over the layers before it.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);

    public AnimatorLayer(string name, IReadOnlyList<AnimatorState> states, string? defaultState = null, float defaultWeight = 1f)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.states = states ?? throw new ArgumentNullException(nameof(states));
        // Math.Clamp passes NaN through, so this test must come before it; a finite 1.5 is simply
        // stored as 1.
        if (!float.IsFinite(defaultWeight)) throw new ArgumentOutOfRangeException(nameof(defaultWeight), defaultWeight, "A layer weight must be a finite number.");
        this.defaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
        foreach (var s in states)
            if (!_byName.TryAdd(s.name, s))
                throw new ArgumentException($"The layer '{name}' has two states named '{s.name}'.");
        // Needs a second pass, because a transition may name a state that comes later in the list.
        foreach (var s in states)
            foreach (var t in s.transitions)
                if (!_byName.ContainsKey(t.destination))
                    throw new ArgumentException($"The state '{s.name}' of layer '{name}' moves on to '{t.destination}', which does not exist.");
        if (defaultState is not null && !_byName.ContainsKey(defaultState))
            throw new ArgumentException($"The default state '{defaultState}' of layer '{name}' does not exist.");
        // Without a named default the first state is used, or null when the layer has no states.
        this.defaultState = defaultState is null ? states.FirstOrDefault() : _byName[defaultState];
        // Runs after the destination check, since the walk indexes _byName directly.
        CheckImmediateLoops();
    }

    public string name { get; }

    public IReadOnlyList<AnimatorState> states { get; }

    public AnimatorState? defaultState { get; }

    public float defaultWeight { get; }

    /// <summary>
    /// Names match case-sensitively; a null or unknown name gives null.
    /// </summary>
    public AnimatorState? FindState(string stateName) => stateName is not null && _byName.TryGetValue(stateName, out var s) ? s : null;

    // States that leave at once (no exit time, no condition) in a ring would hand over to each other
    // every frame for ever; such a controller is refused instead.
    private void CheckImmediateLoops()
    {
        var onPath = new List<string>();
        // States whose walk ended without a ring; later walks stop on reaching one.
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var start in states)
        {
            onPath.Clear();
            var at = start;
            while (at is not null && !done.Contains(at.name))
            {
                int seen = onPath.IndexOf(at.name);
                if (seen >= 0)
                {
                    // Drops the lead-in: for A -> B -> C -> B, seen is 1 and the ring reads B, C,
                    // B.
                    var ring = onPath.Skip(seen).Append(at.name);
                    throw new ArgumentException($"The states {string.Join(" -> ", ring.Select(n => "'" + n + "'"))} of layer '{name}' move on at once in a ring (no exit time, no condition), which never settles.");
                }
                onPath.Add(at.name);
                var immediate = at.transitions.FirstOrDefault(t => t.IsImmediate);
                at = immediate is null ? null : _byName[immediate.destination];
            }
            foreach (var n in onPath) done.Add(n);
        }
    }
}
