using System.Diagnostics;
using System.Globalization;

namespace Homeday.Desktop;

/// <summary>
/// With HOMEDAY_START_TRACE set, writes to standard error when each step of the start-up was
/// reached (milliseconds after the process started) and on which thread, to see where the time to
/// the first frame goes. Otherwise it does nothing.
/// </summary>
internal static class StartTrace
{
    /// <summary>The variable that turns the trace on.</summary>
    public const string Variable = "HOMEDAY_START_TRACE";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };
    private static readonly DateTime Started = On ? Process.GetCurrentProcess().StartTime : default;

    /// <summary>Notes that start-up reached the step.</summary>
    public static void Mark(string step)
    {
        if (On)
        {
            Console.Error.WriteLine("start " + (DateTime.Now - Started).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms [" + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + "] " + step + ThreadTimes());
        }
    }

    // The calling thread's time so far on a core and waiting for one (Linux only), to tell work from waiting.
    private static string ThreadTimes()
    {
        try
        {
            string[] parts = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return " (ran " + (long.Parse(parts[0], CultureInfo.InvariantCulture) / 1_000_000).ToString(CultureInfo.InvariantCulture) + " ms, queued " + (long.Parse(parts[1], CultureInfo.InvariantCulture) / 1_000_000).ToString(CultureInfo.InvariantCulture) + " ms)";
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }
}
