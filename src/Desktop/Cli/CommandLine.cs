using System.Globalization;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Cli;

/// <summary>Reads the command line; anything it does not know is an error, so a typo never runs silently.</summary>
public static class CommandLine
{
    /// <summary>The languages the game has texts for, as <c>--lang</c> takes them.</summary>
    public static string LanguageNames => string.Join(", ", Languages.All.Select(l => l.code));

    public static string Usage =>
        $"""
        Usage: SlotKnight [options]
          --data-dir DIR      keep the save and preferences in DIR
          --seed N            seed the game's randomness (reproducible runs)
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame
          --headless          no window and no drawing; tick the game as fast as possible
          --fixed-step        every frame advances exactly 1/60 s
          --autoplay          a simple player presses the buttons
          --instant-ads       every rewarded ad grants at once (also a preference);
                              --autoplay then takes the rewarded offers
          --lang CODE         the device language, or a culture code such as ko, ja-JP or zh-TW; the game has
                              {LanguageNames}
          --size WxH          the window size in pixels
          --showcase          a scene showing every widget, icon family, character pose and script
          --help              this text
        """;

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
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
                case "--help" or "-h": o = o with { Help = true }; break;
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
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                        return Fail(out error, "--seed needs a whole number of 0 or more");
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail(out error, "--frames needs a whole number of 1 or more");
                    o = o with { Frames = frames };
                    break;
                case "--size":
                    if (ParseSize(Value()) is not { } size) return Fail(out error, "--size needs WIDTHxHEIGHT, e.g. 540x960 (each 64 to 16384)");
                    o = o with { Size = size };
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        if (o.Headless && o.Screenshot != null) return Fail(out error, "--screenshot needs a window; it cannot be combined with --headless");
        return o;
    }

    static (int, int)? ParseSize(string? text)
    {
        if (text == null) return null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        if (w is < 64 or > 16384 || h is < 64 or > 16384) return null;
        return (w, h);
    }

    static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
