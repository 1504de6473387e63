namespace Tesvalk.Engine;

/// <summary>
/// The playback of one clip on a <see cref="LegacyAnimation"/>: where it is, how fast it goes and
/// what happens at the ends. <see cref="time"/> is the play time, which keeps growing past the end
/// for the wrap modes that go on playing (so that <see cref="normalizedTime"/> counts the passes);
/// <see cref="sampleTime"/> is the position inside the clip that the wrap mode gives.
/// </summary>
public sealed class AnimationState
{
    private float _time;
    private float _speed = 1f;
    private float _weight = 1f;

    internal AnimationState(string name, AnimationClip clip, WrapMode wrapMode)
    {
        this.name = name;
        this.clip = clip;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    /// <summary>The clip's curves tied to the animation's objects, made on the first frame it plays.</summary>
    internal AnimatorCurveBinding[]? Bindings;

    public AnimationClip clip { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float length => clip.length;

    /// <summary>Play time in seconds since the start (negative only when set so).</summary>
    public float time
    {
        get => _time;
        set => _time = Finite(value, nameof(time));
    }

    /// <summary><see cref="time"/> in clip lengths: 1 at the end of the first pass. 0 for a clip of no length.</summary>
    public float normalizedTime
    {
        get => length > 0 ? _time / length : 0f;
        set => _time = Finite(value, nameof(normalizedTime)) * length;
    }

    /// <summary>Play rate: 1 is normal, 0 holds, negative plays backwards.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = Finite(value, nameof(speed));
    }

    /// <summary>Blend weight, kept for scripts; states are not blended here.</summary>
    public float weight
    {
        get => _weight;
        set => _weight = Finite(value, nameof(weight));
    }

    /// <summary>True while the state plays.</summary>
    public bool enabled { get; set; }

    public WrapMode wrapMode { get; set; }

    /// <summary>The wrap mode in force: <see cref="WrapMode.Default"/> resolved through the clip.</summary>
    public WrapMode effectiveWrapMode => wrapMode switch
    {
        WrapMode.Default => clip.isLooping ? WrapMode.Loop : WrapMode.Once,
        _ => wrapMode,
    };

    /// <summary>The position inside the clip, in seconds, between 0 and <see cref="length"/>.</summary>
    public float sampleTime
    {
        get
        {
            float len = length;
            if (len <= 0) return 0f;
            switch (effectiveWrapMode)
            {
                case WrapMode.Loop:
                    return Repeat(_time, len);
                case WrapMode.PingPong:
                    float p = Repeat(_time, 2 * len);
                    return p <= len ? p : 2 * len - p;
                default:
                    return GameMath.Clamp(_time, 0f, len);
            }
        }
    }

    /// <summary>Moves the state on by <paramref name="dt"/> seconds of game time (times <see cref="speed"/>).</summary>
    internal void Advance(float dt)
    {
        if (!enabled || dt == 0 || _speed == 0) return;
        float next = _time + dt * _speed;
        if (effectiveWrapMode == WrapMode.Once && (_speed > 0 ? next >= length : next <= 0))
        {
            // A played-out single pass stops and rewinds, so the next Play starts from the beginning.
            enabled = false;
            _time = 0f;
            return;
        }
        _time = next;
    }

    internal void Rewind()
    {
        enabled = false;
        _time = 0f;
    }

    private static float Repeat(float t, float period)
    {
        float r = t - MathF.Floor(t / period) * period;
        return r >= period ? 0f : r; // rounding can land exactly on the period
    }

    private static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(what, value, $"An animation state's {what} must be a finite number.");

    public override string ToString() => $"{name} ({clip.Name}, {(enabled ? "playing" : "stopped")} at {_time:0.###} s)";
}
