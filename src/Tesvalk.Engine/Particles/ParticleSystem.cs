namespace Tesvalk.Engine.UI;

/// <summary>
/// Emits and moves particles for UI effects, drawn by the <see cref="ParticleSystemRenderer"/> on the
/// same object (added with the system when missing) in one batch. Ranges are <see cref="Vector2"/>
/// with x the least and y the most value; distances are in the object's own units (canvas units
/// under a canvas; world units for <see cref="ParticleSimulationSpace.World"/>), angles in degrees,
/// 90 pointing up. With
/// <see cref="useAutoRandomSeed"/> off, a system replays exactly from <see cref="randomSeed"/>, so
/// equal seeds and equal steps give equal frames.
/// </summary>
/// <remarks>
/// Live particles sit in one array of structs and die by swapping with the last, so a frame neither
/// allocates nor moves more than the dying particles. A system holds at most
/// <see cref="MaxParticlesLimit"/>; a larger <see cref="maxParticles"/> is capped with one warning.
/// </remarks>
public sealed class ParticleSystem : ScriptBehaviour
{
    /// <summary>The most particles one system holds, whatever <see cref="maxParticles"/> asks.</summary>
    public const int MaxParticlesLimit = 100_000;

    private Particle[] _particles = [];
    private int _count;
    private ParticleRandom _random;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _paused;
    private bool _warnedCap;
    private bool _seeded;
    private ParticleSystemRenderer? _renderer;

    [Serialized] public bool playOnAwake = true;

    /// <summary>Start a new cycle after <see cref="duration"/> seconds instead of stopping emission.</summary>
    [Serialized] public bool loop = true;

    // NaN or an infinity set by a script would stop the emission or lose every particle off screen.
    private static Vector2 Finite(Vector2 v, string member)
    {
        FiniteCheck.Finite(v.x, member);
        return new Vector2(v.x, FiniteCheck.Finite(v.y, member));
    }

    private float _duration = 5f;
    [Serialized] public float duration { get => _duration; set => _duration = FiniteCheck.Finite(value, "ParticleSystem.duration"); }

    /// <summary>Particles emitted per second of a cycle.</summary>
    private float _emissionRate = 10f;
    [Serialized] public float emissionRate { get => _emissionRate; set => _emissionRate = FiniteCheck.Finite(value, "ParticleSystem.emissionRate"); }

    private List<ParticleBurst> _bursts = new();

    /// <summary>Bursts of each cycle, listed in order of time; an empty list for none (nil would fail every frame after).</summary>
    [Serialized]
    public List<ParticleBurst> bursts
    {
        get => _bursts;
        set => _bursts = value ?? throw new ArgumentNullException(null, "ParticleSystem.bursts must be a list of bursts, got nil; an empty list means none");
    }

    [Serialized] public int maxParticles = 1000;

    private Vector2 _startLifetime = new(1f, 1f);
    [Serialized] public Vector2 startLifetime { get => _startLifetime; set => _startLifetime = Finite(value, "ParticleSystem.startLifetime"); }

    private Vector2 _startSpeed = new(100f, 100f);
    [Serialized] public Vector2 startSpeed { get => _startSpeed; set => _startSpeed = Finite(value, "ParticleSystem.startSpeed"); }

    private Vector2 _startSize = new(20f, 20f);
    [Serialized] public Vector2 startSize { get => _startSize; set => _startSize = Finite(value, "ParticleSystem.startSize"); }

    private Vector2 _startRotation = new(0f, 0f);
    [Serialized] public Vector2 startRotation { get => _startRotation; set => _startRotation = Finite(value, "ParticleSystem.startRotation"); }

    /// <summary>Degrees per second.</summary>
    private Vector2 _angularVelocity = new(0f, 0f);
    [Serialized] public Vector2 angularVelocity { get => _angularVelocity; set => _angularVelocity = Finite(value, "ParticleSystem.angularVelocity"); }

    /// <summary>Each particle's colour lies between these two (channels interpolated by one random amount).</summary>
    [Serialized] public Color startColorMin = Color.white;

    [Serialized] public Color startColorMax = Color.white;

