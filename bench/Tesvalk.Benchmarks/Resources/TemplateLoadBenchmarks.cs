/*
 * Compares two routes to the same prefab through ResManager. Setup writes one template text to
 * disk, packs it into a bundle and also adds it to an in-memory store, so only the source differs.
 * Each benchmark empties the cache on its own route before loading, otherwise later calls would
 * return the loaded object.
 */
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Resources;

/// <summary>
/// The same template (a root and 24 placed children) loaded cold through the resource manager: from
/// its packaged bundle (read, index checked, template built), and from the built-in resources (after
/// the bundle probe for its name finds no file).
/// </summary>
[MemoryDiagnoser]
public class TemplateLoadBenchmarks
{
    private string _game = "";
    private ResManager _manager = null!;
    private Tesvalk.Engine.Engine _engine = null!;
    private readonly MemoryResourceStore _builtin = new();

    [GlobalSetup]
    public void Setup()
    {
        _game = Path.Combine(Path.GetTempPath(), "tesvalk-bench-template-" + Guid.NewGuid().ToString("N"));
        var sources = Path.Combine(_game, "src");
        // Places the children five to a row: Cell7 gets the position (2, 1, 0).
        var children = string.Join(",\n", Enumerable.Range(0, 24).Select(i =>
            $$"""{ "name": "Cell{{i}}", "components": [ { "type": "Transform", "localPosition": [{{i % 5}}, {{i / 5}}, 0] } ] }"""));
        string template = $$"""{ "name": "Board", "components": [ { "type": "Transform" } ], "children": [ {{children}} ] }""";
        Directory.CreateDirectory(Path.Combine(sources, "Prefabs", "Board"));
        File.WriteAllText(Path.Combine(sources, "Prefabs", "Board", "Board.prefab"), template);
        // Packed under the directory that becomes Application.dataPath below.
        new BundlePacker(sources).Pack(Path.Combine(_game, "assets", "res"));
        _builtin.Add("Builtin/Board/Board.prefab", template);

        _engine = new Tesvalk.Engine.Engine();
        Application.dataPath = _game;
        Application.persistentDataPath = Path.Combine(_game, "data");
        _engine.Resources.Stores.Push(_builtin);
        _ = new SceneObject("ZEZ");
        // Fetched last, after the engine, the paths, the store and the ZEZ object are in place.
        _manager = ResManager.GetInstance();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The engine shuts down before the directory holding its bundles is deleted.
        _engine.Dispose();
        Directory.Delete(_game, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public EngineObject? FromBuiltinResources()
    {
        _engine.Resources.ClearCache();
        return _manager.Load(ResType.Prefab, "Builtin/Board/Board");
    }

    [Benchmark]
    public EngineObject? FromBundle()
    {
        _manager.UnLoadAllAB(true);
        return _manager.Load(ResType.Prefab, "Prefabs/Board/Board");
    }
}
