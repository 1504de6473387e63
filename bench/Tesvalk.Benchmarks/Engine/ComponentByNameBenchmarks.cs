using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.Engine;

/// <summary>
/// GetComponent by type name on an object with a transform, an image and a text: found, and a
/// right name with no component behind it (which also checks the name against every known type
/// name, so a typo can be reported).
/// </summary>
[MemoryDiagnoser]
public class ComponentByNameBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private SceneObject _object = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        _object = new SceneObject("Label", typeof(RectTransform), typeof(Image), typeof(Text));
        _object.GetComponent("Tesvalk.Engine.UI.Button");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public Component? Found() => _object.GetComponent("Tesvalk.Engine.UI.Text");

    [Benchmark]
    public Component? AbsentButKnown() => _object.GetComponent("Tesvalk.Engine.UI.Button");
}
