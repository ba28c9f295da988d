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
        // The usual starts (no options, or plain "--name value" pairs) skip building the full
        // parser, which costs tens of milliseconds before the window can start opening.
        if (QuickParse(args) is { } quick)
        {
            return Check(quick) is { } reason ? (null, Fail(reason)) : (WithDefaults(quick), 0);
        }

        return ParseFully(args);
    }

    /// <summary>Parses with the full parser only (help, every spelling, its own messages); the quick path must agree with it.</summary>
    internal static (LaunchOptions? Options, int ExitCode) ParseFully(string[] args)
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

            chosen = WithDefaults(options);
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

    private static LaunchOptions WithDefaults(LaunchOptions options)
    {
        if (options.ScreenshotPath != null && options.Frames == null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        if (options.Headless && options.Frames == null)
        {
            options = options with { Frames = 60 };
        }

        return options;
    }

    // Options in their plain spelling only; anything else (help, a repeat, "--name=value", a value
    // that looks like an option, an unknown word) returns null and goes to the full parser, which
    // gives the same answers with its own messages.
    private static LaunchOptions? QuickParse(string[] args)
    {
        var o = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (!seen.Add(name))
            {
                return null;
            }

            if (name is "--headless" or "--fullscreen")
            {
                o = name == "--headless" ? o with { Headless = true } : o with { Fullscreen = true };
                continue;
            }

            if (i + 1 >= args.Length || args[i + 1].StartsWith('-') || args[i + 1].StartsWith('@') || args[i + 1].Length == 0)
            {
                return null;
            }

            string value = args[++i];
            switch (name)
            {
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--data-dir":
                    o = o with { DataDirectory = value };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = value };
                    break;
                case "--frames" when int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0:
                    o = o with { Frames = n };
                    break;
                case "--ads" when value is "off" or "simulated":
                    o = o with { Ads = value };
                    break;
                default:
                    return null;
            }
        }

        return o;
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