    /// <summary>Direction of emission in degrees; <see cref="spread"/> widens it (360: all around).</summary>
    private float _emitAngle = 90f;
    [Serialized] public float emitAngle { get => _emitAngle; set => _emitAngle = FiniteCheck.Finite(value, "ParticleSystem.emitAngle"); }

    private float _spread = 360f;
    [Serialized] public float spread { get => _spread; set => _spread = FiniteCheck.Finite(value, "ParticleSystem.spread"); }

    /// <summary>Particles start anywhere inside a circle of this radius around the object.</summary>
    private float _emitRadius;
    [Serialized] public float emitRadius { get => _emitRadius; set => _emitRadius = FiniteCheck.Finite(value, "ParticleSystem.emitRadius"); }

    /// <summary>Acceleration in units per second squared, y up.</summary>
    private Vector2 _gravity;
    [Serialized] public Vector2 gravity { get => _gravity; set => _gravity = Finite(value, "ParticleSystem.gravity"); }

    /// <summary>Velocity kept per second (1: none lost, 0.5: half lost each second).</summary>
    private float _drag = 1f;
    [Serialized] public float drag { get => _drag; set => _drag = FiniteCheck.Finite(value, "ParticleSystem.drag"); }

    /// <summary>Multiplies the start colour, from birth to death.</summary>
    [Serialized] public Color colorOverLifetimeStart = Color.white;

    [Serialized] public Color colorOverLifetimeEnd = Color.white;

    /// <summary>Multiplies the start size, from birth to death.</summary>
    private float _sizeOverLifetimeStart = 1f;
    [Serialized] public float sizeOverLifetimeStart { get => _sizeOverLifetimeStart; set => _sizeOverLifetimeStart = FiniteCheck.Finite(value, "ParticleSystem.sizeOverLifetimeStart"); }

    private float _sizeOverLifetimeEnd = 1f;
    [Serialized] public float sizeOverLifetimeEnd { get => _sizeOverLifetimeEnd; set => _sizeOverLifetimeEnd = FiniteCheck.Finite(value, "ParticleSystem.sizeOverLifetimeEnd"); }

    [Serialized] public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>A new seed each time the system starts playing; off, <see cref="randomSeed"/> is used.</summary>
    [Serialized] public bool useAutoRandomSeed = true;

    [Serialized] public uint randomSeed;

    public bool isPlaying => _playing && !_paused;

    public bool isPaused => _paused;

