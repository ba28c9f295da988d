using System.Diagnostics;

namespace Homeday.Desktop.Tests.RandomPlay;

/// <summary>Starts the monkey (built beside this test project) as a process of its own.</summary>
internal static class MonkeyProcess
{
    /// <summary>The monkey's assembly, in the same configuration and framework folder as this test assembly.</summary>
    public static string Assembly
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = output.Name;
            string configuration = output.Parent!.Name;
            for (var dir = output; dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "Homeday.Monkey", "bin", configuration, framework, "Homeday.Monkey.dll");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new FileNotFoundException("Homeday.Monkey.dll not found; build tests/Homeday.Monkey (the test project references it).");
        }
    }

    /// <summary>A start description for the monkey with its output captured.</summary>
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var self = Environment.ProcessPath;
        string dotnet = self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Assembly);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        // The game must never write into the home folder of whoever runs the tests.
        info.Environment.Remove("HOMEDAY_DATA_DIR");
        return info;
    }

    /// <summary>Runs the monkey to its end and returns its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        using var process = Process.Start(StartInfo(args))!;
        try
        {
            // Random play only needs the processor time that is spare: other test runs beside it must not be starved.
            process.PriorityClass = ProcessPriorityClass.Idle;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            // Left at normal priority; slower for the tests beside it, no less correct.
        }

        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, output.Result + errors.Result + "\n(timed out after " + timeout + ")");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
