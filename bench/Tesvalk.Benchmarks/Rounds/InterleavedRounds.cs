/*
 * Takes a benchmark class name from the command line, finds the class by reflection and prints one
 * Markdown table for each combination of its parameter values. Run parses the options and hands
 * each combination to RunOneSet, which creates one instance, applies the parameters, runs the
 * global setups and binds every benchmark to a delegate. Warm-up and batch sizing come next, then
 * the shuffled rounds, where Measure supplies one time per method per round. Those times stay in
 * round order until the report, because each ratio pairs a method with its baseline by position.
 */
using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Rounds;

/// <summary>
/// Runs the methods of one benchmark class interleaved: every round visits them in a new shuffled
/// order, times each for about the same slice of wall time, and divides by the baseline's time in
/// the same round. A noisy neighbour slows whole rounds rather than one method, so the median of the
/// per-round ratios holds where separate BenchmarkDotNet runs drift apart.
/// </summary>
/// <remarks>
/// Reads the class's own BenchmarkDotNet attributes: [Benchmark] (Baseline, OperationsPerInvoke),
/// [BenchmarkCategory] (a baseline per category, as with grouping by category), [Params],
/// [ParamsSource], [GlobalSetup], [GlobalCleanup] and [IterationSetup] (with Targets).
/// </remarks>
public static class InterleavedRounds
{
    /// <summary>
    /// Returns 0 after the tables are printed, or 2 through Usage when the arguments do not name
    /// exactly one benchmark class. If several names are given, the last one counts.
    /// </summary>
    public static int Run(string[] args)
    {
        string? className = null;
        int rounds = 15;
        double sliceMs = 200;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard accepts only a positive whole number that follows the option. With
                // "--rounds 0", or with no value, the case does not match, so the default branch
                // reports --rounds itself as an unknown option.
                case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], out int r) && r > 0:
                    rounds = r;
                    i++;
                    break;
                case "--slice-ms" when i + 1 < args.Length && double.TryParse(args[i + 1], out double s) && s > 0:
                    sliceMs = s;
                    i++;
                    break;
                default:
                    if (args[i].StartsWith('-'))
                        return Usage($"unknown option {args[i]}");
                    className = args[i];
                    break;
            }
        }

        if (className is null)
            return Usage("name a benchmark class");
        // A simple name matches in any letter case, a full name only exactly. Types without a
        // [Benchmark] method are dropped before the count, so they cannot make a name ambiguous.
        Type[] matches = typeof(InterleavedRounds).Assembly.GetTypes()
            .Where(t => t.Name.Equals(className, StringComparison.OrdinalIgnoreCase) || t.FullName == className)
            .Where(t => t.GetMethods().Any(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
            .ToArray();
        if (matches.Length != 1)
            return Usage(matches.Length == 0 ? $"no benchmark class named {className}" : $"{className} names more than one class");

        Type type = matches[0];
        foreach (IReadOnlyList<(MemberInfo Member, object? Value)> parameters in ParameterSets(type))
        {
            string label = parameters.Count == 0 ? type.Name : $"{type.Name} ({string.Join(", ", parameters.Select(p => $"{p.Member.Name}={p.Value}"))})";
            Console.WriteLine($"# {label}: {rounds} shuffled rounds, {sliceMs} ms per method per round");
            RunOneSet(type, parameters, rounds, TimeSpan.FromMilliseconds(sliceMs));
        }
        return 0;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"rounds: {problem}");
        Console.Error.WriteLine("usage: rounds CLASS [--rounds N] [--slice-ms MS]");
        return 2;
    }

    /// <summary>
    /// Being a record, it compares and hashes by value, and that includes Call and Batch. Changing
    /// either while an instance is a dictionary key would make its entry unreachable.
    /// </summary>
    private sealed record Method(MethodInfo Info, string Category, bool IsBaseline, int OperationsPerInvoke, MethodInfo[] IterationSetups)
    {
        /// <summary>
        /// Does nothing until RunOneSet puts in the delegate bound to the benchmark instance.
        /// </summary>
        public Action Call { get; set; } = () => { };

        /// <summary>Calls per timed batch: 1 with an iteration setup, else enough to outlast the timer's grain.</summary>
        public int Batch { get; set; } = 1;
    }

    /// <summary>
    /// All methods of the set share one instance, so state that one benchmark leaves behind is seen
    /// by the next. Parameters are assigned before the global setups because a setup may size its
    /// data from them.
    /// </summary>
    private static void RunOneSet(Type type, IReadOnlyList<(MemberInfo Member, object? Value)> parameters, int rounds, TimeSpan slice)
    {
        object instance = Activator.CreateInstance(type)!;
        foreach ((MemberInfo member, object? value) in parameters)
        {
            if (member is PropertyInfo property)
                property.SetValue(instance, value);
            else
                ((FieldInfo)member).SetValue(instance, value);
        }

        MethodInfo[] all = type.GetMethods(BindingFlags.Public | BindingFlags.Instance);
        // Stays outside the try, so the global cleanups run only after every setup has completed.
        Invoke(instance, all.Where(m => m.GetCustomAttribute<GlobalSetupAttribute>() is not null));
        try
        {
            Method[] methods = all
                .Select(m => (m, attribute: m.GetCustomAttribute<BenchmarkAttribute>()))
                .Where(x => x.attribute is not null)
                .Select(x => new Method(
                    x.m,
                    x.m.GetCustomAttribute<BenchmarkCategoryAttribute>()?.Categories.FirstOrDefault() ?? "",
                    x.attribute!.Baseline,
                    Math.Max(1, x.attribute.OperationsPerInvoke),
                    all.Where(s => s.GetCustomAttribute<IterationSetupAttribute>() is { } setup
                        && (setup.Targets is null || setup.Targets.Length == 0 || setup.Targets.Contains(x.m.Name))).ToArray()))
                .ToArray();

            foreach (Method method in methods)
            {
                // A typed delegate, not reflection, whose result lands in a static field so that no
                // compiler can drop the work: reflection's own cost would swamp a method of nanoseconds.
                method.Call = method.Info.ReturnType == typeof(void)
                    ? method.Info.CreateDelegate<Action>(instance)
                    : (Action)typeof(InterleavedRounds).GetMethod(nameof(Keeping), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(method.Info.ReturnType)
                        .Invoke(null, [method.Info.CreateDelegate(typeof(Func<>).MakeGenericType(method.Info.ReturnType), instance)])!;
            }

            // Warm-up: every method through the JIT's tiers before anything is timed, then batch sizes.
            foreach (Method method in methods)
            {
                // Batch is still 1 here and the result is thrown away. A slice shorter than 100 ms
                // also shortens the warm-up.
                Measure(instance, method, TimeSpan.FromMilliseconds(Math.Min(100, slice.TotalMilliseconds)));
                if (method.IterationSetups.Length == 0)
                {
                    // Timed after the warm-up, so that first-call compilation does not inflate the
                    // figure and shrink the batch. The floor of one tick below prevents a division
                    // by zero.
                    long start = Stopwatch.GetTimestamp();
                    method.Call();
                    double oneCall = Math.Max(1, Stopwatch.GetTimestamp() - start);
                    // Aims at 20 µs per batch. At 1,000,000,000 ticks a second that is 20,000
                    // ticks, so a call of 40 ticks gets a batch of 500, and a call longer than 20
                    // µs gets 1.
                    method.Batch = (int)Math.Clamp(Stopwatch.Frequency / 50_000 / oneCall, 1, 1_000_000);
                }
            }

            // Built only after Call and Batch have their final values, since both are part of the
            // key's hash. Entry k of each list belongs to round k.
            var perOp = methods.ToDictionary(m => m, _ => new List<double>());
            // The fixed seed starts every parameter set from the same sequence of shuffles.
            var random = new Random(1);
            for (int round = 0; round < rounds; round++)
            {
                // OrderBy asks for each key once and then sorts, so random keys give a proper
                // shuffle.
                foreach (Method method in methods.OrderBy(_ => random.Next()))
                    perOp[method].Add(Measure(instance, method, slice));
            }

            Console.WriteLine("| Method | Category | Median per op | Median ratio to baseline | Ratio range |");
            Console.WriteLine("|---|---|---:|---:|---:|");
            foreach (Method method in methods)
            {
                // Methods without a category share the empty one and so can share a baseline.
                // Where a category has no baseline, both ratio columns stay blank.
                Method? baseline = methods.FirstOrDefault(m => m.IsBaseline && m.Category == method.Category);
                string ratio = "", range = "";
                if (baseline is not null)
                {
                    // Zip must see both lists in round order, and only the finished ratios are
                    // sorted. A round with 12 ns against 10 ns gives 1.20, whatever the other
                    // rounds took.
                    double[] ratios = perOp[method].Zip(perOp[baseline], (a, b) => a / b).Order().ToArray();
                    ratio = $"{Median(ratios):0.00}x";
                    range = $"{ratios[0]:0.00}-{ratios[^1]:0.00}";
                }
                Console.WriteLine($"| {method.Info.Name} | {method.Category} | {Format(Median(perOp[method].Order().ToArray()))} | {ratio} | {range} |");
            }
        }
        finally
        {
            Invoke(instance, all.Where(m => m.GetCustomAttribute<GlobalCleanupAttribute>() is not null));
        }
    }

    /// <summary>Nanoseconds per operation over about <paramref name="slice"/> of calls (at least one).</summary>
    private static double Measure(object instance, Method method, TimeSpan slice)
    {
        // Only the calls count towards ticks, while the loop's wall clock also covers the
        // iteration setups. A slow setup therefore means fewer timed batches, not a longer slice.
        // The do-while guarantees one batch, so the division at the end has operations to divide
        // by.
        long ticks = 0;
        long operations = 0;
        var wall = Stopwatch.StartNew();
        do
        {
            foreach (MethodInfo setup in method.IterationSetups)
                setup.Invoke(instance, null);
            // Both are read before the timestamp, which leaves only the loop and the delegate call
            // inside the timed span.
            Action call = method.Call;
            int batch = method.Batch;
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < batch; i++)
                call();
            ticks += Stopwatch.GetTimestamp() - start;
            operations += (long)method.OperationsPerInvoke * batch;
        }
        while (wall.Elapsed < slice);
        // Turns ticks into nanoseconds first: 5,000 ticks at 1,000,000,000 a second over 1,000
        // operations is 5 ns each.
        return ticks * (1e9 / Stopwatch.Frequency) / operations;
    }

    /// <summary>
    /// RunOneSet finds this by name and closes it over the benchmark's return type, so its
    /// signature must keep matching that reflection call.
    /// </summary>
    private static Action Keeping<T>(Func<T> call) => () => Sink<T>.Value = call();

    /// <summary>
    /// Each result type gets a field of its own, which lets a struct or number be stored without
    /// boxing.
    /// </summary>
    private static class Sink<T>
    {
        public static T? Value;
    }

    /// <summary>
    /// Passes no arguments, so setup and cleanup methods must take none.
    /// </summary>
    private static void Invoke(object instance, IEnumerable<MethodInfo> methods)
    {
        foreach (MethodInfo method in methods)
            method.Invoke(instance, null);
    }

    /// <summary>Every combination of the class's [Params] and [ParamsSource] members.</summary>
    private static IEnumerable<IReadOnlyList<(MemberInfo, object?)>> ParameterSets(Type type)
    {
        var axes = new List<(MemberInfo Member, object?[] Values)>();
        foreach (MemberInfo member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member is not (PropertyInfo or FieldInfo))
                continue;
            // A member carrying both attributes uses the values of [Params].
            if (member.GetCustomAttribute<ParamsAttribute>() is { } values)
                axes.Add((member, values.Values));
            else if (member.GetCustomAttribute<ParamsSourceAttribute>() is { } source)
                axes.Add((member, SourceValues(type, source.Name)));
        }

        // Starting from one empty set makes a class without parameters run once. Each axis
        // multiplies the sets, so two values and three values give six, with the last axis
        // changing fastest. An axis without values leaves no sets, and nothing runs.
        IEnumerable<IReadOnlyList<(MemberInfo, object?)>> sets = [[]];
        foreach ((MemberInfo member, object?[] values) in axes)
            sets = sets.SelectMany(set => values.Select(v => (IReadOnlyList<(MemberInfo, object?)>)[.. set, (member, v)])).ToList();
        return sets;
    }

    /// <summary>
    /// Reads the property, method or field that [ParamsSource] names, private and static ones
    /// included, and copies its items into an array. A name that matches none of these throws.
    /// </summary>
    private static object?[] SourceValues(Type type, string name)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        object? holder = null;
        MemberInfo? member = type.GetMember(name, Any).FirstOrDefault();
        bool isStatic = member switch
        {
            PropertyInfo p => p.GetMethod!.IsStatic,
            MethodInfo m => m.IsStatic,
            FieldInfo f => f.IsStatic,
            _ => throw new InvalidOperationException($"{type.Name}: no parameter source named {name}"),
        };
        // An instance source is read from a throwaway object on which no parameter has been set
        // and no setup has run.
        if (!isStatic)
            holder = Activator.CreateInstance(type);
        object? values = member switch
        {
            PropertyInfo p => p.GetValue(holder),
            MethodInfo m => m.Invoke(holder, null),
            FieldInfo f => f.GetValue(holder),
            _ => null,
        };
        return ((System.Collections.IEnumerable)values!).Cast<object?>().ToArray();
    }

    /// <summary>
    /// Needs a sorted array with at least one element, which a positive round count ensures. Four
    /// values average those at indexes 1 and 2.
    /// </summary>
    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <summary>
    /// Picks the unit by size, so 1,500 ns prints as 1.50 µs.
    /// </summary>
    private static string Format(double ns) => ns switch
    {
        < 1_000 => $"{ns:0.0} ns",
        < 1_000_000 => $"{ns / 1_000:0.00} µs",
        _ => $"{ns / 1_000_000:0.00} ms",
    };
}
