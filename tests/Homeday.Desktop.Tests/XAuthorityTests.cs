/*
 * Checks how XAuthority picks a login key. Each table row is encoded as authority file bytes,
 * parsed back and put to Select, so parsing and choosing are tested together, and a second test
 * cuts the bytes short. Both depend on Encode writing the layout that Parse reads.
 */
using System.Text;
using Homeday.Desktop;

namespace Homeday.Desktop.Tests;

/// <summary>Which key from the authority file the display check shows a display, and to whom.</summary>
public sealed class XAuthorityTests
{
    private const ushort Local = 256, Internet = 0, Wild = 65535;

    public static TheoryData<string, string, int, ushort, string, string, string, bool> Cases => new()
    {
        // case, host asked, display, entry family, entry address, entry number, entry kind, offered
        { "this machine's socket", "", 0, Local, "box", "0", XAuthority.MagicCookie, true },
        { "another display number", "", 1, Local, "box", "0", XAuthority.MagicCookie, false },
        { "an entry for any number", "", 7, Local, "box", "", XAuthority.MagicCookie, true },
        { "another machine's entry", "", 0, Local, "elsewhere", "0", XAuthority.MagicCookie, false },
        { "a wildcard entry", "", 0, Wild, "", "0", XAuthority.MagicCookie, true },
        { "a local key never goes over the network", "192.0.2.7", 0, Local, "box", "0", XAuthority.MagicCookie, false },
        { "a network key for that address", "192.0.2.7", 0, Internet, "\u00c0\u0000\u0002\u0007", "0", XAuthority.MagicCookie, true },
        { "a network key for another address", "192.0.2.7", 0, Internet, "\u00c0\u0000\u0002\u0008", "0", XAuthority.MagicCookie, false },
        { "a kind the check cannot show", "", 0, Local, "box", "0", "XDM-AUTHORIZATION-1", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_is_offered_only_to_the_display_it_was_made_for(string what, string host, int display, ushort family, string address, string number, string kind, bool offered)
    {
        _ = what;
        var entry = new XAuthority.Entry(family, Encoding.Latin1.GetBytes(address), number, kind, [1, 2, 3, 4]);
        var bytes = Encode(entry);

        var chosen = XAuthority.Select(XAuthority.Parse(bytes), host, display, "box", out bool otherKind);

        Assert.Equal(offered, chosen != null);
        // The flag is expected only for the row whose kind is not MagicCookie; rows refused for
        // their host or number must leave it false.
        Assert.Equal(kind != XAuthority.MagicCookie, otherKind);
    }

    [Fact]
    public void A_truncated_authority_file_keeps_the_entries_before_the_cut()
    {
        var first = new XAuthority.Entry(Local, "box"u8.ToArray(), "0", XAuthority.MagicCookie, [9, 9]);
        // Seven bytes hold the family (2), the address length (2) and "box" (3), so the second
        // entry stops before its number.
        byte[] bytes = [.. Encode(first), .. Encode(first with { Number = "1" })[..7]];

        Assert.Single(XAuthority.Parse(bytes));
    }

    /// <summary>
    /// Writes the family and then four fields, each behind its length, with the high byte of these
    /// numbers first: 256 becomes 1, 0 and "box" becomes 0, 3 and its three letters.
    /// </summary>
    private static byte[] Encode(XAuthority.Entry e)
    {
        var b = new List<byte> { (byte)(e.Family >> 8), (byte)e.Family };
        foreach (var field in new[] { e.Address, Encoding.ASCII.GetBytes(e.Number), Encoding.ASCII.GetBytes(e.Name), e.Data })
        {
            b.Add((byte)(field.Length >> 8));
            b.Add((byte)field.Length);
            b.AddRange(field);
        }

        return b.ToArray();
    }
}
