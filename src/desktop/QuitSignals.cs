using System.Runtime.InteropServices;

namespace Hairpin.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly exit, which saves. A second signal ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() =>
        registrations =
            [PosixSignalRegistration.Create(PosixSignal.SIGINT, Note), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note)];

    public bool Received => received;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Note(PosixSignalContext signal) => (signal.Cancel, received) = (!received, true);
}
