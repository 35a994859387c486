using SlotKnight.Desktop.Cli;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--frames", "120", "--screenshot", "a b/c.png", "--fixed-step",
            "--lang", "Korean", "--size", "540x960", "--autoplay", "--showcase"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(42UL, o.Seed);
        Assert.Equal(120, o.Frames);
        Assert.Equal("a b/c.png", o.Screenshot);
        Assert.True(o.FixedStep && o.Autoplay && o.Showcase);
        Assert.False(o.Headless);
        Assert.Equal("Korean", o.Lang);
        Assert.Equal((540, 960), o.Size);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "-1")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--screenshot")]
    [InlineData("--lang")]
    [InlineData("--what")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void RefusesWhatItCannotRead(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void NothingGivenMeansAWindowRunUntilClosed()
    {
        var o = CommandLine.Parse([], out _);
        Assert.NotNull(o);
        Assert.Null(o.Frames);
        Assert.Null(o.Size);
        Assert.False(o.Headless);
    }

    [Fact]
    public void TheHelpNamesEveryLanguageOfTheGame()
    {
        string usage = CommandLine.Usage;
        Assert.All(Languages.All, l => Assert.Contains(l.code, usage));
        Assert.Contains("Taiwan", usage);
    }
}
