using System.Buffers.Binary;
using System.Net;
using System.Text;

namespace Homeday.Desktop;

/// <summary>
/// Finds the cookie an X client shows a display, in the authority file ($XAUTHORITY, else
/// ~/.Xauthority), so the display check is let in exactly as the window will be. Only the
/// MIT-MAGIC-COOKIE-1 kind is read; a cookie is only ever offered to the host it was made for.
/// </summary>
internal static class XAuthority
{
    /// <summary>The one authorisation kind the check can present.</summary>
    public const string MagicCookie = "MIT-MAGIC-COOKIE-1";

    private const ushort FamilyInternet = 0;
    private const ushort FamilyInternet6 = 6;
    private const ushort FamilyLocal = 256;
    private const ushort FamilyWild = 65535;

    /// <summary>An entry of the authority file.</summary>
    public readonly record struct Entry(ushort Family, byte[] Address, string Number, string Name, byte[] Data);

    /// <summary>
    /// The authorisation to present to display <paramref name="number"/> on <paramref name="host"/>
    /// ("" for this machine's socket), or null when the file holds none for it. <paramref name="otherKind"/>
    /// tells whether an entry of a kind the check cannot present was there instead.
    /// </summary>
    public static Entry? Find(string host, int number, out bool otherKind)
    {
        otherKind = false;
        string? path = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            string home = Environment.GetEnvironmentVariable("HOME") ?? string.Empty;
            if (home.Length == 0)
            {
                return null;
            }

            path = Path.Combine(home, ".Xauthority");
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return Select(Parse(bytes), host, number, Dns.GetHostName(), out otherKind);
    }

    /// <summary>The entries of an authority file; a truncated tail is ignored.</summary>
    public static List<Entry> Parse(ReadOnlySpan<byte> bytes)
    {
        var entries = new List<Entry>();
        int at = 0;
        while (at + 2 <= bytes.Length)
        {
            ushort family = BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);
            at += 2;
            if (!Field(bytes, ref at, out var address) || !Field(bytes, ref at, out var number)
                || !Field(bytes, ref at, out var name) || !Field(bytes, ref at, out var data))
            {
                break;
            }

            entries.Add(new Entry(family, address, Encoding.ASCII.GetString(number), Encoding.ASCII.GetString(name), data));
        }

        return entries;
    }

    /// <summary>The rule behind <see cref="Find"/>, with the entries and this machine's name passed in.</summary>
    public static Entry? Select(List<Entry> entries, string host, int number, string machine, out bool otherKind)
    {
        otherKind = false;
        string wanted = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool local = host.Length == 0 || host == "unix" || host.StartsWith('/')
            || host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host.Equals(machine, StringComparison.OrdinalIgnoreCase);
        IPAddress[] addresses = local ? [] : Resolve(host);
        foreach (var e in entries)
        {
            if (e.Number.Length > 0 && e.Number != wanted)
            {
                continue;
            }

            bool forHost = e.Family switch
            {
                FamilyWild => true,
                FamilyLocal => local && Encoding.ASCII.GetString(e.Address).Equals(machine, StringComparison.OrdinalIgnoreCase),
                FamilyInternet or FamilyInternet6 => Array.Exists(addresses, a => a.GetAddressBytes().AsSpan().SequenceEqual(e.Address)),
                _ => false,
            };
            if (!forHost)
            {
                continue;
            }

            if (e.Name == MagicCookie)
            {
                return e;
            }

            otherKind = true;
        }

        return null;
    }

    private static IPAddress[] Resolve(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host);
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or ArgumentException)
        {
            return [];
        }
    }

    private static bool Field(ReadOnlySpan<byte> bytes, ref int at, out byte[] value)
    {
        value = [];
        if (at + 2 > bytes.Length)
        {
            return false;
        }

        int length = BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);
        at += 2;
        if (at + length > bytes.Length)
        {
            return false;
        }

        value = bytes.Slice(at, length).ToArray();
        at += length;
        return true;
    }
}
