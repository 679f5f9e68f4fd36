using System.Runtime.InteropServices;

namespace DeucesWild.Desktop;

/// <summary>
/// A request to quit from outside the window (SIGTERM as a session ends or a script is done, SIGINT
/// as Ctrl+C in a terminal) ends the run as its last frame does: the frame is finished, a screenshot
/// asked for is taken of it, and the game shuts down and saves. A second request is left to end the
/// process at once, for a loop that no longer turns.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _requests;

    public QuitSignal() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Take), PosixSignalRegistration.Create(PosixSignal.SIGINT, Take)];

    public bool Requested => Volatile.Read(ref _requests) > 0;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Take(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref _requests) == 1;
}
