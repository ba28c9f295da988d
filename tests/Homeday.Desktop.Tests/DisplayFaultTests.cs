using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Homeday.Desktop.Tests;

/// <summary>
/// Displays that exist but are no use to the game (one that refuses this client, one without GLX)
/// end the start with exit code 3 and a one-line reason, never with a crash.
/// </summary>
public sealed class DisplayFaultTests
{
    public static TheoryData<string> Refusals => new() { "no authority file", "wrong cookie" };

    [DesktopTheory]
    [MemberData(nameof(Refusals))]
    public void A_display_that_refuses_the_client_ends_the_start_with_a_reason(string how)
    {
        string folder = DesktopHarness.NewTempFolder();
        byte[] cookie = RandomNumberGenerator.GetBytes(16);
        using var display = VirtualDisplay.Start("-auth", AuthorityFile(folder, "server", cookie));
        string clientFile = how == "wrong cookie" ? AuthorityFile(folder, "client", RandomNumberGenerator.GetBytes(16)) : Path.Combine(folder, "missing");

        var result = Run(display.Name, clientFile);

        Assert.Equal(3, result.ExitCode);
        var reason = Assert.Single(ReasonLines(result));
        Assert.Contains("refused the connection", reason, StringComparison.Ordinal);

        // The same display lets the game in with the right cookie, so the check refuses only what the window would.
        var allowed = Run(display.Name, AuthorityFile(folder, "right", cookie), "--screenshot", Path.Combine(folder, "x.png"), "--frames", "2");
        Assert.True(allowed.ExitCode == 0, allowed.StdErr);
    }

    [DesktopFact]
    public void A_display_without_GLX_ends_the_start_with_a_reason()
    {
        using var display = VirtualDisplay.Start("-extension", "GLX");

        var result = Run(display.Name, null);

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("has no GLX", Assert.Single(ReasonLines(result)), StringComparison.Ordinal);
    }

    private static RunResult Run(string display, string? authority, params string[] args) =>
        DesktopHarness.RunWith(
            start =>
            {
                start.Environment["DISPLAY"] = display;
                if (authority != null)
                {
                    start.Environment["XAUTHORITY"] = authority;
                }
            },
            args.Length > 0 ? args : ["--frames", "5"]);

    private static string[] ReasonLines(RunResult result) =>
        result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("homeday: ", StringComparison.Ordinal)).ToArray();

    // An authority file with one local entry for every display number: family, host, number, kind, key.
    private static string AuthorityFile(string folder, string name, byte[] cookie)
    {
        var bytes = new List<byte>();
        void Field(byte[] b)
        {
            bytes.Add((byte)(b.Length >> 8));
            bytes.Add((byte)b.Length);
            bytes.AddRange(b);
        }

        bytes.Add(1);
        bytes.Add(0);
        Field(Encoding.ASCII.GetBytes(Dns.GetHostName()));
        Field([]);
        Field(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field(cookie);
        string path = Path.Combine(folder, name + ".xauth");
        File.WriteAllBytes(path, bytes.ToArray());
        return path;
    }
}
