/*
 * Writes the same generated Lua text twice into a temporary update folder, once plain and once
 * through ScrambleTool, and has each benchmark load one copy by module name. Since the source
 * bytes are equal, the difference between the two results comes from the scrambling.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Scripts;

/// <summary><c>ResManager.LoadLua</c> of a 200 KB module from the update folder, plain and scrambled.</summary>
[MemoryDiagnoser]
public class ScriptSourceBenchmarks
{
    private string _data = null!;
    private global::Tesvalk.Engine.Engine _engine = null!;
    private ResManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A fresh name for each setup keeps runs apart and lets Cleanup delete the whole tree.
        _data = Path.Combine(Path.GetTempPath(), "tesvalk-bench-" + Guid.NewGuid().ToString("N"));
        _engine = new global::Tesvalk.Engine.Engine();
        Application.persistentDataPath = _data;
        new SceneObject("ZEZ");
        var source = new StringBuilder();
        for (int i = 0; source.Length < 200 * 1024; i++) source.Append("local value_").Append(i).Append(" = { name = \"item ").Append(i).Append("\", count = ").Append(i * 7).Append(" }\n");
        // The three leading bytes are the UTF-8 byte order mark, so both loads have to deal with
        // one.
        byte[] plain = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(source.ToString())];
        string folder = _data + ResManager.UPDATE_DIR + "LuaScripts/big/";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(folder + "Plain.lua", plain);
        File.WriteAllBytes(folder + "Scrambled.lua", new ScrambleTool().Scramble(plain, 250));
        _manager = ResManager.GetInstance();
        EngineLog.SetStackTraceCapture(LogType.Log, false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int LoadPlain() => _manager.LoadLua("big.Plain")!.Length;

    [Benchmark]
    public int LoadScrambled() => _manager.LoadLua("big.Scrambled")!.Length;
}
