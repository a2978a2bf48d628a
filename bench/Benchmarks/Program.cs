/*
 * Chooses a run by the first argument: a named measurement returns its own exit code, and other
 * arguments go unchanged to BenchmarkDotNet's switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using DepotDriver.Benchmarks.Game;
using DepotDriver.Benchmarks.Physics;

// Measurements that BenchmarkDotNet's one-method-per-process model does not fit run by name.
if (args is ["physics-ratio", ..])
    return PhysicsRatio.Run();
// "scene-loads 500 a" passes 500 and [a]; the count defaults to 2000.
if (args is ["scene-loads", ..])
    return SceneLoadSoak.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000, args.Length > 2 ? args[2..] : []);
if (args is ["ghost-cost", ..])
    return GhostRaceCost.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
BenchmarkSwitcher.FromAssembly(typeof(DepotDriver.Benchmarks.Core.FrameBenchmarks).Assembly).Run(args);
return 0;
