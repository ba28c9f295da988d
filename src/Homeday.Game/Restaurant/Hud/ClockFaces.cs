using System.Globalization;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>The clock label's texts ("mm : ss"), made once for the first hour so a running clock builds no text each second.</summary>
public static class ClockFaces
{
    private const int Kept = 3600;
    private static string[]? faces;

    /// <summary>The clock's text for whole seconds (not below 0); past the first hour it is made on the spot.</summary>
    public static string Of(int seconds)
    {
        seconds = Math.Max(0, seconds);
        var kept = Prepare();
        return seconds < Kept ? kept[seconds] : Make(seconds);
    }

    /// <summary>Makes the kept texts, if not made yet; the restaurant's start-up calls it so the first seconds cost nothing either.</summary>
    public static string[] Prepare()
    {
        if (faces == null)
        {
            var made = new string[Kept];
            for (int i = 0; i < Kept; i++)
            {
                made[i] = Make(i);
            }

            faces = made;
        }

        return faces;
    }

    private static string Make(int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", seconds / 60, seconds % 60);
}
