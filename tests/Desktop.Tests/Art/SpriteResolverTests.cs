/*
 * Checks how a sprite path becomes a picture or the placeholder. SpriteResolver strips the icon
 * folder prefix, has the rest painted at its own size, and falls back to PlaceholderArt with an
 * error in the log when that fails. A MemoryLog stands behind each resolver so the tests can count
 * the lines written. The last test covers SpriteFactory, which needs a window before it can hand
 * out a sprite.
 */
using SlotKnight.Desktop.Art;
using SlotKnight.Engine.Platform.Memory;

namespace SlotKnight.Desktop.Tests.Art;

public class SpriteResolverTests
{
    [Fact]
    public void Unknown_names_get_the_placeholder_and_are_logged_once_each()
    {
        var log = new MemoryLog();
        var resolver = new SpriteResolver(log, 32);

        var first = resolver.Resolve("Icons/No_Such_Sprite");
        var again = resolver.Resolve("Icons/No_Such_Sprite");
        var other = resolver.Resolve("Icons/Another_Missing");

        Assert.True(first.IsPlaceholder && again.IsPlaceholder && other.IsPlaceholder);
        // Three lookups leave two errors: the repeated name still gets the placeholder but is not
        // logged again.
        Assert.Equal(2, log.errors.Count);
        Assert.Contains("Icons/No_Such_Sprite", log.errors[0]);
        Assert.Contains("Icons/Another_Missing", log.errors[1]);
        Assert.Equal(PlaceholderArt.Paint(32).ToRgba8(), first.Canvas.ToRgba8());
    }

    /// <summary>
    /// The prefix must match exactly, including case and the absence of a leading slash, and a name
    /// must follow it. An empty or null path is answered with the placeholder too, not with an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("ResIcon_Gold")]
    [InlineData("icons/ResIcon_Gold")]
    [InlineData("/Icons/ResIcon_Gold")]
    [InlineData("Icons/")]
    [InlineData("")]
    [InlineData(null)]
    public void Paths_outside_the_icon_folder_are_placeholders(string? path)
    {
        var log = new MemoryLog();
        var sprite = new SpriteResolver(log, 16).Resolve(path);
        Assert.True(sprite.IsPlaceholder);
        // Even a null or empty path leaves its one error line.
        Assert.Single(log.errors);
    }

    [Fact]
    public void Known_names_paint_at_the_resolver_size_without_a_log_line()
    {
        var log = new MemoryLog();
        var sprite = new SpriteResolver(log, 24).Resolve("Icons/Symbol_04_3");
        Assert.False(sprite.IsPlaceholder);
        Assert.Equal((24, 24), (sprite.Canvas.Width, sprite.Canvas.Height));
        Assert.Empty(log.errors);
        Assert.Empty(log.infos);
    }

    [Fact]
    public void The_placeholder_is_loud_magenta_and_black_with_a_white_mark()
    {
        var c = PlaceholderArt.Paint(64);
        int magenta = 0, black = 0, white = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Pixels blended between two colours fit none of the three classes and go
                // uncounted, so the sums need not reach 4096. Magenta and black must each exceed
                // 819 pixels, a fifth of the picture.
                var p = c.GetPixel(x, y);
                if (p.R > 0.9f && p.G < 0.1f && p.B > 0.9f) magenta++;
                else if (p.R < 0.1f && p.G < 0.1f && p.B < 0.1f) black++;
                else if (p.R > 0.9f && p.G > 0.9f && p.B > 0.9f) white++;
            }
        Assert.True(magenta > 64 * 64 / 5 && black > 64 * 64 / 5 && white > 40, $"{magenta} {black} {white}");
    }

    [Fact]
    public void The_factory_refuses_to_upload_without_a_window()
    {
        using var factory = new SpriteFactory(new MemoryLog(), 16);
        // The name is a known one, so a missing drawing cannot be the cause of the exception;
        // constructing the factory alone must not throw.
        Assert.Throws<InvalidOperationException>(() => factory.Get("Icons/ResIcon_Gold"));
    }
}
