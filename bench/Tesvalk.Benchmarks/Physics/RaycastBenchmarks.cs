/*
 * Times ray casts through a fixed scene of boxes, once over all layers and once with a mask for
 * layer 8, the layer of the odd-numbered boxes.
 */
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Physics;

/// <summary>A ray cast against 1,000 box colliders, some turned and scaled, across a grid in front of the ray, half of them on another layer.</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private Ray _ray;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("Box" + i) { layer = i % 2 == 0 ? 0 : 8 };
            // Ten by ten by ten positions: box 537 stands at x = 7 × 3 − 15 = 6, y = 3 × 3 − 15 =
            // −6, z = 10 + 5 × 5 = 35.
            o.transform.position = new Vector3(i % 10 * 3f - 15f, i / 10 % 10 * 3f - 15f, 10f + i / 100 * 5f);
            if (i % 3 == 0) o.transform.eulerAngles = new Vector3(0f, 0f, 30f);
            if (i % 5 == 0) o.transform.localScale = new Vector3(2f, 1f, 1f);
            o.AddComponent<BoxCollider>();
        }
        _ray = new Ray(new Vector3(0.2f, 0.1f, 0f), new Vector3(0.001f, 0.002f, 1f));
        // Stops the run if the unmasked ray misses, since a miss would time a different path.
        if (!Tesvalk.Engine.Physics.Raycast(_ray, out _)) throw new InvalidOperationException("the ray hits nothing");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public float Raycast1000Boxes() => Tesvalk.Engine.Physics.Raycast(_ray, out var hit) ? hit.distance : -1f;

    [Benchmark]
    public float Raycast1000BoxesOneLayer() => Tesvalk.Engine.Physics.Raycast(_ray, out var hit, float.PositiveInfinity, 1 << 8) ? hit.distance : -1f;
}
