using SlotKnight.Desktop.Cli;
using SlotKnight.Desktop.Host;
using SlotKnight.Game.Core.Tables;

var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"{error}\n\n{CommandLine.Usage}");
    return ExitCodes.BadOption;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Ok;
}
try
{
    return DesktopHost.Run(options);
}
catch (GameTableException e)
{
    // A broken table stops the start with its name and row, never a half-loaded game.
    Console.Error.WriteLine($"Slot Knight cannot start: {e.Message}");
    return ExitCodes.BrokenTable;
}
