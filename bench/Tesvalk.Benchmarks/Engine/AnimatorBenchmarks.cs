using System.Text;
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Engine;

/// <summary>
/// 1,000 animators on a two-state controller (a 1 s state with a scale curve hands over to a
/// 0.5 s looping one at its end over 0.2 s, and back on a trigger-free exit time), stepped as one
/// engine frame; the frame of the same scene without animators is the floor.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private const string Controller = """
        {"states":[
          {"name":"Pop","curves":[{"property":"localScale.x","keys":[[0,0],[0.6,1.2],[1,1]]}],
           "transitions":[{"to":"Idle","exitTime":1,"duration":0.2}]},
          {"name":"Idle","loop":true,"curves":[{"property":"localScale.y","keys":[[0,1],[0.25,1.05],[0.5,1]]}],
           "transitions":[{"to":"Pop","exitTime":3}]}]}
        """;

    private Tesvalk.Engine.Engine _engine = null!;

    [Params(1000, 0)]
    public int Animators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        var controller = (AnimatorController)AssetFileKinds.Decode("Anim/bench.controller", Encoding.UTF8.GetBytes(Controller));
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("star" + i);
            if (i < Animators) o.AddComponent<Animator>().controller = controller;
        }
        _engine.Step(1f / 60, 10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60);
}
