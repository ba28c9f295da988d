using System.CommandLine;

namespace Homeday.Cli;

/// <summary>The executable's options, parsed with System.CommandLine.</summary>
internal static class CommandLine
{
    /// <summary>Exit code for arguments that cannot be used.</summary>
    public const int BadArguments = 2;

    /// <summary>Frames drawn before a screenshot when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>
    /// Parses args into launch options; prints help, or a one-line reason for arguments that cannot
    /// be used, and then gives no options but the exit code. Any thread, once at start-up.
    /// </summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args)
    {
        LaunchOptions? chosen = null;
        var scene = new Option<string?>("--scene") { Description = "Start in this scene (default: the game's first scene).", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences, logs and screenshots in this folder (default: $" + Engine.Storage.Preferences.DataDirectoryVariable + ", else the user's data folder).", HelpName = "DIR" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Draw --frames frames, save the 1280x720 picture to FILE (.png) and exit.", HelpName = "FILE" };
        var frames = new Option<int?>("--frames") { Description = "Number of frames to run before exiting (screenshot default " + DefaultScreenshotFrames + ").", HelpName = "N", CustomParser = ParseFrames };
        var headless = new Option<bool>("--headless") { Description = "Run the engine without a window, --frames fixed frames of 1/60 s." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start as a borderless full-screen window (F11 toggles)." };
        var ads = new Option<string?>("--ads") { Description = "Ad network mode.", HelpName = "off|simulated" };
        ads.AcceptOnlyFromAmong("off", "simulated");

        var root = new RootCommand("Homeday: a day in a busy mother's life, and a restaurant to run.")
        {
            scene, dataDir, screenshot, frames, headless, fullscreen, ads,
        };

        root.SetAction(result =>
        {
            var options = new LaunchOptions
            {
                Scene = result.GetValue(scene),
                DataDirectory = result.GetValue(dataDir),
                ScreenshotPath = result.GetValue(screenshot),
                Frames = result.GetValue(frames),
                Headless = result.GetValue(headless),
                Fullscreen = result.GetValue(fullscreen),
                Ads = result.GetValue(ads),
            };
            string? problem = Check(options);
            if (problem != null)
            {
                return Fail(problem);
            }

            if (options.ScreenshotPath != null && options.Frames == null)
            {
                options = options with { Frames = DefaultScreenshotFrames };
            }

            if (options.Headless && options.Frames == null)
            {
                options = options with { Frames = 60 };
            }

            chosen = options;
            return 0;
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return (null, Fail(parsed.Errors[0].Message));
        }

        int code = parsed.Invoke();
        return (chosen, code);
    }

    /// <summary>Prints the one-line reason a start failed to standard error and returns the bad-arguments code.</summary>
    public static int Fail(string reason, int code = BadArguments)
    {
        Console.Error.WriteLine("homeday: " + Engine.Diagnostics.LogText.OneLine(reason.ReplaceLineEndings(" ")) + (code == BadArguments ? " (see --help)" : string.Empty));
        return code;
    }

    // The parser's own message names a .NET type; a player needs to know what a good value looks like.
    private static int? ParseFrames(System.CommandLine.Parsing.ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0)
        {
            return n;
        }

        result.AddError("--frames needs a whole number of frames from 1 to " + int.MaxValue + ", not " + Engine.Diagnostics.LogText.Quote(text) + ".");
        return null;
    }

    private static string? Check(LaunchOptions o)
    {
        if (o.Headless && o.ScreenshotPath != null)
        {
            return "--screenshot needs a window; it cannot be combined with --headless.";
        }

        if (o.Headless && o.Fullscreen)
        {
            return "--fullscreen needs a window; it cannot be combined with --headless.";
        }

        if (o.ScreenshotPath != null)
        {
            var ext = Path.GetExtension(o.ScreenshotPath).ToLowerInvariant();
            if (ext is not (".png" or ".bmp" or ".tga" or ".qoi"))
            {
                return "--screenshot must name a .png (or .bmp, .tga, .qoi) file.";
            }
        }

        if (o.Scene != null && string.IsNullOrWhiteSpace(o.Scene))
        {
            return "--scene needs a scene name.";
        }

        if (o.DataDirectory != null && string.IsNullOrWhiteSpace(o.DataDirectory))
        {
            return "--data-dir needs a folder.";
        }

        return null;
    }
}
