using System.Runtime.InteropServices;

namespace Homeday.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a kill, Ctrl+C, a closed terminal or a logout) into a normal
/// quit: the frame loop sees <see cref="Requested"/>, leaves, and the usual shutdown saves the
/// preferences and closes the window and the log. A second signal while that is under way ends the
/// process the default way, so a stuck shutdown can still be stopped.
/// </summary>
internal static class ShutdownSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static volatile string? received;

    /// <summary>Whether a stop signal has arrived; read by the frame loops once per frame.</summary>
    public static bool Requested => received != null;

    /// <summary>The name of the signal that asked to stop ("SIGTERM" ...), or null.</summary>
    public static string? Received => received;

    /// <summary>Starts listening; called once, first thing in Main (cheap: no thread, no I/O).</summary>
    public static void Install()
    {
        Listen(PosixSignal.SIGTERM, "SIGTERM");
        Listen(PosixSignal.SIGINT, "SIGINT");
        Listen(PosixSignal.SIGHUP, "SIGHUP");
    }

    private static void Listen(PosixSignal signal, string name)
    {
        try
        {
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (received != null)
                {
                    return;
                }

                received = name;
                context.Cancel = true;
            }));
        }
        catch (PlatformNotSupportedException)
        {
            // Some systems have no such signal (SIGHUP on Windows); the others still count.
        }
    }
}
