/*
 * Serializes one object graph, built once in Setup, with System.Text.Json as the baseline and with
 * Ostrel. Both return their text, so the work counts as used.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Messaging;

/// <summary>About 1 MB of nested dictionaries, lists, texts and numbers: Lua text against JSON (target: within 2×).</summary>
[MemoryDiagnoser]
public class OstrelBenchmarks
{
    private Dictionary<string, object?> _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = new Dictionary<string, object?>();
        for (int i = 0; i < 4000; i++)
        {
            // Mixes int, long, double, bool, text and nested containers, so that many value paths
            // run. Entry 2, for example, has score 25, active true and gems 6 as a long.
            _data["player_" + i] = new Dictionary<string, object?>
            {
                ["id"] = i,
                ["name"] = "Player number " + i,
                ["score"] = i * 12.5,
                ["active"] = i % 2 == 0,
                ["levels"] = new List<object?> { 1, 2, 3, 5, 8, 13, 21 },
                ["inventory"] = new Dictionary<string, object?>
                {
                    ["gems"] = i * 3L,
                    ["boosters"] = new List<object?> { "hammer", "swap", "shuffle" },
                    ["note"] = "free text with spaces",
                },
            };
        }
    }

    [Benchmark(Baseline = true)]
    public string SystemTextJson() => JsonSerializer.Serialize(_data);

    [Benchmark]
    public string? OstrelSerializeObject() => global::Ostrel.Ostrel.SerializeObject(_data);
}
