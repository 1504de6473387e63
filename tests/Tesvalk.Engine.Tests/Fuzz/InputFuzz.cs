using System.Text;

namespace Tesvalk.Engine.Tests.Fuzz;

/// <summary>
/// Mutations of valid files for readers of outside bytes: bit flips, cut, doubled and moved
/// spans, and hostile JSON values (lone surrogates, huge numbers, deep nesting, long texts)
/// dropped in at random places. A reader may accept a mutant or refuse it with one of its own
/// exception types; anything else (or a crash) is a fault, reported with the input that caused it.
/// The short fixed-seed run is part of the suite; a long one runs with TESVALK_FUZZ=1
/// (TESVALK_FUZZ_SEED, TESVALK_FUZZ_COUNT), as the other fuzzers do.
/// </summary>
public static class InputFuzz
{
    private static readonly string[] Hostile =
    [
        "\"\\ud800\"", "\"\\udfff x\"", "1e400", "-1e400", "9223372036854775808", "-0", "0.0000000000000000000001",
        "null", "true", "\"\"", "[]", "{}", "\"\\u0000\"", "\"../../../etc/passwd\"", "\"/abs\"", "\"C:\\\\x\"",
        "{\"ref\": \"..\"}", "{\"asset\": \"x\", \"kind\": \"Nope\"}", "[1, 2]", "\"#GGGGGG\"", "2147483648", "-2147483649",
        new string('[', 300) + new string(']', 300), "{\"children\": " + string.Concat(Enumerable.Repeat("[{\"children\": ", 100)) + "[]" + string.Concat(Enumerable.Repeat("}]", 100)) + "}",
        "\"" + new string('x', 100_000) + "\"", ",", ":", "\"", "{", "]",
    ];

    public static bool LongRun => Environment.GetEnvironmentVariable("TESVALK_FUZZ") == "1";

    public static int Seed(int fallback) => int.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_SEED"), out int s) ? s : fallback;

    public static int Count(int fallback) => int.TryParse(Environment.GetEnvironmentVariable("TESVALK_FUZZ_COUNT"), out int c) ? c : fallback;

    public static byte[] Mutate(Random rng, byte[] seed)
    {
        var bytes = new List<byte>(seed);
        int steps = 1 + rng.Next(4);
        for (int s = 0; s < steps; s++)
        {
            int at = bytes.Count == 0 ? 0 : rng.Next(bytes.Count);
            switch (rng.Next(6))
            {
                case 0 when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << rng.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes.RemoveRange(at, System.Math.Min(bytes.Count - at, 1 + rng.Next(16)));
                    break;
                case 2 when bytes.Count > 0:
                    int len = System.Math.Min(bytes.Count - at, 1 + rng.Next(64));
                    bytes.InsertRange(rng.Next(bytes.Count), bytes.GetRange(at, len));
                    break;
                case 3:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Hostile[rng.Next(Hostile.Length)]));
                    break;
                case 4 when bytes.Count > 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    // A value replaced: from the byte after a ':' to the next ',' or '}'.
                    int colon = bytes.IndexOf((byte)':', at);
                    if (colon < 0) break;
                    int end = colon + 1;
                    while (end < bytes.Count && bytes[end] is not ((byte)',' or (byte)'}')) end++;
                    bytes.RemoveRange(colon + 1, end - colon - 1);
                    bytes.InsertRange(colon + 1, Encoding.UTF8.GetBytes(Hostile[rng.Next(Hostile.Length)]));
                    break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Feeds <paramref name="count"/> mutants of the seeds to <paramref name="read"/>; fails naming the first input that raised anything but <paramref name="allowed"/>.</summary>
    public static void Run(int seed, int count, byte[][] seeds, Action<byte[]> read, params Type[] allowed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            byte[] input = Mutate(rng, seeds[rng.Next(seeds.Length)]);
            try
            {
                read(input);
            }
            catch (Exception e)
            {
                if (allowed.Any(t => t.IsInstanceOfType(e))) continue;
                string shown = input.Length <= 4000 ? Encoding.UTF8.GetString(input) : Convert.ToBase64String(input);
                Assert.Fail($"mutant {i} (seed {seed}) raised {e.GetType().FullName}: {e.Message}\ninput: {shown}\n{e.StackTrace}");
            }
        }
    }
}
