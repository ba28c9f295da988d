using System.Net.Sockets;

namespace Homeday.Desktop;

/// <summary>
/// Checks that an X display answers, lets this client in and offers GLX before asking raylib for a
/// window: raylib crashes the process when its window system fails to start, instead of reporting
/// it. Two round trips on the display's socket tell, far cheaper than loading the X libraries.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display answers, else the reason none does; called once before the window opens.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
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
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return X11Handshake.Check(socket, display, auth, otherKind);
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
