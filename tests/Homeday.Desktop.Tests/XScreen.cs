using System.Buffers.Binary;
using System.Net.Sockets;

namespace Homeday.Desktop.Tests;

/// <summary>
/// Reads a display's screen and a window's place on it by speaking to the X server on its socket,
/// as <see cref="FrameCounter"/> does: a capture costs a few milliseconds instead of an import and an
/// xdotool process each, so a test that watches the screen sees it as often on a loaded machine.
/// Null where the server asks for a login or answers in a layout it does not know (callers then use
/// the X tools).
/// </summary>
internal static class XScreen
{
    private const byte GetGeometry = 14, TranslateCoordinates = 40, GetImage = 73, ZPixmap = 2;

    /// <summary>The whole screen, or null.</summary>
    public static Picture? Capture(string display) => With(display, x =>
    {
        // Only the common layout is read: 32 bits a pixel, least significant byte first (blue, green, red, pad).
        if (x.RootDepth != 24 || x.BitsPerPixel24 != 32 || x.ImageByteOrder != 0)
        {
            return null;
        }

        var request = new byte[20];
        (request[0], request[1], request[2]) = (GetImage, ZPixmap, 5);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), x.Root);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(12), (ushort)x.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(14), (ushort)x.Height);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(16), uint.MaxValue);
        var data = x.Ask(request);
        if (data == null || data.Length < x.Width * x.Height * 4)
        {
            return null;
        }

        var rgb = new byte[x.Width * x.Height * 3];
        for (int i = 0, o = 0; o < rgb.Length; i += 4, o += 3)
        {
            (rgb[o], rgb[o + 1], rgb[o + 2]) = (data[i + 2], data[i + 1], data[i]);
        }

        return new Picture(x.Width, x.Height, rgb);
    });

    /// <summary>A window's position on the screen and its size, or null.</summary>
    public static (int X, int Y, int Width, int Height)? Geometry(string display, uint window) => With<(int, int, int, int)?>(display, x =>
    {
        var request = new byte[8];
        (request[0], request[2]) = (GetGeometry, 2);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), window);
        if (x.Ask(request, out var size) == null)
        {
            return null;
        }

        request = new byte[16];
        (request[0], request[2]) = (TranslateCoordinates, 4);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), window);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(8), x.Root);
        if (x.Ask(request, out var at) == null)
        {
            return null;
        }

        return (BinaryPrimitives.ReadInt16LittleEndian(at.AsSpan(12)), BinaryPrimitives.ReadInt16LittleEndian(at.AsSpan(14)),
            BinaryPrimitives.ReadUInt16LittleEndian(size.AsSpan(16)), BinaryPrimitives.ReadUInt16LittleEndian(size.AsSpan(18)));
    });

    private static T? With<T>(string display, Func<Connection, T?> ask)
    {
        try
        {
            using var x = Connection.Open(display);
            return x == null ? default : ask(x);
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            return default;
        }
    }

    /// <summary>
    /// Connects to a display without a login (the test displays take none) and returns the socket
    /// and the server's setup after its 8-byte header; throws a SocketException where it refuses.
    /// </summary>
    public static Socket Open(string display, out byte[] setup)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 10_000, SendTimeout = 10_000 };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + display.TrimStart(':')));
            socket.Send([(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
            var header = Receive(socket, 8);
            setup = Receive(socket, BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)) * 4);
            if (header[0] != 1)
            {
                throw new SocketException();
            }

            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Reads exactly the given number of bytes off a display's socket.</summary>
    public static byte[] Receive(Socket socket, int count)
    {
        var buffer = new byte[count];
        for (int at = 0; at < count;)
        {
            int n = socket.Receive(buffer, at, count - at, SocketFlags.None);
            if (n == 0)
            {
                throw new IOException("the display closed the connection");
            }

            at += n;
        }

        return buffer;
    }

    private sealed class Connection : IDisposable
    {
        private readonly Socket socket;

        private Connection(Socket socket, byte[] setup)
        {
            this.socket = socket;
            ImageByteOrder = setup[22];
            int vendor = BinaryPrimitives.ReadUInt16LittleEndian(setup.AsSpan(16)), formats = setup[21];
            int at = 32 + ((vendor + 3) & ~3);
            for (int f = 0; f < formats; f++, at += 8)
            {
                if (setup[at] == 24)
                {
                    BitsPerPixel24 = setup[at + 1];
                }
            }

            Root = BinaryPrimitives.ReadUInt32LittleEndian(setup.AsSpan(at));
            Width = BinaryPrimitives.ReadUInt16LittleEndian(setup.AsSpan(at + 20));
            Height = BinaryPrimitives.ReadUInt16LittleEndian(setup.AsSpan(at + 22));
            RootDepth = setup[at + 38];
        }

        public uint Root { get; }

        public int Width { get; }

        public int Height { get; }

        public int RootDepth { get; }

        public int BitsPerPixel24 { get; }

        public int ImageByteOrder { get; }

        public static Connection? Open(string display)
        {
            try
            {
                var socket = XScreen.Open(display, out var setup);
                return new Connection(socket, setup);
            }
            catch (SocketException)
            {
                return null;
            }
        }

        // Sends one request and returns its reply's extra data, or null on an error.
        public byte[]? Ask(byte[] request) => Ask(request, out _);

        public byte[]? Ask(byte[] request, out byte[] head)
        {
            socket.Send(request);
            while (true)
            {
                head = Receive(socket, 32);
                if (head[0] == 0)
                {
                    return null;
                }

                // Events (none are asked for) carry nothing more; a reply carries its length in words.
                if (head[0] == 1)
                {
                    return Receive(socket, (int)BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)) * 4);
                }
            }
        }

        public void Dispose() => socket.Dispose();
    }
}
