namespace Tesvalk.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: each layer is in one state at a time
/// (or blending from one into the next during a transition), advanced once per frame in the
/// engine's tweens phase by scaled game time (or real time, see <see cref="clock"/>), times
/// <see cref="speed"/>, the state's speed and its speed parameter. A layer takes at most one
/// transition per frame, so no controller can keep a frame from ending. The states' property
/// curves are applied after each step, later layers over earlier ones by their weight. Scene files
/// give the controller as an asset reference
/// (<c>"controller": {"asset": "Anim/Door", "kind": "AnimatorController"}</c>).
/// Disabling the animator stops it and disables its state behaviours; enabling it starts again
/// from the default states.
/// </summary>
public sealed partial class Animator : ScriptBehaviour
{
    private AnimatorController? _controller;
    private float _speed = 1f;
    private Layer[] _layers = [];
    private int _version;
    private bool _bound;
    private bool _inStep;

    private sealed class RuntimeState
    {
        public required AnimatorState Data;
        public required int FullPathHash;
        public required float Length;
        public required bool Loop;
        public AnimatorStateBehaviour[] Behaviours = [];
        public AnimatorCurveBinding[] Bindings = [];
    }

    private sealed class Layer
    {
        public required AnimatorLayer Data;
        public required Dictionary<string, RuntimeState> States;
        public required RuntimeState?[] ByIndex;
        public float Weight;
        public RuntimeState? Current, Next;
        public float Time, NextTime;
        public float PreviousNormalized;
        public AnimatorTransition? Transition;
        public float TransitionDuration, TransitionElapsed;
        public bool Started;
    }

