using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.Particles;

/// <summary>
/// 10,000 live particles on a canvas: one frame of simulation (ageing, deaths, births at a steady
/// rate) and the batch the renderer receives (one mesh of 10,000 quads in screen pixels), then the
/// simulation alone. A frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private ParticleSystem _system = null!;
    private ParticleSystemRenderer _renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1080, 1920);
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var o = new SceneObject("Fx", typeof(RectTransform));
        o.transform.SetParent(canvas.transform, false);
        _system = o.AddComponent<ParticleSystem>();
        _system.Stop(clear: true);
        _system.useAutoRandomSeed = false;
        _system.randomSeed = 1;
        _system.maxParticles = 12_000;
        _system.emissionRate = 5_000;
        _system.startLifetime = new Vector2(2f, 2f);
        _system.startSpeed = new Vector2(50f, 400f);
        _system.gravity = new Vector2(0f, -300f);
        _system.angularVelocity = new Vector2(-90f, 90f);
        _system.sizeOverLifetimeEnd = 0.2f;
        _system.colorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        _system.Play();
        _renderer = _system.particleRenderer;
        for (int i = 0; i < 150; i++) Frame();
        if (_system.particleCount < 9_900) throw new InvalidOperationException($"only {_system.particleCount} particles live");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public bool Frame()
    {
        _system.Simulate(1f / 60f);
        return _renderer.PrepareForDraw();
    }

    [Benchmark]
    public int SimulateOnly()
    {
        _system.Simulate(1f / 60f);
        return _system.particleCount;
    }
}
