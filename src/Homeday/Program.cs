using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Hosting;

namespace Homeday;

/// <summary>The executable's entry: parse the command line, then run headless or in a window.</summary>
internal static class Program
{
    private static int Main(string[] args) =>
        CommandLine.Run(args, options => options.Headless ? HeadlessRunner.Run(options) : DesktopApp.Run(options));
}
