/*
 * Keeps an animator's parameters as one float each, whatever their kind, so scripts can set them
 * and transitions can test them. BindParameters, called from Bind, builds the arrays and both
 * indexes from the controller; before that they are empty and a lookup finds nothing. The public
 * setters and getters go through Set and Get to Resolve, which checks the name or hash and the
 * kind, and warns on a mismatch. The layer step uses the same values: ConditionsHold decides
 * whether a transition may start, then ConsumeTriggers clears its triggers.
 */
namespace Tesvalk.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Shares its index with _types and the parameter list of the controller bound. Integers are
    /// stored as floats too, so beyond 16,777,216 (2^24) they may be rounded.
    /// </summary>
    private float[] _values = [];
    private AnimatorParameterType[] _types = [];
    private Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private Dictionary<int, int> _byHash = new();
    private HashSet<string>? _warned;

    /// <summary>
    /// Replaces all values, so enabling the animator again starts from the initial values and drops
    /// what scripts had set.
    /// </summary>
    private void BindParameters(AnimatorController controller)
    {
        var ps = controller.parameters;
        _values = new float[ps.Count];
        _types = new AnimatorParameterType[ps.Count];
        _byName = new Dictionary<string, int>(ps.Count, StringComparer.Ordinal);
        _byHash = new Dictionary<int, int>(ps.Count);
        for (int i = 0; i < ps.Count; i++)
        {
            var p = ps[i];
            _types[i] = p.type;
            // A trigger starts unset, whatever initial value its data carries.
            _values[i] = p.type == AnimatorParameterType.Trigger ? 0f : p.initialValue;
            _byName[p.name] = i;
            // When a hash is already taken, the earlier parameter keeps it; Add would throw here.
            _byHash.TryAdd(p.nameHash, i);
        }
    }

    /// <summary>
    /// Neither checks the kind nor logs, so the per-frame callers stay quiet. A null name becomes
    /// "" because a dictionary throws on a null key.
    /// </summary>
    private bool TryParameter(string name, out int index) => _byName.TryGetValue(name ?? "", out index);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0f;
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => TryParameter(name, out _);

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Resolve(name, type, out int i)) _values[i] = value;
    }

    private void Set(int id, AnimatorParameterType type, float value)
    {
        if (Resolve(id, type, out int i)) _values[i] = value;
    }

    /// <summary>
    /// A failed lookup gives 0, which GetBool turns into false.
    /// </summary>
    private float Get(string name, AnimatorParameterType type) => Resolve(name, type, out int i) ? _values[i] : 0f;

    private float Get(int id, AnimatorParameterType type) => Resolve(id, type, out int i) ? _values[i] : 0f;

    // A wrong name or kind is a script's slip, not a reason to stop the frame: it is warned about
    // once per name and kind, and the call does nothing.
    private bool Resolve(string name, AnimatorParameterType type, out int index)
    {
        if (!TryParameter(name, out index))
        {
            Warn(name ?? "", type, null);
            return false;
        }
        return Fits(index, name, type);
    }

    private bool Resolve(int id, AnimatorParameterType type, out int index)
    {
        if (!_byHash.TryGetValue(id, out index))
        {
            Warn("#" + id, type, null);
            return false;
        }
        // The name is fetched for the warning, so a wrong kind is reported once whether the script
        // used the name or the hash.
        return Fits(index, _controller!.parameters[index].name, type);
    }

    private bool Fits(int index, string name, AnimatorParameterType type)
    {
        // Kinds must match exactly: SetFloat on an Int parameter is refused, and so is GetBool on
        // a Trigger.
        if (_types[index] == type) return true;
        Warn(name, type, _types[index]);
        return false;
    }

    private void Warn(string name, AnimatorParameterType type, AnimatorParameterType? actual)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        // The key is such as "Speed/Float". The set outlives a rebind, so enabling again doesn't
        // repeat a warning. Returning here also skips building the parameter list below.
        if (!_warned.Add(name + "/" + type)) return;
        string known = _controller is null ? "it has no controller"
            : _controller.parameters.Count == 0 ? "its controller has no parameters"
            : "its parameters: " + string.Join(", ", _controller.parameters.Select(p => $"{p.name} ({p.type})"));
        EngineLog.LogWarning(actual is { } a
            ? $"Animator on '{ObjectPath}': '{name}' is a {a} parameter, not a {type}; the call does nothing."
            : $"Animator on '{ObjectPath}': no parameter '{name}' ({known}); the call does nothing.", this);
    }

    /// <summary>
    /// Runs before the exit and enter callbacks, so a trigger set in one of them survives. Values
    /// are shared by the layers, so a later layer in the same step already sees 0.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
        {
            if (TryParameter(c.parameter, out int i) && _types[i] == AnimatorParameterType.Trigger) _values[i] = 0f;
        }
    }

    /// <summary>
    /// All conditions must hold; with none the result is true, leaving the exit time, if used, to
    /// decide.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int ci = 0; ci < conditions.Count; ci++)
        {
            var c = conditions[ci];
            if (!TryParameter(c.parameter, out int i)) return false;
            float v = _values[i];
            // Greater and Less are strict. The last two arms compare whole parts: 2.9 equals a
            // threshold of 2. Any kind not listed is tested as "not equal".
            bool ok = c.mode switch
            {
                AnimatorConditionKind.If => v != 0f,
                AnimatorConditionKind.IfNot => v == 0f,
                AnimatorConditionKind.Greater => v > c.threshold,
                AnimatorConditionKind.Less => v < c.threshold,
                AnimatorConditionKind.Equals => (int)v == (int)c.threshold,
                _ => (int)v != (int)c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }
}
