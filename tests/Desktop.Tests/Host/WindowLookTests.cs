using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Desktop.Tests.Host;

/// <summary>How an open window looks on the battle screen: its backdrop and its panel, read back from the frame.</summary>
public class WindowLookTests
{
    const int Width = 450, Height = 800;

    [SkippableFact]
    public async Task TheExitWindowDimsTheWholeScreenAlikeAndItsPanelHasNoSeam()
    {
        var why = GameProcess.WhyNoScreen();
        Skip.If(why != null, why);
        var dir = Directory.CreateTempSubdirectory("slot-knight-look-");
        try
        {
            // The same seeded frame twice, with and without the window; the two games run side by side.
            var shots = await Task.WhenAll(Task.Run(() => Shoot(dir, "plain")), Task.Run(() => Shoot(dir, "open", "--key", "Back")));
            var (plain, open) = (shots[0], shots[1]);

            // The backdrop darkens the bar, the field and the slot by one factor, whatever canvas or viewport they are on.
            foreach (var (name, fx, fy) in new[] { ("bar", 0.11, 0.02), ("sky", 0.5, 0.115), ("slot frame", 0.05, 0.667), ("auto button", 0.84, 0.905) })
            {
                int x = (int)(fx * Width), y = (int)(fy * Height);
                var (a, b) = (plain[x, y], open[x, y]);
                double ratio = (double)(b.r + b.g + b.b) / (a.r + a.g + a.b);
                Assert.True(Math.Abs(ratio - 0.4) < 0.04, $"{name} at ({x},{y}) dimmed by {ratio:F2}: {a} to {b}");
            }

            // Down the panel's left margin, under the gold header: the sheen fades into the panel's own colour, no step.
            var column = PanelRun(open, (int)(0.155 * Width));
            Assert.True(column.Count > Height / 5, $"the window's panel was not found ({column.Count} rows)");
            var panel = Bytes(Theme.Panel);
            var bottom = column[^3];
            Assert.True(Near(bottom, panel, 1), $"the panel's lower part is {bottom}, not the theme's {panel}");
            for (int i = 1; i < column.Count; i++)
                Assert.True(Near(column[i], column[i - 1], 2), $"a seam in the panel: {column[i - 1]} over {column[i]}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    static PngImage Shoot(DirectoryInfo dir, string name, params string[] more)
    {
        var shot = Path.Combine(dir.FullName, name + ".png");
        var result = GameProcess.RunWindowed([
            "--frames", "400", "--size", $"{Width}x{Height}", "--fixed-step", "--seed", "7", "--screenshot", shot,
            "--data-dir", Path.Combine(dir.FullName, name), "--press", "Btn_Skip", "--press", "Btn_Start", .. more]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return PngImage.Read(shot);
    }

    /// <summary>The longest run of rows in the column that are the panel's colour or a little lighter.</summary>
    static List<(byte r, byte g, byte b)> PanelRun(PngImage png, int x)
    {
        var panel = Bytes(Theme.Panel);
        List<(byte r, byte g, byte b)> best = [], run = [];
        for (int y = 0; y < png.Height; y++)
        {
            var c = png[x, y];
            bool panelish = c.r >= panel.r - 1 && c.r <= panel.r + 24 && c.g >= panel.g - 1 && c.g <= panel.g + 24 && c.b >= panel.b - 1 && c.b <= panel.b + 24;
            if (panelish) run.Add(c);
            if (!panelish || y == png.Height - 1)
            {
                if (run.Count > best.Count) best = run;
                run = [];
            }
        }
        return best;
    }

    static (byte r, byte g, byte b) Bytes(Engine.Rendering.Color c) =>
        ((byte)MathF.Round(c.r * 255f), (byte)MathF.Round(c.g * 255f), (byte)MathF.Round(c.b * 255f));

    static bool Near((byte r, byte g, byte b) a, (byte r, byte g, byte b) b, int by) =>
        Math.Abs(a.r - b.r) <= by && Math.Abs(a.g - b.g) <= by && Math.Abs(a.b - b.b) <= by;
}
