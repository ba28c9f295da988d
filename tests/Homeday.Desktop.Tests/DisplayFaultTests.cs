using System.Diagnostics;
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
        using var display = PrivateDisplay.Start("-auth", AuthorityFile(folder, "server", cookie));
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
        using var display = PrivateDisplay.Start("-extension", "GLX");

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

    // An Xvfb of the test's own, with extra arguments, on a free display number; stopped on dispose.
    private sealed class PrivateDisplay : IDisposable
    {
        private readonly Process process;

        private PrivateDisplay(Process process, string name)
        {
            this.process = process;
            Name = name;
        }

        public string Name { get; }

        public static PrivateDisplay Start(params string[] extra)
        {
            for (int n = 200; n < 300; n++)
            {
                if (File.Exists("/tmp/.X" + n + "-lock") || File.Exists("/tmp/.X11-unix/X" + n))
                {
                    continue;
                }

                var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { ":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp" }.Concat(extra))
                {
                    start.ArgumentList.Add(a);
                }

                var p = Process.Start(start)!;
                p.ErrorDataReceived += (_, _) => { };
                p.OutputDataReceived += (_, _) => { };
                p.BeginErrorReadLine();
                p.BeginOutputReadLine();
                var until = DateTime.UtcNow.AddSeconds(10);
                while (DateTime.UtcNow < until && !p.HasExited && !File.Exists("/tmp/.X11-unix/X" + n))
                {
                    Thread.Sleep(50);
                }

                if (!p.HasExited && File.Exists("/tmp/.X11-unix/X" + n) && Answers("/tmp/.X11-unix/X" + n))
                {
                    return new PrivateDisplay(p, ":" + n);
                }

                if (!p.HasExited)
                {
                    p.Kill();
                }

                p.Dispose();
            }

            throw new InvalidOperationException("Xvfb would not start on any display from :200 to :299");
        }

        // A busy machine's Xvfb makes its socket seconds before it serves it: wait until a connection
        // set-up gets any reply (let in or refused), so the game's own check meets a server at work.
        private static bool Answers(string socketPath)
        {
            var until = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < until)
            {
                try
                {
                    using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                    socket.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
                    socket.ReceiveTimeout = 20000;
                    byte[] setup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
                    socket.Send(setup);
                    var reply = new byte[8];
                    if (socket.Receive(reply) > 0)
                    {
                        return true;
                    }
                }
                catch (System.Net.Sockets.SocketException)
                {
                }

                Thread.Sleep(100);
            }

            return false;
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }

            process.Dispose();
        }
    }
}
