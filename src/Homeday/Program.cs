using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Hosting;

namespace Homeday;

/// <summary>The executable's entry: parse the command line, then run headless or in a window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        StartTrace.Mark("main");

        // Before any other thread could read the C environment while it changes, or allocate.
        ComposeTable.SkipUnlessChosen();
        NativeHeap.Configure();
        ShutdownSignals.Install();
        EarlyStart.Begin();
        var (options, exitCode) = CommandLine.Parse(args);
        if (options == null)
        {
            return exitCode;
        }

        if (options.Headless)
        {
            EarlyStart.ReleaseDisplay();
            return HeadlessRunner.Run(options);
        }

        return DesktopApp.Run(options);
    }
}
