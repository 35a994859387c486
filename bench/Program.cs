using BenchmarkDotNet.Running;
using SlotKnight.Bench.Save;
using SlotKnight.Bench.Simulation;
using SlotKnight.Bench.Window;

// `dotnet run -c Release --project bench -- simulate --frames 72000 --seed 1` plays the game headless and reports;
// `dotnet run -c Release --project bench -- --filter *` runs every benchmark.
// Under a display: `drawn-frame` and `cold-start` compare the game with an empty raylib window (`empty-window`).
if (args.Length > 0 && args[0] == SimulationCommand.Verb) return SimulationCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == DrawnFrameCommand.Verb) return DrawnFrameCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == ColdStartCommand.Verb) return ColdStartCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == EmptyWindow.Verb) return EmptyWindow.Run(args[1..]);
// `save` times one save against File.WriteAllText and a bare temp + fsync + rename of the same bytes.
if (args.Length > 0 && args[0] == SaveCommand.Verb) return SaveCommand.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
