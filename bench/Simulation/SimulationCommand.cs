namespace SlotKnight.Bench.Simulation;

/// <summary>The bench's "simulate" verb: reads its options, runs the game and prints the report.</summary>
public static class SimulationCommand
{
    public const string Verb = "simulate";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(SimulationOptions.Usage);
            return 0;
        }
        var options = SimulationOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(SimulationOptions.Usage);
            return 2;
        }
        Simulation.Run(options).Print(Console.Out);
        return 0;
    }
}
