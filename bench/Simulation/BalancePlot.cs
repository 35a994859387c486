/*
 * Draws the traces of finished simulation runs into one PNG. Write makes three stacked plots, and
 * for each one turns every run's trace points into a line, using that row's selector for the
 * height and minutes for the width.
 */
using System.Globalization;
using ScottPlot;

namespace SlotKnight.Bench.Simulation;

/// <summary>The balance chart: stage, gold and the worn weapon's power over minutes of play, one line a seed, in three rows.</summary>
public static class BalancePlot
{
    const int Width = 1200, RowHeight = 420;

    public static void Write(string path, IReadOnlyList<SimulationReport> runs)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        (string title, Func<TracePoint, double> value)[] rows =
        [
            ("Stage", p => p.Stage),
            ("Gold held", p => p.Gold),
            ("Gear power (worn weapon)", p => p.GearPower),
        ];
        for (int r = 0; r < rows.Length; r++)
        {
            var plot = multiplot.GetPlot(r);
            foreach (var run in runs)
            {
                double[] xs = run.Trace.Select(p => p.Minutes).ToArray();
                double[] ys = run.Trace.Select(rows[r].value).ToArray();
                var line = plot.Add.ScatterLine(xs, ys);
                line.LineWidth = 2;
                // Runs differ by seed in the legend, so a line can be matched to its printed
                // report.
                line.LegendText = "seed " + run.Options.Seed.ToString(CultureInfo.InvariantCulture);
            }
            plot.Title(rows[r].title);
            plot.XLabel("minutes of play");
            plot.ShowLegend(Alignment.UpperLeft);
        }
        // Made absolute first, so a bare file name yields the current directory; a missing folder
        // is created before saving.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        multiplot.SavePng(path, Width, RowHeight * rows.Length);
    }
}
