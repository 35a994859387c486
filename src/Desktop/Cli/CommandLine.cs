/*
 * Turns the argument list into a HostOptions record, or into null plus a message for the user.
 * Parse walks the list once: each option it knows replaces the record with a changed copy, and
 * options that take a value fetch it through a local function that moves the same index on. The
 * first problem ends the walk through Fail. Once the whole list is read, Parse checks which
 * options may stand together, and DesktopHost.Run then acts on the finished record.
 */
using System.Globalization;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Cli;

/// <summary>Reads the command line; anything it does not know is an error, so a typo never runs silently.</summary>
public static class CommandLine
{
    /// <summary>The languages the game has texts for, as <c>--lang</c> takes them.</summary>
    public static string LanguageNames => string.Join(", ", Languages.All.Select(l => l.code));

    /// <summary>
    /// The text is built anew on each read because it takes in LanguageNames. It is written by hand
    /// apart from the switch in Parse, so a new option has to be added in both places.
    /// </summary>
    public static string Usage =>
        $"""
        Usage: SlotKnight [options]
          --data-dir DIR      keep the save and preferences in DIR
          --cache-dir DIR     keep the start's JIT profile in DIR instead of the user's cache folder
          --seed N            seed the game's randomness (reproducible runs)
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame
          --headless          no window and no drawing; tick the game as fast as possible
          --fixed-step        every frame advances exactly 1/60 s
          --autoplay          a simple player presses the buttons
          --instant-ads       every rewarded ad grants at once (also a preference);
                              --autoplay then takes the rewarded offers
          --away SECONDS      move the game's clock on by that long before play starts (time away)
          --lang CODE         the device language, or a culture code such as ko, ja-JP or zh-TW; the game has
                              {LanguageNames}
          --size WxH          the window size in pixels
          --showcase          a scene showing every widget, icon family, character pose and script
          --press NAME        once the main screen is up, tap the button of that object name (repeatable, in order
          --open NAME         with --open and --key): open the window of that object name
          --key KEY           press a key: Space, Enter, Tab, Back (Escape), A, B, C, G, M, R, S ...
          --graphics high|low draw with this graphics setting whatever the save says
          --ui-scale PERCENT  draw the HUD and the windows at this UI scale for this run only, whatever the
                              settings say: 90, 100, 110, 120, 130, 140 or 150
          --no-frame-cap      draw as fast as the machine goes (benchmarks)
          --frame-stats FILE  write the run's frame timings to FILE (benchmarks)
          --export-save FILE  write the save, checked, to FILE and exit
          --import-save FILE  check the save in FILE, keep the current save as a backup, then start on it
          --help              this text
        """;

