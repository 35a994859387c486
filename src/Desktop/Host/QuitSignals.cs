using System.Runtime.InteropServices;
using SlotKnight.Desktop.Platform;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) end the run like a normal quit: the signal only asks, and the game's own loop quits at
/// the end of its frame, on its own thread, saving as it does. A second signal while that quit is under way is let
/// through and ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;

    QuitSignals(PosixSignalRegistration[] registrations) => this.registrations = registrations;

    public static QuitSignals Listen(DesktopApplication app)
    {
        void Ask(PosixSignalContext context)
        {
            if (app.quitRequested) return;
            context.Cancel = true;
            app.Quit();
        }
        return new QuitSignals([PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask), PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask)]);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
