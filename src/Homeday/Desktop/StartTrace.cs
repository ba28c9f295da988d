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
            Console.Error.WriteLine("start " + (DateTime.Now - Started).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms [" + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + "] " + step);
        }
    }
}
