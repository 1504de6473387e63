/*
 * Times integer math from IntMath and VInt3, with System.Math as the baseline where it has a
 * counterpart. Setup fills the input arrays once from a fixed seed, so the methods compared within
 * a category work on the same values. Each benchmark returns a sum over its results, which keeps
 * the JIT from dropping the calls as unused.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Tesvalk.Benchmarks.FixedMath;

/// <summary>
/// The table-driven and integer operations against the floating-point library on the same inputs.
/// Each benchmark runs over <see cref="N"/> inputs so that the loop, not the call, dominates.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FixedMathBenchmarks
{
    /// <summary>
    /// Also passed as OperationsPerInvoke, so reported times are per element, not per pass over the
    /// array.
    /// </summary>
    private const int N = 1024;

    private readonly long[] _angleNoms = new long[N];
    private readonly double[] _angles = new double[N];
    private readonly int[] _ys = new int[N];
    private readonly int[] _xs = new int[N];
    private readonly long[] _squares = new long[N];
    private readonly VInt3[] _vectors = new VInt3[N];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1234);
        for (int i = 0; i < N; i++)
        {
            _angleNoms[i] = random.Next(-200000, 200000); // about ±20 radians, over 10000
            // The same angle for both sides: 15708 over 10000 becomes 1.5708 radians.
            _angles[i] = _angleNoms[i] / 10000.0;
            _ys[i] = random.Next(-100000, 100000);
            _xs[i] = random.Next(-100000, 100000);
            // Non-negative and below 2^62, so each root is below 2^31.
            _squares[i] = random.NextInt64(0, 1L << 62);
            _vectors[i] = new VInt3(random.Next(-20000, 20000), random.Next(-20000, 20000), random.Next(-20000, 20000));
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("SinCos")]
    public long IntMathSinCos()
    {
        long sum = 0;
        foreach (long nom in _angleNoms)
        {
            IntMath.sincos(out VFactor s, out VFactor c, nom, 10000);
            // Only numerators are added; the denominators are ignored because the sum just has to
            // use the results, not mean anything.
            sum += s.nom + c.nom;
        }
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("SinCos")]
    public double MathSinCos()
    {
        double sum = 0;
        foreach (double a in _angles)
            sum += Math.Sin(a) + Math.Cos(a);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Atan2")]
    public long IntMathAtan2()
    {
        long sum = 0;
        for (int i = 0; i < N; i++)
            sum += IntMath.atan2(_ys[i], _xs[i]).nom;
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("Atan2")]
    public double MathAtan2()
    {
        double sum = 0;
        for (int i = 0; i < N; i++)
            sum += Math.Atan2(_ys[i], _xs[i]);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Sqrt")]
    public long IntMathSqrt()
    {
        long sum = 0;
        foreach (long a in _squares)
            sum += IntMath.Sqrt(a);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Sqrt")]
    public long DigitByDigitSqrt()
    {
        long sum = 0;
        foreach (long a in _squares)
            sum += IntMath.SqrtByDigits(a);
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("Sqrt")]
    public double MathSqrt()
    {
        double sum = 0;
        // Each long is converted to double here, so the baseline's time includes that conversion,
        // and values above 2^53 may be rounded.
        foreach (long a in _squares)
            sum += Math.Sqrt(a);
        return sum;
    }

    /// <summary>
    /// Alone in its category with no baseline, so it gives a time but no ratio.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Normalize")]
    public long VInt3Normalize()
    {
        long sum = 0;
        foreach (VInt3 original in _vectors)
        {
            VInt3 v = original;
            // Operands are evaluated left to right, so v.x is read after Normalize has run.
            sum += v.Normalize() + v.x;
        }
        return sum;
    }
}
