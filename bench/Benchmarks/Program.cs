using BenchmarkDotNet.Running;
using DepotDriver.Benchmarks.Physics;

if (args is ["physics-ratio", ..])
    return PhysicsRatio.Run();
BenchmarkSwitcher.FromAssembly(typeof(DepotDriver.Benchmarks.Core.FrameBenchmarks).Assembly).Run(args);
return 0;
