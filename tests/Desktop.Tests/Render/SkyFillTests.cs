/*
 * Checks the sky backdrop that SkyFill.At gives for a height from 0 at the top to 1 at the
 * horizon, and the strip of rows that approximates it.
 */
using SlotKnight.Desktop.Render;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Tests.Render;

public class SkyFillTests
{
    static readonly EngineColor Sky = new(0.33f, 0.55f, 0.86f), Horizon = new(0.78f, 0.88f, 0.96f);

    /// <summary>The strip interpolates within each row: anywhere inside one it must stay within a shade of the backdrop.</summary>
    [Fact]
    public void The_strip_rows_follow_the_backdrop_within_one_shade()
    {
        var rows = SkyFill.Rows;
        Assert.Equal(0f, rows[0]);
        Assert.Equal(1f, rows[^1]);
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            // Row i spans rows[i] to rows[i + 1], hence the loop stops one short of the end.
            var (top, bottom) = SkyFill.Row(Sky, Horizon, i);
            for (int k = 1; k < 20; k++)
            {
                // For a row from 0 to 0.2, k = 5 gives u = 0.25 and t = 0.05.
                float u = k / 20f, t = rows[i] + (rows[i + 1] - rows[i]) * u;
                var drawn = EngineColor.Lerp(top, bottom, u);
                var wanted = SkyFill.At(Sky, Horizon, t);
                // The worst of the three channels counts, so an error in one cannot hide behind
                // the others.
                float off = MathF.Max(MathF.Abs(drawn.r - wanted.r), MathF.Max(MathF.Abs(drawn.g - wanted.g), MathF.Abs(drawn.b - wanted.b)));
                Assert.True(off <= 1.5f / 255f, $"at {t:F3} the strip is {off * 255f:F1} shades off");
            }
        }
    }

    [Fact]
    public void The_sky_runs_from_its_colour_at_the_top_to_the_horizon_with_a_paler_band_above_it()
    {
        Assert.Equal(Sky.WithAlpha(1f), SkyFill.At(Sky, Horizon, 0f));
        Assert.Equal(Horizon.WithAlpha(1f), SkyFill.At(Sky, Horizon, 1f));
        var band = SkyFill.At(Sky, Horizon, 0.64f);
        Assert.True(band.r > Horizon.r && band.g > Horizon.g, "the band is paler than the horizon colour");
        // The backdrop comes out opaque even when both colours are partly transparent.
        Assert.Equal(1f, SkyFill.At(Sky.WithAlpha(0.2f), Horizon.WithAlpha(0.5f), 0.5f).a);
    }
}
