using System.Diagnostics;
using System.Globalization;
using Homeday.Rendering;

namespace Homeday.Desktop;

/// <summary>
/// With HOMEDAY_DRAW_TRACE set, writes to standard error once a second how the window's frames
/// went: drawn whole, drawn in part (and how much of the screen), shown again unchanged, or
/// rested, to see what an idle screen costs and why. Otherwise it does nothing.
/// </summary>
internal sealed class DrawTrace
{
    /// <summary>The variable that turns the trace on.</summary>
    public const string Variable = "HOMEDAY_DRAW_TRACE";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };
    private long since = Stopwatch.GetTimestamp();
    private int whole, inPart, again, rested;
    private double partPixels;

    /// <summary>Counts a frame drawn, whole or in the part given.</summary>
    public void Drawn(UiCover.Box part)
    {
        if (part == PictureChange.Whole)
        {
            whole++;
        }
        else
        {
            inPart++;
            partPixels += part.Area;
        }

        Tick();
    }

    /// <summary>Counts a picture shown again without drawing.</summary>
    public void ShownAgain()
    {
        again++;
        Tick();
    }

    /// <summary>Counts a frame that drew nothing.</summary>
    public void Rested()
    {
        rested++;
        Tick();
    }

    private void Tick()
    {
        if (!On)
        {
            return;
        }

        double seconds = Stopwatch.GetElapsedTime(since).TotalSeconds;
        if (seconds < 1.0)
        {
            return;
        }

        double screen = Engine.Rendering.Screen.Width * Engine.Rendering.Screen.Height;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw {seconds:0.00} s: {whole + inPart + again + rested} frames, {whole} drawn whole, {inPart} in part ({(inPart == 0 ? 0 : partPixels / inPart / screen * 100):0.0} % of the screen each), {again} shown again, {rested} rested"));
        since = Stopwatch.GetTimestamp();
        (whole, inPart, again, rested, partPixels) = (0, 0, 0, 0, 0);
    }
}
