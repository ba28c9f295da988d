using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Homeday.Desktop;

/// <summary>
/// The first two exchanges an X client makes, spoken directly on the display's socket: the
/// connection set-up (is this client let in?) and one extension query (does the server offer GLX,
/// which the window's OpenGL context needs?). Both cost one round trip each; the window opens later
/// through its own connection.
/// </summary>
internal static class X11Handshake
{
    private const byte QueryExtensionOpcode = 98;

    /// <summary>Null when the server lets the client in and offers GLX, else the reason it is no use.</summary>
    public static string? Check(Socket socket, string display, XAuthority.Entry? auth, bool otherKind)
    {
        socket.ReceiveTimeout = 3000;
        socket.SendTimeout = 3000;
        try
        {
            socket.Send(SetupRequest(auth));
            Span<byte> header = stackalloc byte[8];
            ReadExactly(socket, header);
            int extra = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]) * 4;
            byte[] rest = new byte[extra];
            ReadExactly(socket, rest);
            if (header[0] != 1)
            {
                // Status 0 carries the reason's length in byte 1; status 2 (authenticate) pads it with zeros.
                int length = header[0] == 0 ? Math.Min((int)header[1], extra) : extra;
                string said = Clean(Encoding.ASCII.GetString(rest, 0, length));
                if (auth == null && otherKind)
                {
                    // The authority file holds a kind of key this check cannot show; let the window try.
                    return null;
                }

                return "display " + display + " refused the connection (" + (said.Length > 0 ? said : "no reason given")
                    + "; check XAUTHORITY" + (auth == null ? ", which holds no key for this display" : string.Empty) + ")";
            }

            socket.Send(QueryExtension("GLX"));
            Span<byte> reply = stackalloc byte[32];
            ReadExactly(socket, reply);
            if (reply[0] == 1 && reply[8] == 0)
            {
                return "display " + display + " has no GLX, so no OpenGL window can be opened on it";
            }

            return null;
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
            return "display " + display + " does not answer";
        }
    }

    /// <summary>The connection set-up request, little-endian, protocol 11.0, with the cookie if any.</summary>
    public static byte[] SetupRequest(XAuthority.Entry? auth)
    {
        byte[] name = auth == null ? [] : Encoding.ASCII.GetBytes(auth.Value.Name);
        byte[] data = auth?.Data ?? [];
        var request = new byte[12 + Pad(name.Length) + Pad(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Pad(name.Length));
        return request;
    }

    private static byte[] QueryExtension(string extension)
    {
        byte[] name = Encoding.ASCII.GetBytes(extension);
        var request = new byte[8 + Pad(name.Length)];
        request[0] = QueryExtensionOpcode;
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), (ushort)(request.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), (ushort)name.Length);
        name.CopyTo(request, 8);
        return request;
    }

    private static int Pad(int length) => (length + 3) & ~3;

    private static void ReadExactly(Socket socket, Span<byte> into)
    {
        while (into.Length > 0)
        {
            int n = socket.Receive(into);
            if (n == 0)
            {
                throw new IOException("the display closed the connection");
            }

            into = into[n..];
        }
    }

    // The server's words go into a one-line reason: printable ASCII only.
    private static string Clean(string said)
    {
        var b = new StringBuilder(said.Length);
        foreach (char c in said)
        {
            b.Append(c is >= ' ' and < (char)127 ? c : ' ');
        }

        return b.ToString().Trim();
    }
}
