using System.Reflection;
using System.Text.Json;

namespace Tesvalk.Engine;

public sealed partial class Animator
{
    /// <summary>Where <paramref name="layerIndex"/> is now: the state it plays (the one being left during a transition; the default one before the first step).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        if (layer?.Current is { } s) return Info(layer, s, layer.Time);
        // Before its first step a layer is about to play its default state, from the start.
        return layer is { Started: false, Data.defaultState: { } d } ? Info(layer, layer.States[d.name], 0f) : default;
    }

    /// <summary>The state a transition of <paramref name="layerIndex"/> goes to; empty when none runs.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return layer?.Next is { } s ? Info(layer, s, layer.NextTime) : default;
    }

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex)?.Next is not null;

    public string GetLayerName(int layerIndex) => LayerData(layerIndex).name;

    /// <summary>The index of the layer named <paramref name="layerName"/>, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        var layers = _controller?.layers ?? [];
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].name == layerName) return i;
        }
        return -1;
    }

    public float GetLayerWeight(int layerIndex) => LayerAt(layerIndex)?.Weight ?? (layerIndex == 0 ? 1f : LayerData(layerIndex).defaultWeight);

    /// <summary>How much a layer after the first overrides the ones before it (0 … 1); the first always plays fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        LayerData(layerIndex);
        if (!float.IsFinite(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight must be a finite number.");
        if (LayerAt(layerIndex) is { } layer && layerIndex > 0) layer.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool HasState(int layerIndex, int stateId)
    {
        foreach (var s in LayerData(layerIndex).states)
        {
            if (s.nameHash == stateId || NameHash(LayerData(layerIndex).name + "." + s.name) == stateId) return true;
        }
        return false;
    }

    /// <summary>
    /// Jumps to <paramref name="stateName"/> now: the state left hears its exit and the new one its
    /// enter. <paramref name="layer"/> -1 takes the first layer that has the state;
    /// <paramref name="normalizedTime"/> is where it starts (0, the start, by default).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Jump(stateName, layer, normalizedTime, 0f, nameof(Play));

    /// <summary>Blends into <paramref name="stateName"/> over <paramref name="durationSeconds"/>, as a transition would.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1, float normalizedTime = 0f) =>
        Jump(stateName, layer, normalizedTime, durationSeconds, nameof(CrossFade));

    private void Jump(string stateName, int layerIndex, float normalizedTime, float duration, string operation)
    {
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "A normalised time must be a finite number.");
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentOutOfRangeException("durationSeconds", duration, "A cross-fade lasts a finite number of seconds, 0 or more.");
        if (!_bound && isActiveAndEnabled) Bind();
        if (!_bound)
        {
            EngineLog.LogWarning($"Animator on '{ObjectPath}': {operation}(\"{stateName}\") needs an enabled animator with a controller; nothing played.", this);
            return;
        }
        for (int li = 0; li < _layers.Length; li++)
        {
            if (layerIndex >= 0 && li != layerIndex) continue;
            var layer = _layers[li];
            if (!layer.States.TryGetValue(stateName ?? "", out var target)) continue;
            int version = _version;
            if (!layer.Started || layer.Current is null)
            {
                layer.Started = true;
                layer.Current = target;
                layer.Time = normalizedTime * target.Length;
                layer.PreviousNormalized = normalizedTime - 1e-6f;
                Notify(target, Hook.Enter, li, layer.Time);
                return;
            }
            if (layer.Next is { } pending)
            {
                // A transition already running ends where it is: the state it went to becomes current.
                Notify(layer.Current, Hook.Exit, li, layer.Time);
                if (_version != version) return;
                layer.Current = pending;
                layer.Time = layer.NextTime;
                layer.Next = null;
            }
            StartTransition(li, layer, target, duration, normalizedTime * target.Length, null, version);
            return;
        }
        string where = layerIndex >= 0 && layerIndex < _layers.Length ? $"layer '{_layers[layerIndex].Data.name}'" : layerIndex >= 0 ? $"layer {layerIndex} (it has {_layers.Length})" : "any layer";
        EngineLog.LogWarning($"Animator on '{ObjectPath}': {operation}: no state '{stateName}' in {where}; nothing played.", this);
    }

    /// <summary>The first state behaviour of type <typeparamref name="T"/>, or null (behaviours exist while the animator is enabled).</summary>
    public T? GetBehaviour<T>() where T : AnimatorStateBehaviour
    {
        foreach (var layer in _layers)
            foreach (var s in layer.ByIndex)
                foreach (var b in s!.Behaviours)
                    if (b is T t) return t;
        return null;
    }

    /// <summary>The first state behaviour whose type has the full name <paramref name="typeName"/> (or derives from it), or null.</summary>
    public AnimatorStateBehaviour? GetBehaviour(string typeName)
    {
        foreach (var layer in _layers)
            foreach (var s in layer.ByIndex)
                foreach (var b in s!.Behaviours)
                    for (var t = b.GetType(); t is not null; t = t.BaseType)
                        if (t.FullName == typeName) return b;
        return null;
    }

    public T[] GetBehaviours<T>() where T : AnimatorStateBehaviour =>
        _layers.SelectMany(l => l.ByIndex).SelectMany(s => s!.Behaviours).OfType<T>().ToArray();

    private Layer? LayerAt(int layerIndex)
    {
        LayerData(layerIndex);
        return layerIndex < _layers.Length ? _layers[layerIndex] : null;
    }

    private AnimatorLayer LayerData(int layerIndex)
    {
        var layers = _controller?.layers ?? [];
        if ((uint)layerIndex >= (uint)layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, $"The animator on '{ObjectPath}' has {layers.Count} layer(s).");
        return layers[layerIndex];
    }

    private AnimatorStateBehaviour[] MakeBehaviours(AnimatorState s, List<AnimatorStateBehaviour> made)
    {
        if (s.behaviours.Count == 0) return [];
        var list = new List<AnimatorStateBehaviour>(s.behaviours.Count);
        foreach (var data in s.behaviours)
        {
            var type = StateBehaviourTypes.Find(data.typeName);
            if (type is null)
            {
                EngineLog.LogError($"Animator on '{ObjectPath}': the state '{s.name}' has the behaviour type '{data.typeName}', which does not exist (give the full name of a state behaviour type).", this);
                continue;
            }
            AnimatorStateBehaviour b;
            try
            {
                b = (AnimatorStateBehaviour)Activator.CreateInstance(type)!;
                b.Name = data.typeName;
                StateBehaviourTypes.Fill(b, data.fieldsJson, s.name);
            }
            catch (Exception e) when (e is TargetInvocationException or MissingMethodException or JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                EngineLog.LogError($"Animator on '{ObjectPath}': the behaviour '{data.typeName}' of state '{s.name}' can't be made: {(e as TargetInvocationException)?.InnerException?.Message ?? e.Message}", this);
                continue;
            }
            b.animator = this;
            list.Add(b);
            made.Add(b);
        }
        return list.ToArray();
    }
}
