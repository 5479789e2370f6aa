namespace Aisles.Desktop.Hosts;

using System.Runtime.InteropServices;

/// <summary>
/// Ctrl+C and SIGTERM end the run the way closing the window does: the loop stops at the next frame,
/// and the pause save and the window's placement are written before the program exits.
/// </summary>
public sealed class HostStop : IDisposable
{
    static volatile bool _requested;

    readonly PosixSignalRegistration[] _registrations;

    HostStop(PosixSignalRegistration[] registrations) => _registrations = registrations;

    /// <summary>A stop was asked for since the handlers were installed.</summary>
    public static bool Requested => _requested;

    public static HostStop Install()
    {
        _requested = false;
        return new HostStop([
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ]);
    }

    // Runs on the runtime's signal thread: it only sets the flag the frame loop reads.
    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
