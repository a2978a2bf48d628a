using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(DepotDriver.Benchmarks.Core.FrameBenchmarks).Assembly).Run(args);
