using System.Diagnostics;

namespace Homeday.Engine.Tests.Storage;

/// <summary>Starts the StoreWriter helper (built beside this test project) as a separate process.</summary>
internal static class StoreWriterProcess
{
    /// <summary>The muxer that runs framework-dependent assemblies.</summary>
    public static string Dotnet
    {
        get
        {
            var self = Environment.ProcessPath;
            if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            {
                return self;
            }

            return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        }
    }

    /// <summary>The helper's assembly, in the same configuration and framework folder as this test assembly.</summary>
    public static string Assembly
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = output.Name;
            string configuration = output.Parent!.Name;
            for (var dir = output; dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "StoreWriter", "bin", configuration, framework, "StoreWriter.dll");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }

            throw new FileNotFoundException("StoreWriter.dll not found; build tests/StoreWriter (the test project references it).");
        }
    }

    /// <summary>A start description for the helper with its output captured.</summary>
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var info = Capture(Dotnet);
        info.ArgumentList.Add(Assembly);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>A start description for any program with its output captured.</summary>
    public static ProcessStartInfo Capture(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return info;
    }

    /// <summary>Runs a program to the end and returns its exit code and output.</summary>
    public static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo info, TimeSpan timeout)
    {
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.FileName} did not finish in {timeout}; output so far: {output.Result}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
