/*
 * Turns command-line arguments into one or more simulation runs played one after another. Run
 * parses the options, prints each report as soon as its run ends, and keeps the reports for the
 * chart drawn at the end if a plot path was given.
 */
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
            // Exit code 2 marks bad arguments; help and finished runs return 0.
            return 2;
        }
        var runs = new List<SimulationReport>();
        for (int i = 0; i < options.Seeds; i++)
        {
            // With seed 5 and three runs, the seeds are 5, 6 and 7.
            var run = Simulation.Run(options with { Seed = options.Seed + (ulong)i });
            if (i > 0) Console.WriteLine();
            run.Print(Console.Out);
            runs.Add(run);
        }
        if (options.Plot == null) return 0;
        BalancePlot.Write(options.Plot, runs);
        Console.WriteLine();
        Console.WriteLine($"Balance chart of {runs.Count} run(s) written to {Path.GetFullPath(options.Plot)}");
        return 0;
    }
}
