/*
 * Checks the command line parser, which returns options with a null error, or null options with a
 * message. One test reads a long valid line, one lists what must be refused, and the others cover
 * scripted steps, the defaults and the help text. Options that exclude each other shape the valid
 * line: what is missing from it often clashes with something in it.
 */
using SlotKnight.Desktop.Cli;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // Neither --headless nor --press can join this line, since the first is refused with
        // --screenshot and the second with --showcase.
        var o = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "42", "--frames", "120", "--screenshot", "a b/c.png", "--fixed-step",
            "--lang", "Korean", "--size", "540x960", "--autoplay", "--showcase",
            "--graphics", "low", "--no-frame-cap", "--frame-stats", "s.json", "--away", "7200", "--ui-scale", "130", "--cache-dir", "/tmp/c"], out var error);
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
        // Graphics has three states: false for "low", and null when the option is absent, as the
        // test of an empty command line shows.
        Assert.False(o.HighGraphics);
        Assert.True(o.NoFrameCap);
        Assert.Equal("s.json", o.FrameStats);
        Assert.Equal(7200L, o.Away);
        Assert.Equal(130, o.UiScale);
        Assert.Equal("/tmp/c", o.CacheDir);
    }

    /// <summary>
    /// Rows fail for four kinds of reason. A value is missing, and a following option such as
    /// --headless is not taken as one. A value is malformed, like "2h" or "130%". A value is well
    /// formed but not allowed, like 10x10 or a scale of 125. Or options do not go together:
    /// --frame-stats needs --frames and a window, and a save cannot be exported and imported in one
    /// run.
    /// </summary>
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
    [InlineData("--cache-dir")]
    [InlineData("--screenshot")]
    [InlineData("--lang")]
    [InlineData("--what")]
    [InlineData("--press")]
    [InlineData("--open", "--headless")]
    [InlineData("--key", "F13")]
    [InlineData("--showcase", "--press", "Btn_Skip")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--graphics")]
    [InlineData("--graphics", "medium")]
    [InlineData("--ui-scale")]
    [InlineData("--ui-scale", "125")]
    [InlineData("--ui-scale", "200")]
    [InlineData("--ui-scale", "130%")]
    [InlineData("--frame-stats")]
    [InlineData("--headless", "--frames", "9", "--frame-stats", "s.json")]
    [InlineData("--frame-stats", "s.json")]
    [InlineData("--away")]
    [InlineData("--away", "-60")]
    [InlineData("--away", "2h")]
    [InlineData("--away", "999999999999")]
    [InlineData("--export-save")]
    [InlineData("--import-save", "--headless")]
    [InlineData("--export-save", "a.json", "--import-save", "b.json")]
    public void RefusesWhatItCannotRead(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        // A refusal must also say something, so blank messages fail.
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Taps_windows_and_keys_are_kept_as_steps_in_their_order()
    {
        // The three kinds are mixed on purpose: they must land in one list in the order typed, not
        // be grouped by option.
        var o = CommandLine.Parse(["--press", "Btn_Skip", "--key", "enter", "--open", "Win_Review", "--press", "Btn_Start"], out var error);
        Assert.Null(error);
        Assert.Equal([new ScriptStep(ScriptStepKind.Press, "Btn_Skip"), new ScriptStep(ScriptStepKind.Key, "enter"),
            new ScriptStep(ScriptStepKind.Open, "Win_Review"), new ScriptStep(ScriptStepKind.Press, "Btn_Start")], o!.Steps);
    }

    [Fact]
    public void NothingGivenMeansAWindowRunUntilClosed()
    {
        // Null means the option was not given, which keeps an absent frame count or size apart
        // from any value a user could type.
        var o = CommandLine.Parse([], out _);
        Assert.NotNull(o);
        Assert.Null(o.Frames);
        Assert.Null(o.Size);
        Assert.False(o.Headless);
        Assert.Null(o.HighGraphics);
        Assert.False(o.NoFrameCap);
    }

    [Fact]
    public void TheHelpNamesEveryLanguageOfTheGame()
    {
        string usage = CommandLine.Usage;
        // Read from the game's own language list, so adding a language there fails this test until
        // the help mentions its code.
        Assert.All(Languages.All, l => Assert.Contains(l.code, usage));
        Assert.Contains("Taiwan", usage);
    }
}
