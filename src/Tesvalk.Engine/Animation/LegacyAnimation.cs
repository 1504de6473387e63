namespace Tesvalk.Engine;

/// <summary>
/// Plays animation clips by name, one <see cref="AnimationState"/> per clip. Scene files give the
/// clips as asset references (<c>"clips": [{"asset": "Anim/open", "kind": "AnimationClip"}]</c>), the
/// default <c>"clip"</c>, <c>"playAutomatically"</c> and <c>"wrapMode"</c>. While the component is
/// enabled on an active object its playing states advance once per frame by scaled game time; a
/// disabled component holds them where they are.
/// </summary>
public sealed class LegacyAnimation : ScriptBehaviour
{
    private AnimationClip?[] _clips = [];
    private AnimationClip? _clip;
    private WrapMode _wrapMode;
    // Built on first use, so that members set by a scene file or a copy are all in place first.
    private List<AnimationState>? _states;

    /// <summary>The default clip: played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, on enabling. It gets a state of its own if <see cref="clips"/> lacks it.</summary>
    [Serialized]
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_states is not null && value is not null && Find(value.Name) is null) _states.Add(NewState(value.Name, value));
        }
    }

    /// <summary>The clips, each under its own name. Setting the list rebuilds the states (stopped, at the start).</summary>
    [Serialized]
    public AnimationClip?[] clips
    {
        get => (AnimationClip?[])_clips.Clone();
        set
        {
            _clips = value is null ? [] : (AnimationClip?[])value.Clone();
            _states = null;
        }
    }

    /// <summary>Play the default clip when the component is enabled and nothing plays yet.</summary>
    [Serialized]
    public bool playAutomatically { get; set; } = true;

    /// <summary>The wrap mode of every state; setting it sets all of them (a state may then be given its own).</summary>
    [Serialized]
    public WrapMode wrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            if (_states is null) return;
            foreach (var s in _states) s.wrapMode = value;
        }
    }

    [Serialized]
    public AnimationCullingType cullingType { get; set; }

    /// <summary>The state of the clip named <paramref name="name"/>, or null when there is none.</summary>
    public AnimationState? this[string name] => name is null ? null : Find(name);

    /// <summary>True while any state plays.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var s in States)
            {
                if (s.enabled) return true;
            }
            return false;
        }
    }

    public int GetClipCount() => States.Count;

    /// <summary>The clip of the state named <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name) => this[name]?.clip;

    /// <summary>Adds <paramref name="clip"/> under <paramref name="newName"/>; a state of that name already there is replaced.</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (string.IsNullOrEmpty(newName)) throw new ArgumentException("An animation clip needs a non-empty name.", nameof(newName));
        var states = States;
        var state = NewState(newName, clip);
        int at = states.FindIndex(s => s.name == newName);
        if (at >= 0) states[at] = state;
        else states.Add(state);
        // Keep the stored list in step so that copies of this object carry the clip too.
        if (Array.IndexOf(_clips, clip) < 0) _clips = [.. _clips, clip];
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>
    /// Plays the clip named <paramref name="name"/> and stops (and rewinds) every other one. A state
    /// already playing goes on from where it is; a stopped one starts from its <see cref="AnimationState.time"/>.
    /// False when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null) return false;
        foreach (var s in States)
        {
            if (!ReferenceEquals(s, state) && s.enabled) s.Rewind();
        }
        state.enabled = true;
        return true;
    }

    /// <summary>Stops every state and rewinds it to the start.</summary>
    public void Stop()
    {
        foreach (var s in States) s.Rewind();
    }

    /// <summary>Stops and rewinds the state named <paramref name="name"/>, if there is one.</summary>
    public void Stop(string name) => this[name]?.Rewind();

    public bool IsPlaying(string name) => this[name]?.enabled == true;

    /// <summary>Enabling: joins the per-frame advance and, with <see cref="playAutomatically"/>, starts the default clip.</summary>
    protected override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (playAutomatically && !isPlaying) Play();
    }

    /// <summary>Disabling: leaves the per-frame advance; states keep their time and flags.</summary>
    protected override void OnDisable() => AnimationSystem.Remove(this);

    /// <summary>Moves the playing states on and applies their clips' property curves at the new time.</summary>
    internal void Advance(float dt)
    {
        if (_states is null) return;
        for (int i = 0; i < _states.Count; i++)
        {
            var state = _states[i];
            if (!state.enabled) continue;
            state.Advance(dt);
            // A single pass that just ended shows its last frame rather than snapping back to the first.
            Sample(state, state.enabled ? state.sampleTime : state.speed >= 0 ? state.length : 0f);
        }
    }

    private void Sample(AnimationState state, float time)
    {
        var bindings = state.Bindings ??= BindCurves(state.clip);
        for (int i = 0; i < bindings.Length; i++) bindings[i].Write(bindings[i].Curve.Evaluate(time));
    }

    private AnimatorCurveBinding[] BindCurves(AnimationClip clip)
    {
        if (clip.curves.Count == 0) return [];
        var bindings = new List<AnimatorCurveBinding>(clip.curves.Count);
        foreach (var curve in clip.curves)
        {
            var binding = AnimatorCurveBinding.Bind(transform, curve, out string? problem);
            if (binding.IsBound) bindings.Add(binding);
            else EngineLog.LogWarning($"Animation on '{name}': the curve \"{curve.property}\" of clip '{clip.Name}' drives nothing: {problem}.", this);
        }
        return bindings.ToArray();
    }

    private List<AnimationState> States
    {
        get
        {
            if (_states is not null) return _states;
            var states = new List<AnimationState>(_clips.Length + 1);
            _states = states;
            foreach (var c in _clips)
            {
                // The first clip of a name wins, as the lookup by name can only find one.
                if (c is not null && Find(c.Name) is null) states.Add(NewState(c.Name, c));
            }
            if (_clip is not null && Find(_clip.Name) is null) states.Add(NewState(_clip.Name, _clip));
            return states;
        }
    }

    private AnimationState? Find(string name)
    {
        foreach (var s in States)
        {
            if (s.name == name) return s;
        }
        return null;
    }

    private AnimationState NewState(string name, AnimationClip clip) => new(name, clip, _wrapMode);
}
