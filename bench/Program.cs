using BenchmarkDotNet.Running;
using SlotKnight.Bench.Simulation;

// `dotnet run -c Release --project bench -- simulate --frames 72000 --seed 1` plays the game headless and reports;
// `dotnet run -c Release --project bench -- --filter *` runs every benchmark.
if (args.Length > 0 && args[0] == SimulationCommand.Verb) return SimulationCommand.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
