using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Benchmarks.Game;

/// <summary>
/// The sample game's board in a headless engine: one frame of an idle 8 x 8 board (level 21, its
/// HUD and 64 tiles driven by Lua), and level 1 replayed from its seed and eleven moves by the
/// rules alone, as tests and `run --eval` do. Targets: a board frame well under a millisecond; a
/// replay fast enough to check every level in a test run (under 5 ms).
/// </summary>
[MemoryDiagnoser]
public class SampleBoardBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private string _data = null!;
    private Action _replay = null!;

    [GlobalSetup]
    public void Setup()
    {
        string game = FindSampleGame();
        _data = Directory.CreateTempSubdirectory("tesvalk-bench-board-").FullName;
        // Levels 1 to 20 won and the tutorial seen: the board opens on level 21.
        var won = string.Join(",", Enumerable.Range(1, 20).Select(n => $"\"{n}\":{{\"best\":100,\"stars\":1}}"));
        File.WriteAllText(Path.Combine(_data, "progress.json"), $"{{\"version\":1,\"levels\":{{{won}}},\"settings\":{{\"tutorialDone\":true}}}}");
        Application.persistentDataPath = _data;
        _engine = new Tesvalk.Engine.Engine();
        _engine.UseGame(GameManifest.Load(game));
        _engine.LoadSceneNow("Scenes/Board");
        _engine.Step(1f / 60f, 10);
        var env = CSLuaBridge.luaEnv!;
        env.DoString("""
            local Replay = require("game.Replay")
            local moves = Replay.greedy(1)
            function benchReplay() return Replay.play(1, moves).score end
            """, "bench");
        _replay = env.Global<Action>("benchReplay")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        // The replay's callable goes once both collectors have let go of it.
        _replay = null!;
        var env = CSLuaBridge.luaEnv!;
        for (int i = 0; i < 5 && env.AliveCallables > 0; i++)
        {
            env.FullGC();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        CSLuaBridge.Forget();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void IdleBoardFrame() => _engine.Step(1f / 60f);

    [Benchmark]
    public void ReplayLevel1() => _replay();

    internal static string FindSampleGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "game");
            if (File.Exists(Path.Combine(candidate, GameManifest.FileName))) return candidate;
        }
        throw new InvalidOperationException("the sample game folder was not found above " + AppContext.BaseDirectory);
    }
}