    /// <summary>Ten years: far past any timer, far from the clock's end.</summary>
    public const long MaxAway = 10L * 366 * 24 * 3600;

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Value shares the loop's index, so fetching a value also consumes it. With "--seed 7
            // --headless", i goes from 0 to 1 inside Value, and the loop's own step then lands on
            // "--headless". Call it at most once per option, or it swallows the next argument too.
            string arg = args[i];
            string? Value()
            {
                // Only a leading "--" marks the next argument as an option, so "--frames
                // --headless" gives null here and not a wrong value. A single dash passes: "--seed
                // -5" hands "-5" to the number check, which refuses it.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--fixed-step": o = o with { FixedStep = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--instant-ads": o = o with { InstantAds = true }; break;
                case "--showcase": o = o with { Showcase = true }; break;
                // Help only sets a flag and reading goes on, so a bad option after it still makes
                // Parse fail.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--no-frame-cap": o = o with { NoFrameCap = true }; break;
                case "--graphics":
                    // A missing value falls into the same null arm as a wrong word. The match is
                    // case-sensitive, so "High" is refused.
                    bool? high = Value() switch { "high" => true, "low" => false, _ => null };
                    if (high == null) return Fail(out error, "--graphics needs high or low");
                    o = o with { HighGraphics = high };
                    break;
                case "--ui-scale":
                    // NumberStyles.None takes digits only: no sign, spaces or separators. TryParse
                    // also returns false for null, so a missing value needs no check of its own.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int uiScale) || !Game.Gui.GuiManager.UiScales.Contains(uiScale))
                        return Fail(out error, $"--ui-scale needs one of {string.Join(", ", Game.Gui.GuiManager.UiScales)}");
                    o = o with { UiScale = uiScale };
                    break;
                case "--frame-stats":
                    // The pattern refuses null and also an empty argument, which Value lets
                    // through. The other options that take a name, file or folder use the same
                    // test.
                    if (Value() is not { Length: > 0 } stats) return Fail(out error, "--frame-stats needs a file name");
                    o = o with { FrameStats = stats };
                    break;
                case "--export-save":
                    if (Value() is not { Length: > 0 } export) return Fail(out error, "--export-save needs a file name");
                    o = o with { ExportSave = export };
                    break;
                case "--import-save":
                    if (Value() is not { Length: > 0 } import) return Fail(out error, "--import-save needs a file name");
                    o = o with { ImportSave = import };
                    break;
                case "--cache-dir":
                    if (Value() is not { Length: > 0 } cache) return Fail(out error, "--cache-dir needs a folder");
                    o = o with { CacheDir = cache };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail(out error, "--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail(out error, "--screenshot needs a file name");
                    o = o with { Screenshot = file };
                    break;
                case "--lang":
                    if (Value() is not { Length: > 0 } lang) return Fail(out error, "--lang needs a language");
                    o = o with { Lang = lang };
                    break;
                case "--seed":
                    // Zero is a valid seed; a number too big for ulong fails the parse and gets
                    // the same message.
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                        return Fail(out error, "--seed needs a whole number of 0 or more");
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail(out error, "--frames needs a whole number of 1 or more");
                    o = o with { Frames = frames };
                    break;
                case "--away":
                    // No lower bound is tested because a minus sign already fails the parse.
                    // MaxAway itself, 316224000 seconds, is still accepted.
                    if (!long.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out long away) || away > MaxAway)
                        return Fail(out error, $"--away needs a whole number of seconds from 0 to {MaxAway}");
                    o = o with { Away = away };
                    break;
                case "--press" or "--open" or "--key":
                    if (Value() is not { Length: > 0 } name) return Fail(out error, $"{arg} needs a name");
                    var kind = arg switch { "--press" => ScriptStepKind.Press, "--open" => ScriptStepKind.Open, _ => ScriptStepKind.Key };
                    // Key names are checked here, ignoring case, so a typo stops the start. Names
                    // for --press and --open are taken as given.
                    if (kind == ScriptStepKind.Key && !Enum.TryParse<Engine.Core.Key>(name, ignoreCase: true, out _))
                        return Fail(out error, $"--key does not know '{name}'; keys: {string.Join(", ", Enum.GetNames<Engine.Core.Key>())}");
                    // The three options append to one list, so their order on the command line is
                    // kept: "--open X --key Enter" gives an Open step, then a Key step. For other
                    // options that take a value, the last one given wins.
                    o = o with { Steps = [.. o.Steps, new ScriptStep(kind, name)] };
                    break;
                case "--size":
                    if (ParseSize(Value()) is not { } size) return Fail(out error, "--size needs WIDTHxHEIGHT, e.g. 540x960 (each 64 to 16384)");
                    o = o with { Size = size };
                    break;
                default:
                    // A stray value ends up here too: in "--seed 1 2" the "2" is read as an
                    // option.
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        // These checks wait until the loop is over so that the order of the options does not
        // matter.
        if (o.Showcase && o.Steps.Count > 0) return Fail(out error, "--press, --open and --key act on the game, not on the showcase");
        if (o.Headless && o.Screenshot != null) return Fail(out error, "--screenshot needs a window; it cannot be combined with --headless");
        // The host creates its FrameStats with the frame count, so without --frames there would be
        // no timings to write.
        if (o.FrameStats != null && o.Frames == null) return Fail(out error, "--frame-stats needs --frames");
        if (o.Headless && o.FrameStats != null) return Fail(out error, "--frame-stats times drawn frames; it cannot be combined with --headless");
        if (o.ExportSave != null && o.ImportSave != null) return Fail(out error, "--export-save and --import-save cannot be combined");
        return o;
    }

    /// <summary>
    /// "540x960" splits into 540 and 960. "540x" leaves an empty second part that fails to parse,
    /// and "1x2x3" has three parts; both give null, as does a missing value.
    /// </summary>
    static (int, int)? ParseSize(string? text)
    {
        if (text == null) return null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        // Both ends are allowed: 64 and 16384 pass, 63 and 16385 do not.
        if (w is < 64 or > 16384 || h is < 64 or > 16384) return null;
        return (w, h);
    }

    /// <summary>
    /// Returns null typed as the options, so a caller can set the message and leave Parse in one
    /// statement.
    /// </summary>
    static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
