/*
 * Holds the settings of a simulated run and reads them from the command line. Parse starts from
 * the record's defaults and replaces one property for each option it recognises, stopping at the
 * first it cannot accept.
 */
using System.Globalization;
using SlotKnight.Game.Scenes;

namespace SlotKnight.Bench.Simulation;

/// <summary>What a simulated run plays: how many frames, from which seed, starting in which scene.</summary>
public sealed record SimulationOptions(int Frames = 72000, ulong Seed = 1, string FirstScene = SceneNames.Loading, bool AllocationTypes = false, int LogTail = 0,
    int Seeds = 1, string? Plot = null)
{
    /// <summary>
    /// Written by hand, so a changed default or option in the record or in Parse must be changed
    /// here as well.
    /// </summary>
    public const string Usage = """
        simulate [options]     plays the game headless with the autoplayer and reports what happened
          --frames N           frames to run at 1/60 s (default 72000, twenty minutes of play)
          --seed N             seed of the world's randomness (default 1)
          --scene NAME         first scene: Loading (default) or Main
          --alloc-types        also sample which types steady play allocates (GC allocation ticks)
          --log-tail N         also print the last N developer info lines
          --seeds N            play N runs, seeds S, S+1, ... from the --seed S (default 1)
          --plot FILE.png      also write a chart of stage, gold and gear power over play time, a line a run
        """;

    /// <summary>The options the arguments name; null with a reason when one is unknown or malformed.</summary>
    public static SimulationOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The defaults stand for whatever is not named; when an option is repeated, the last one
        // wins.
        var o = new SimulationOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Null when the option is the last argument. The number parsers and the pattern checks
            // below then fail, and the switch falls to its default branch.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                // NumberStyles.None accepts digits only, so "-5", "+5" and "1,000" are refused.
                // Zero parses but fails the guard, since a run needs at least one frame.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0:
                    o = o with { Frames = frames };
                    // Skips the value just used, so the loop does not read it as an option.
                    i++;
                    break;
                case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed):
                    o = o with { Seed = seed };
                    i++;
                    break;
                // The scene name must match exactly, including its case.
                case "--scene" when value is SceneNames.Loading or SceneNames.Main:
                    o = o with { FirstScene = value };
                    i++;
                    break;
                // Zero is allowed here and keeps no info lines.
                case "--log-tail" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int tail):
                    o = o with { LogTail = tail };
                    i++;
                    break;
                case "--seeds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seeds) && seeds > 0:
                    o = o with { Seeds = seeds };
                    i++;
                    break;
                case "--plot" when value != null && value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    o = o with { Plot = value };
                    i++;
                    break;
                // A plain switch without a value, so the index is not moved on.
                case "--alloc-types":
                    o = o with { AllocationTypes = true };
                    break;
                default:
                    // An option whose guard failed also lands here. "--frames 0" gives "Bad value
                    // '0' for --frames.", while "--frames" at the end gives "Unknown or incomplete
                    // option '--frames'.". An option that takes a value must be in this list, or
                    // its bad values are reported as an unknown option.
                    error = value == null || arg is not ("--frames" or "--seed" or "--scene" or "--log-tail" or "--seeds" or "--plot")
                        ? $"Unknown or incomplete option '{arg}'."
                        : $"Bad value '{value}' for {arg}.";
                    return null;
            }
        }
        return o;
    }
}