    /// <summary>The controller played; setting it while enabled starts the new one from its default states.</summary>
    [Serialized]
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            Unbind();
            _controller = value;
            if (isActiveAndEnabled && IsAwoken) Bind();
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the animator, negative is refused.</summary>
    [Serialized]
    public float speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(speed), value, "An animator's speed must be a finite number, 0 or more.");
            _speed = value;
        }
    }

    [Serialized]
    public AnimatorClock clock { get; set; }

    /// <summary>True while a controller is bound (the animator is enabled on an active object).</summary>
    public bool isInitialized => _bound;

    public int layerCount => _controller?.layers.Count ?? 0;

    public AnimatorParameter[] parameters => _controller?.parameters.ToArray() ?? [];

    public int parameterCount => _controller?.parameters.Count ?? 0;

    /// <summary>The hash that names a state, tag or parameter wherever a hash is taken.</summary>
    public static int NameHash(string name) => AnimatorState.HashName(name);

    internal bool IsStepping => _bound && isActiveAndEnabled;

    /// <summary>Enabling: binds the controller (behaviours made and enabled) and joins the per-frame step.</summary>
    protected override void OnEnable()
    {
        Bind();
        AnimatorSystem.Add(this);
    }

    /// <summary>Disabling: leaves the per-frame step and disables the behaviours; the next enabling starts over.</summary>
    protected override void OnDisable()
    {
        AnimatorSystem.Remove(this);
        Unbind();
    }

    private void Bind()
    {
        if (_bound || _controller is null || _controller.IsDestroyed) return;
        _bound = true;
        _version++;
        var controller = _controller;
        BindParameters(controller);
        var layers = new Layer[controller.layers.Count];
        var made = new List<AnimatorStateBehaviour>();
        for (int li = 0; li < layers.Length; li++)
        {
            var data = controller.layers[li];
            var states = new Dictionary<string, RuntimeState>(StringComparer.Ordinal);
            var byIndex = new RuntimeState?[data.states.Count];
            for (int si = 0; si < data.states.Count; si++)
            {
                var s = data.states[si];
                var rs = new RuntimeState
                {
                    Data = s,
                    FullPathHash = NameHash(data.name + "." + s.name),
                    Length = s.motion is { length: > 0 } m ? m.length : 1f,
                    Loop = s.motion?.isLooping ?? false,
                };
                rs.Bindings = BindCurves(s);
                rs.Behaviours = MakeBehaviours(s, made);
                states[s.name] = rs;
                byIndex[si] = rs;
            }
            layers[li] = new Layer { Data = data, States = states, ByIndex = byIndex, Weight = li == 0 ? 1f : data.defaultWeight };
        }
        _layers = layers;
        int version = _version;
        foreach (var b in made)
        {
            b.enabled = true;
            Safely(b.OnEnable, b);
            if (_version != version) return;
        }
    }

    private void Unbind()
    {
        if (!_bound) return;
        _bound = false;
        _version++;
        var layers = _layers;
        _layers = [];
        foreach (var layer in layers)
            foreach (var s in layer.ByIndex)
                foreach (var b in s!.Behaviours)
                {
                    if (!b.enabled) continue;
                    b.enabled = false;
                    Safely(b.OnDisable, b);
                    b.animator = null;
                }
    }

    protected override void OnDestroy() => Unbind();

    private AnimatorCurveBinding[] BindCurves(AnimatorState s)
    {
        if (s.motion is not { curves.Count: > 0 } clip) return [];
        var bindings = new List<AnimatorCurveBinding>(clip.curves.Count);
        foreach (var curve in clip.curves)
        {
            var binding = AnimatorCurveBinding.Bind(transform, curve, out string? problem);
            if (binding.IsBound) bindings.Add(binding);
            else EngineLog.LogWarning($"Animator on '{ObjectPath}': the curve \"{curve.property}\" of state '{s.name}' drives nothing: {problem}.", this);
        }
        return bindings.ToArray();
    }

    private string ObjectPath
    {
        get
        {
            var names = new Stack<string>();
            for (var t = transform; t is not null; t = t.parent) names.Push(t.name);
            return string.Join("/", names);
        }
    }

    /// <summary>
    /// Moves every layer on by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>):
    /// the engine calls it once per frame; call it yourself to step a disabled animator's clock.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime < 0)
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "An animator steps by a finite number of seconds, 0 or more.");
        if (!_bound && isActiveAndEnabled) Bind();
        if (_bound) Step(deltaTime);
    }

    internal void Step(float deltaTime)
    {
        if (_inStep) return; // a behaviour stepping its own animator from a callback
        _inStep = true;
        try
        {
            float dt = deltaTime * _speed;
            int version = _version;
            for (int li = 0; li < _layers.Length && _version == version; li++) StepLayer(li, _layers[li], dt, version);
            if (_version == version) ApplyCurves();
        }
        finally
        {
            _inStep = false;
        }
    }

    private void StepLayer(int index, Layer layer, float dt, int version)
    {
        if (!layer.Started)
        {
            layer.Started = true;
            if (layer.Data.defaultState is not { } first) return;
            layer.Current = layer.States[first.name];
            layer.Time = 0f;
            layer.PreviousNormalized = -1e-6f;
            Notify(layer.Current, Hook.Enter, index, layer.Time);
            if (_version != version) return;
        }
        var current = layer.Current;
        if (current is null) return;
        layer.PreviousNormalized = layer.Time / current.Length;
        layer.Time += dt * StateSpeed(current, out _);
        if (layer.Next is { } next)
        {
            layer.NextTime += dt * StateSpeed(next, out _);
            layer.TransitionElapsed += dt;
            if (layer.TransitionElapsed >= layer.TransitionDuration)
            {
                Notify(current, Hook.Exit, index, layer.Time);
                if (_version != version) return;
                layer.Current = next;
                layer.Time = layer.NextTime;
                layer.PreviousNormalized = layer.Time / next.Length;
                layer.Next = null;
                layer.Transition = null;
                return;
            }
            Notify(current, Hook.Update, index, layer.Time);
            if (_version == version) Notify(next, Hook.Update, index, layer.NextTime);
            return;
        }
        var transition = FindTransition(layer, current);
        if (transition is null)
        {
            Notify(current, Hook.Update, index, layer.Time);
            return;
        }
        ConsumeTriggers(transition);
        var target = layer.States[transition.destination];
        StartTransition(index, layer, target, transition.duration, transition.offset * target.Length, transition, version);
    }

    private void StartTransition(int index, Layer layer, RuntimeState target, float duration, float startTime, AnimatorTransition? transition, int version)
    {
        var current = layer.Current!;
        if (duration <= 0f)
        {
            Notify(current, Hook.Exit, index, layer.Time);
            if (_version != version) return;
            layer.Current = target;
            layer.Time = startTime;
            layer.PreviousNormalized = startTime / target.Length - 1e-6f;
            layer.Next = null;
            Notify(target, Hook.Enter, index, startTime);
            return;
        }
        layer.Next = target;
        layer.NextTime = startTime;
        layer.Transition = transition;
        layer.TransitionDuration = duration;
        layer.TransitionElapsed = 0f;
        Notify(target, Hook.Enter, index, startTime);
    }

    private AnimatorTransition? FindTransition(Layer layer, RuntimeState state)
    {
        var transitions = state.Data.transitions;
        float now = layer.Time / state.Length, before = layer.PreviousNormalized;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.hasExitTime && !ExitReached(before, now, t.exitTime, state.Loop)) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// Whether the exit point was reached in this step: below 1 on a looping state, every pass
    /// crosses it once; otherwise it is reached once the state has played that far, and stays so.
    /// </summary>
    internal static bool ExitReached(float before, float now, float exitTime, bool loop)
    {
        if (loop && exitTime < 1f) return MathF.Floor(before - exitTime) < MathF.Floor(now - exitTime);
        return now >= exitTime;
    }

    private float StateSpeed(RuntimeState s, out float multiplier)
    {
        multiplier = s.Data.speedParameter is { } p && TryParameter(p, out int i) ? _values[i] : 1f;
        return s.Data.speed * multiplier;
    }

    private AnimatorStateInfo Info(Layer layer, RuntimeState s, float time)
    {
        float speedNow = StateSpeed(s, out float multiplier);
        return new AnimatorStateInfo(s.Data.nameHash, s.FullPathHash, s.Data.tagHash, time / s.Length, s.Length, s.Data.speed, multiplier, s.Loop);
    }

    private enum Hook { Enter, Update, Exit }

    private void Notify(RuntimeState s, Hook hook, int layerIndex, float time)
    {
        var behaviours = s.Behaviours;
        if (behaviours.Length == 0) return;
        var info = Info(_layers[layerIndex], s, time);
        int version = _version;
        foreach (var b in behaviours)
        {
            if (!b.enabled) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Enter: b.OnStateEnter(this, info, layerIndex); break;
                    case Hook.Update: b.OnStateUpdate(this, info, layerIndex); break;
                    default: b.OnStateExit(this, info, layerIndex); break;
                }
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, this);
            }
            if (_version != version || IsDestroyed) return;
        }
    }

    private void Safely(Action action, AnimatorStateBehaviour b)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, this);
        }
    }

    private void ApplyCurves()
    {
        for (int li = 0; li < _layers.Length; li++)
        {
            var layer = _layers[li];
            if (layer.Current is not { } current) continue;
            float weight = li == 0 ? 1f : layer.Weight;
            if (weight <= 0f) continue;
            Apply(current, layer.Time, weight);
            if (layer.Next is { } next && layer.TransitionDuration > 0)
                Apply(next, layer.NextTime, weight * Math.Clamp(layer.TransitionElapsed / layer.TransitionDuration, 0f, 1f));
        }
    }

    private static void Apply(RuntimeState s, float time, float weight)
    {
        var bindings = s.Bindings;
        if (bindings.Length == 0) return;
        float t = s.Loop ? Repeat(time, s.Length) : Math.Clamp(time, 0f, s.Length);
        for (int i = 0; i < bindings.Length; i++)
        {
            ref readonly var b = ref bindings[i];
            float value = b.Curve.Evaluate(t);
            b.Write(weight >= 1f ? value : b.Read() + (value - b.Read()) * weight);
        }
    }

    private static float Repeat(float t, float period)
    {
        float r = t - MathF.Floor(t / period) * period;
        return r >= period ? 0f : r;
    }
}
