namespace Homeday.Desktop.Tests;

/// <summary>How a run of the game ended: its exit code, what it printed, the data folder and the working folder it ran in.</summary>
public sealed record RunResult(int ExitCode, string StdOut, string StdErr, string DataDirectory, string WorkingDirectory)
{
    /// <summary>The log file the run wrote in its data folder ("" if none).</summary>
    public string LogText => File.Exists(Path.Combine(DataDirectory, "homeday.log")) ? File.ReadAllText(Path.Combine(DataDirectory, "homeday.log")) : string.Empty;
}
