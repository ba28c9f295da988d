using System.Net.Sockets;

namespace Homeday.Desktop;

/// <summary>
/// Checks that an X display answers, lets this client in and offers GLX before asking raylib for a
/// window: raylib crashes the process when its window system fails to start, instead of reporting
/// it. Two round trips on the display's socket tell, far cheaper than loading the X libraries.
/// The check's connection is kept until the window has its own (see <see cref="Release"/>).
/// </summary>
internal static class DisplayCheck
{
    private static Socket? held;

    /// <summary>Whether the check's connection to a display that answered is still open.</summary>
    public static bool Holding => held is { Connected: true };

    /// <summary>Closes the check's connection; called once the window is open (or could not be).</summary>
    public static void Release()
    {
        Interlocked.Exchange(ref held, null)?.Dispose();
    }

    /// <summary>Null when the DISPLAY answers, else the reason it does not; called once before the window opens.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Null when the display answers, else the reason it does not.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (string.IsNullOrEmpty(display))
        {
            return "no display (DISPLAY is not set; run under a desktop session or xvfb-run -a)";
        }

        int colon = display.LastIndexOf(':');
        string host = colon > 0 ? display[..colon] : string.Empty;
        string rest = colon >= 0 ? display[(colon + 1)..] : string.Empty;
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot >= 0 ? rest[..dot] : rest, out int number) || number < 0)
        {
            return "DISPLAY=" + Engine.Diagnostics.LogText.Quote(display) + " is not a display name";
        }

        try
        {
            bool local = host.Length == 0 || host == "unix" || host.StartsWith('/');
            var auth = XAuthority.Find(local ? string.Empty : host, number, out bool otherKind);
            if (local)
            {
                string path = host.StartsWith('/') ? display[..colon] + ":" + number : "/tmp/.X11-unix/X" + number;
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    socket.Connect(new UnixDomainSocketEndPoint(path));
                    string? problem = X11Handshake.Check(socket, display, auth, otherKind);
                    if (problem == null)
                    {
                        // A server whose last client leaves resets itself (Xvfb recompiles its keymap) and answers the window only after.
                        Interlocked.Exchange(ref held, socket)?.Dispose();
                        socket = null;
                    }

                    return problem;
                }
                finally
                {
                    socket?.Dispose();
                }
            }

            using var remote = new TcpClient();
            if (!remote.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3)))
            {
                return "display " + display + " does not answer";
            }

            return X11Handshake.Check(remote.Client, display, auth, otherKind);
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return "display " + display + " does not answer";
        }
    }
}
