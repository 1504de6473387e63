using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Tesvalk.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
