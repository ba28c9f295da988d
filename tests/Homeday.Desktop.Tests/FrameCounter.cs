using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Homeday.Desktop.Tests;

/// <summary>
/// Counts the pictures a window puts on its display, from the X server's damage reports on that
/// window (its own connection, spoken directly on the display's socket). A test waits for frames
/// drawn after an input instead of for a time, so a slow, loaded machine only makes it slower. The
/// server's time between pictures, capped as the game caps a frame's step, adds up to the game's
/// own clock, however late this side reads the reports.
/// </summary>
internal sealed class FrameCounter : IDisposable
{
    /// <summary>The longest step the game's clock takes in one frame (the engine's cap).</summary>
    public const double MaxStep = 0.1;

    private const byte QueryExtension = 98, DamageQueryVersion = 0, DamageCreate = 1, ReportRawRectangles = 0;
    private readonly Socket socket;
    private readonly byte firstEvent;
    private readonly Thread reader;
    private readonly object gate = new();
    private long frames;
    private double gameSeconds;
    private uint? lastPicture;

    private FrameCounter(Socket socket, byte firstEvent)
    {
        this.socket = socket;
        this.firstEvent = firstEvent;
        reader = new Thread(Read) { IsBackground = true, Name = "frame counter" };
        reader.Start();
    }

    /// <summary>Pictures put on the window since counting began.</summary>
    public long Frames => Interlocked.Read(ref frames);

    /// <summary>Seconds the game's clock has run since counting began, as its pictures tell.</summary>
    public double GameSeconds
    {
        get
        {
            lock (gate)
            {
                return gameSeconds;
            }
        }
    }

    /// <summary>Whether the window is still reported on (false once it or its display is gone).</summary>
    public bool Alive { get; private set; } = true;

    /// <summary>Starts counting a window's pictures; null (after no harm) where the display has no damage reports.</summary>
    public static FrameCounter? Start(string display, uint window)
    {
        Socket? socket = null;
        try
        {
            socket = XScreen.Open(display, out var setup);
            uint idBase = BinaryPrimitives.ReadUInt32LittleEndian(setup.AsSpan(4));
            var name = Encoding.ASCII.GetBytes("DAMAGE");
            var query = new byte[16];
            (query[0], query[2], query[4]) = (QueryExtension, 4, (byte)name.Length);
            name.CopyTo(query, 8);
            socket.Send(query);
            var found = XScreen.Receive(socket, 32);
            if (found[0] != 1 || found[8] == 0)
            {
                throw new SocketException();
            }

            byte major = found[9], firstEvent = found[10];
            socket.Send([major, DamageQueryVersion, 3, 0, 1, 0, 0, 0, 1, 0, 0, 0]);
            if (XScreen.Receive(socket, 32)[0] != 1)
            {
                throw new SocketException();
            }

            uint damage = idBase | 1;
            var create = new byte[16];
            (create[0], create[1], create[2], create[12]) = (major, DamageCreate, 4, ReportRawRectangles);
            BinaryPrimitives.WriteUInt32LittleEndian(create.AsSpan(4), damage);
            BinaryPrimitives.WriteUInt32LittleEndian(create.AsSpan(8), window);
            socket.Send(create);
            socket.ReceiveTimeout = 0;
            return new FrameCounter(socket, firstEvent);
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            socket?.Dispose();
            return null;
        }
    }

    /// <summary>Waits until the window has put up this many more pictures; false if the time ran out or the window went.</summary>
    public bool WaitFrames(int count, TimeSpan timeout)
    {
        long target = Frames + count;
        return WaitUntil(() => Frames >= target, timeout);
    }

    /// <summary>Waits until the game's clock has run this many more seconds; false if the time ran out or the window went.</summary>
    public bool WaitGameTime(double seconds, TimeSpan timeout)
    {
        double target = GameSeconds + seconds;
        return WaitUntil(() => GameSeconds >= target, timeout);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Alive = false;
        socket.Dispose();
        reader.Join(2000);
    }

    // A report per rectangle put on the window, with the window's size and the server's
    // milliseconds: a picture is complete once its rectangles have covered the whole window (a busy
    // server may take a picture in strips, stamped apart).
    private void Read()
    {
        long covered = 0;
        try
        {
            while (true)
            {
                var message = XScreen.Receive(socket, 32);
                if (message[0] == 0)
                {
                    // An error: the window (and so its damage) is gone.
                    break;
                }

                if (message[0] == 1)
                {
                    XScreen.Receive(socket, (int)BinaryPrimitives.ReadUInt32LittleEndian(message.AsSpan(4)) * 4);
                }
                else if ((message[0] & 0x7F) == firstEvent)
                {
                    uint stamp = BinaryPrimitives.ReadUInt32LittleEndian(message.AsSpan(12));
                    covered += Area(message.AsSpan(16));
                    if (covered >= Area(message.AsSpan(24)))
                    {
                        covered = 0;
                        lock (gate)
                        {
                            gameSeconds += lastPicture is { } last ? Math.Min(unchecked(stamp - last) / 1000.0, MaxStep) : 0;
                        }

                        lastPicture = stamp;
                        Interlocked.Increment(ref frames);
                    }
                }
            }
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
        }

        Alive = false;
    }

    // Width times height of a rectangle sent as x, y, width, height (16 bits each).
    private static long Area(ReadOnlySpan<byte> rectangle) =>
        (long)BinaryPrimitives.ReadUInt16LittleEndian(rectangle[4..]) * BinaryPrimitives.ReadUInt16LittleEndian(rectangle[6..]);

    private bool WaitUntil(Func<bool> reached, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!reached())
        {
            if (!Alive || DateTime.UtcNow > until)
            {
                return false;
            }

            Thread.Sleep(2);
        }

        return true;
    }
}
