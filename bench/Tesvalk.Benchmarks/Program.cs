using BenchmarkDotNet.Running;
using Tesvalk.Benchmarks.Rounds;

// dotnet run -c Release --project bench/Tesvalk.Benchmarks -- --filter '*'
// dotnet run -c Release --project bench/Tesvalk.Benchmarks -- rounds FixedMathBenchmarks [--rounds 15] [--slice-ms 200]
if (args.Length > 0 && args[0] == "rounds")
    return InterleavedRounds.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
