/*
 * Runs the physics step benchmark; a missing, unparsable or non-positive count becomes 2000.
 */
using Wheelhouse.Benchmarks;

int steps = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 2000;
PhysicsStepBenchmark.Run(steps);