    /// <summary>True while the system plays or has live particles.</summary>
    public bool IsAlive() => _playing || _count > 0;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>The live particles (valid until the next step).</summary>
    public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);

    /// <summary>The renderer that draws this system.</summary>
    public ParticleSystemRenderer particleRenderer =>
        _renderer is { IsDestroyed: false } r ? r : _renderer = GetComponent<ParticleSystemRenderer>() ?? sceneObject.AddComponent<ParticleSystemRenderer>();

    /// <summary>The cap in force: <see cref="maxParticles"/> within 0 … <see cref="MaxParticlesLimit"/>.</summary>
    public int effectiveMaxParticles
    {
        get
        {
            if (maxParticles <= MaxParticlesLimit) return Math.Max(0, maxParticles);
            if (!_warnedCap)
            {
                _warnedCap = true;
                EngineLog.LogWarning($"ParticleSystem at '{transform.GetPath()}': maxParticles {maxParticles} is more than the {MaxParticlesLimit} a system holds; capped at {MaxParticlesLimit}.", this);
            }
            return MaxParticlesLimit;
        }
    }

    /// <summary>Creation hook: makes sure the renderer is there and starts when <see cref="playOnAwake"/>.</summary>
    protected override void Awake()
    {
        _ = particleRenderer;
        if (playOnAwake) Play();
    }

    /// <summary>Starts emitting from the beginning of a cycle (or resumes after <see cref="Pause"/>).</summary>
    public void Play()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_playing) return;
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        if (_count == 0 || useAutoRandomSeed) Reseed();
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _paused = false;
        if (clear) Clear();
    }

    /// <summary>Freezes emission and movement until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_playing || _count > 0) _paused = true;
    }

    public void Clear()
    {
        if (_count == 0) return;
        _count = 0;
        Changed();
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as far as the cap allows), playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (!_playing && _count == 0 && !_seeded) Reseed();
        Spawn(count);
        Changed();
    }

    private void Reseed()
    {
        uint seed = useAutoRandomSeed ? (uint)Random.Shared.Next() | 1u : randomSeed;
        _random = new ParticleRandom(seed);
        _seeded = true;
    }

    /// <summary>Per-frame step: emission and movement over the frame's game time.</summary>
    protected override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds (negative or not finite: nothing happens).</summary>
    public void Simulate(float dt)
    {
        if (_paused || !(dt > 0f) || !float.IsFinite(dt)) return;
        bool had = _count > 0;
        Age(dt);
        if (_playing) EmitOver(dt);
        if (had || _count > 0) Changed();
    }

    private void EmitOver(float dt)
    {
        float end = _time + dt;
        float cycle = duration > 0f ? duration : 0f;
        if (emissionRate > 0f && float.IsFinite(emissionRate))
        {
            _emitDebt += emissionRate * dt;
            int whole = (int)MathF.Min(_emitDebt, int.MaxValue / 2);
            if (whole > 0)
            {
                // What the cap turns away is not owed later: only the fraction carries to the next frame.
                _emitDebt = MathF.Min(_emitDebt - whole, 1f);
                Spawn(whole);
            }
        }
        for (; _nextBurst < bursts.Count; _nextBurst++)
        {
            var b = bursts[_nextBurst];
            if (b.time >= end) break;
            Spawn(b.count);
        }
        _time = end;
        if (cycle > 0f && _time >= cycle)
        {
            if (loop)
            {
                _time %= cycle;
                _nextBurst = 0;
            }
            else
            {
                _playing = false;
            }
        }
    }

    private void Age(float dt)
    {
        float keep = drag >= 1f ? 1f : MathF.Pow(MathF.Max(drag, 0f), dt);
        var g = gravity * dt;
        var ps = _particles;
        for (int i = 0; i < _count;)
        {
            ref var p = ref ps[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                ps[i] = ps[--_count];
                continue;
            }
            p.velocity = (p.velocity + g) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    private void Spawn(int count)
    {
        int cap = effectiveMaxParticles;
        count = Math.Min(count, cap - _count);
        if (count <= 0) return;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Min(cap, Math.Max(_count + count, Math.Max(16, _particles.Length * 2))));
        bool world = simulationSpace == ParticleSimulationSpace.World;
        Matrix4x4 toParent = default;
        if (world) toParent = transform.localToWorldMatrix;
        for (int k = 0; k < count; k++)
        {
            ref var p = ref _particles[_count++];
            float angle = (emitAngle + (_random.Next01() - 0.5f) * spread) * GameMath.Deg2Rad;
            float speed = _random.Range(startSpeed);
            var (sin, cos) = MathF.SinCos(angle);
            var offset = Vector2.zero;
            if (emitRadius > 0f)
            {
                float r = emitRadius * MathF.Sqrt(_random.Next01());
                var (s2, c2) = MathF.SinCos(_random.Next01() * MathF.PI * 2f);
                offset = new Vector2(c2 * r, s2 * r);
            }
            p.position = offset;
            p.velocity = new Vector2(cos * speed, sin * speed);
            if (world)
            {
                // Born at the object, then kept in world space: moving the object later leaves them behind.
                var at = toParent.MultiplyPoint3x4(new Vector3(offset.x, offset.y, 0f));
                var v = toParent.MultiplyVector(new Vector3(p.velocity.x, p.velocity.y, 0f));
                p.position = new Vector2(at.x, at.y);
                p.velocity = new Vector2(v.x, v.y);
            }
            p.lifetime = MathF.Max(_random.Range(startLifetime), 1e-4f);
            p.age = 0f;
            p.startSize = _random.Range(startSize);
            p.rotation = _random.Range(startRotation);
            p.angularVelocity = _random.Range(angularVelocity);
            p.startColor = Color.Lerp(startColorMin, startColorMax, _random.Next01());
            int tiles = particleRenderer.sheetTileCount;
            p.frame = tiles > 1 ? (int)(_random.NextUInt() % (uint)tiles) : 0;
        }
    }

    private void Changed()
    {
        if (_renderer is { IsDestroyed: false } r) r.SetVerticesDirty();
        else DrawChanges.Mark();
    }

    protected override void OnDisable() => Changed();
}
