using System.Globalization;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>Money texts ("$45", "+2", "- $15"), each made once and kept, so a payment or a penalty builds no text.</summary>
public static class MoneyTexts
{
    private static readonly Dictionary<string, string?[]> kept = new(StringComparer.Ordinal);

    /// <summary>The prefix and the amount; amounts from 0 up to what was prepared (or met before) are kept, others are made on the spot.</summary>
    public static string Of(string prefix, int amount)
    {
        if (amount < 0 || !kept.TryGetValue(prefix, out var texts) || amount >= texts.Length)
        {
            if (amount < 0 || amount > MaxKept)
            {
                return Make(prefix, amount);
            }

            texts = Prepare(prefix, amount);
        }

        return texts[amount] ??= Make(prefix, amount);
    }

    /// <summary>Makes the texts from 0 to the amount now (while a scene loads), so the first time each is shown costs nothing.</summary>
    public static string?[] Prepare(string prefix, int upTo)
    {
        upTo = Math.Clamp(upTo, 0, MaxKept);
        if (!kept.TryGetValue(prefix, out var texts) || texts.Length <= upTo)
        {
            var grown = new string?[Math.Max(upTo + 1, (texts?.Length ?? 0) * 2)];
            texts?.CopyTo(grown, 0);
            texts = grown;
            kept[prefix] = texts;
        }

        for (int i = 0; i <= upTo; i++)
        {
            texts[i] ??= Make(prefix, i);
        }

        return texts;
    }

    // Beyond this the texts are not kept (a free play that runs for hours).
    private const int MaxKept = 50_000;

    private static string Make(string prefix, int amount) => prefix + amount.ToString(CultureInfo.InvariantCulture);
}
