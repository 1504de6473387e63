using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Game;

/// <summary>
/// One headless frame of the sample game's title screen (its tiles swaying under Lua, tweens,
/// events, layout, the audio mix): the part of a played frame that is not drawing. With the game
/// environment's generational collector and, for reference, with Lua's incremental one.
/// </summary>
[MemoryDiagnoser]
public class TitleFrameBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private string _data = null!;

    [Params("incremental", "generational")]
    public string Collector { get; set; } = "generational";

    [GlobalSetup]
    public void Setup()
    {
        string game = SampleBoardBenchmarks.FindSampleGame();
        _data = Directory.CreateTempSubdirectory("tesvalk-bench-title-").FullName;
        Application.persistentDataPath = _data;
        _engine = new Tesvalk.Engine.Engine();
        _engine.UseGame(GameManifest.Load(game));
        _engine.LoadSceneNow("Scenes/Main");
        _engine.Step(1f / 60f, 120);
        CSLuaBridge.luaEnv!.DoString($"collectgarbage('{Collector}')", "bench");
        _engine.Step(1f / 60f, 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        CSLuaBridge.Forget();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void TitleFrame() => _engine.Step(1f / 60f);
}
